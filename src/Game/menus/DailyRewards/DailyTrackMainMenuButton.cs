using Engine.Core;

namespace Game.Menus.DailyRewards;

/// <summary>Shows the available picture on a button while the track of the day is offered.</summary>
public class DailyTrackMainMenuButton : UnbiasedTimerGetter
{
    public string countdownTimesSaveName = GameConstants.trackOfTheDaySaveName;
    public GameObject? availableImage;
    public DailyTrackTimer? dailyTrackTimer;
    public bool isGiftFree;

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    public override void Init()
    {
        countdownTimesSaveName = GameConstants.trackOfTheDaySaveName;
        UnbiasedTimerEndTimestamp = ReadTimestamp(countdownTimesSaveName, CountdownTime.Now);
        availableImage?.SetActive(CountdownTimerFormatted == CountdownTime.End);
    }
}
