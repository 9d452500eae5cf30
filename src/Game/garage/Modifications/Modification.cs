using Engine.Maths;

namespace Game.Garage.Modifications;

/// <summary>
/// Base of every car and pilot look: its price, currency and id record, putting itself on the car or pilot that
/// is shown, and reading and writing its saved record on the current car or pilot. Every garage part handles the
/// items through this base alone.
/// </summary>
public abstract class Modification : DataAsset, I_BaseModProperties, I_Modification, I_PurchaseWithRewarded
{
    /// <summary>The price in units of <see cref="currency"/>; for <c>Video</c> the number of rewarded videos.</summary>
    public abstract int price { get; }

    public abstract CurrencyInGame1 currency { get; }

    /// <summary>The item's id record: its id within the slot list, and the status a new save starts with.</summary>
    public abstract IDAndStatusJson IDAndSatatus { get; }

    /// <summary>Puts the look on the car or pilot that is shown.</summary>
    public abstract void ApplyMod();

    /// <summary>Marks the item owned in the progress (in memory; the caller saves).</summary>
    public virtual void SaveAsPurchased()
    {
        if (Record() is { } record) record.status = LockStatus.Purchased;
    }

    /// <summary>Makes the item the selected one of its slot on the current car or pilot.</summary>
    public virtual void SaveAsSelected()
    {
        if (SavedSlot() is { } slot) slot.selectedModId = IDAndSatatus.id;
    }

    /// <summary>Marks the item for sale.</summary>
    public virtual void SaveAsUnlocked()
    {
        if (Record() is { } record) record.status = LockStatus.Unlocked;
    }

    /// <summary>Counts one more rewarded video watched towards the item.</summary>
    public virtual void SaveAsOneRewardedWatched()
    {
        if (Record() is { } record) record.videoNum++;
    }

    /// <summary>Videos still to watch: the catalogue entry's price at the item's position less the videos watched.</summary>
    public virtual int GetRemainingRewardedCount() => (CatalogueEntry(Position())?.price ?? price) - GetVideoNum();

    /// <summary>Videos watched so far.</summary>
    public virtual int GetVideoNum() => Record()?.videoNum ?? 0;

    // ---- the current car's or pilot's records; the two kinds say which ----

    /// <summary>The current car's or pilot's saved slot of this item's kind; null when the progress has none.</summary>
    public abstract ModJson? SavedSlot();

    /// <summary>Whether this item is the saved choice of its slot on the current car or pilot.</summary>
    public bool IsSavedChoice() => SavedSlot()?.selectedModId == IDAndSatatus.id;

    /// <summary>The item's position in the current car's or pilot's list of its slot (0, the stock look, when absent).</summary>
    protected abstract int Position();

    /// <summary>The entry at <paramref name="position"/> of the current car's or pilot's catalogue list of the slot.</summary>
    protected abstract Modification? CatalogueEntry(int position);

    /// <summary>The saved record at the item's position; every operation acts on the current car or pilot.</summary>
    protected IDAndStatusJson? Record() => At(SavedSlot()?.idAndStatusList, Position());

    /// <summary>The entry at <paramref name="index"/> of <paramref name="list"/>; null when there is no list or no such entry.</summary>
    protected static T? At<T>(IReadOnlyList<T>? list, int index) where T : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The tint of the currency icon beside the item's price: opaque white.</summary>
    public Color GetCurrencyColor() => new(1f, 1f, 1f, 1f);
}

/// <summary>
/// A look of a car or a pilot for one modification slot of <typeparamref name="TSlot"/>: its price, currency and
/// id record as the designers' data sets them, and its saved slot and catalogue entry looked up on the current
/// car or pilot, which the two kinds name.
/// </summary>
public abstract class Modification<TSlot> : Modification where TSlot : struct, Enum
{
    public int _price;
    public CurrencyInGame1 _currency;
    public IDAndStatusJson _iDAndSatatus = new();

    public abstract TSlot mod { get; }

    public override int price => _price;
    public override CurrencyInGame1 currency => _currency;
    public override IDAndStatusJson IDAndSatatus => _iDAndSatatus;

    /// <summary>The index of the current car or pilot.</summary>
    protected abstract int OwnerIndex { get; }

    /// <summary>The saved slots of car or pilot <paramref name="owner"/>; null when the progress has no such entry.</summary>
    protected abstract Dictionary<TSlot, ModJson>? SavedSlotsOf(int owner);

    /// <summary>The catalogue list of this item's slot on car or pilot <paramref name="owner"/>; null when there is none.</summary>
    protected abstract IReadOnlyList<Modification>? CatalogueListOf(int owner);

    public override ModJson? SavedSlot() =>
        SavedSlotsOf(OwnerIndex) is { } slots && slots.TryGetValue(mod, out var slot) ? slot : null;

    protected override Modification? CatalogueEntry(int position) => At(CatalogueListOf(OwnerIndex), position);
}
