using Engine.Logging;

namespace Game.Core.Catalogue;

/// <summary>
/// Designers' tool: a resource for each item id, from which the id-to-name table is rebuilt with the resources'
/// names. The model table and the material table are the two kinds.
/// </summary>
public abstract class ID_Resource_LUT_SO<TResource> : DataAsset where TResource : class
{
    public ID_String_LUT_SO? id_String_LUT;

    protected abstract SerializableDictionary<int, TResource?> Resources { get; }

    protected abstract string NameOf(TResource resource);

    /// <summary>Clears the name table, then adds each id with its resource's name, in table order.</summary>
    public void SetLUTItemNamesAndIDS()
    {
        if (id_String_LUT is null)
        {
            Log.Error($"{name}: no id-to-name table is set.");
            return;
        }
        var names = id_String_LUT.ItemIDSAndNames;
        names.Clear();
        foreach (var pair in Resources) names[pair.Key] = pair.Value is null ? "" : NameOf(pair.Value);
    }
}
