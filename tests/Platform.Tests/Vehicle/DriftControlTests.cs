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

    public static TheoryData<bool, float, float, float> SteeringCases() => new()
    {
        // analog, throttle, into the bend, counter-steer
        { false, 1f, 0.5f, -0.5f },
        { false, 0.6f, 0.5f, 0f },
        { true, 0.6f, 0.25f, -0.25f },
        { true, 1f, 0f, -0.4f },
    };

    [Theory]
    [MemberData(nameof(SteeringCases))]
    public void InAHeldDriftSteeringIntoTheSlideWidensItAndCounterSteerNarrowsIt(bool analog, float throttle, float into, float counter)
    {
        Window Run(float steer)
        {
            using var s = Drifting(analog: analog);
            return Hold(s, steer, throttle, analog: analog);
        }
        var wide = Run(into);
        var narrow = Run(counter);
        output.WriteLine($"analog {analog}, throttle {throttle}: steer {into} {wide}; steer {counter} {narrow}");
        Assert.True(wide.Mean - narrow.Mean >= 15f, $"into {wide.Mean:F1}, counter {narrow.Mean:F1}");
        // both are still drifts: no spin, no catch
        foreach (var w in new[] { wide, narrow })
        {
            Assert.InRange(w.Min, 8f, 90f);
            Assert.InRange(w.Max, 8f, 90f);
        }
    }

    [Fact]
    public void TheThrottleFeathersTheAngleAndALiftGivesTheGripBackOverAboutASecond()
    {
        Window Run(float throttle)
        {
            using var s = Drifting();
            return Hold(s, 0f, throttle);
        }
        var full = Run(1f);
        var half = Run(0.5f);
        var light = Run(0.3f);
        output.WriteLine($"steering straight: full throttle {full}; half {half}; 0.3 {light}");
        Assert.True(full.Mean > half.Mean + 10f && half.Mean > light.Mean + 5f, $"{full.Mean:F1}, {half.Mean:F1}, {light.Mean:F1}");
        // part throttle holds a steady slide
        Assert.True(half.Min > 15f && half.Max - half.Min < 5f, half.ToString());
        Assert.True(half.Speed > 10f);

        using var lift = Drifting();
        var from = Angle(lift);
        var speed = lift.Car.m_speed;
        float caught = -1f, peak = 0f, speedAtCatch = 0f;
        for (var i = 0; i < 150 && caught < 0f; i++)
        {
            lift.Inputs();
            lift.Frame();
            peak = MathF.Max(peak, MathF.Abs(Angle(lift)));
            if (MathF.Abs(Angle(lift)) < 7f) (caught, speedAtCatch) = ((i + 1) * lift.Step, lift.Car.m_speed);
        }
        output.WriteLine($"lift-off from {from:F1} at {speed:F1} m/s: caught (below 7) after {caught:F2} s at {speedAtCatch:F1} m/s");
        Assert.InRange(caught, 0.6f, 1.8f);
        Assert.True(peak < from + 5f, $"the lift swung the car out to {peak:F1}");
        Assert.True(speedAtCatch > 0.6f * speed, $"{speedAtCatch:F1} m/s left of {speed:F1}");
    }

    public static TheoryData<bool> Analog() => new() { false, true };

    [Theory]
    [MemberData(nameof(Analog))]
    public void FullThrottleIntoTheSlideWithoutCounterSteerSpinsTheCarFromTwentyMetresASecond(bool analog)
    {
        using var s = Drifting(20f, 0.5f, analog);
        var spun = -1f;
        for (var i = 0; i < 150 && spun < 0f; i++)
        {
            s.Inputs(steer: Dir, throttle: 1f);
            s.Car.analogSteering = analog;
            s.Frame();
            if (MathF.Abs(s.Car.m_speedAngle) > 90f) spun = (i + 1) * s.Step;
        }
        output.WriteLine($"over-driven from 20 m/s (analog {analog}): past 90 degrees after {spun:F2} s");
        Assert.InRange(spun, 0f, 3f);
    }

    public static TheoryData<string> Starts() => new() { "handbrake", "weight shift" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AHandbrakeFlickOrAWeightShiftAtFifteenMetresASecondStartsADrift(string start)
    {
        using var s = new CarScene();
        s.RunUpTo(15f);
        if (start == "handbrake")
            for (var i = 0; i < 15; i++) { s.Inputs(steer: Dir, throttle: 0.3f, handbrake: 1f); s.Frame(); }
        else
        {
            for (var i = 0; i < 20; i++) { s.Inputs(steer: -Dir); s.Frame(); }
            for (var i = 0; i < 15; i++) { s.Inputs(steer: Dir, throttle: 1f); s.Frame(); }
        }
        var w = Hold(s, 0.3f, 0.8f, seconds: 2.5f, measured: 1.5f);
        output.WriteLine($"{start} at 15 m/s, then throttle 0.8 and a little steering: {w}");
        Assert.InRange(w.Min, 15f, 80f);
        Assert.True(w.Speed > 8f);
    }

    [Fact]
    public void TheHandbrakeInAHeldDriftKeepsItGoing()
    {
        using var s = Drifting();
        var during = Hold(s, 0f, 0.6f, seconds: 0.6f, measured: 0.6f, handbrake: 1f);
        var after = Hold(s, 0f, 0.6f, seconds: 1.5f, measured: 1.5f);
        output.WriteLine($"handbrake pulled for 0.6 s in a drift: {during}; then {after}");
        Assert.True(during.Min > 15f && after.Min > 15f, $"{during.Min:F1}, {after.Min:F1}");
    }

    [Fact]
    public void AStickGetsLessCounterSteerHelpThanTheKeys()
    {
        // The same slide, the steering centred: the keys' front wheels lean towards the travel more than the stick's.
        float FrontWheels(bool analog)
        {
            using var s = Drifting();
            var slip = s.Car.m_speedAngle;
            for (var i = 0; i < 5; i++) { s.Inputs(throttle: 0.6f); s.Car.analogSteering = analog; s.Frame(); }
            return s.Car.steerAngle / slip;
        }
        var keys = FrontWheels(false);
        var stick = FrontWheels(true);
        output.WriteLine($"front wheels per degree of slip, steering centred: keys {keys:F2}, stick {stick:F2}");
        Assert.True(keys > 0.25f, $"keys {keys:F2}");
        Assert.InRange(stick, 0f, keys * 0.5f);
    }
}
