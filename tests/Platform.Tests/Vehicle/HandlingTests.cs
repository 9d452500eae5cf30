/*
 * Drives a simulated car through acceleration, braking, reversing, cornering and sliding, and
 * asserts ranges on the speed, slip angle, gear and timing that come out. A test builds its own
 * CarScene, usually brings it to speed with RunUpTo, then sets Inputs and calls Frame once per
 * step, or lets a ScriptedDriver choose the inputs through Drive. Loop counts are written for 50
 * steps a second, so 8 * 50 means eight seconds. The slip angle m_speedAngle is signed and comes
 * out negative when the car slides to the right, so tests take its magnitude or flip it. Wheels
 * from index 2 on are the rear ones.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Platform.Tests.Vehicle;

/// <summary>
/// The car on a flat physics ground, as the game drives it: full throttle, brakes, steering, handbrake and a held
/// drift. The measured figures go to the test output; the note quotes them.
/// </summary>
public class HandlingTests(ITestOutputHelper output)
{
    /// <summary>
    /// What is not set here keeps the VehicleTuning defaults, so a change to those defaults also
    /// moves this car's results.
    /// </summary>
    private static VehicleTuning SlowerCar() => new()
    {
        name = "Slower",
        topSpeed = 46f,
        timeTo100 = 7f,
        mass = 1400f,
        peakTorque = 240f,
    };

    /// <summary>
    /// The cases carry a name instead of a tuning object, which keeps them plain strings that xUnit
    /// can list one by one. A name other than "Slower" gets the default tuning.
    /// </summary>
    public static TheoryData<string> Cars() => new() { "Default", "Slower" };

    [Theory]
    [MemberData(nameof(Cars))]
    public void FullThrottleReachesTheCarsTopSpeedWithinItsAccelerationFigure(string carName)
    {
        var tuning = carName == "Slower" ? SlowerCar() : new VehicleTuning();
        using var s = new CarScene(tuning);
        // -1 marks "100 km/h not reached yet". If the car never gets there it stays -1 and fails
        // the range check below, whose lower bound is positive.
        float t100 = -1f, top = 0f;
        for (var i = 0; i < 30 * 50; i++)
        {
            s.Inputs(throttle: 1f);
            s.Frame();
            // 100 / 3.6 is 27.8 m/s. The test on t100 latches the first crossing, so a dip during
            // a later gear change cannot overwrite the time.
            if (t100 < 0f && s.Car.m_speed >= 100f / 3.6f) t100 = s.Elapsed;
            top = MathF.Max(top, s.Car.m_speed);
        }
        output.WriteLine($"{carName}: 0-100 km/h {t100:F2} s (figure {tuning.timeTo100} s), top speed {top:F1} m/s (figure {tuning.topSpeed} m/s), gear {s.Car.currentGear}");
        // Both figures may miss by a tenth: the slower car has to reach 100 km/h in 6.3 to 7.7 s
        // and top out between 41.4 and 50.6 m/s.
        Assert.InRange(t100, tuning.timeTo100 * 0.9f, tuning.timeTo100 * 1.1f);
        Assert.InRange(top, tuning.topSpeed * 0.9f, tuning.topSpeed * 1.1f);
        // Gears count from 1, so the number of ratios is also the number of the top gear: the car
        // has to end the 30 s in it.
        Assert.Equal(tuning.gearRatios.Length, s.Car.currentGear);
        Assert.InRange(MathF.Abs(s.Car.m_speedAngle), 0f, 1f);
    }

    [Fact]
    public void AHandbrakeTurnAtTwentyMetresASecondThrowsTheCarPastTwentyFiveDegrees()
    {
        using var s = new CarScene();
        s.RunUpTo(20f);
        var maxSlip = 0f;
        for (var i = 0; i < 100; i++)
        {
            // The handbrake is on for 40 steps (0.8 s) and then released, while full steering
            // stays on for the whole 2 s. The peak may come after the release, which is why the
            // loop runs on.
            s.Inputs(steer: 1f, handbrake: i < 40 ? 1f : 0f);
            s.Frame();
            maxSlip = MathF.Max(maxSlip, MathF.Abs(s.Car.m_speedAngle));
        }
        output.WriteLine($"handbrake turn from 20 m/s: largest slip {maxSlip:F1} degrees");
        Assert.True(maxSlip > 25f, $"largest slip {maxSlip:F1}");
    }

    /// <summary>
    /// Keyboard-like driver, analog steering, direction of the drift (1 right, -1 left).
    /// </summary>
    public static TheoryData<bool, bool, int> Drivers() => new() { { false, false, 1 }, { false, false, -1 }, { true, false, 1 }, { false, true, 1 } };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void ACounterSteeredDriftIsHeldBetweenFifteenAndFortyFiveDegrees(bool keyboard, bool analog, int direction)
    {
        using var s = new CarScene();
        s.RunUpTo(16f);
        var d = new ScriptedDriver { KeyboardLike = keyboard, Analog = analog };
        d.StartDrift(direction);
        float held = 0f, longest = 0f, minSpeed = float.MaxValue;
        for (var i = 0; i < 8 * 50; i++)
        {
            s.Drive(d);
            var a = MathF.Abs(s.Car.m_speedAngle);
            // A hold has to be unbroken: one step outside 15 to 45 degrees sets held back to zero,
            // while longest keeps the best stretch so far. The speed condition stops a car that
            // has almost come to rest at an angle from counting as drifting.
            if (a is > 15f and < 45f && s.Car.m_speed > 4f) { held += s.Step; longest = MathF.Max(longest, held); }
            else held = 0f;
            // The first second is left out, and the figure is used in the output line alone.
            if (i > 50) minSpeed = MathF.Min(minSpeed, s.Car.m_speed);
        }
        output.WriteLine($"drift keyboard={keyboard} analog={analog} dir={direction}: longest hold {longest:F2} s, slip now {s.Car.m_speedAngle:F1}, slowest {minSpeed:F1} m/s");
        Assert.True(longest >= 3f, $"held for {longest:F2} s");
        // The slide points the nose into the bend: a left-hand drift shows a positive angle.
        Assert.Equal(direction, -MathF.Sign(s.Car.m_speedAngle));

        // Straightening up ends the drift: the car catches itself without spinning.
        d.StopDrift();
        // The aim point lies 1000 m along the present direction of travel, not where the nose
        // points, so following it means bringing the nose back to the path. Height is dropped to
        // keep the aim level. The car must still be moving, since normalizing a zero vector gives
        // NaN.
        d.points.Add(s.Position + Vector3.Normalize(new Vector3(s.Car.body!.Velocity.X, 0f, s.Car.body.Velocity.Z)) * 1000f);
        d.targetSpeed = 12f;
        var recovered = -1f;
        for (var i = 0; i < 4 * 50; i++)
        {
            s.Drive(d);
            // This catches the first step under 7 degrees, which could also be the car swinging
            // through straight to the other side. The check on the final angle below is what rules
            // that out.
            if (recovered < 0f && MathF.Abs(s.Car.m_speedAngle) < 7f) recovered = i * s.Step;
        }
        output.WriteLine($"  caught again after {recovered:F2} s");
        Assert.InRange(recovered, 0f, 2.5f);
        Assert.InRange(MathF.Abs(s.Car.m_speedAngle), 0f, 7f);
    }

    [Fact]
    public void PowerOversteerStepsTheRearOutWithoutTheHandbrake()
    {
        using var s = new CarScene();
        s.RunUpTo(12f);
        var maxSlip = 0f;
        for (var i = 0; i < 150; i++)
        {
            // Full lock and full throttle for 3 s; the handbrake argument is left out, so the
            // slide has to come from the drive alone.
            s.Inputs(steer: 1f, throttle: 1f);
            s.Frame();
            maxSlip = MathF.Max(maxSlip, MathF.Abs(s.Car.m_speedAngle));
        }
        output.WriteLine($"power-over from 12 m/s: largest slip {maxSlip:F1} degrees");
        Assert.True(maxSlip > 15f, $"largest slip {maxSlip:F1}");
    }

    [Fact]
    public void ASteadyTurnOnGripTurnsTheWayOfTheSteeringWithLittleSlip()
    {
        using var s = new CarScene();
        s.RunUpTo(15f);
        var yaw0 = s.Yaw;
        var maxSlip = 0f;
        for (var i = 0; i < 100; i++)
        {
            // A two-level speed hold: more throttle below 15 m/s, less above. It keeps the turn
            // near its starting speed with too little power to push the rear out.
            s.Inputs(steer: 0.35f, throttle: s.Car.m_speed < 15f ? 0.35f : 0.15f);
            s.Frame();
            maxSlip = MathF.Max(maxSlip, MathF.Abs(s.Car.m_speedAngle));
        }
        var turned = Engine.Maths.GameMath.DeltaAngle(yaw0, s.Yaw);
        output.WriteLine($"gentle turn at 15 m/s: turned {turned:F1} degrees in 2 s, largest slip {maxSlip:F1}");
        Assert.True(turned > 30f, $"turned {turned:F1}");
        Assert.True(maxSlip < 7f, $"slip {maxSlip:F1}");

        // The mirrored run checks the sign: steering right has to raise the yaw and steering left
        // has to lower it.
        using var left = new CarScene();
        left.RunUpTo(15f);
        var yawLeft = left.Yaw;
        for (var i = 0; i < 100; i++) { left.Inputs(steer: -0.35f, throttle: left.Car.m_speed < 15f ? 0.35f : 0.15f); left.Frame(); }
        Assert.True(Engine.Maths.GameMath.DeltaAngle(yawLeft, left.Yaw) < -30f);
    }

    [Fact]
    public void BrakingStopsTheCarAndHoldsIt()
    {
        using var s = new CarScene();
        s.RunUpTo(30f);
        var start = s.Position;
        var t = 0f;
        // The 10 s limit ends the loop for a car that never stops; t is then far above 4.5 s and
        // the range check fails instead of the test hanging.
        while (s.Car.m_speed > 0.05f && t < 10f)
        {
            s.Inputs(brake: 1f);
            s.Frame();
            t += s.Step;
        }
        var distance = Vector3.Distance(start, s.Position);
        output.WriteLine($"braking from 30 m/s: stopped after {t:F2} s and {distance:F1} m");
        Assert.InRange(t, 1.5f, 4.5f);
        // Two more seconds on the brake input must neither let the car creep nor select reverse.
        // That differs from a negative throttle, which does reverse the car at a standstill.
        s.Inputs(brake: 1f);
        s.Run(2f);
        Assert.InRange(MathF.Abs(s.Car.m_speed), 0f, 0.1f);
        Assert.Equal(1, s.Car.currentGear);
    }

    [Fact]
    public void HoldingTheBrakeAxisAtAStandstillReverses()
    {
        using var s = new CarScene();
        s.RunUpTo(10f);
        // The car starts at 10 m/s forwards, so the same axis first has to brake it and then back
        // it up, all within 10 s.
        for (var i = 0; i < 10 * 50; i++) { s.Inputs(throttle: -1f); s.Frame(); }
        output.WriteLine($"reverse: gear {s.Car.currentGear}, speed {s.Car.m_speed:F1}");
        Assert.Equal(-1, s.Car.currentGear);
        // Speed is signed: the car has to go backwards at 3 m/s or more, and may pass its reverse
        // limit by at most 0.5 m/s.
        Assert.InRange(s.Car.m_speed, -s.Car.tuning.maxReverseSpeed - 0.5f, -3f);

        // The way back mirrors this: throttle against the reverse motion has to stop the car,
        // select a forward gear and pull away within 5 s.
        for (var i = 0; i < 5 * 50; i++) { s.Inputs(throttle: 1f); s.Frame(); }
        Assert.True(s.Car.currentGear >= 1);
        Assert.True(s.Car.m_speed > 3f);
    }

    [Fact]
    public void ResetVehicleStopsTheCarWhereItIs()
    {
        using var s = new CarScene();
        s.RunUpTo(20f);
        // Steering, throttle and handbrake are all on before the reset, so there is something in
        // each to clear.
        s.Inputs(steer: 1f, throttle: 1f, handbrake: 1f);
        s.Run(0.3f);
        var where = s.Position;
        s.Car.ResetVehicle();
        Assert.Equal(0f, s.Car.throttleInput);
        Assert.Equal(0f, s.Car.handbrakeInput);
        Assert.Equal(Vector3.Zero, s.Car.body!.Velocity);
        // No inputs are given after the reset. Throttle or velocity left over would carry the car
        // beyond the 0.3 m allowed during this second.
        s.Run(1f);
        Assert.True(Vector3.Distance(where, s.Position) < 0.3f);
        Assert.InRange(MathF.Abs(s.Car.m_speed), 0f, 0.1f);
    }

    [Fact]
    public void AFullThrottleLaunchFromADropGripsAgainInsteadOfSpinningOn()
    {
        using var s = new CarScene();
        s.Body.Transform.Position += new Vector3(0f, 0.4f, 0f); // the rear wheels hang while the throttle opens
        var spinning = 0f;
        for (var i = 0; i < 3 * 50; i++)
        {
            s.Inputs(throttle: 1f);
            s.Frame();
            // Wheelspin in the first second is expected and ignored. After that the steps with
            // slip above 1 are added up, and the 0.2 s allowed amounts to ten steps.
            if (i > 50 && s.Car.wheels[2].wheelCollider!.forwardSlip > 1f) spinning += s.Step;
        }
        output.WriteLine($"launch from a drop: {s.Car.m_speed:F1} m/s after 3 s, spinning for {spinning:F2} s after the first second");
        Assert.InRange(spinning, 0f, 0.2f);
        Assert.True(s.Car.m_speed > 13f);
    }

    [Fact]
    public void TheHandbrakeCutsTheDriveSoFullThrottleRevsTheEngineFree()
    {
        using var s = new CarScene();
        s.RunUpTo(12f);
        // Throttle and handbrake compete for the rear wheels. The handbrake has to win: the car
        // slows from 12 to under 9 m/s and the rear wheels stand still, while the unloaded engine
        // climbs to near its limiter.
        for (var i = 0; i < 50; i++) { s.Inputs(throttle: 1f, handbrake: 1f); s.Frame(); }
        output.WriteLine($"handbrake with full throttle: {s.Car.m_speed:F1} m/s after 1 s, engine {s.Car.engineRpm:F0} rpm, load {s.Car.engineLoad:F2}");
        Assert.True(s.Car.m_speed < 9f);
        Assert.Equal(0f, s.Car.engineLoad);
        Assert.True(s.Car.engineRpm > s.Car.tuning.limiterRpm * 0.9f);
        Assert.All(s.Car.wheels[2..], w => Assert.Equal(0f, w.wheelCollider!.rpm));
    }

    [Fact]
    public void AFullLockLaneChangeAtHighSpeedDoesNotSpinTheCar()
    {
        using var s = new CarScene();
        s.RunUpTo(40f);
        var maxSlip = 0f;
        for (var i = 0; i < 150; i++)
        {
            // One second of full right, one of full left and one centred. The quick reversal is
            // the hard part, as the car is still turning one way when it is asked to go the other.
            s.Inputs(steer: i < 50 ? 1f : i < 100 ? -1f : 0f, throttle: 0.5f);
            s.Frame();
            maxSlip = MathF.Max(maxSlip, MathF.Abs(s.Car.m_speedAngle));
        }
        // Two quiet seconds for the car to settle; slip here does not count towards maxSlip but
        // has to end below 3 degrees.
        for (var i = 0; i < 100; i++) { s.Inputs(throttle: 0.3f); s.Frame(); }
        output.WriteLine($"lane change at 40 m/s: largest slip {maxSlip:F1}, then {s.Car.m_speedAngle:F1} at {s.Car.m_speed:F1} m/s");
        Assert.True(maxSlip < 10f, $"slip {maxSlip:F1}");
        Assert.InRange(MathF.Abs(s.Car.m_speedAngle), 0f, 3f);
        Assert.True(s.Car.m_speed > 30f);
    }

    /// <summary>A drift started by the driver, then held with fixed inputs; mean, least and largest slip over the last 1.5 s.</summary>
    private (float Mean, float Min, float Max, float Speed) SteadyDrift(float steer, float throttle)
    {
        using var s = new CarScene();
        s.RunUpTo(16f);
        var d = new ScriptedDriver();
        d.StartDrift(1);
        // Two seconds under the scripted driver bring each run into an established slide from the
        // same starting procedure, so differences between runs come from the fixed inputs that
        // follow.
        for (var i = 0; i < 100; i++) s.Drive(d);
        float sum = 0f, min = float.MaxValue, max = float.MinValue;
        var n = 0;
        for (var i = 0; i < 150; i++)
        {
            s.Inputs(steer: steer, throttle: throttle);
            s.Frame();
            // The first 75 steps let the slide adapt to the new inputs. The other 75 are measured,
            // so n is never zero when the mean is taken.
            if (i < 75) continue;
            // The sign is flipped rather than removed: a right-hand drift reads positive, and a
            // car that snaps to the other side shows up as a negative minimum.
            var a = -s.Car.m_speedAngle;
            sum += a;
            n++;
            min = MathF.Min(min, a);
            max = MathF.Max(max, a);
        }
        output.WriteLine($"steady drift, steer {steer}, throttle {throttle}: slip {sum / n:F1} ({min:F1} to {max:F1}) at {s.Car.m_speed:F1} m/s");
        return (sum / n, min, max, s.Car.m_speed);
    }

    [Fact]
    public void InAHeldDriftTheSteeringSetsTheAngleAndLiftingOffNarrowsIt()
    {
        // The throttle is the same in all three runs, so steering is the one thing that changes.
        // Each step up has to add more than 4 degrees to the mean angle.
        var small = SteadyDrift(0.2f, 0.75f);
        var middle = SteadyDrift(0.35f, 0.75f);
        var large = SteadyDrift(0.5f, 0.75f);
        // each settles (no spin, no straightening) and more steering into the bend gives more angle
        foreach (var d in new[] { small, middle, large })
        {
            Assert.True(d.Max - d.Min < 10f, $"slip wanders {d.Min:F1} to {d.Max:F1}");
            Assert.InRange(d.Mean, 12f, 60f);
            Assert.True(d.Speed > 10f);
        }
        Assert.True(small.Mean + 4f < middle.Mean && middle.Mean + 4f < large.Mean, $"{small.Mean:F1}, {middle.Mean:F1}, {large.Mean:F1}");

        // "Lifted" is a part lift: throttle 0.3 instead of 0.75 at the middle steering, compared
        // with the middle run.
        var lifted = SteadyDrift(0.35f, 0.3f);
        Assert.True(lifted.Mean + 5f < middle.Mean, $"lifted {lifted.Mean:F1}, on throttle {middle.Mean:F1}");
    }
}
