using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Platform.Vehicle;

namespace RaceBench;

/// <summary>
/// Headless races as every scripted check runs them: a scripted driver rounds the track's centre line until the
/// race ends (or a time cap), one race per race type on one track. Prints simulated seconds per wall second.
///   RaceBench                 one cold race of each type in this fresh process, then each type again warm
///   RaceBench --type CLASSIC  one cold race of that type only (for timing the whole process from outside)
///   RaceBench --warm N        N warm-up races of every type first, then the measured round
/// </summary>
public static class Program
{
    private const float Step = 0.02f;
    private static float _cap = 400f;
    private const int SteadyFrom = 500;
    private static int _laps = 3;
    private static bool _mix;
    private static AllocationSampler? _sampler;
    private static bool _phases;
    private static DateTime _processStart;

    public static int Main(string[] args)
    {
        var processStart = _processStart = Process.GetCurrentProcess().StartTime;
        RaceType? only = null;
        var warm = 1;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--type" && i + 1 < args.Length) only = Enum.Parse<RaceType>(args[++i]);
            else if (args[i] == "--warm" && i + 1 < args.Length) warm = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--laps" && i + 1 < args.Length) _laps = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--mix") _mix = true;
            else if (args[i] == "--phases") _phases = true;
            else if (args[i] == "--alloc") _sampler = new AllocationSampler();
            else if (args[i] == "--cap" && i + 1 < args.Length) _cap = float.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        Content.ContentRegistry.RegisterAll();
        if (_phases) Console.WriteLine($"  content registered at {(DateTime.Now - processStart).TotalSeconds:F2} s");
        var types = only is { } t ? new[] { t } : Enum.GetValues<RaceType>();

        Console.WriteLine($"{"race",-14} {"round",-6} {"frames",7} {"sim s",7} {"wall s",7} {"x real",7} {"B/steady fr",13}");
        var first = true;
        foreach (var type in types)
        {
            var r = Race(type);
            // The cold figure counts the process from its start: runtime start-up, JIT and content included.
            var wall = first ? (DateTime.Now - processStart).TotalSeconds : r.Wall;
            Print(type, first ? "cold" : "cold*", r with { Wall = wall });
            first = false;
        }
        if (only is not null) return 0;
        for (var i = 1; i < warm; i++) foreach (var type in types) Race(type);
        foreach (var type in types) Print(type, "warm", Race(type));
        return 0;
    }

    /// <summary>Frames run, wall seconds, bytes allocated per steady frame (from frame 500 on), the track, whether the race ended.</summary>
    private sealed record Result(int Frames, double Wall, double SteadyBytes, string Track, bool Ended);

    private static void Print(RaceType type, string round, Result r) =>
        Console.WriteLine($"{type,-14} {round,-6} {r.Frames,7} {r.Frames * Step,7:F1} {r.Wall,7:F2} {r.Frames * Step / r.Wall,7:F0} {r.SteadyBytes,13:F1}  {r.Track}{(r.Ended ? "" : " (cap)")}");

    private static Result Race(RaceType type)
    {
        using var host = new HeadlessHost(frameTime: Step, quietLog: true);
        Time.FixedDeltaTime = Step;
        Content.ContentRegistry.RegisterAll();
        RaceScenes.Register();
        // The race opens as `--scene <track scene> --track <id>` opens it: one scene load, which starts the session.
        var row = Content.Data.QuickPlayTracksData.Rows.FirstOrDefault(r => r.RaceType == type && r.Place == TrackName.RED_SQUARE_DAY)
                  ?? Content.Data.QuickPlayTracksData.Rows.First(r => r.RaceType == type);
        Content.Race.SetUp.DirectRaceStart.RequestedTrackId = row.Id;
        Engine.Audio.AudioEngine.MixWithoutOutput = _mix;
        var ended = false;
        EventManager.OnGameOver += (_, _) => ended = true;
        var sw = Stopwatch.StartNew();
        host.LoadScene(TrackScenes.SceneOf(row.Place));
        var track = GameManager.instance!.SelectedTrack_SO!;
        if (track.track.jsonProperties.id != row.Id) throw new InvalidOperationException($"The race opened track {track.track.jsonProperties.id}, not {row.Id}.");
        // Laps are read when the race starts, at the first frame.
        if (track.track.loopCount > 1) track.track.loopCount = _laps;
        if (_phases) Console.WriteLine($"  set-up done at {(DateTime.Now - _processStart).TotalSeconds:F2} s");
        var frames = 0;
        while (GameObject.FindWithTag("Player") is null && frames < 100) { host.Step(); frames++; }
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        if (_phases) Console.WriteLine($"  car on the track at {(DateTime.Now - _processStart).TotalSeconds:F2} s (frame {frames})");
        var driving = new Game.Tests.Race.Tracks.CentreLineDriving(car, track.track.trackName);
        var cap = (int)(_cap / Step);
        var perFrame = new Dictionary<long, int>();
        long steady0 = 0;
        var steadyFrames = 0;
        for (; frames < cap && !ended; frames++)
        {
            if (_phases && frames % 2000 == 0) Console.WriteLine($"  frame {frames} at {(DateTime.Now - _processStart).TotalSeconds:F2} s");
            if (frames == SteadyFrom) { steady0 = GC.GetAllocatedBytesForCurrentThread(); if (_sampler is not null) _sampler.On = true; }
            if (frames >= SteadyFrom) steadyFrames++;
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            driving.Frame(host);
            if (_sampler is not null && frames >= SteadyFrom)
            {
                var delta = GC.GetAllocatedBytesForCurrentThread() - b0;
                perFrame[delta] = perFrame.GetValueOrDefault(delta) + 1;
            }
        }
        if (_sampler is not null) foreach (var (b, n) in perFrame.OrderBy(p => p.Key)) Console.WriteLine($"  frames allocating {b,6} B: {n}");
        var steady = GC.GetAllocatedBytesForCurrentThread() - steady0;
        if (_sampler is not null)
        {
            _sampler.On = false;
            foreach (var (name, n) in _sampler.Types.OrderByDescending(p => p.Value)) Console.WriteLine($"  sampled allocation: {n,4} x {name}");
            _sampler.Types.Clear();
        }
        return new Result(frames, sw.Elapsed.TotalSeconds, steadyFrames > 0 ? steady / steadyFrames : 0, $"{track.name} ({track.SceneName}, {track.track.loopCount} laps)", ended);
    }
}
