namespace Game.Menus.RewardedVideos;

/// <summary>The placement name sent with each showing (the value's name is the text sent).</summary>
public enum AdsTag
{
    Game_Over = 0,
    Tire_1 = 1,
    Tire_2 = 2,
    Free_Rewards_Money = 3,
    Daily_Track_Entrance = 4,
    Game_Over_Double_Money = 5,
    ItemUnlock = 6,
    Free_Rewards_Gift = 7,
    TimeExtend = 8,
}

public enum AdsType
{
    Rewarded = 0,
    Interstitial = 1,
}

/// <summary>What a video-priced item button buys.</summary>
public enum RewardedVideoItem
{
    Car = 0,
    PilotMod = 1,
    CarMod = 2,
}
