/*
 * Checks that TDebug passes lines to Log only while debugModeOn is set, keeping the level and
 * adding a prefix, and that a second TDebug component gives way to the first.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Core.Common;

public class TDebugTests
{
    [Fact]
    public void WithDebugModeOff_NothingIsWritten_AndWithItOn_LinesArePrefixed()
    {
        using var host = new HeadlessHost();
        var lines = new List<(LogLevel, string)>();
        Log.Written += (level, m) => lines.Add((level, m));

        // Relies on debugModeOn being off under a fresh host; these calls cover each overload and
        // level used here.
        TDebug.Log("a"); TDebug.Log(1); TDebug.Log(1.5f); TDebug.LogWarning("w"); TDebug.LogError("e");
        Assert.Empty(lines);

        TDebug.debugModeOn = true;
        TDebug.Log(1.5f);
        TDebug.LogWarning("w");
        TDebug.LogError("e");
        Assert.Equal(new[]
        {
            (LogLevel.Info, "This is TDebug: 1.5"),
            (LogLevel.Warning, "This is TDebug: w"),
            (LogLevel.Error, "This is TDebug: e"),
        }, lines);
    }

    [Fact]
    public void ASecondInstance_DestroysItsOwnObject()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("TDebug").AddComponent<TDebug>();
        var second = new GameObject("TDebug copy").AddComponent<TDebug>();
        // The outcome is read after one frame; the component added first must remain the Instance.
        host.Step();
        Assert.Same(first, TDebug.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
