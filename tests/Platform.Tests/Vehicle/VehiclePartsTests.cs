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
        VehicleAxes.Reader = name => axes.TryGetValue(name, out var v) ? v : 0f;
        var binding = new GameObject("Input").AddComponent<VehicleStandardInput>();
        s.Frame();
        Assert.Equal(0f, s.Car.handbrakeInput); // no target yet: nothing is written

        binding.target = s.Car;
        s.Frame();
        Assert.Equal((-0.5f, -1f, 1f), (s.Car.steerInput, s.Car.throttleInput, s.Car.handbrakeInput));

        axes["Vertical"] = 3f; // out of range: clamped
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
        binding.Enabled = false;
        VehicleEvents.RaiseGameOver();
        binding.Enabled = true;
        Assert.False(binding.handbrakeCut);
    }

    private sealed class FlameCounter : Behaviour, IExhaustFlame
    {
        public int flames;
        public void DoFlameAnimation() => flames++;
    }

    [Fact]
    public void TheEngineAudioReportsGearsAndFlamesAtTurboDumps()
    {
        FlameCounter flame = null!;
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
            if (audio.m_gearChanged) changes++;
            topRpm = MathF.Max(topRpm, audio.m_engineRpm);
        }
        Assert.True(audio.m_gear >= 4, $"gear {audio.m_gear}");
        Assert.Equal(audio.m_gear - 1, changes);
        Assert.InRange(topRpm, s.Car.tuning.limiterRpm * 0.9f, s.Car.tuning.maxRpm);
        Assert.InRange(audio.engineVolume, audio.fullLoadVolume * 0.95f, audio.fullLoadVolume);
        Assert.True(flame.flames >= 1);
        Assert.Equal(audio.turboDumpCount, flame.flames);

        // lifting off on boost dumps once more
        var before = flame.flames;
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
        s.RunUpTo(16f);
        Assert.All(effects.emissionRates, r => Assert.Equal(0f, r));
        Assert.DoesNotContain(true, effects.marking);

        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 2 * 50; i++) s.Drive(d);
        Assert.True(effects.emissionRates[2] > 0f && effects.emissionRates[3] > 0f);
        Assert.True(effects.marking[2] && effects.marking[3]);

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
        s.Inputs(throttle: 0.3f);
        s.Run(1f);
        Assert.Equal(VehicleCameraController.Mode.SmoothFollow, rig.mode);
        var behind = s.Position - rig.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(behind with { Y = 0f }), s.Forward) > 0.95f);
        Assert.InRange((behind with { Y = 0f }).Length(), rig.smoothFollow.distance - 1.5f, rig.smoothFollow.distance + 1.5f);

        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.LookAt, rig.mode);
        s.Frame();
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(s.Position - rig.Transform.Position)) > 0.99f);

        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.AttachTo, rig.mode);
        s.Frame();
        var view = s.Car.GetComponent<VehicleViewConfig>()!.driverView!;
        Assert.True(Vector3.Distance(view.Position, rig.Transform.Position) < 1e-3f);

        rig.NextCameraMode();
        Assert.Equal(VehicleCameraController.Mode.SmoothFollow, rig.mode);
    }
}
