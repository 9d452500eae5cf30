/*
 * Prints handling figures of a DynamicsRig for someone tuning the car; it asserts nothing, so it
 * fails only if a step throws. The sections cover a full-throttle run, a handbrake turn, a
 * scripted drift with and without keyboard-like steering, two fixed-input slides and a stop from
 * 30 m/s. Each starts with a new rig, so no speed or input carries over from one to the next.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Platform.Tests.Vehicle;

public class TuningProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var rig = new DynamicsRig();
        output.WriteLine($"settled y={rig.Body.Position.Y:F3} loads={rig.Car.Wheels[0].Load:F0},{rig.Car.Wheels[2].Load:F0} fd={rig.Car.Tuning.EffectiveFinalDrive:F2}");
        // Set once before the loop: the input stays in force over the steps that follow.
        rig.Car.ThrottleInput = 1f;
        float t100 = -1, top = 0;
        for (var i = 0; i < 3000; i++)
        {
            rig.Step();
            if (t100 < 0 && rig.Car.Speed >= 100 / 3.6f) t100 = rig.Time;
            top = MathF.Max(top, rig.Car.Speed);
            // The launch changes fastest, so every 5th step is printed up to step 100 and every
            // 100th after that.
            if (i % 100 == 0 || i < 100 && i % 5 == 0) output.WriteLine($"t={rig.Time:F1} v={rig.Car.Speed:F1} gear={rig.Car.Gear} rpm={rig.Car.EngineRpm:F0} spin={rig.Car.Wheels[2].SpinSlip:F2} load={rig.Car.Wheels[2].Load:F0} fload={rig.Car.Wheels[0].Load:F0} shifting={rig.Car.Gearbox.Shifting}");
        }
        output.WriteLine($"t100={t100:F2} top={top:F2}");

        // handbrake turn
        rig = new DynamicsRig();
        rig.RunUpTo(20f);
        float maxSlip = 0;
        for (var i = 0; i < 150; i++)
        {
            rig.Car.SteerInput = 1f; rig.Car.ThrottleInput = 0f; rig.Car.HandbrakeInput = i < 50 ? 1f : 0f;
            rig.Step();
            maxSlip = MathF.Max(maxSlip, MathF.Abs(rig.Car.SlipAngle));
            if (i % 10 == 0) output.WriteLine($"hb t={rig.Time:F2} v={rig.Car.Speed:F1} slip={rig.Car.SlipAngle:F1} steer={rig.Car.SteerAngle:F1}");
        }
        output.WriteLine($"handbrake max slip={maxSlip:F1}");

        foreach (var kb in new[] { false, true })
        {
            rig = new DynamicsRig();
            rig.RunUpTo(16f);
            var d = new ScriptedDriver { KeyboardLike = kb };
            d.StartDrift(1);
            float held = 0, best = 0;
            for (var i = 0; i < 600; i++)
            {
                rig.Drive(d);
                var a = MathF.Abs(rig.Car.SlipAngle);
                // The hold has to be unbroken: leaving 15 to 45 degrees, or dropping to 4 m/s,
                // starts the count again.
                if (a is > 15 and < 45 && rig.Car.Speed > 4) { held += DynamicsRig.Dt; best = MathF.Max(best, held); } else held = 0;
                if (i % 15 == 0) output.WriteLine($"drift kb={kb} t={rig.Time:F2} v={rig.Car.Speed:F1} slip={rig.Car.SlipAngle:F1} steer={rig.Car.SteerAngle:F1} in={d.Steer:F2}/{d.Throttle:F2} gear={rig.Car.Gear} rpm={rig.Car.EngineRpm:F0} spin={rig.Car.Wheels[2].SpinSlip:F1}");
            }
            output.WriteLine($"drift kb={kb} longest hold={best:F2}s");
        }

        // "tap" pulls the handbrake for 15 steps at throttle 0.3 and then floors it. "power" has
        // zero handbrake steps, so both conditions below are false from the start and it runs on
        // full throttle alone.
        foreach (var (name, hbSteps, speed) in new[] { ("tap", 15, 18f), ("power", 0, 13f) })
        {
            rig = new DynamicsRig();
            rig.RunUpTo(speed);
            for (var i = 0; i < 250; i++)
            {
                rig.Car.SteerInput = 1f; rig.Car.ThrottleInput = i < hbSteps ? 0.3f : 1f; rig.Car.HandbrakeInput = i < hbSteps ? 1f : 0f;
                rig.Step();
                if (i % 10 == 0) output.WriteLine($"{name} t={rig.Time:F2} v={rig.Car.Speed:F1} slip={rig.Car.SlipAngle:F1} steer={rig.Car.SteerAngle:F1} gear={rig.Car.Gear} spin={rig.Car.Wheels[2].SpinSlip:F1} yaw={rig.Body.AngularVelocity.Y:F2}");
            }
        }

        rig = new DynamicsRig();
        rig.RunUpTo(30f);
        var start = rig.Body.Position;
        float tStop = 0;
        // Ends at a standstill or after 500 steps; the printed v tells which of the two it was.
        for (var i = 0; i < 500 && rig.Car.Speed > 0.05f; i++) { rig.Car.ThrottleInput = 0; rig.Car.BrakeInput = 1; rig.Step(); tStop += DynamicsRig.Dt; }
        output.WriteLine($"brake 30->0 t={tStop:F2} d={(rig.Body.Position - start).Length():F1} v={rig.Car.Speed:F2}");
    }
}
