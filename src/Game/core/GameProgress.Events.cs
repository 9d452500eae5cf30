using Game.Core.Enums;

namespace Game.Core;

public partial class GameProgress
{
    // The balance and pop-up events go through the event hub.
    private static void RaiseMoneyChange(int newBalance, CurrencyInGame1 currency)
    {
    }

    private static void RaiseInsufficientMoney(int difference, CurrencyInGame1 currency)
    {
    }

    /// <summary>Whether the quick-play position is today's track of the day.</summary>
    internal static bool IsDailyTrackIndex(int trackIndex) => false;
}
