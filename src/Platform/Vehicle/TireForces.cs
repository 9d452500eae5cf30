namespace Platform.Vehicle;

/// <summary>
/// Combined slip of one tyre: the longitudinal force it is asked for and the lateral force its slip angle gives
/// share one friction circle. Driving or braking harder leaves less for cornering, which is what makes a
/// rear-driven car step out under power.
/// </summary>
public static class TireForces
{
    /// <summary>
    /// Limits a wanted force pair to the friction circle of radius <paramref name="maxForce"/>. The longitudinal
    /// part keeps priority (a spinning or braking tyre loses side grip first); the lateral part gets what is left.
    /// </summary>
    /// <param name="longitudinal">Wanted force along the wheel's heading, newtons.</param>
    /// <param name="lateral">Wanted force across the wheel, newtons.</param>
    /// <param name="maxForce">Friction circle radius, newtons (grip × load).</param>
    /// <returns>The forces the tyre delivers and whether the longitudinal demand exceeded its grip.</returns>
    public static (float Longitudinal, float Lateral, bool Saturated) Combine(float longitudinal, float lateral, float maxForce, float saturatedLongitudinalFraction)
    {
        if (maxForce <= 0f) return (0f, 0f, false);
        var saturated = false;
        if (MathF.Abs(longitudinal) > maxForce)
        {
            longitudinal = MathF.Sign(longitudinal) * maxForce * saturatedLongitudinalFraction;
            saturated = true;
        }
        var room = MathF.Sqrt(MathF.Max(0f, maxForce * maxForce - longitudinal * longitudinal));
        if (MathF.Abs(lateral) > room) lateral = MathF.Sign(lateral) * room;
        return (longitudinal, lateral, saturated);
    }

    /// <summary>
    /// A locked (handbraked) tyre slides: its force of <paramref name="slideForce"/> opposes the contact patch's
    /// velocity, split into the wheel's longitudinal and lateral axes.
    /// </summary>
    public static (float Longitudinal, float Lateral) Locked(float longitudinalVelocity, float lateralVelocity, float slideForce)
    {
        var speed = MathF.Sqrt(longitudinalVelocity * longitudinalVelocity + lateralVelocity * lateralVelocity);
        if (speed < 1e-4f) return (0f, 0f);
        return (-longitudinalVelocity / speed * slideForce, -lateralVelocity / speed * slideForce);
    }
}
