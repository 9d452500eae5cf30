using Engine.Core;
using Engine.UI;

namespace Game.Menus.Crates;

/// <summary>
/// The countdown of one crate (its key is the crate type's name). While it runs the not-ready panel shows the
/// time left; once it is over the ready panel offers to open the crate. Opening restarts the countdown and pays;
/// a second press before the next period is over does nothing.
/// </summary>
public class CrateTimer : UnbiasedTimer
{
    public Crate crateHolder = new();
    public int _secondsToAddToTimerOnReset = 4 * 3600;
    public GameObject? rewardReadyPanel;
    public GameObject? rewardNotReadyPanel;
    public Text? counterText;
    public bool isGiftFree;

    public override string countdownTimesSaveName => crateHolder.crateType.ToString();

    public override int secondsToAddToTimerOnReset => _secondsToAddToTimerOnReset;

    protected override void OnEnable()
    {
        base.OnEnable();
        Invoke(nameof(HandleCrateProperties), 0.3f);
    }

    protected override void Update()
    {
        var text = CountdownTimerFormatted;
        if (counterText is not null) counterText.Value = text;
        if (isGiftFree == isTimerZero) return;
        isGiftFree = isTimerZero;
        HandleCrateProperties();
    }

    public void HandleCrateProperties()
    {
        rewardReadyPanel?.SetActive(isGiftFree);
        rewardNotReadyPanel?.SetActive(!isGiftFree);
        EnableTsiri(isGiftFree);
    }

    /// <summary>Bound to the ready panel's open button: starts the next period, then opens the crate.</summary>
    public void GetFreeGiftAction()
    {
        // Only an opened countdown opens: a double press finds the new period running.
        if (UnbiasedRemaining > TimeSpan.Zero) return;
        ResetTimer();
        isGiftFree = false;
        HandleCrateProperties();
        GiveReward();
    }

    /// <summary>Opens the crate and saves; the free-gift video calls it without restarting the countdown.</summary>
    public void GiveReward()
    {
        AudioManager.instance?.PlayButtonSFX();
        crateHolder.OpenGiftPanel();
        GameProgress.instance?.SaveAllData();
        GameProgress.instance?.SaveAllToCloud();
    }
}
