/*
 * Reads the challenge's stored status when the widget is created to decide whether its star pops.
 * Animate then fires the triggers and raises the flag behind IsAnimating, which stays up until
 * AnimationEnd clears it.
 */
using System.Collections;
using Engine.UI;

namespace Game.Race.ChallengeDisplay;

/// <summary>A challenge's line on the result screen: its reward, and its star popping when it was completed in this race.</summary>
public class ChallangeInGameUI_GameOver : ChallangeInGameUI
{
    public Text? rewardAmountText;
    public Image? rewardIcon;
    private bool isAnimating;

    public bool IsAnimating => isAnimating;

    public CurrencyInGame1 Currency => Challange?.reward.GetCurrency ?? CurrencyInGame1.NA;

    public int Amount => Challange?.reward.amount ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Set after the base setup from the career record: ChallangeManager stores
        // UnlockedAndNotSeen for a fresh completion, but UnlockedAgain for a main challenge that
        // was already Unlocked, which leaves this flag false.
        isChallangeAchievedInThisSession = Track?.GetStatusOfChallange(challangeIndex) == LockStatus.UnlockedAndNotSeen;
        SetRewardInfo();
    }

    private void SetRewardInfo()
    {
        if (Challange?.reward is not { } reward) return;
        if (rewardAmountText is not null) rewardAmountText.Value = Strings.Score(reward.amount);
        if (rewardIcon is not null && GameConstants.instance?.RewardTypesAndInfos.TryGetValue(reward.RewardType, out var info) == true)
            rewardIcon.Sprite = info.smallIcon;
    }

    protected override IEnumerator StartSequenceSteps()
    {
        // Replaces the base steps, so the staggered slide-in and its triggers do not run here.
        yield return null;
    }

    public override void ChallangeAchievedNow() => isChallangeAchievedInThisSession = true;

    public void ChallangeAchievedBefore() => animator?.SetTrigger("ChallangeAlreadyAchieved");

    public void Animate()
    {
        if (!isChallangeAchievedInThisSession) return;
        animator?.SetTrigger("ChallangeAchieved");
        animator?.SetTrigger("Star_Pop");
        isAnimating = true;
    }

    public override void AnimationEnd() => isAnimating = false;
}
