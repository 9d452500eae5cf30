using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;
using Platform.Timekeeping;

namespace Game.Tests.Menus.Countdowns;

/// <summary>
/// A headless host whose countdowns run on an unbiased clock over a wall clock and a boot clock the test moves.
/// <see cref="Pass"/> lets real time go by; moving <see cref="Wall"/> alone is a player setting the date.
/// </summary>
public sealed class CountdownWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 10, 9, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessHost Host = new();
    public readonly ManualWallClock Wall = new(Start);
    public readonly ManualBootClock Boot = new() { SecondsSinceBoot = 5000 };

    public CountdownWorld() => StartClock();

    /// <summary>The clock as a new run of the game makes it (from the saved anchor).</summary>
    public void StartClock() => UnbiasedTime.Clock = new UnbiasedClock(Wall, Host.Clock, Boot, Preferences.Plain);

    public void Pass(double seconds)
    {
        Wall.Advance(TimeSpan.FromSeconds(seconds));
        Boot.Advance(seconds);
        // The run clock moves with the machine; one frame lets the scene see it.
        Host.Clock.Advance(Math.Max(0, seconds - Host.FrameTime));
        Host.Step();
    }

    /// <summary>Quits and starts again: the given objects go, the stores are written and read back, the clock starts from its anchor.</summary>
    public void Restart(params GameObject[] objects)
    {
        foreach (var go in objects) GameObject.DestroyImmediate(go);
        Preferences.SaveAll();
        Host.ReopenStores();
        StartClock();
    }

    public void Dispose() => Host.Dispose();
}
