/*
 * Credits a fixed sum when the base class reports a watched showing, then announces it; a skipped
 * or failed video changes nothing here.
 */
namespace Game.Menus.RewardedVideos;

/// <summary>The free rewards panel's cash video: a watched video pays <see cref="cashToGive"/> money.</summary>
public class RewardedAdsForCash : RewardedAds
{
    public int cashToGive = 1000;
    private AdsTag _rewardedTag = AdsTag.Free_Rewards_Money;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        // Assignments are ignored, so showings keep the Free_Rewards_Money tag.
        set { }
    }

    public override void GiveReward()
    {
        GameProgress.instance?.MoneyChange(cashToGive, CurrencyInGame1.Money, CurrencySource.FreeRewards, "");
        EventManager.ShowPopUp(PopUpType.RewardMessage, new PopUpRewardMessage(RewardTypes.Money, cashToGive, "", null));
        AudioManager.instance?.PlayClaimButtonSFX();
        // Must follow MoneyChange, or the save would miss the new money.
        GameProgress.instance?.SaveAllData();
    }

    public override void AdSkippedOrFailed()
    {
    }
}
