using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Game.Tests.Race.Tracks;

/// <summary>
/// The drift on a shipped race track: the game's own car, its input binding reading the driving axes, the race's
/// drift scorer, driven from "GO" by a scripted driver writing the axes as the player's controls do.
/// </summary>
public class TrackDriftTests(ITestOutputHelper output)
{
    /// <summary>
    /// Drifts down the start straight from side to side: a slide one way until the car would be 3 m off the middle
    /// of the road 1 s later, then a flick into the other, until the scorer has
    /// counted <paramref name="seconds"/> of drifting; then it straightens up. Returns the banked score.
    /// </summary>
    private int SnakeDrift(ShippedRace t, float seconds, out float worstOffset)
    {
        var start = t.Car.Transform.Position;
        var axis = Vector3.Normalize(new Vector3(t.Car.Transform.Forward.X, 0f, t.Car.Transform.Forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, axis);
        t.RunUpTo(16f);
        var d = new ScriptedDriver();
        var dir = 1;
        d.StartDrift(dir);
        worstOffset = 0f;
        for (var i = 0; i < 1500 && t.Scorer.DriftTime < seconds; i++)
        {
            var v = t.Car.body!.Velocity;
            var travel = MathF.Atan2(Vector3.Dot(v, right), Vector3.Dot(v, axis)) * 180f / MathF.PI;
            var offset = Vector3.Dot(t.Car.Transform.Position - start, right);
            worstOffset = MathF.Max(worstOffset, MathF.Abs(offset));
            var ahead = offset + MathF.Sin(travel * MathF.PI / 180f) * t.Car.m_speed * 1.0f;
            if (ahead * dir > 3f)
            {
                dir = -dir;
                d.StartDrift(dir);
            }
            t.Drive(d);
        }
        d.StopDrift();
        d.points.Add(t.Car.Transform.Position + axis * 1000f);
        d.targetSpeed = 12f;
        for (var i = 0; i < 150 && t.Banked.Count == 0; i++) t.Drive(d);
        return t.Banked.Count == 1 ? t.Banked[0] : -1;
    }

    [Fact]
    public void AFiveSecondDriftDownTheStraightOfADayTrackBanksOnceInTheRangeTheMoneyIsMadeFor()
    {
        using var t = new ShippedRace("Red Square Day");
        var score = SnakeDrift(t, 5f, out var offset);
        output.WriteLine($"5 s of drifting on Red Square Day: banked {score} points ({score / 10} money at the result screen's 0.1 per point), widest {offset:F1} m off the middle, {t.Car.impactCount} impacts");
        Assert.Equal(0, t.Car.impactCount);
        Assert.InRange(score, 300, 2000);
    }

    /// <summary>A slide to the right from 16 m/s, held by the driver for a second, then fixed inputs; the mean angle over the last second.</summary>
    private static (float Mean, float Min, float Max) HeldOnTheFreestyleTrack(float steer, float throttle)
    {
        using var t = new ShippedRace("Red Square Freestyle");
        t.RunUpTo(16f);
        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 50; i++) t.Drive(d);
        float sum = 0f, min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < 75; i++)
        {
            t.Frame(steer, throttle);
            if (i < 25) continue;
            var a = -t.Car.m_speedAngle;
            sum += a;
            min = MathF.Min(min, a);
            max = MathF.Max(max, a);
        }
        Assert.Equal(0, t.Car.impactCount); // the window ended before any barrier
        return (sum / 50f, min, max);
    }

    [Fact]
    public void OnTheFreestyleTrack_SteeringIntoTheSlideAndCounterSteeringHoldDriftsFifteenDegreesApart()
    {
        var into = HeldOnTheFreestyleTrack(0.5f, 1f);
        var counter = HeldOnTheFreestyleTrack(-0.5f, 1f);
        output.WriteLine($"Red Square Freestyle, full throttle: into the slide {into.Mean:F1} ({into.Min:F1} to {into.Max:F1}), counter-steered {counter.Mean:F1} ({counter.Min:F1} to {counter.Max:F1})");
        Assert.True(into.Mean - counter.Mean >= 15f);
        Assert.True(counter.Min > 8f && into.Max < 90f);
    }

    [Fact]
    public void OnTheFreestyleTrack_OverDrivingFromTwentyMetresASecondSpinsTheCar()
    {
        using var t = new ShippedRace("Red Square Freestyle");
        t.RunUpTo(20f);
        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 25; i++) t.Drive(d);
        var spun = -1f;
        for (var i = 0; i < 150 && spun < 0f; i++)
        {
            t.Frame(1f, 1f);
            if (MathF.Abs(t.Car.m_speedAngle) > 90f) spun = (i + 1) * 0.02f;
        }
        output.WriteLine($"Red Square Freestyle: full throttle and full lock into the slide from 20 m/s spun past 90 degrees after {spun:F2} s");
        Assert.InRange(spun, 0f, 3f);
    }
}
