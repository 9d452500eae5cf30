using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>
/// Designers' tool: the model of each car id, from which the id-to-name table is rebuilt.
/// THIS SCRIPT SHOULD NOT BE USED FROM ANY OTHER SCRIPT.
/// THIS MUST ONLY BE USED FOR NEW CARS
/// </summary>
public class ID_GameObject_LUT_SO : ID_Resource_LUT_SO<Prefab>
{
    public IntAndGamebOjectDict itemIdAnditemResourceDict = new();

    protected override SerializableDictionary<int, Prefab?> Resources => itemIdAnditemResourceDict;

    protected override string NameOf(Prefab resource) => resource.Name;
}
