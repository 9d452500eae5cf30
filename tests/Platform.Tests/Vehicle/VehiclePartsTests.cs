/*
 * Tests the components that sit on or around a VehicleController: what they write into it, what
 * they read from it and how they follow it. Most tests build a CarScene, fetch a component from
 * the car or add one on a new GameObject, assign its target and step the scene so that the
 * components update. Values are read after a step because that is when the components act on new
 * inputs or modes. In the per-wheel arrays, indices 2 and 3 are the rear wheels.
 */
using System.Numerics;
using Engine.Core;
using Platform.Tests.Support;
using Platform.Vehicle;

namespace Platform.Tests.Vehicle;

/// <summary>The parts around the controller: the input binding, engine audio, tyre effects and the camera rig.</summary>
public class VehiclePartsTests
{
    [Fact]
    public void TheInputBindingReadsTheAxesEachStepAndDropsTheHandbrakeAfterTheRace()
    {
        var axes = new Dictionary<string, float> { ["Horizontal"] = -0.5f, ["Vertical"] = -1f, ["Jump"] = 1f };
        using var s = new CarScene();
        // The reader looks into the dictionary on every call, so editing axes later in the test
        // reaches the binding on the next frame. An axis missing from the dictionary reads 0.
        VehicleAxes.Reader = name => axes.TryGetValue(name, out var v) ? v : 0f;
        var binding = new GameObject("Input").AddComponent<VehicleStandardInput>();
        s.Frame();
        Assert.Equal(0f, s.Car.handbrakeInput); // no target yet: nothing is written

        binding.target = s.Car;
        s.Frame();
        Assert.Equal((-0.5f, -1f, 1f), (s.Car.steerInput, s.Car.throttleInput, s.Car.handbrakeInput));
        Assert.False(s.Car.analogSteering);
        VehicleAxes.SteeringIsAnalog = () => true; // a stick took the steering
        s.Frame();
        Assert.True(s.Car.analogSteering);

        axes["Vertical"] = 3f; // out of range: clamped
        // "Jump" still reads 1 after this. The handbrake falls to 0 because the event sets
        // handbrakeCut, while the throttle axis goes on being read.
        VehicleEvents.RaiseGameOver();
        s.Frame();
        Assert.True(binding.handbrakeCut);
        Assert.Equal((1f, 0f), (s.Car.throttleInput, s.Car.handbrakeInput));
    }

    [Fact]
    public void ADisabledBindingDoesNotHearTheEndOfTheRace()
    {
        using var s = new CarScene();
        var binding = new GameObject("Input").AddComponent<VehicleStandardInput>();
        // The order matters: the event is raised while the binding is off, and enabling it
        // afterwards must not deliver what it missed.
        binding.Enabled = false;
        VehicleEvents.RaiseGameOver();
        binding.Enabled = true;
        Assert.False(binding.handbrakeCut);
    }

    /// <summary>
    /// Counts the calls that a real exhaust would answer with an animation.
    /// </summary>
    private sealed class FlameCounter : Behaviour, IExhaustFlame
    {
        public int flames;
        public void DoFlameAnimation() => flames++;
    }

    [Fact]
    public void TheEngineAudioReportsGearsAndFlamesAtTurboDumps()
    {
        FlameCounter flame = null!;
        // The exhaust is added as a child of the car in the setup callback, so it is there while
        // the scene is being built. The callback also fills in flame, which must not be used
        // before the constructor returns.
        using var s = new CarScene(carSetup: car =>
        {
            var exhaust = new GameObject("Exhaust");
            exhaust.Transform.SetParent(car.Transform, false);
            flame = exhaust.AddComponent<FlameCounter>();
        });
        var audio = s.Car.GetComponent<VehicleAudio>()!;
        Assert.Equal(1, audio.m_gear);
        var changes = 0;
        var topRpm = 0f;
        for (var i = 0; i < 12 * 50; i++)
        {
            s.Inputs(throttle: 1f);
            s.Frame();
            // Sampled once per frame, so the flag has to be up for exactly one frame per change.
            // Going from gear 1 to 5 must count 4; a flag that stayed up for two frames would
            // count 8.
            if (audio.m_gearChanged) changes++;
            topRpm = MathF.Max(topRpm, audio.m_engineRpm);
        }
        Assert.True(audio.m_gear >= 4, $"gear {audio.m_gear}");
        Assert.Equal(audio.m_gear - 1, changes);
        Assert.InRange(topRpm, s.Car.tuning.limiterRpm * 0.9f, s.Car.tuning.maxRpm);
        Assert.InRange(audio.engineVolume, audio.fullLoadVolume * 0.95f, audio.fullLoadVolume);
        Assert.True(flame.flames >= 1);
        // Each turbo dump has to trigger one flame, neither skipped nor doubled.
        Assert.Equal(audio.turboDumpCount, flame.flames);

        // lifting off on boost dumps once more
        var before = flame.flames;
        // One second without throttle has to add exactly one flame, so the dump must not repeat
        // while the throttle stays closed.
        s.Inputs();
        s.Run(1f);
        Assert.Equal(before + 1, flame.flames);
        Assert.True(audio.engineVolume < audio.fullLoadVolume);
    }

