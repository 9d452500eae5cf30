#pragma warning disable RS0030 // this file implements the clock services themselves
using System.Diagnostics;

namespace Engine.Timing;

/// <summary>A monotonic clock in seconds.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>A calendar clock for dates and times of day.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>A clock that only moves when told: the headless host and tests drive it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds) => Seconds += seconds;
    public void Set(double seconds) => Seconds = seconds;
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Seconds => _watch.Elapsed.TotalSeconds;
}

/// <summary>The device's calendar clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A calendar clock that tests set and move.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcStart) => UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    public DateTime UtcNow { get; set; }
    public DateTime Now => UtcNow.ToLocalTime();
    public void Advance(TimeSpan span) => UtcNow += span;
}

/// <summary>The clock services engine and game code read; hosts and tests replace them.</summary>
public static class Clocks
{
    /// <summary>Real (unscaled) time since start, in seconds.</summary>
    public static IClock Real { get; set; } = new ManualClock();

    /// <summary>The device's date and time.</summary>
    public static IWallClock Wall { get; set; } = new SystemWallClock();

    /// <summary>A seed drawn from the machine clock, for the host's start only.</summary>
    public static int StartSeed() => (int)(Stopwatch.GetTimestamp() & 0x7FFFFFFF);
}
