namespace Platform.Store;

/// <summary>An in-app store. Goods are granted only by the caller, and only on <see cref="PurchaseOutcome.Completed"/>.</summary>
public interface IStore
{
    /// <summary>Asks to buy <paramref name="productId"/>; <paramref name="done"/> gets the outcome and a message for the player.</summary>
    void Purchase(string productId, Action<PurchaseOutcome, string> done);
}