    [Fact]
    public void TheRearTyresSmokeAndMarkInADriftAndNotOnAStraight()
    {
        using var s = new CarScene();
        var effects = s.Car.GetComponent<VehicleTireEffects>()!;
        // The straight run-up comes first as the control: no wheel may smoke or mark before the
        // drift begins.
        s.RunUpTo(16f);
        Assert.All(effects.emissionRates, r => Assert.Equal(0f, r));
        Assert.DoesNotContain(true, effects.marking);

        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 2 * 50; i++) s.Drive(d);
        Assert.True(effects.emissionRates[2] > 0f && effects.emissionRates[3] > 0f);
        Assert.True(effects.marking[2] && effects.marking[3]);

        // The switch governs the marks alone: after one more step of the same drift the marks are
        // gone and the rear smoke goes on.
        effects.isSkidmarksEnabled = false;
        s.Drive(d);
        Assert.DoesNotContain(true, effects.marking);
        Assert.True(effects.emissionRates[2] > 0f);
    }

    [Fact]
    public void TheCameraRigCyclesItsModesAndChasesFromBehind()
    {
        using var s = new CarScene();
        var rig = new GameObject("Camera Controller").AddComponent<VehicleCameraController>();
        rig.target = s.Car.Transform;
        s.RunUpTo(15f);
        // A second of light throttle gives the following camera time to settle before it is
        // measured.
        s.Inputs(throttle: 0.3f);
        s.Run(1f);
        Assert.Equal(VehicleCameraController.Mode.SmoothFollow, rig.mode);
        // This vector points from the camera to the car. Height is taken out before comparing, so
        // just the heading and the level distance count; a dot product above 0.95 allows about 18
        // degrees off the car's axis.
        var behind = s.Position - rig.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(behind with { Y = 0f }), s.Forward) > 0.95f);
        Assert.InRange((behind with { Y = 0f }).Length(), rig.smoothFollow.distance - 1.5f, rig.smoothFollow.distance + 1.5f);

        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.LookAt, rig.mode);
        // Changing the mode does not count as placing the camera here; a frame runs first so that
        // the new mode can act.
        s.Frame();
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(s.Position - rig.Transform.Position)) > 0.99f);

        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.AttachTo, rig.mode);
        s.Frame();
        var view = s.Car.GetComponent<VehicleViewConfig>()!.driverView!;
        Assert.True(Vector3.Distance(view.Position, rig.Transform.Position) < 1e-3f);

        // The third change has to wrap round to the first mode.
        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.SmoothFollow, rig.mode);
    }

    [Fact]
    public void ResetCameraPlacesTheChaseCameraBehindAMovedCarAtOnce()
    {
        using var s = new CarScene();
        var rig = new GameObject("Camera Controller").AddComponent<VehicleCameraController>();
        rig.target = s.Car.Transform;
        s.Run(0.5f);
        // The car is moved and turned by 90 degrees with no frame afterwards, so gradual following
        // cannot bring the camera along. ResetCamera has to place it by itself, and the tolerance
        // is 1 cm instead of the 1.5 m allowed while chasing.
        s.Car.Transform.SetPositionAndRotation(new Vector3(200f, 0.6f, 50f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        rig.ResetCamera();
        var behind = s.Car.Transform.Position - rig.Transform.Position;
        behind.Y = 0f;
        Assert.InRange(behind.Length(), rig.smoothFollow.distance - 0.01f, rig.smoothFollow.distance + 0.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(behind), s.Car.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void ACopiedCarDrivesItsOwnWheelsMarksAndSmoke()
    {
        using var s = new CarScene();
        var copy = GameObject.Instantiate(s.Car.GameObject);
        var car = copy.GetComponent<VehicleController>()!;
        var effects = copy.GetComponent<VehicleTireEffects>()!;
        // Null counts as outside, so a reference lost in the copy fails just like one that still
        // points into the first car.
        bool Inside(Component? c) => c is not null && c.Transform.IsChildOf(copy.Transform);
        Assert.All(car.wheels, w => Assert.True(Inside(w.wheelCollider) && Inside(w.caliperTransform) && Inside(w.wheelTransform)));
        Assert.All(effects.skidmarks, m => Assert.True(Inside(m)));
        Assert.All(effects.smoke, p => Assert.True(Inside(p)));
        // The array itself has to be separate too; with a shared one, changing an entry for one
        // car would change it for the other.
        Assert.NotSame(s.Car.GetComponent<VehicleTireEffects>()!.skidmarks, effects.skidmarks);
    }

    [Fact]
    public void TheWheelCollidersSuspensionDistanceSetsTheRideHeight()
    {
        using var s = new CarScene();
        var standard = s.Position.Y;
        foreach (var w in s.Car.wheels) w.wheelCollider!.suspensionDistance = 0.1f; // a lowered car
        // Two seconds let the body sink to its new height. The grounded check below makes sure
        // that the wheels still carry the car after it has dropped.
        s.Run(2f);
        Assert.InRange(standard - s.Position.Y, 0.08f, 0.12f);
        Assert.All(s.Car.wheels, w => Assert.True(w.wheelCollider!.isGrounded));
    }

    /// <summary>
    /// The array order fixes the surface numbers checked later: road 0, grass 1. The field's tag is
    /// the same text as the grass material's surfaceName, so keep the two in step.
    /// </summary>
    private static void Grounds(Engine.Scenes.Scene _, GroundMaterial grass)
    {
        var manager = new GameObject("Ground Materials") { Tag = VehicleGroundMaterialManager.ManagerTag };
        manager.AddComponent<VehicleGroundMaterialManager>().groundMaterials = new[] { new GroundMaterial { surfaceName = "Road" }, grass };
        var field = new GameObject("Field") { Tag = "Grass" };
        field.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(60f, 1f, 400f);
        field.Transform.Position = new Vector3(0f, -0.45f, 250f); // its top 5 cm above the road, from z = 50 on
    }

    [Fact]
    public void OnAGroundOfLessGripTheCarStopsLaterAndLeavesNoMarksWhereNoneAreMade()
    {
        float Stop(bool onGrass)
        {
            var grass = new GroundMaterial { surfaceName = "Grass", grip = 0.5f, drag = 0f, marks = false };
            // At z = 60 the car stands on the field, which covers z = 50 to 450. At z = -300 it is
            // 350 m short of it, so the whole road run stays on the road.
            using var s = new CarScene(extras: scene => Grounds(scene, grass), start: new Vector3(0f, 0.6f, onGrass ? 60f : -300f));
            s.RunUpTo(20f);
            var effects = s.Car.GetComponent<VehicleTireEffects>()!;
            var from = s.Position;
            while (s.Car.m_speed > 0.1f)
            {
                s.Inputs(brake: 1f, handbrake: 1f);
                s.Frame();
                // Checked on every step of the stop, since a mark made halfway would no longer
                // show at the end.
                if (onGrass) Assert.DoesNotContain(true, effects.marking);
            }
            // Confirms that the car really stopped on the intended surface; without this a car
            // that missed the field would give a misleading ratio.
            Assert.Equal(onGrass ? 1 : 0, s.Car.WheelStateAt(0)!.Surface);
            return Vector3.Distance(from, s.Position);
        }
        var road = Stop(false);
        var onGrass = Stop(true);
        // Stopping distance is v² / 2a, so half the grip should about double it from the same
        // speed. The range leaves 20 percent either way, and drag = 0 keeps the grass from slowing
        // the car by other means.
        Assert.InRange(onGrass / road, 1.6f, 2.4f);
    }

    [Fact]
    public void TheTelemetryReadsOutItsTargetAndIsEmptyWithout()
    {
        using var s = new CarScene();
        var telemetry = new GameObject("Telemetry").AddComponent<VehicleTelemetry>();
        // Frames run without a target first, so the empty text is the result of updating and not
        // just the initial state.
        s.Run(0.3f);
        Assert.Equal("", telemetry.text);
        telemetry.target = s.Car;
        s.RunUpTo(10f);
        Assert.Contains("km/h", telemetry.text);
        Assert.Contains("slip", telemetry.text);
        Assert.Contains($"gear {s.Car.currentGear}", telemetry.text);
    }
}
