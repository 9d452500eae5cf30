using Desktop.Rendering;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Game.Core.Common;
using Game.Core.Flow;
using Game.Core.Quality;
using Game.Core.Save;
using Raylib_cs;

namespace DrawBench;

/// <summary>
/// A race scene's window frame at the low quality level against the same scene at the high level, in one run under
/// one display: "Red Square Day" with the car on its grid, in rounds that switch the level back and forth (as the
/// settings screen's save does in a race), so a change of load on the machine touches both alike. Prints the mean
/// frame time of each level, the items drawn and the ratio high / low; the goal is at least 1.5.
/// Run: dotnet run -c Release --project bench/DrawBench -- quality [frames]
/// </summary>
public static class QualityBench
{
    private const string Track = "Red Square Day";
    private const int Rounds = 8;
    private const int Settle = 10;

    public static int Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Quality benchmark");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window"); return 1; }
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        Content.ContentRegistry.RegisterAll();
        var clock = new SystemClock();
        var data = Directory.CreateTempSubdirectory("qualitybench").FullName;
        EngineStartup.Start(data, clock, Track, 1);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var renderer = new FrameRenderer();
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
        };
        void Frame() => Runtime.Frame(1f / 60f, draw);
        for (var i = 0; i < 120; i++) Frame(); // the car arrives and settles on the grid

        var perRound = Math.Max(20, frames / Rounds);
        double[] total = [0, 0];
        int[] items = [0, 0];
        for (var r = 0; r < Rounds; r++)
        {
            foreach (var (slot, level) in new[] { (0, 2), (1, 0) })
            {
                SetLevel(level);
                for (var i = 0; i < Settle; i++) Frame();
                var t0 = clock.Seconds;
                for (var i = 0; i < perRound; i++) Frame();
                total[slot] += clock.Seconds - t0;
                items[slot] = renderer.Scene.LastItemCount;
            }
        }
        var n = Rounds * perRound;
        var high = total[0] * 1000 / n;
        var low = total[1] * 1000 / n;
        Console.WriteLine($"quality benchmark: {Track}, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rounds} rounds of {perRound} frames at each level");
        Console.WriteLine($"high (level 2): {high:F3} ms a frame, {items[0]} items drawn");
        Console.WriteLine($"low (level 0): {low:F3} ms a frame, {items[1]} items drawn");
        Console.WriteLine($"ratio high / low: {high / low:F2}; target at least 1.5");
        EngineStartup.Stop();
        Raylib.CloseWindow();
        return high / low >= 1.5 ? 0 : 1;
    }

    private static void SetLevel(int level)
    {
        SaveManager.SaveQualitySetting(level);
        var manager = GameSettingsManager.Instance!;
        manager.ChangeActiveGameQualitySettings(level);
        manager.SetResolution();
        manager.SetTrackBasedQualitySettings();
        EventManager.SettingsChanged();
    }
}
