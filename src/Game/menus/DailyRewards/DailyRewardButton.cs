using Engine.Core;
using Engine.UI;

namespace Game.Menus.DailyRewards;

/// <summary>
/// One day of the daily calendar (its day is its position among its siblings plus 1). It is claimable when the
/// day before was claimed and the calendar's countdown is over; a claimed day shows its claimed panel.
/// </summary>
public class DailyRewardButton : Behaviour
{
    public DailyReward dailyReward = new();
    public Text? dayText_UI;
    public Image? currencyIcon_UI;
    public Text? amountText_UI;
    public Image? rewardImage_UI;
    public GameObject? claimedPanel;
    public GameObject? tsiri;
    public Button? button;
    public bool buttonIsSetForTheFirstTime = true;
    public GameObject? activeFrame;
    public GameObject? waitingFrame;
    public StateMachine_MainMenu? stateMachine_MainMenu;

    private int Day => dailyReward.day;

    private DailyRewardTimer? Calendar => GetComponentInParent<DailyRewardTimer>(true);

    private bool IsLastDay => Transform.Parent is { } p && Transform.GetSiblingIndex() + 1 == p.ChildCount;

    protected override void Awake()
    {
        dailyReward.day = Transform.GetSiblingIndex() + 1;
        button ??= GetComponent<Button>();
    }

    protected override void Start()
    {
        stateMachine_MainMenu ??= Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();
        if (dayText_UI is not null) dayText_UI.Value = Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => HandleButtonType();

    public void HandleButtonType()
    {
        tsiri?.SetActive(false);
        var last = GameProgress.instance?.AllData.lastClaimedDailyRewardDay ?? 0;
        if (button is not null) button.Interactable = false;
        if (buttonIsSetForTheFirstTime)
        {
            buttonIsSetForTheFirstTime = false;
            dailyReward.SetRewardProperties(rewardImage_UI, amountText_UI, currencyIcon_UI, null, 0);
        }
        if (last < Day)
        {
            claimedPanel?.SetActive(false);
            if (Day == last + 1)
            {
                var open = Calendar is { isTimerZero: true };
                if (open && button is not null) button.Interactable = true;
                activeFrame?.SetActive(open);
                tsiri?.SetActive(open);
            }
            else
            {
                activeFrame?.SetActive(false);
            }
            return;
        }
        claimedPanel?.SetActive(true);
        activeFrame?.SetActive(false);
    }

    /// <summary>Bound to the day button. Only the claim day with its countdown over pays, once.</summary>
    public void ClaimDailyReward()
    {
        var progress = GameProgress.instance;
        var calendar = Calendar;
        if (progress is null || calendar is null) return;
        // A second press (or a press on a day that is not the claim day) changes nothing.
        if (Day != progress.AllData.lastClaimedDailyRewardDay + 1 || calendar.UnbiasedRemaining > TimeSpan.Zero) return;

        AudioManager.instance?.PlayButtonSFX();
        var popUp = stateMachine_MainMenu?.rewardClaimPopUp;
        popUp?.GameObject.SetActive(true);
        if (dailyReward.IsRewardACrate())
        {
            popUp?.GiveReward(dailyReward.rewardType);
        }
        else
        {
            if (popUp is not null) popUp.DealWithDailyReward(dailyReward);
            else dailyReward.ClaimReward();
        }
        progress.AllData.lastClaimedDailyRewardDay = Day;
        if (!IsLastDay) calendar.RestartTimer();
        progress.SaveAllData();
        progress.SaveAllToCloud();
        HandleButtonType();
        // Home reads the calendar's new countdown, so its daily-reward button stops showing a day to claim.
        if (!dailyReward.IsRewardACrate()) stateMachine_MainMenu?.HomeButton_Action();
    }
}
