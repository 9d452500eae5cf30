namespace Game.Menus.RewardedVideos;

/// <summary>The career time-is-up offer's video: watched, it adds the extra seconds; skipped or failed, the race ends.</summary>
public class RewardedAdsForTimeExtend : RewardedAds
{
    public PopUp_TimeIsUp? popUp_TimeIsUp;
    private AdsTag _rewardedTag = AdsTag.TimeExtend;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        set { }
    }

    public override void GiveReward() => popUp_TimeIsUp?.AddSeconds();

    public override void AdSkippedOrFailed() => popUp_TimeIsUp?.NoButtonAction();
}
