/*
 * Loads shipped race scenes in a headless host and checks the running game in them. The first
 * class opens one scene directly and follows the player car from its creation through the
 * countdown to driving off. The second picks a catalogue track for each race type, hands it to the
 * session and checks which track objects are shown. Both subscribe to OnRaceStarted before loading
 * the scene under test and step on after the start, so a second start would be counted.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>The shipped first race scene, opened directly, driven end to end.</summary>
public class FirstRaceSceneTests
{
    private const string Scene = "Red Square Day";

    [Fact]
    public void DirectStart_CreatesThePlayerCar_CountsDown_AndTheCarDrivesFromGo()
    {
        using var host = ShippedRace.NewHost();
        var started = 0;
        EventManager.OnRaceStarted += () => started++;
        host.LoadScene(Scene);
        // The car may appear some frames after the load, so it is awaited for at most 50 frames;
        // the message reports session, selected car and catalogue size to tell which of them was
        // missing.
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50),
            $"no car in '{SceneManager.ActiveScene.Name}': session {GameManager.instance is not null}, car {GameManager.instance?.SelectedCar_SO?.name}, cars {Database.instance?.allCars.Count}");
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var creator = GameObject.Find("Car Creator")!;
        Assert.True(System.Numerics.Vector3.Distance(car.Transform.Position, creator.Transform.Position) < 1.5f);
        var pilot = car.Transform.Find("driver")?.GetComponentInChildren<IngamePilotManager>();
        Assert.NotNull(pilot);
        Assert.True(System.Numerics.Vector3.Distance(car.Transform.Find("steeringWheelPos")!.Position, pilot!.SteeringWheel!.Position) < 1e-4f);
        Assert.Same(car.wheels[0].wheelCollider, pilot.FrontWheel);
        Assert.NotNull(pilot.Pilot);
        Assert.Same(car.wheels[0].wheelCollider, pilot.Driver!.wheelCollider);
        Assert.Same(car.Transform, GameObject.Find("Camera Controller")!.GetComponent<VehicleCameraController>()!.target);
        Assert.IsType<DriftManager>(GameObject.Find("Canvas 2D/Main Panel")!.GetComponent<RaceTypeManager>()!.ActiveDriftManager);

        // Throttle held from the start: nothing moves before "GO".
        DrivingAxes.Write("Vertical", 1f);
        Assert.True(host.RunUntil(() => started > 0, 200), "the race never started");
        Assert.True(car.m_speed < 0.5f, $"the car moved during the countdown ({car.m_speed} m/s)");
        Assert.False(GameManager.instance!.loadingPanel!.GameObject.ActiveSelf, "the loading screen still covers the race at GO");
        for (var i = 0; i < 150; i++) host.Step();
        // Still 1 after 150 more frames: the start is raised once, not once per frame.
        Assert.Equal(1, started);
        Assert.True(car.m_speed > 8f, $"the car did not pull away ({car.m_speed} m/s)");
        // the engine plays its model through the car mixer's engine group, so the car-volume setting applies to it
        var engine = car.GetComponent<CarEngineAudioManagerRev>()!;
        Assert.True(engine.EngineRunning, engine.errorMessage);
        Assert.Equal("Engine", engine.engineSimulator!.source!.OutputAudioMixerGroup?.Name);
        Assert.Equal(Scene, SceneManager.ActiveScene.Name);
    }
}

/// <summary>The shipped race scenes, one race of each type from the catalogue.</summary>
public class RaceTypesInShippedScenesTests
{
    [Theory]
    [MemberData(nameof(RaceSetUpTests.EveryRaceType), MemberType = typeof(RaceSetUpTests))]
    public void EachRaceType_ShowsItsTrackObjects_AndStartsOnce(RaceType type)
    {
        using var host = ShippedRace.NewHost(quietLog: false);
        // This first load serves to have the catalogue and the session at hand; the track must be
        // selected before the second load, so that the scene is set up for it.
        host.LoadScene("Red Square Day");
        host.Step();
        var track = Database.instance!.allTracks.FirstOrDefault(t => t.track.raceType == type);
        Assert.NotNull(track);
        GameManager.instance!.SelectedTrack_SO = track;
        var started = 0;
        EventManager.OnRaceStarted += () => started++;
        host.LoadScene(track!.SceneName);
        Assert.True(host.RunUntil(() => started > 0, 300), $"{type} on '{track.SceneName}' never started");
        // The condition is never true, so this simply steps 100 more frames; its false result is
        // expected and ignored.
        host.RunUntil(() => false, 100);
        Assert.Equal(1, started);

        // Looks among inactive objects too, since a group switched off for this race type must
        // still be found to be checked; a name absent from the scene throws here instead of
        // reading as hidden.
        bool Active(string name) => GameObject.FindIncludingInactive(name)!.ActiveSelf;
        var cones = GameObject.FindIncludingInactive("Cones")!;
        var coneCounter = GameObject.Find("Canvas 2D/Main Panel")!.Transform.Find("Top Right Panel/Cone Count")!.GameObject;
        Assert.Equal(type == RaceType.CONE, coneCounter.ActiveSelf);
        switch (type)
        {
            case RaceType.SLALOM:
                Assert.True(Active("Slalom Flags"));
                Assert.NotNull(GameObject.Find("Canvas 2D/Main Panel")!.GetComponent<TimerSlalom>()!.slalomGateTimesCalculator);
                break;
            case RaceType.CONE:
                Assert.True(cones.ActiveSelf);
                Assert.True(cones.Transform.Children.Count > 0);
                Assert.Equal(cones.Transform.Children.Count, cones.GetComponent<ConeManager>()!.TotalConeCount);
                break;
            case RaceType.PERFECT_DRIFT:
                Assert.True(Active("Perfect Drift Gate"));
                Assert.NotEqual("", GameObject.Find("Perfect Drift Gate/Start Text")!.GetComponent<Engine.Rendering.TextMesh>()!.Text);
                break;
            // Classic, precision, edge and free races come here: the three states are joined with
            // or, so a single shown group fails the check.
            default:
                Assert.False(Active("Slalom Flags") || cones.ActiveSelf || Active("Perfect Drift Gate"));
                break;
        }
    }
}
