namespace Game.Garage.Modifications;

/// <summary>The items of one modification slot of a car or a pilot, in garage order.</summary>
public abstract class ModList<TModification> : DataAsset where TModification : Modification
{
    public List<TModification> list = new();
}

/// <summary>A designers' table of an item's slots: per slot, the list of looks offered.</summary>
public abstract class ModListTable<TSlot, TList, TModification> : SerializableDictionary<TSlot, TList>
    where TSlot : struct, Enum where TList : ModList<TModification> where TModification : Modification
{
    /// <summary>The looks of a slot; empty when the item does not offer it.</summary>
    public List<TModification> ListOf(TSlot slot) =>
        TryGetValue(slot, out var list) && list is not null ? list.list : new List<TModification>();
}
