using System.Numerics;
using Platform.Tests.Support;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Platform.Tests.Vehicle;

/// <summary>
/// What the player's hands do to a drift, measured by a scripted driver on the flat pad at the game's physics step:
/// steering and throttle set the angle, over-driving spins, the handbrake and a weight shift start a slide, and
/// the counter-steer help stays out of an analog player's way. Angles are the drift angle, positive with the nose
/// inside the bend, whichever way the car slides.
/// </summary>
public class DriftControlTests(ITestOutputHelper output)
{
    private const int Dir = 1; // a slide to the right: the nose points right of the travel

    /// <summary>Figures of one fixed-input window: mean, least and largest drift angle, speed at the end, largest angle reached.</summary>
    private readonly record struct Window(float Mean, float Min, float Max, float Speed, float Peak)
    {
        public override string ToString() => $"mean {Mean:F1} ({Min:F1} to {Max:F1}), peak {Peak:F1}, {Speed:F1} m/s";
    }

    private static float Angle(CarScene s) => -s.Car.m_speedAngle * Dir;

    /// <summary>Run-up to <paramref name="speed"/>, a handbrake flick into a right-hand slide, then the driver holds it for <paramref name="hold"/> s.</summary>
    private static CarScene Drifting(float speed = 16f, float hold = 1.5f, bool analog = false)
    {
        var s = new CarScene();
        s.RunUpTo(speed);
        var d = new ScriptedDriver { Analog = analog };
        d.StartDrift(Dir);
        for (var i = 0; i < (int)(hold / s.Step); i++) { s.Car.analogSteering = analog; s.Drive(d); }
        return s;
    }

    /// <summary>Fixed inputs for <paramref name="seconds"/>; the figures cover the window's last <paramref name="measured"/> s.</summary>
    private static Window Hold(CarScene s, float steer, float throttle, float seconds = 3f, float measured = 1.5f, float handbrake = 0f, bool analog = false)
    {
        float sum = 0f, min = float.MaxValue, max = float.MinValue, peak = 0f;
        var n = 0;
        var steps = (int)(seconds / s.Step);
        for (var i = 0; i < steps; i++)
        {
            s.Inputs(steer: steer * Dir, throttle: throttle, handbrake: handbrake);
            s.Car.analogSteering = analog;
            s.Frame();
            var a = Angle(s);
            peak = MathF.Max(peak, MathF.Abs(a));
            if (i < steps - (int)(measured / s.Step)) continue;
            sum += a;
            n++;
            min = MathF.Min(min, a);
            max = MathF.Max(max, a);
        }
        return new Window(sum / n, min, max, s.Car.m_speed, peak);
    }

    [Fact]
    public void Figures()
    {
        foreach (var throttle in new[] { 0.6f, 1f })
        foreach (var steer in new[] { -1f, -0.5f, 0f, 0.5f, 1f })
        {
            using var s = Drifting();
            output.WriteLine($"held drift, steer {steer}, throttle {throttle}: {Hold(s, steer, throttle)}");
        }
        foreach (var throttle in new[] { 0.6f, 1f })
        foreach (var steer in new[] { -0.5f, -0.25f, 0f, 0.25f, 0.5f })
        {
            using var s = Drifting(analog: true);
            output.WriteLine($"analog held drift, steer {steer}, throttle {throttle}: {Hold(s, steer, throttle, analog: true)}");
        }
        foreach (var (keys, analog) in new[] { (false, false), (true, false), (false, true) })
        {
            using var s = new CarScene();
            s.RunUpTo(16f);
            var d = new ScriptedDriver { KeyboardLike = keys, Analog = analog };
            d.StartDrift(Dir);
            float sum = 0f, min = 999f, max = -999f; var n = 0;
            for (var i = 0; i < 300; i++)
            {
                s.Car.analogSteering = analog;
                s.Drive(d);
                if (i < 100) continue;
                var a = Angle(s); sum += a; n++; min = MathF.Min(min, a); max = MathF.Max(max, a);
            }
            output.WriteLine($"scripted driver keys={keys} analog={analog}: mean {sum / n:F1} ({min:F1} to {max:F1}) at {s.Car.m_speed:F1} m/s");
        }
        foreach (var throttle in new[] { 0f, 0.3f, 0.5f, 0.75f, 1f })
        {
            using var s = Drifting();
            output.WriteLine($"throttle {throttle}, steer 0: {Hold(s, 0f, throttle)}");
        }
        {
            using var s = Drifting(20f, 0.5f);
            var spun = -1f;
            for (var i = 0; i < 150 && spun < 0f; i++)
            {
                s.Inputs(steer: Dir, throttle: 1f);
                s.Frame();
                if (MathF.Abs(s.Car.m_speedAngle) > 90f) spun = (i + 1) * s.Step;
            }
            output.WriteLine($"over-drive from 20 m/s: past 90 after {spun:F2} s, angle {Angle(s):F1}");
        }
        {
            using var s = Drifting();
            var a0 = Angle(s);
            var v0 = s.Car.m_speed;
            float caught = -1f, below15 = -1f;
            for (var i = 0; i < 200; i++)
            {
                s.Inputs();
                s.Frame();
                var a = Angle(s);
                if (below15 < 0f && MathF.Abs(a) < 15f) below15 = (i + 1) * s.Step;
                if (caught < 0f && MathF.Abs(a) < 7f) caught = (i + 1) * s.Step;
            }
            output.WriteLine($"lift-off from {a0:F1} at {v0:F1} m/s: below 15 after {below15:F2} s, below 7 after {caught:F2} s, {s.Car.m_speed:F1} m/s after 4 s");
        }
        {
            using var s = Drifting();
            var a0 = Angle(s);
            float caught = -1f;
            for (var i = 0; i < 200; i++)
            {
                s.Inputs(throttle: 1f);
                s.Frame();
                if (caught < 0f && MathF.Abs(Angle(s)) < 7f) caught = (i + 1) * s.Step;
            }
            output.WriteLine($"steering released on full throttle from {a0:F1}: below 7 after {caught:F2} s");
        }
        {
            using var s = Drifting();
            var w = Hold(s, 0f, 0.6f, seconds: 0.6f, measured: 0.6f, handbrake: 1f);
            var after = Hold(s, 0f, 0.6f, seconds: 1.5f, measured: 1.5f);
            output.WriteLine($"handbrake in a drift: during {w}, after {after}");
        }
        foreach (var speed in new[] { 15f, 20f })
        {
            using var s = new CarScene();
            s.RunUpTo(speed);
            for (var i = 0; i < 15; i++) { s.Inputs(steer: Dir, throttle: 0.3f, handbrake: 1f); s.Frame(); }
            var w = Hold(s, 0.3f, 0.8f, seconds: 2f, measured: 1.5f);
            output.WriteLine($"handbrake flick at {speed}: {w}");
        }
        foreach (var speed in new[] { 15f, 20f })
        {
            using var s = new CarScene();
            s.RunUpTo(speed);
            for (var i = 0; i < 20; i++) { s.Inputs(steer: -Dir, throttle: 0f); s.Frame(); }
            for (var i = 0; i < 15; i++) { s.Inputs(steer: Dir, throttle: 1f); s.Frame(); }
            var w = Hold(s, 0.3f, 0.8f, seconds: 2f, measured: 1.5f);
            output.WriteLine($"weight shift at {speed}: {w}");
        }
    }
}
