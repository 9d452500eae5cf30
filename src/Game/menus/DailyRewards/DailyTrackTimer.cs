using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Menus.DailyRewards;

/// <summary>
/// The track-of-the-day countdown on the home screen's "Daily Track Button": 8 hours after the track of the day
/// was raced it is offered again, a classic track chosen by the day of the month.
/// </summary>
public class DailyTrackTimer : UnbiasedTimer, IRestartableTimer
{
    public Text? counterText;
    public GameObject? timerPanel;
    public bool isTimeUp;

    public override string countdownTimesSaveName => GameConstants.trackOfTheDaySaveName;

    public override int secondsToAddToTimerOnReset => GameConstants.trackOfTheDayResetTime;

    protected override void Start()
    {
        EnableButton(false);
        if (GameManager.Instance is { } manager) manager.dailyTrackIndex = -1;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CountdownTimerFormatted == CountdownTime.End) EnableTsiri(true);
    }

    protected override void Update()
    {
        var text = CountdownTimerFormatted;
        if (timerPanel is { ActiveSelf: true } && counterText is not null) counterText.Value = text;
        if (isTimeUp == isTimerZero) return;
        isTimeUp = isTimerZero;
        timerPanel?.SetActive(false);
        EnableButton(true);
        if (GameManager.Instance is { } manager) manager.dailyTrackIndex = GetDailyTrackIndex();
        EnableTsiri(true);
    }

    /// <summary>Starts the next 8 hours (the session calls it when the track of the day is raced).</summary>
    public void RestartTimer()
    {
        ResetTimer();
        isTimeUp = false;
        timerPanel?.SetActive(true);
    }

    /// <summary>Alpha 1 and interactable, or alpha 0.6 and not.</summary>
    public void EnableButton(bool value)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = value ? 1f : 0.6f;
            group.Interactable = value;
        }
        if (GetComponent<Button>() is { } button) button.Interactable = value;
    }

    /// <summary>Today's track by the machine's calendar (not the countdowns' clock).</summary>
    public static int GetDailyTrackIndex()
    {
        var tracks = Database.Instance?.allTracks;
        if (tracks is null) return -1;
        var index = DailyTrackIndex.For(tracks, Clocks.Wall.Now.Day);
        if (index < 0 || GameProgress.instance is not { } progress) return index;
        return progress.GetTrackIndex(tracks[index].track.jsonProperties.id);
    }
}
