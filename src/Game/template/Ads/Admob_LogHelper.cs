using Platform.Analytics;

namespace Game.Template.Ads;

/// <summary>Turns ad steps and game steps into analytics events (the local analytics log).</summary>
public static class Admob_LogHelper
{
    private static readonly string[] FullScreenSteps = ["LoadRequest", "ShowCall", "WillDisplay", "Displayed", "NoInventery", "Closed", "Loaded"];
    private static readonly string[] BannerSteps = ["LoadRequest", "ShowCall", "Loaded", "Displayed", "NoInventory"];
    private static readonly string[] Tiers = ["H", "M", "L"];

    /// <summary>One analytics event named <paramref name="name"/>.</summary>
    public static void LogGAEvent(string name) => AnalyticsLog.LogEvent(name);

    /// <summary>The event of an ad step; the reward steps have none.</summary>
    public static void LogSender(AdmobEvents value)
    {
        if (EventName(value) is { } name) LogGAEvent(name);
    }

    public static void MissionOrLevelStartedEventLog(string gameMode, int level) => LogGAEvent($"LevelStarted_{gameMode}_Level_{level}");
    public static void MissionOrLevelFailEventLog(string gameMode, int level) => LogGAEvent($"LevelFail_{gameMode}_Level_{level}");
    public static void MissionOrLevelCompletedEventLog(string gameMode, int level) => LogGAEvent($"LevelComplete_{gameMode}_Level_{level}");

    /// <summary>The analytics name of an ad step, or null for the steps that send nothing.</summary>
    public static string? EventName(AdmobEvents value)
    {
        var v = (int)value;
        return v switch
        {
            0 => "AdmobInitializing",
            1 => "AdmobInitialized",
            >= 2 and <= 22 => Name("iAd", FullScreenSteps, v - 2),
            >= 23 and <= 37 => Name("AB", BannerSteps, v - 23),
            >= 38 and <= 52 => Name("MB", BannerSteps, v - 38),
            >= 53 and <= 73 => Name("rAd", FullScreenSteps, v - 53),
            >= 77 and <= 85 => Name("riAd", ["LoadRequest", "ShowCall", "NoInventery"], v - 77),
            >= 86 and <= 94 => ((v - 86) % 3) switch
            {
                0 => Compose("riAd", "Displayed", Tiers[(v - 86) / 3]),
                1 => Compose("riAd", "Closed", Tiers[(v - 86) / 3]),
                _ => null,
            },
            _ => null,
        };
    }

    private static string Name(string kind, string[] steps, int offset) => Compose(kind, steps[offset / 3], Tiers[offset % 3]);

    private static string Compose(string kind, string step, string tier) => $"Admob_{kind}_{step}_{tier}_Ecpm";
}
