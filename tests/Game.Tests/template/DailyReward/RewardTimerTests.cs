/*
 * Tests the seven-day reward row against a wall clock that moves only when told to. Rig builds a
 * headless host, puts its clock into the global Clocks.Wall and assembles a RewardTimer panel by
 * hand; Later moves the clock and steps the host so that the panel can react. A restart is played
 * by destroying the panel object and calling Open again, which leaves a new timer to work from
 * what the old one stored.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Template.DailyReward;

public class RewardTimerTests
{
    private static readonly DateTime Start = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A panel on a wall clock the test moves, started in a fresh host over the same data folder as before.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly ManualWallClock Clock;
        public RewardTimer Timer = null!;

        /// <summary>
        /// The clock has to be in place before Open, because the timer starts running there.
        /// </summary>
        public Rig(ManualWallClock? clock = null, string? folder = null)
        {
            Host = new HeadlessHost(frameTime: 0.02f, dataFolder: folder);
            Clock = clock ?? new ManualWallClock(Start);
            Clocks.Wall = Clock;
            Open();
        }

        /// <summary>
        /// Builds the panel while its object is inactive and activates it last, so the timer starts
        /// with its button, highlight and label lists filled. Calling it again replaces Timer, so
        /// the previous panel should be destroyed first.
        /// </summary>
        public void Open()
        {
            var go = new GameObject("Daily Reward");
            go.SetActive(false);
            Timer = go.AddComponent<RewardTimer>();
            for (var d = 0; d < 7; d++)
            {
                var b = new GameObject("Claim " + d);
                b.SetActive(false);
                Timer.ClaimBtns.Add(b);
                var h = new GameObject("Highlight " + d);
                h.SetActive(false);
                Timer.aCTIVATEDrEWARDiMG.Add(h);
                Timer.Claimed.Add(new GameObject("Claimed " + d).AddComponent<Text>());
            }
            Timer.CloseBtn = new GameObject("Close");
            Timer.timeText = new GameObject("Time").AddComponent<Text>();
            go.SetActive(true);
            Host.Step();
        }

        /// <summary>
        /// The zero-based days whose claim button is showing; day one is 0.
        /// </summary>
        public int[] Offered() => Enumerable.Range(0, 7).Where(d => Timer.ClaimBtns[d].ActiveSelf).ToArray();

        /// <summary>
        /// Advancing the clock alone runs no panel code; the two frames let the timer notice the
        /// new time.
        /// </summary>
        public void Later(TimeSpan span)
        {
            Clock.Advance(span);
            Host.Step(2);
        }

        /// <summary>
        /// The wall clock is global, so the system clock is put back for whatever runs next.
        /// </summary>
        public void Dispose()
        {
            Clocks.Wall = new SystemWallClock();
            Host.Dispose();
        }
    }

    [Fact]
    public void AFirstRun_OffersDayOne_WhichPays250_AndTheCountdownStartsAtADay()
    {
        using var rig = new Rig();
        Assert.Equal(new[] { 0 }, rig.Offered());

        rig.Timer.ClaimReward(0);
        rig.Host.Step();

        Assert.Equal(250, ZK_SaveData.Instance.Coins);
        Assert.Empty(rig.Offered());
        // Text drops fractions of a second, so a moment under a full day already reads 23:59:59.
        Assert.Equal("23:59:59", rig.Timer.timeText!.Value);
        Assert.Equal(RewardTimer.CollectedText, rig.Timer.Claimed[0].Value);
    }

    [Fact]
    public void ADoublePress_PaysOnce()
    {
        using var rig = new Rig();
        rig.Timer.ClaimReward(0);
        rig.Timer.ClaimReward(0);
        rig.Timer.ClaimReward(1); // not on offer
        Assert.Equal(250, ZK_SaveData.Instance.Coins);
    }

    [Fact]
    public void TheRow_PaysDayByDay_WaitsADayBetween_AndWrapsAfterTheSeventh()
    {
        using var rig = new Rig();
        var paid = new List<int>();
        for (var d = 0; d < 7; d++)
        {
            Assert.Equal(new[] { d }, rig.Offered());
            var before = ZK_SaveData.Instance.Coins;
            rig.Timer.ClaimReward(d);
            paid.Add(ZK_SaveData.Instance.Coins - before);
            // 23 hours are too few for the next offer; the 1.1 added below make 24.1, just past a
            // day.
            rig.Later(TimeSpan.FromHours(23));
            Assert.Empty(rig.Offered());
            rig.Later(TimeSpan.FromHours(1.1));
        }
        Assert.Equal(RewardTimer.DayCoins, paid);
        // After the seventh claim the saved day and the seven day keys read 0 again, which puts
        // day one back on offer.
        Assert.Equal(0, Preferences.Plain.GetInt(TemplateKeys.LastClaimedDay));
        Assert.All(Enumerable.Range(0, 7), d => Assert.Equal(0, Preferences.Plain.GetInt(TemplateKeys.DayPrefix + d)));
        Assert.Equal(new[] { 0 }, rig.Offered());
    }

    [Fact]
    public void ComingBackThreeDaysLater_OffersOnlyTheNextDay_Once_AlsoAfterARestart()
    {
        using var rig = new Rig();
        rig.Timer.ClaimReward(0);
        rig.Later(TimeSpan.FromDays(3));
        Assert.Equal(new[] { 1 }, rig.Offered());

        // A restart with day 2 on offer and unclaimed keeps it on offer.
        rig.Host.ReopenStores();
        Destroyed(rig.Timer.GameObject, rig.Host);
        rig.Open();
        Assert.Equal(new[] { 1 }, rig.Offered());
        rig.Timer.ClaimReward(1);
        // 250 for day one plus 500 for day two; the two days missed add nothing.
        Assert.Equal(750, ZK_SaveData.Instance.Coins);
    }

    [Fact]
    public void AnOfferedLastDay_SurvivesARestart()
    {
        using var rig = new Rig();
        // Claims days 0 to 5, each followed by slightly more than a day, so only the last, index
        // 6, is left on offer.
        for (var d = 0; d < 6; d++)
        {
            rig.Timer.ClaimReward(d);
            rig.Later(TimeSpan.FromDays(1.01));
        }
        Assert.Equal(new[] { 6 }, rig.Offered());

        Destroyed(rig.Timer.GameObject, rig.Host);
        rig.Open();

        Assert.Equal(new[] { 6 }, rig.Offered());
    }

    [Fact]
    public void AClaimTimeInTheFuture_LocksTheRowForOneDayAtMost()
    {
        using var rig = new Rig();
        // Moves the row on to index 1; the saved claim time is then overwritten with one a year
        // ahead, as local time in the current culture.
        rig.Timer.ClaimReward(0);
        // The clock was set a year forward for the claim, then back.
        Preferences.Plain.SetString(TemplateKeys.LastClaimed, Start.AddYears(1).ToLocalTime().ToString(System.Globalization.CultureInfo.CurrentCulture));
        Destroyed(rig.Timer.GameObject, rig.Host);
        rig.Open();
        Assert.Empty(rig.Offered());

        // Just over a day is enough, although the saved time still lies almost a year ahead.
        rig.Later(TimeSpan.FromDays(1.01));

        Assert.Equal(new[] { 1 }, rig.Offered());
    }

    /// <summary>
    /// 3725 s is 1 h (3600), 2 min (120) and 5 s; 59.9 s shows 59, so the seconds are cut, not
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(59.9f, "00:00:59")]
    public void TheCountdown_ReadsHoursMinutesSeconds(float seconds, string text) => Assert.Equal(text, RewardTimer.Text(seconds));

    [Fact]
    public void ARestartAnHourAfterAClaim_CountsDownFromTheRest()
    {
        using var rig = new Rig();
        rig.Timer.ClaimReward(0);
        rig.Later(TimeSpan.FromHours(1));
        Destroyed(rig.Timer.GameObject, rig.Host);
        rig.Open();
        // The hour away must be taken off; the margin is one second below and a tenth above.
        Assert.InRange(rig.Timer.timeRemaining, RewardTimer.OneDay - 3600f - 1f, RewardTimer.OneDay - 3600f + 0.1f);
    }

    /// <summary>
    /// Steps the host once after the destroy call, so that the old panel is gone before Open builds
    /// the next.
    /// </summary>
    private static void Destroyed(GameObject go, HeadlessHost host)
    {
        EngineObject.Destroy(go);
        host.Step();
    }
}
