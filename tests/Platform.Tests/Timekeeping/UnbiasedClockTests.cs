/*
 * Checks how UnbiasedClock works out UtcNow from a wall clock, a run clock, a boot clock and a
 * preference store. Each test builds a Machine, starts one or more games on it and moves the
 * clocks by hand, so every expected time is exact. The wall clock, boot clock and store outlive a
 * game while the run clock is replaced, which is how closing and reopening the game is played out.
 */
using Engine.Storage;
using Engine.Timing;
using Platform.Timekeeping;

namespace Platform.Tests.Timekeeping;

public class UnbiasedClockTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private sealed class Machine
    {
        public readonly ManualWallClock Wall = new(Start);
        public readonly ManualBootClock Boot = new() { SecondsSinceBoot = 1000 };
        public readonly PreferenceStore Store = new("test");
        public ManualClock Run = new();

        /// <summary>
        /// Pass moves just the newest run clock, so read what you need from an earlier clock before
        /// calling this again.
        /// </summary>
        public UnbiasedClock StartGame()
        {
            Run = new ManualClock();
            return new UnbiasedClock(Wall, Run, Boot, Store);
        }

        /// <summary>Real time passes: the boot clock, the run clock and the wall clock all move.</summary>
        public void Pass(double seconds)
        {
            Run.Advance(seconds);
            Boot.Advance(seconds);
            Wall.Advance(TimeSpan.FromSeconds(seconds));
        }
    }

    [Theory]
    [InlineData(24.0)]
    [InlineData(-24.0)]
    public void MovingTheWallClockDuringARunMovesNothing(double hours)
    {
        var m = new Machine();
        var clock = m.StartGame();
        m.Pass(60);
        m.Wall.Advance(TimeSpan.FromHours(hours));
        m.Pass(60);
        Assert.Equal(Start.AddSeconds(120), clock.UtcNow);
    }

    /// <summary>
    /// In the last row two hours pass and the wall clock goes back 24, so it reads 22 h before the
    /// anchor. With the boot count restarted nothing can prove the two hours, and the expected time
    /// is the anchor itself, not an earlier one.
    /// </summary>
    public static TheoryData<string, bool, double, double> Restarts => new()
    {
        // case, machine restarted, hours the wall clock was moved while the game was closed, expected hours since the anchor
        { "same start of the machine, clock forward", false, 24, 2 },
        { "same start of the machine, clock back", false, -24, 2 },
        { "machine restarted", true, 0, 2 },
        { "machine restarted, clock set back", true, -24, 0 },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void TheNextStartIsJudgedFromTheSavedAnchor(string name, bool reboot, double wallHours, double expectedHours)
    {
        var m = new Machine();
        var first = m.StartGame();
        m.Pass(30);
        first.Save();
        var saved = first.UtcNow;

        m.Pass(2 * 3600);
        if (reboot) m.Boot.Reboot("boot-2");
        m.Wall.Advance(TimeSpan.FromHours(wallHours));
        var second = m.StartGame();

        Assert.True(saved.AddHours(expectedHours) == second.UtcNow, name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("12|x|boot-1")]
    [InlineData("-5|1000|boot-1")]
    public void ADamagedAnchorFallsBackToTheWallClock(string anchor)
    {
        var m = new Machine();
        m.Store.SetString(UnbiasedClock.AnchorKey, anchor);
        Assert.Equal(Start, m.StartGame().UtcNow);
    }

    [Fact]
    public void TheAnchorIsKeptWhileTheTimeIsRead()
    {
        var m = new Machine();
        var clock = m.StartGame();
        m.Pass(600);
        // Save is not called here: this read has to store the anchor. The second game then counts
        // 600 + 10 s and ignores the three days added to the wall clock.
        _ = clock.UtcNow;
        m.Wall.Advance(TimeSpan.FromDays(3));
        m.Pass(10);
        // A new run on the same start of the machine continues from the anchor written 10 s before.
        Assert.Equal(Start.AddSeconds(610), m.StartGame().UtcNow);
    }
}
