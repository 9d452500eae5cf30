/*
 * Pins the names under which ad steps are reported and the form in which they reach the log file.
 * One test compares a table of steps with their names, another sends every step through the logger
 * and reads the file back, and the last checks the escaping of a single line. The names are
 * matched letter for letter, uneven spellings included, because whatever reads the events finds
 * them by that text.
 */
using System.Text.Json;
using Engine.Hosting;
using Platform.Analytics;

namespace Game.Tests.Template.Ads;

public class AnalyticsEventTests
{
    /// <summary>
    /// Pairs a step with the exact name it sends; null marks a reward step, which has no event. The
    /// table is a selection, and the test that sends all steps covers the rest by count and
    /// pattern.
    /// </summary>
    public static TheoryData<AdmobEvents, string?> Names => new()
    {
        { AdmobEvents.Initializing, "AdmobInitializing" },
        { AdmobEvents.Initialized, "AdmobInitialized" },
        { AdmobEvents.LoadInterstitial_High_Ecpm, "Admob_iAd_LoadRequest_H_Ecpm" },
        { AdmobEvents.LoadIntersitiatial_Low_Ecpm, "Admob_iAd_LoadRequest_L_Ecpm" },
        { AdmobEvents.Interstilial_NoInventory_Medium_Ecpm, "Admob_iAd_NoInventery_M_Ecpm" },
        { AdmobEvents.Interstitial_Loaded_Low_Ecpm, "Admob_iAd_Loaded_L_Ecpm" },
        { AdmobEvents.SmallBanner_Load_HighEcpm, "Admob_AB_LoadRequest_H_Ecpm" },
        { AdmobEvents.SmallBannner_Loaded_MediumEcpm, "Admob_AB_Loaded_M_Ecpm" },
        { AdmobEvents.SmallBanner_NoInventory_LowEcpm, "Admob_AB_NoInventory_L_Ecpm" },
        { AdmobEvents.MediumBanner_Show_MediumEcpm, "Admob_MB_ShowCall_M_Ecpm" },
        { AdmobEvents.MediumBanner_NoInventory_LowEcpm, "Admob_MB_NoInventory_L_Ecpm" },
        { AdmobEvents.LoadRewardedVideo_High_Ecpm, "Admob_rAd_LoadRequest_H_Ecpm" },
        { AdmobEvents.RewardedVideo_WillDisplay_Medium_Ecpm, "Admob_rAd_WillDisplay_M_Ecpm" },
        { AdmobEvents.RewardedVideo_Loaded_Low_Ecpm, "Admob_rAd_Loaded_L_Ecpm" },
        { AdmobEvents.RewardedAdReward_H_ECPM, null },
        { AdmobEvents.RewardedAdReward_M_ECPM, null },
        { AdmobEvents.RewardedAdReward_L_ECPM, null },
        { AdmobEvents.LoadRewardedInterstitialAd_M_ECPM, "Admob_riAd_LoadRequest_M_Ecpm" },
        { AdmobEvents.ShowRewardedInterstitialAd_L_ECPM, "Admob_riAd_ShowCall_L_Ecpm" },
        { AdmobEvents.RewardedInterstitialNoInventory_H_ECPM, "Admob_riAd_NoInventery_H_Ecpm" },
        { AdmobEvents.RewardedInterstitialAdDisplayed_H_ECPM, "Admob_riAd_Displayed_H_Ecpm" },
        { AdmobEvents.RewardedInterstitialAdClosed_M_ECPM, "Admob_riAd_Closed_M_Ecpm" },
        { AdmobEvents.RewardedInterstitialAdReward_M_ECPM, null },
        { AdmobEvents.RewardedInterstitialAdDisplayed_L_ECPM, "Admob_riAd_Displayed_L_Ecpm" },
        { AdmobEvents.RewardedInterstitialAdReward_L_ECPM, null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryAdStep_HasItsEventName(AdmobEvents value, string? expected)
        => Assert.Equal(expected, Admob_LogHelper.EventName(value));

    [Fact]
    public void All95Steps_Send89DistinctNames_WrittenAsOneJsonLineEach()
    {
        using var host = new HeadlessHost();
        var values = Enum.GetValues<AdmobEvents>();
        // A step added to or taken from the enum fails here first, as a reminder that the counts
        // below depend on it.
        Assert.Equal(95, values.Length);

        // GetValues returns the steps in the order of their values and the log keeps the order of
        // sending, which is what lets the checks below pick lines by position.
        foreach (var v in values) Admob_LogHelper.LogSender(v);
        Admob_LogHelper.LogGAEvent("GamePlayStarted");
        Admob_LogHelper.MissionOrLevelCompletedEventLog("Mode1", 3);

        var lines = File.ReadAllLines(Path.Combine(host.DataFolderPath, AnalyticsLog.FileName));
        // Each line is parsed on its own, so a record spread over two lines would fail here.
        var names = lines.Select(l => JsonDocument.Parse(l).RootElement).Select(e =>
        {
            Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _));
            return e.GetProperty("event").GetString()!;
        }).ToList();

        // 95 steps less the 6 silent ones leave 89, and the two game events sent after them make
        // 91 lines.
        Assert.Equal(89 + 2, names.Count); // six reward steps send nothing
        Assert.Equal(89, names.Take(89).Distinct().Count());
        // The first two names, for initializing and initialized, carry no format or price tier, so
        // the pattern applies to the other 87.
        Assert.All(names.Skip(2).Take(87), n => Assert.Matches("^Admob_(iAd|AB|MB|rAd|riAd)_[A-Za-z]+_[HML]_Ecpm$", n));
        Assert.Equal(new[] { "GamePlayStarted", "LevelComplete_Mode1_Level_3" }, names.TakeLast(2));
    }

    [Fact]
    public void AnEventName_IsEscaped_SoTheLineStaysJson()
    {
        // Holds a quote, a backslash and a line break: the first two would break the JSON string,
        // and a raw line break would split the record in two.
        var line = AnalyticsLog.Line("quote \" and \\ back\nslash", new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc));
        Assert.EndsWith("\n", line);
        // Reading the name back unchanged shows that escaping loses nothing.
        Assert.Equal("quote \" and \\ back\nslash", JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
    }
}
