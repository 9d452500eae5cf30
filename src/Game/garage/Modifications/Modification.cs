
namespace Game.Garage.Modifications;

/// <summary>
/// Base of every car and pilot look. The catalogue and the progress need only the item's price, currency and
/// id record; the garage adds applying the look and saving it on the current car or pilot.
/// </summary>
public abstract class Modification : DataAsset
{
    /// <summary>The price in units of <see cref="currency"/>; for <c>Video</c> the number of rewarded videos.</summary>
    public abstract int price { get; }

    public abstract CurrencyInGame1 currency { get; }

    /// <summary>The item's id record: its id within the slot list, and the status a new save starts with.</summary>
    public abstract IDAndStatusJson IDAndSatatus { get; }
}

/// <summary>A look of a car or a pilot for one modification slot of <typeparamref name="TSlot"/>.</summary>
public abstract class Modification<TSlot> : Modification where TSlot : struct, Enum
{
    public abstract TSlot mod { get; }
}
