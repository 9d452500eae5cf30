/*
 * Checks the saved countdown: how its remaining time reads, when it ends, and that neither a
 * changed date nor a restart disturbs it. CountdownWorld must exist before a timer is made,
 * because it installs the clock that timers read. Its Pass moves all clocks together, while
 * advancing Wall alone changes only the date.
 */
using Engine.Core;
using Engine.Storage;

namespace Game.Tests.Menus.Countdowns;

public class CountdownTests
{
    private sealed class TestTimer : UnbiasedTimer
    {
        /// <summary>
        /// A field, so that two timers can run in one test without sharing a saved end.
        /// </summary>
        public string key = "TestCountdown";
        public override string countdownTimesSaveName => key;
        public override int secondsToAddToTimerOnReset => 3600;
    }

    private static TestTimer MakeTimer(bool instant = false, string key = "TestCountdown")
    {
        var go = new GameObject("Timer");
        // The object is off while the component is added and its fields are set, so the timer
        // starts up with the right key and first-reward rule when the object is switched on.
        go.SetActive(false);
        var timer = go.AddComponent<TestTimer>();
        timer.instantFirstReward = instant;
        timer.key = key;
        go.SetActive(true);
        return timer;
    }

    /// <summary>
    /// Whole days are dropped, so 25 hours reads as 1:00:00. A remainder of 0.4 seconds still reads
    /// as a running 0:00:00; END begins at exactly zero.
    /// </summary>
    [Theory]
    [InlineData(2 * 3600 + 5 * 60 + 9, "2:05:09")]
    [InlineData(25 * 3600, "1:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(0.4, "0:00:00")]
    [InlineData(0, "END")]
    [InlineData(-1, "END")]
    public void TheTimeLeftReadsHoursMinutesAndSeconds(double seconds, string text)
    {
        Assert.Equal(text, CountdownTime.Format(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void ANewCountdownEndsOnePeriodAfterTheFirstStartOrAtOnceWhenTheFirstIsFree()
    {
        using var world = new CountdownWorld();
        var timer = MakeTimer();
        Assert.Equal("1:00:00", timer.CountdownTimerFormatted);
        Assert.False(timer.isTimerZero);
        var free = MakeTimer(instant: true, key: "OtherCountdown");
        Assert.Equal("END", free.CountdownTimerFormatted);
        Assert.True(free.isTimerZero);
    }

    [Theory]
    [InlineData(24.0)]
    [InlineData(-24.0)]
    public void MovingTheDateNeitherEndsNorDelaysARunningCountdown(double hours)
    {
        using var world = new CountdownWorld();
        var timer = MakeTimer();
        world.Pass(1800);
        world.Wall.Advance(TimeSpan.FromHours(hours));
        // Half of the 3600 seconds has passed, so about 1800 must remain although the date moved
        // by a day. The second half then ends the countdown.
        Assert.InRange(timer.UnbiasedRemaining.TotalSeconds, 1799.9, 1800.1);
        world.Pass(1800);
        Assert.Equal("END", timer.CountdownTimerFormatted);
    }

    [Fact]
    public void ACountdownSurvivesARestartOfTheStores()
    {
        using var world = new CountdownWorld();
        var timer = MakeTimer();
        world.Pass(600);
        // The reset after 600 seconds starts a full 3600 again, and 1200 more leave 2400. Had the
        // first end been restored instead, only 1800 would remain.
        timer.ResetTimer();
        world.Pass(1200);
        world.Restart(timer.GameObject);

        var again = MakeTimer();
        Assert.InRange(again.UnbiasedRemaining.TotalSeconds, 2399.9, 2400.1);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("not a date")]
    public void AStoredZeroOrUnreadableEndCountsAsNone(string stored)
    {
        using var world = new CountdownWorld();
        Preferences.Plain.SetString("TestCountdown", stored);
        Assert.Equal("END", MakeTimer(instant: true).CountdownTimerFormatted);
    }

    [Fact]
    public void AnEndSavedFarAheadIsCappedAtOnePeriod()
    {
        using var world = new CountdownWorld();
        UnbiasedTimer.WriteTimestamp("TestCountdown", CountdownTime.Now.AddDays(30));
        var timer = MakeTimer();
        Assert.Equal("1:00:00", timer.CountdownTimerFormatted);
        // Reads the stored end, not the timer, so the cap of one hour must also have been written
        // back over the 30 days.
        Assert.True(CountdownTime.Read("TestCountdown", default) <= CountdownTime.Now.AddHours(1));
    }
}
