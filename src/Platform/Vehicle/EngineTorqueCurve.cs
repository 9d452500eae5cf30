using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// Full-throttle torque of the engine against rpm: rises from idle to the peak, then falls towards the redline,
/// and is cut above the limiter. Plain values, so the curve can be checked without a car.
/// </summary>
public sealed class EngineTorqueCurve
{
    private readonly VehicleTuning _t;

    public EngineTorqueCurve(VehicleTuning tuning) => _t = tuning;

    /// <summary>Torque in newton-metres at <paramref name="rpm"/> with the throttle fully open.</summary>
    public float FullThrottleTorque(float rpm)
    {
        var peak = _t.peakTorque;
        if (rpm <= _t.peakTorqueRpm)
        {
            var x = GameMath.InverseLerp(_t.idleRpm * 0.5f, _t.peakTorqueRpm, rpm);
            var f = GameMath.Lerp(_t.idleTorqueFraction, 1f, 1f - (1f - x) * (1f - x));
            return peak * f;
        }
        var y = GameMath.InverseLerp(_t.peakTorqueRpm, _t.maxRpm, rpm);
        return peak * GameMath.Lerp(1f, _t.redlineTorqueFraction, y * y);
    }

    /// <summary>
    /// Net torque at the crank for a throttle of 0..1: the throttle's share of the full-throttle torque, minus an
    /// engine-braking drag that grows with rpm while the throttle is shut.
    /// </summary>
    public float Torque(float rpm, float throttle)
    {
        throttle = GameMath.Clamp01(throttle);
        var drag = _t.engineBrakeTorque * GameMath.InverseLerp(_t.idleRpm, _t.maxRpm, rpm) * (1f - throttle);
        return FullThrottleTorque(rpm) * throttle - drag;
    }
}
