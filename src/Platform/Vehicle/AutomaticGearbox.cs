using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// Automatic gear choice: forward gears 1..n, neutral 0 and reverse -1. Shifts up near the limiter and down when
/// the rpm sags, with a short drive cut at each change; reverse is taken when the car is slow and the driver
/// asks for negative throttle. Counts changes so the engine audio can report them.
/// </summary>
public sealed class AutomaticGearbox
{
    private readonly VehicleTuning _t;

    public AutomaticGearbox(VehicleTuning tuning)
    {
        _t = tuning;
        Gear = 1;
    }

    /// <summary>Current gear: -1 reverse, 0 neutral, 1..n forward.</summary>
    public int Gear { get; private set; }

    /// <summary>Seconds of drive cut left from the last change.</summary>
    public float ShiftTimer { get; private set; }

    /// <summary>Gear changes so far; grows by one at each change.</summary>
    public int ChangeCount { get; private set; }

    /// <summary>The last change was an upshift (turbo dump and flame).</summary>
    public bool LastChangeWasUp { get; private set; }

    public int ForwardGears => _t.gearRatios.Length;

    /// <summary>Ratio between engine and wheel in the current gear, including the final drive; negative in reverse.</summary>
    public float TotalRatio => Ratio(Gear);

    public float Ratio(int gear)
    {
        var fd = _t.EffectiveFinalDrive;
        if (gear < 0) return -_t.reverseRatio * fd;
        if (gear == 0) return 0f;
        return _t.gearRatios[GameMath.Clamp(gear, 1, ForwardGears) - 1] * fd;
    }

    public bool Shifting => ShiftTimer > 0f;

    private float _sinceChange;

    public void Reset()
    {
        Gear = 1;
        ShiftTimer = 0f;
    }

    /// <summary>
    /// One step of gear choice. <paramref name="forwardSpeed"/> in m/s along the car, <paramref name="throttle"/>
    /// -1..1 (negative asks for reverse), <paramref name="engineRpm"/> the rpm the wheels give in this gear.
    /// </summary>
    public void Step(float dt, float forwardSpeed, float throttle, float engineRpm)
    {
        if (ShiftTimer > 0f) ShiftTimer = MathF.Max(0f, ShiftTimer - dt);
        _sinceChange += dt;

        // Direction changes happen only near standstill, so a brake press never drops into reverse at speed.
        if (Gear >= 1 && throttle < -0.1f && forwardSpeed < 1f) { Change(-1); return; }
        if (Gear == -1 && throttle > 0.1f && forwardSpeed > -1f) { Change(1); return; }
        if (Gear <= 0 || Shifting) return;

        var limiter = _t.limiterRpm;
        if (Gear < ForwardGears && engineRpm > limiter * _t.upshiftRpmFraction && throttle > 0.05f)
        {
            Change(Gear + 1);
            return;
        }
        // A fresh upshift is not undone at once: the revs dip after every change.
        if (Gear > 1 && _sinceChange > 1f)
        {
            // Drop a gear when this one has sagged and the lower one would not be over the upshift point.
            var lowerRpm = engineRpm * Ratio(Gear - 1) / Ratio(Gear);
            if (engineRpm < limiter * _t.downshiftRpmFraction && lowerRpm < limiter * _t.upshiftRpmFraction * 0.92f)
                Change(Gear - 1);
        }
    }

    private void Change(int gear)
    {
        if (gear == Gear) return;
        LastChangeWasUp = gear > Gear && Gear >= 1;
        Gear = gear;
        ShiftTimer = _t.shiftTime;
        _sinceChange = 0f;
        ChangeCount++;
    }
}
