using Engine.Rendering;

namespace Game.Core.Catalogue;

/// <summary>
/// Designers' tool: the material of each item id, from which the id-to-name table is rebuilt.
/// THIS SCRIPT SHOULD NOT BE USED FROM ANY OTHER SCRIPT.
/// THIS MUST ONLY BE USED FOR NEW CARS
/// </summary>
public class ID_Material_LUT_SO : ID_Resource_LUT_SO<Material>
{
    public IntAndMaterialDict itemIdAnditemResourceDict = new();

    protected override SerializableDictionary<int, Material?> Resources => itemIdAnditemResourceDict;

    protected override string NameOf(Material resource) => resource.Name;
}
