using Engine.Logging;

namespace Game.Menus.RewardedVideos;

/// <summary>Buying a car with videos through this button is not supported: it grants nothing and says so in the log.</summary>
public class RewardedAdsForCar : RewardedAds
{
    private AdsTag _rewardedTag = AdsTag.ItemUnlock;

    public override AdsTag rewardedTag
    {
        get => _rewardedTag;
        set { }
    }

    public override void GiveReward() => Log.Warning("RewardedAdsForCar does not grant anything:");

    public override void AdSkippedOrFailed()
    {
    }
}
