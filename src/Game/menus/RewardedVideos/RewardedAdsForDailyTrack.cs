namespace Game.Menus.RewardedVideos;

/// <summary>The track of the day's video: watched, it enters the track shown in the track panel without buying it.</summary>
public class RewardedAdsForDailyTrack : RewardedAds
{
    public TrackSelector? trackSelector;
    private AdsTag _rewardedTag = AdsTag.Daily_Track_Entrance;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        set { }
    }

    public override void GiveReward() => trackSelector?.SelectTrackFromDailyRewardVideoButton();

    public override void AdSkippedOrFailed()
    {
    }
}
