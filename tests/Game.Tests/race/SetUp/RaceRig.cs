using Engine.Core;
using Engine.Hosting;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>
/// A race scene reduced to what the set-up touches: the session with a selected track, the race display's main
/// panel with the five timers and the race-type manager, the track's object groups and a car with its scorers.
/// Stepped at 50 frames per second so frames and physics steps coincide.
/// </summary>
public sealed class RaceRig : IDisposable
{
    public const float Dt = 0.02f;

    public readonly HeadlessHost Host;
    public readonly Track_SO Track;
    public readonly GameObject Panel;
    public readonly RaceTypeManager Manager;
    public readonly GameObject SlalomFlags, Cones, Gate, ConeCount, CheckPoints;
    public readonly List<string> Events = new();
    public GameObject? Car;
    public int RaceStartedCount;
    public int CarLoadedCount;
    public Component? LastCarLoaded;

    /// <param name="enabledTimers">The timer classes the scene has switched on before the car arrives.</param>
    public RaceRig(RaceType raceType, params Type[] enabledTimers) : this(raceType, 60f, 1, GameMode.QUICK_PLAY, enabledTimers) { }

    public RaceRig(RaceType raceType, float mapTime, int loops, GameMode mode, params Type[] enabledTimers)
    {
        Host = new HeadlessHost(frameTime: Dt);
        Engine.Timing.Time.FixedDeltaTime = Dt;
        var constants = new GameObject("GameConstants");
        constants.SetActive(false);
        constants.AddComponent<GameConstants>().trackInfoDict[TrackName.RED_SQUARE_DAY] = new TrackInfo { mapTime = mapTime };
        constants.SetActive(true);
        Track = mode == GameMode.CAREER ? new Track_Career_SO() : new Track_SO();
        Track.track.raceType = raceType;
        Track.track.loopCount = loops;
        Track.track.trackName = TrackName.RED_SQUARE_DAY;
        var session = new GameObject("GameManager");
        session.SetActive(false);
        var gm = session.AddComponent<GameManager>();
        session.SetActive(true);
        gm.SelectedTrack_SO = Track;

        CheckPoints = new GameObject(CheckPointList.ObjectName);
        for (var i = 0; i < 3; i++) new GameObject("CP" + i).Transform.SetParent(CheckPoints.Transform, false);
        CheckPoints.AddComponent<CheckPointList>();
        SlalomFlags = new GameObject("Slalom Flags");
        Cones = new GameObject("Cones");
        Gate = new GameObject("Perfect Drift Gate");

        Panel = new GameObject("Main Panel");
        Panel.SetActive(false);
        var topRight = new GameObject("Top Right Panel");
        topRight.Transform.SetParent(Panel.Transform, false);
        ConeCount = new GameObject("Cone Count");
        ConeCount.Transform.SetParent(topRight.Transform, false);
        foreach (var t in new[] { typeof(TimerClassic), typeof(TimerSlalom), typeof(TimerEndOnZero), typeof(TimerPerfectDrift), typeof(TimerFree) })
        {
            var timer = (Timer_Base)Panel.AddComponent(t);
            timer.Enabled = enabledTimers.Contains(t);
        }
        Manager = Panel.AddComponent<RaceTypeManager>();
        Manager.slalomFlags = SlalomFlags;
        Manager.cones = Cones;
        Manager.perfectDriftGate = Gate;
        Panel.SetActive(true);

        EventManager.OnRaceStarted += () => { RaceStartedCount++; Events.Add("RaceStarted"); };
        EventManager.OnCarLoaded += c => { CarLoadedCount++; LastCarLoaded = c; };
    }

    /// <summary>Creates the car (controller, input binding, scorers, load event); it announces itself when it starts.</summary>
    public GameObject SpawnCar(bool withConeScorer = true)
    {
        var car = new GameObject("Car") { Tag = "Player" };
        car.SetActive(false);
        car.AddComponent<DriftManager>();
        if (withConeScorer) car.AddComponent<DriftManager_Cone>();
        car.AddComponent<DriftManager_Perfect>();
        car.AddComponent<EdgeOnCarManager>();
        car.AddComponent<VehicleController>();
        car.AddComponent<VehicleStandardInput>();
        car.AddComponent<VehicleLoadEvent>();
        car.SetActive(true);
        Car = car;
        return car;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Step();
    }

    /// <summary>Frames until the countdown's "GO" (2.4 s after the car is announced) and one more.</summary>
    public void RunPastGo() => Frames((int)MathF.Ceiling(2.4f / Dt) + 2);

    public Timer_Base[] EnabledTimers => Panel.GetComponents<Timer_Base>().Where(t => t.Enabled).ToArray();

    public DriftManager_Base[] EnabledScorers => Car!.GetComponents<DriftManager_Base>().Where(d => d.Enabled).ToArray();

    public void Dispose() => Host.Dispose();
}
