using Engine.Logging;

namespace Platform.Store;

/// <summary>
/// The desktop has no store: every purchase is refused at once with a message the player can read, and logged.
/// </summary>
public sealed class DesktopStore : IStore
{
    public const string RefusedMessage = "Purchases are not available in the desktop game.";

    public void Purchase(string productId, Action<PurchaseOutcome, string> done)
    {
        Log.Info($"Store: purchase of '{productId}' refused, there is no store on the desktop.");
        done(PurchaseOutcome.Refused, RefusedMessage);
    }
}
