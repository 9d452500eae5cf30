
/*
 * Forwards balance changes and money shortfalls to EventManager, and answers false for the daily
 * track while no GameManager exists.
 */
namespace Game.Core.Progress;

public partial class GameProgress
{
    /// <summary>
    /// MoneyChange stores the clamped balance before calling this, but books totals afterwards.
    /// </summary>
    private static void RaiseMoneyChange(int newBalance, CurrencyInGame1 currency) => EventManager.MoneyChange(newBalance, currency);

    /// <summary>
    /// The difference is balance minus price, so it arrives negative: 300 against 500 gives -200.
    /// </summary>
    private static void RaiseInsufficientMoney(int difference, CurrencyInGame1 currency) =>
        EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(difference, currency));

    /// <summary>Whether the quick-play position is today's track of the day.</summary>
    internal static bool IsDailyTrackIndex(int trackIndex) => GameManager.instance?.isDailyTrack(trackIndex) ?? false;
}
