/*
 * Three sides of the game's use of the vehicle package are checked headless at 0.02 s a frame. A
 * car is driven into a wall to compare its own impact count with the crash events, an exhaust is
 * built by hand to time its flame, and the registered car prefab is instantiated to check how its
 * components refer to each other. Event handlers are attached before the scene load or
 * instantiation that may raise the events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>The game's side of the vehicle package: crashes reach the event hub, flames follow the turbo dumps.</summary>
public class VehicleAdditionsTests
{
    [Fact]
    public void EachReportedImpact_IsACarCrashedOfTheGame()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Time.FixedDeltaTime = 0.02f;
        VehicleController car = null!;
        SceneManager.Register("Crash Pad", _ =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 2f, 400f);
            // The box is 2 m high and centred at -1, which puts its top at height 0; the wall, 3 m
            // high and centred at 1.5, stands on it.
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            var wall = new GameObject("Wall");
            wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 3f, 1f);
            wall.Transform.Position = new Vector3(0f, 1.5f, 60f);
            var go = VehicleFactory.CreateCar("Car", new VehicleTuning());
            go.Transform.Position = new Vector3(0f, 0.6f, 0f);
            go.AddComponent<VehicleLoadEvent>();
            car = go.GetComponent<VehicleController>()!;
        });
        var crashes = 0;
        EventManager.OnCarCrashed += () => crashes++;
        host.LoadScene("Crash Pad");
        for (var i = 0; i < 400 && car.impactCount == 0; i++)
        {
            car.throttleInput = 1f;
            host.Step();
        }
        Assert.True(car.impactCount > 0, "the car never reached the wall");
        // One more second lets the car settle against the wall. Later impacts raise both counts,
        // so the test compares them with each other and not with 1.
        for (var i = 0; i < 50; i++) host.Step();
        Assert.Equal(car.impactCount, crashes);
    }

    [Fact]
    public void TurboDump_LightsTheFlamesForAboutAThirdOfASecond()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var exhaust = new GameObject("Exhaust");
        // The exhaust stays inactive until the flame child and the ExhaustFire are both in place,
        // so the component becomes active with its hierarchy complete.
        exhaust.SetActive(false);
        var pipe = new GameObject("Flame");
        pipe.Transform.SetParent(exhaust.Transform, false);
        var flame = pipe.AddComponent<ParticleSystem>();
        var fire = exhaust.AddComponent<ExhaustFire>();
        exhaust.SetActive(true);
        host.Step();
        Assert.False(flame.Emission.Enabled);

        fire.DoFlameAnimation();
        var lit = 0;
        // Forty frames are 0.8 s, well past the longest accepted burn of 0.36 s (about 18 frames),
        // so the flame must be out again by the end.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            if (flame.Emission.Enabled) lit++;
        }
        Assert.InRange(lit * 0.02f, 0.28f, 0.36f);
        Assert.False(flame.Emission.Enabled);
    }
    [Fact]
    public void TheCarModel_CarriesTheGamesSideOfTheVehicle()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Time.FixedDeltaTime = 0.02f;
        global::Content.Cars.GtrCar.Register();
        var announced = new List<Component>();
        EventManager.OnCarLoaded += c => announced.Add(c);
        var car = Engine.Assets.Resources.Load<Engine.Assets.Prefab>("Cars/GTR")!.Instantiate();
        host.Step();

        var controller = car.GetComponent<VehicleController>()!;
        Assert.Equal("Player", car.Tag);
        // Assert.Single fails unless exactly one announcement came, and returns it for the
        // identity check.
        Assert.Same(controller, Assert.Single(announced));
        Assert.Null(car.GetComponent<VehicleStandardInput>()!.target);
        // The controller and the tyre effects steer and smoke by the plain drift scorer on the car.
        Assert.IsType<DriftManager>(controller.driftScorer);
        Assert.Same(car.GetComponent<DriftManager>(), controller.driftScorer);
        Assert.Same(controller.driftScorer, car.GetComponent<VehicleTireEffects>()!.driftScorer);
        Assert.Same(car.GetComponentInChildren<ExhaustFire>(), car.GetComponent<VehicleAudio>()!.exhaustFire);
        Assert.All(controller.wheels, w => Assert.NotNull(w.caliperTransform));
        foreach (var seat in new[] { "driver", "steeringWheelPos", "LookAtPosition" }) Assert.NotNull(car.Transform.Find(seat));
    }
}
