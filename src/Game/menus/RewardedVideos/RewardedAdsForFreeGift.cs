namespace Game.Menus.RewardedVideos;

/// <summary>The free gift's video: a watched video opens the free gift crate at once, without restarting its countdown.</summary>
public class RewardedAdsForFreeGift : RewardedAds
{
    private AdsTag _rewardedTag = AdsTag.Free_Rewards_Gift;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        set { }
    }

    public override void GiveReward() => Transform.Parent?.GameObject.GetComponentInParent<CrateTimer>(true)?.GiveReward();

    public override void AdSkippedOrFailed()
    {
    }
}
