using Engine.Animation;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.RewardedVideos;

/// <summary>
/// The result screen's double-money offer: when the race earned money and a video is ready, the offer counts
/// down <see cref="timeToClaim"/> seconds and fades out unless the reward was claimed first; a watched video
/// pays the race money once more (so the total counts up to twice) and saves. It pays once per result screen.
/// </summary>
public class RewardedAdsForGameOver : RewardedAds
{
    public TextCounter? totalEarningText;
    public GameOver? gameOver;
    public float timeToClaim = 5f;
    public float timeLeft;
    public bool isRewardClaimed;
    public Animator? animator;
    public bool trigerFinalAnimation;
    public Slider? timeSlider;

    private AdsTag _rewardedTag = AdsTag.Game_Over;
    private bool _paid;
    private bool _listening;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        set { }
    }

    private int Earned => gameOver?.TotalMoneyEarned ?? 0;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        dontShowButtonWhenAdIsNotReady = true;
    }

    protected override void OnEnable()
    {
        if (Earned <= 0)
        {
            // Nothing to double: the offer stays out of sight and takes no press.
            if (button is not null) button.Interactable = false;
            SetAllButtonImagesActive(false);
            return;
        }
        EventManager.OnRewardClaimButtonClicked += RewardClaimed;
        _listening = true;
        GameObject.SetActive(true);
        CheckForVideoIsReady();
        timeLeft = timeToClaim;
        Log.Info("------- Event DINLENIYOR");
    }

    protected override void OnDisable()
    {
        Log.Info("------- Event BITTI");
        if (_listening) EventManager.OnRewardClaimButtonClicked -= RewardClaimed;
        _listening = false;
        StopPolling();
    }

    protected override void Update()
    {
        if (trigerFinalAnimation || button is not { Interactable: true } || isRewardClaimed) return;
        animator?.SetTrigger("fadeIn");
        if (timeLeft >= 0f)
        {
            if (timeSlider is not null) timeSlider.Value = timeLeft / timeToClaim;
            timeLeft -= Engine.Timing.Time.DeltaTime;
            animator?.SetBool("indicate", true);
            return;
        }
        animator?.SetTrigger("fadeOutTriger");
        trigerFinalAnimation = true;
        // Without an animation to end the fade, the offer goes at once.
        if (animator is null) FadeOutAnimationFinished();
    }

    private void RewardClaimed()
    {
        isRewardClaimed = true;
        animator?.SetTrigger("fadeIn");
    }

    public override void GiveReward()
    {
        if (_paid) return;
        _paid = true;
        forceNonInteractible = true;
        if (button is not null) button.Interactable = false;
        var earned = Earned;
        var progress = GameProgress.instance;
        progress?.MoneyChange(earned, CurrencyInGame1.Money, CurrencySource.GameOverRewarded, "");
        totalEarningText?.SetToValue(2 * earned, true);
        progress?.SaveAllData();
        progress?.SaveAllToCloud();
        animator?.SetTrigger("fadeOutTriger");
        if (animator is null) FadeOutAnimationFinished();
    }

    public override void AdSkippedOrFailed()
    {
        animator?.SetTrigger("fadeOutTriger");
        if (animator is null) FadeOutAnimationFinished();
    }

    /// <summary>The fade-out animation's end event: the offer goes.</summary>
    public void FadeOutAnimationFinished() => GameObject.SetActive(false);
}
