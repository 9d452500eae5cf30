using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.DailyRewards;

/// <summary>
/// The daily calendar's countdown, on "Daily Reward Panel". A day's reward can be claimed once the previous
/// day was claimed and this countdown has run out; claiming restarts it, except on the last day, after which
/// the calendar starts over at day 1. The waiting frame of the next day shows the time left.
/// </summary>
public class DailyRewardTimer : UnbiasedTimer, IRestartableTimer
{
    public const string DefaultKey = "DailyReward";

    public Text? counterText;
    public string _countdownTimesSaveName = DefaultKey;
    public int _secondsToAddToTimerOnReset = 86400;
    public Transform? dayButtonsTransform;
    public GameObject? timerPanel;
    public int currentDayIndex;
    public bool isTimeUp;
    public DailyRewardButton? activeDayButton;

    public override string countdownTimesSaveName => _countdownTimesSaveName;

    public override int secondsToAddToTimerOnReset => _secondsToAddToTimerOnReset;

    private int DayCount => dayButtonsTransform?.ChildCount ?? 0;

    private static AllData? Data => GameProgress.instance?.AllData;

    private int LastClaimed => Data?.lastClaimedDailyRewardDay ?? 0;

    protected override void Awake()
    {
        base.Awake();
        KeepLastClaimedInRange();
        var text = CountdownTimerFormatted;
        isTimeUp = isTimerZero;
        ChangeTimerButton();
        if (counterText is not null) counterText.Value = text;
    }

    protected override void Update()
    {
        var text = CountdownTimerFormatted;
        if (counterText is not null) counterText.Value = text;
        if (isTimeUp == isTimerZero) return;
        isTimeUp = isTimerZero;
        timerPanel?.SetActive(false);
        ChangeTimerButtonInGame();
        currentDayIndex += 1;
    }

    public void RestartTimer()
    {
        ResetTimer();
        isTimeUp = false;
        // The next claim day (at the position of the last claimed day) shows the new countdown.
        currentDayIndex = LastClaimed;
        ActivateDayButton();
    }

    public void RefreshAllButtons()
    {
        foreach (var button in GetComponentsInChildren<DailyRewardButton>(true)) button.HandleButtonType();
    }

    /// <summary>Bound to the calendar's close button.</summary>
    public void CloseDailyRewardPanel() => GameObject.SetActive(false);

    /// <summary>The day buttons in calendar order.</summary>
    public DailyRewardButton? DayButton(int position)
    {
        if (dayButtonsTransform is null || position < 0 || position >= DayCount) return null;
        return dayButtonsTransform.GetChild(position).GameObject.GetComponent<DailyRewardButton>();
    }

    /// <summary>An edited or old save may hold a day outside 0..days; it wraps round the calendar.</summary>
    private void KeepLastClaimedInRange()
    {
        var data = Data;
        var days = DayCount;
        if (data is null || days == 0) return;
        var last = data.lastClaimedDailyRewardDay;
        if (last >= 0 && last <= days) return;
        var wrapped = (last % days + days) % days;
        Log.Warning($"The saved daily-reward day {last} is outside the calendar's {days} days; it is taken as {wrapped}");
        data.lastClaimedDailyRewardDay = wrapped;
    }

    private void ChangeTimerButton()
    {
        currentDayIndex = LastClaimed;
        if (isTimeUp) currentDayIndex = LastClaimed + 1;
        else if (LastClaimed + 1 < DayCount) ActivateDayButton();
        CheckIfLastDayOrFirstDay();
    }

    private void ActivateDayButton()
    {
        activeDayButton = DayButton(currentDayIndex);
        timerPanel = activeDayButton?.waitingFrame;
        // The waiting frame counts down; once the time is up the day shows as claimable instead.
        timerPanel?.SetActive(!isTimeUp);
        counterText = timerPanel?.GetComponentInChildren<Text>(true);
    }

    private void CheckIfLastDayOrFirstDay()
    {
        if (currentDayIndex < DayCount) return;
        currentDayIndex = 0;
        if (Data is { } data) data.lastClaimedDailyRewardDay = 0;
        ActivateDayButton();
        RefreshAllButtons();
    }

    private void ChangeTimerButtonInGame()
    {
        currentDayIndex = LastClaimed;
        DayButton(LastClaimed)?.HandleButtonType();
        if (LastClaimed + 1 < DayCount)
        {
            activeDayButton = DayButton(LastClaimed + 1);
            timerPanel = activeDayButton?.waitingFrame;
            timerPanel?.SetActive(!isTimeUp);
        }
        counterText = activeDayButton?.waitingFrame?.GetComponentInChildren<Text>(true);
        CheckIfLastDayOrFirstDay();
    }
}
