using Platform.Settings;

namespace Game.Menus.FreeRewards;

/// <summary>The pages the social rewards open: the maker's store, social and video pages, all settings (empty by default).</summary>
public static class FreeRewardLinks
{
    public const string RateUsKey = "links.rateUs";
    public const string LikeUsKey = "links.likeUs";
    public const string SubscribeKey = "links.subscribe";

    public static string KeyOf(FreeRewardType type) => type switch
    {
        FreeRewardType.RateUs => RateUsKey,
        FreeRewardType.LikeUs => LikeUsKey,
        _ => SubscribeKey,
    };

    /// <summary>The page's address from the settings; empty when none is set.</summary>
    public static string Of(FreeRewardType type) => SettingsFile.Current.GetString(KeyOf(type));
}
