using Engine.Logging;

namespace Game.Core;

/// <summary>
/// Designers' tool: the material of each item id, from which the id-to-name table is rebuilt.
/// THIS SCRIPT SHOULD NOT BE USED FROM ANY OTHER SCRIPT.
/// THIS MUST ONLY BE USED FOR NEW CARS
/// </summary>
public class ID_Material_LUT_SO : DataAsset
{
    public ID_String_LUT_SO? id_String_LUT;
    public IntAndMaterialDict itemIdAnditemResourceDict = new();

    /// <summary>Clears the name table, then adds each id with its material's name, in table order.</summary>
    public void SetLUTItemNamesAndIDS()
    {
        if (id_String_LUT is null)
        {
            Log.Error($"{name}: no id-to-name table is set.");
            return;
        }
        var names = id_String_LUT.ItemIDSAndNames;
        names.Clear();
        foreach (var pair in itemIdAnditemResourceDict) names[pair.Key] = pair.Value?.Name ?? "";
    }
}
