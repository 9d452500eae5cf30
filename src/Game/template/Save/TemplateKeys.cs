namespace Game.Template.Save;

/// <summary>
/// Every preference key of the second game, in the plain store it shares with the drift game. Whole keys and
/// prefixes (a prefix is followed by a car, option or day number).
/// </summary>
public static class TemplateKeys
{
    public const string Mode = "Mode";
    public const string UnlockMode3 = "UnlockMode3";
    public const string UnlockMode4 = "UnlockMode4";
    public const string Sound = "Sound";
    public const string UnlockedPlayerPrefix = "UnlockedPlayer";
    public const string MyData = "MyData";
    public const string Timepassed = "Timepassed";
    public const string LastClaimed = "LastClaimed";
    public const string LeaveTimeData = "LeaveTimeData";
    public const string LastClaimedDay = "lastClaimedDay";
    public const string Clicked = "clicked";
    public const string DayPrefix = "Day";
    public const string QualityLevel = "QualityLevel";
    public const string RemoveAds = "RemoveAds";

    public static readonly string[] Whole =
    [
        ZK_SaveData.CoinsKey, ZK_SaveData.GemsKey, ZK_SaveData.RemoveAdsKey, ZK_SaveData.SoundVolumeKey,
        ZK_SaveData.SelectedPlayerKey, ZK_SaveData.LevelKey, ZK_SaveData.PlayModeKey,
        Mode, UnlockMode3, UnlockMode4, Sound, MyData, Timepassed, LastClaimed, LeaveTimeData, LastClaimedDay, Clicked,
        DayPrefix + "0", DayPrefix + "1", DayPrefix + "2", DayPrefix + "3", DayPrefix + "4", DayPrefix + "5", DayPrefix + "6",
        QualityLevel, RemoveAds,
    ];

    public static readonly string[] Prefixes =
    [
        UnlockedPlayerPrefix, "PlayerColor", "PlayerTyres", "PlayerSpoilers", "PlayerDecals",
        "colorPurchased", "tyrePurchased", "spoilerPurchased", "decalsPurchased",
    ];

    /// <summary>Whether <paramref name="key"/> is one of the second game's.</summary>
    public static bool IsTemplateKey(string key)
        => Array.IndexOf(Whole, key) >= 0 || Prefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal));
}
