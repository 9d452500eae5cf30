/*
 * Offers extra race time while the race is frozen. A request starts two sequences that run on real
 * time, then lowers the time scale. The offer ends either in Claimed, which adds the seconds, or
 * in NoButtonAction, which reports the lost race; both go through ClosePopUp, which brings the
 * time scale back. The countdown is steered by countdownIsEnabled, which holds it, and
 * gameOverAtTheEndOfTheTimer, which decides whether its end loses the race.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Sequences;
using Engine.Timing;
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>
/// The career race's offer when its time runs out the first time: the race freezes (time scale 1e-12), a bar
/// counts down 3 s of real time and the player may buy 10 more seconds with gold or a video; the No button
/// (shown after 1 s) or the end of the count ends the race as failed.
/// </summary>
public class PopUp_TimeIsUp : PopUpClass
{
    public const string InsufficientPanelName = "Insufficient Panel In Game";
    public const float FrozenTimeScale = 1e-12f;

    public PopUpType _popUpType = PopUpType.TimeIsUp;
    public Text? header;
    public Text? message;
    public float totalWaitTime = 3f;
    public float secondsToAdd = 10f;
    public Slider? slider;
    public Animator? NoButtonAnimator;
    public int goldPrice = 2;
    public RewardedAds? rewardedAds;
    public Panel? insufficientPanel;
    public TimerClassic? timer;
    public GameOver? gameOver;
    public bool countdownIsEnabled = true;
    public bool gameOverAtTheEndOfTheTimer = true;

    public override PopUpType popUpType => _popUpType;

    private static bool IsCareerTrack => GameManager.Instance?.SelectedTrack_SO?.gameMode == GameMode.CAREER;

    protected override void Start()
    {
        if (!IsCareerTrack) return;
        var parent = Transform.Parent;
        timer = parent?.Find("Main Panel")?.GameObject.GetComponent<TimerClassic>();
        gameOver = parent?.Find("Main Panel/Game Over Panel")?.GameObject.GetComponent<GameOver>();
        insufficientPanel = GameObject.FindIncludingInactive(InsufficientPanelName)?.GetComponent<Panel>();
        countdownIsEnabled = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable; without it the event would keep calling this
        // object after it is disabled.
        EventManager.OnInAppItemPurchased += OnInAppItemPurchased;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.OnInAppItemPurchased -= OnInAppItemPurchased;
    }

    private void OnInAppItemPurchased()
    {
        // A purchase leads straight to Claimed, with no gold price and no reward message.
        insufficientPanel?.OnClosePanel();
        Claimed();
    }

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || !IsCareerTrack) return;
        // Arguments of another type don't stop the offer; its texts are just left empty.
        var args = arguments as PopUpInfoMessage;
        StartSequence(Countdown(totalWaitTime));
        // The cast comes before the division, so this is a whole-number division: 3f gives 3 / 2 =
        // 1 second, and 5f would give 2.
        StartSequence(CancelButtonWait((int)totalWaitTime / 2));
        if (message is not null) message.Value = args?.message ?? "";
        if (header is not null) header.Value = args?.header ?? "";
        ShowPopUp();
        Time.TimeScale = FrozenTimeScale;
    }

    private IEnumerator Countdown(float totalCountdownTime)
    {
        // Measured in real time, because scaled time hardly moves while the race is frozen.
        var start = Time.RealtimeSinceStartup;
        if (slider is not null)
        {
            slider.MinValue = 0f;
            slider.MaxValue = totalCountdownTime;
        }
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            // While held, the loop only waits and start doesn't move, so the time spent on hold
            // still counts as passed.
            if (!countdownIsEnabled) continue;
            var passed = (float)(Time.RealtimeSinceStartup - start);
            // The bar runs down: 1.2 s into a 3 s countdown it stands at 1.8.
            if (slider is not null) slider.Value = totalCountdownTime - passed;
            if (passed < totalCountdownTime) continue;
            yield return WaitForEndOfFrame.Instance;
            if (slider is not null) slider.Value = passed;
            if (gameOverAtTheEndOfTheTimer) NoButtonAction();
            yield break;
        }
    }

    private IEnumerator CancelButtonWait(float seconds)
    {
        // A scaled wait wouldn't do: at a scale of 1e-12, one second would last 1e12 real seconds.
        yield return new WaitForSecondsRealtime(seconds);
        NoButtonAnimator?.SetTrigger("Come");
    }

    /// <summary>An offer button: with a video (<paramref name="isWithRewarded"/>) or with gold.</summary>
    public void TryBuy(bool isWithRewarded)
    {
        if (!TakePress()) return;
        // Holds the countdown first, so that it can't end the race during the video or the
        // payment.
        countdownIsEnabled = false;
        if (isWithRewarded)
        {
            rewardedAds?.ShowRewardedAd();
            return;
        }
        if (GameProgress.instance is { } progress && progress.IsMoneySufficient(goldPrice, CurrencyInGame1.Gold, true))
            PayForTimeExtend(goldPrice, CurrencyInGame1.Gold);
    }

    public void PayForTimeExtend(int itemPrice, CurrencyInGame1 currency)
    {
        // The price comes in positive and is booked as a negative change, 2 gold as -2. The
        // balance isn't checked here, so the caller must do it, as TryBuy does.
        GameProgress.instance?.MoneyChange(-itemPrice, currency, CurrencySource.One_More_Chance, "");
        AddSeconds();
    }

    /// <summary>
    /// Adds nothing itself: the reward message runs Claimed when its OK is pressed, and the race
    /// stays frozen until then. The 10 shown is a literal and has to match secondsToAdd.
    /// </summary>
    public void AddSeconds() =>
        EventManager.ShowPopUp(PopUpType.RewardMessage, new PopUpRewardMessage(RewardTypes.SecondChance, 10, " SECONDS", Claimed));

    public void Claimed()
    {
        timer?.AddSeconds(secondsToAdd);
        // Cleared so that a countdown still running can't lose the race after the seconds were
        // granted.
        gameOverAtTheEndOfTheTimer = false;
        ClosePopUp();
    }

    public void NoButtonAction()
    {
        // Closing comes first, so the handlers of the two events below run at normal time scale.
        // The flag is cleared so that a countdown still running after a press on No doesn't report
        // the loss again.
        ClosePopUp();
        gameOverAtTheEndOfTheTimer = false;
        EventManager.TimeIsUp();
        // Set to zero before GameOver is raised, so its handlers find no time left.
        if (timer is not null) timer.currentTime = 0f;
        EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
    }

    /// <summary>The No button.</summary>
    public void NoButton()
    {
        if (!TakePress()) return;
        NoButtonAction();
    }

    public override void ClosePopUp()
    {
        base.ClosePopUp();
        // Each way out of the offer must pass here, or the race would stay frozen.
        Time.TimeScale = 1f;
    }

    public void SetTimerIsEnable(bool value) => countdownIsEnabled = value;
}
