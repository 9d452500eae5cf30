using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>
/// A shipped race scene opened directly on one track, driven by a scripted driver that follows the centre line
/// (its choices are set in each physics step, as the keys would be). Frames are 0.02 s unless asked otherwise.
/// </summary>
public sealed class LiveRace : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Track_SO Track;
    public readonly TrackCenterLine Line;
    public VehicleController Car = null!;
    public ScriptedDriverInput? Driver;
    public int RaceStartedCount;
    public readonly List<(bool Success, RaceFinishDetail Detail)> GameOvers = new();
    public int CrashCount;

    /// <param name="trackId">A quick-play or career track id of the scene.</param>
    /// <param name="laps">When set, the race is this many laps long.</param>
    /// <param name="prepare">Changes to the track before the scene loads (its challenges, for example).</param>
    public LiveRace(int trackId, float frameTime = 0.02f, int? laps = null, string? dataFolder = null, Action<Track_SO>? prepare = null)
    {
        Host = new HeadlessHost(frameTime: frameTime, dataFolder: dataFolder, quietLog: true);
        Time.FixedDeltaTime = 0.02f;
        global::Content.ContentRegistry.RegisterAll();
        global::Content.Race.SetUp.RaceScenes.Register();
        DirectRaceStart.RequestedTrackId = trackId;
        EventManager.OnRaceStarted += () => RaceStartedCount++;
        EventManager.OnGameOver += (s, d) => GameOvers.Add((s, d));
        EventManager.OnCarCrashed += () => CrashCount++;
        var track = Catalogue(trackId);
        if (laps is { } l) track.track.loopCount = l;
        prepare?.Invoke(track);
        Track = track;
        Host.LoadScene(TrackScenes.SceneOf(track.track.trackName));
        Line = new TrackCenterLine(TrackLayouts.PlanOf(track.track.trackName));
        if (!Host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 100))
            throw new InvalidOperationException($"no car in '{SceneManager.ActiveScene.Name}'");
        Car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        DirectRaceStart.RequestedTrackId = null;
    }

    private static Track_SO Catalogue(int id)
    {
        // The catalogue's assets are shared: the track changed here is the one the scene's session selects.
        var data = new Database();
        global::Content.Data.CatalogueData.FillDatabase(data);
        var found = data.allTracks.Concat<Track_SO>(data.allCareerSeasons.SelectMany(s => s.careerTracks))
            .First(t => t.track.jsonProperties.id == id);
        return found;
    }

    public GameOver Result => GameObject.Find("Canvas 2D/Main Panel/Game Over Panel")!.GetComponent<GameOver>()!;

    public InGameUIManager Display => GameObject.Find(DriftManager.RaceDisplayPath)!.GetComponent<InGameUIManager>()!;

    public RaceTypeManager RaceTypes => GameObject.Find("Canvas 2D/Main Panel")!.GetComponent<RaceTypeManager>()!;

    public void RunToGo()
    {
        if (!Host.RunUntil(() => RaceStartedCount > 0, 400)) throw new InvalidOperationException("the race never started");
    }

    /// <summary>Takes the wheel: the scripted driver follows the centre line at <paramref name="speed"/>, <paramref name="offset"/> metres right of it.</summary>
    public ScriptedDriver TakeWheel(float speed = 18f, float offset = 0f, float spacing = 8f)
    {
        foreach (var binding in Car.GetComponents<VehicleStandardInput>()) binding.Enabled = false;
        Driver = Car.GameObject.AddComponent<ScriptedDriverInput>();
        Driver.target = Car;
        var d = Driver.driver;
        d.targetSpeed = speed;
        d.reachRadius = 7f;
        // Start from the point ahead of the car.
        var start = NearestDistance(Car.Transform.Position) + 10f;
        for (var s = 0f; s < Line.Length; s += spacing) d.points.Add(Line.PointAt(start + s, offset));
        return d;
    }

    /// <summary>Sets the path's side: <paramref name="offset"/> metres right of the centre line from here on.</summary>
    public ScriptedDriver Steer(Func<float, float> offsetAt, float spacing = 6f)
    {
        var old = Driver!.driver;
        // A fresh driver starts from the first point of the new path.
        var d = new ScriptedDriver { targetSpeed = old.targetSpeed, reachRadius = old.reachRadius };
        Driver.driver = d;
        var start = NearestDistance(Car.Transform.Position) + 8f;
        for (var s = 0f; s < Line.Length; s += spacing) d.points.Add(Line.PointAt(start + s, offsetAt(start + s)));
        return d;
    }

    public float NearestDistance(Vector3 p)
    {
        var best = float.MaxValue;
        var at = 0f;
        for (var i = 0; i < Line.SampleCount; i++)
        {
            var q = Line.SamplePoint(i);
            var d = (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z);
            if (d < best) { best = d; at = Line.SampleDistance(i); }
        }
        return at;
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)(seconds / Host.FrameTime));

    public bool Finished => GameOvers.Count > 0;

    public void Dispose()
    {
        DirectRaceStart.RequestedTrackId = null;
        Host.Dispose();
    }
}
