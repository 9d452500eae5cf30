using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// Lateral force of a tyre against its slip angle, as a fraction of the tyre's peak force: a smooth rise to the
/// peak, then a fall to a plateau that the tyre keeps while sliding. The plateau below the peak is what lets the
/// rear step out, and keeping it well above zero is what lets a slide be held.
/// </summary>
public readonly struct TireCurve
{
    public TireCurve(float peakSlipDegrees, float slideFraction, float falloffDegrees)
    {
        PeakSlip = MathF.Max(0.5f, peakSlipDegrees);
        SlideFraction = GameMath.Clamp01(slideFraction);
        Falloff = MathF.Max(0.5f, falloffDegrees);
    }

    /// <summary>Slip angle of the peak, degrees.</summary>
    public float PeakSlip { get; }
    /// <summary>Force left at large slip angles, fraction of the peak.</summary>
    public float SlideFraction { get; }
    /// <summary>Degrees past the peak over which the force falls to the plateau.</summary>
    public float Falloff { get; }

    /// <summary>Force fraction (0..1) at the slip angle <paramref name="slipDegrees"/> (sign ignored).</summary>
    public float Evaluate(float slipDegrees)
    {
        var a = MathF.Abs(slipDegrees);
        if (a <= PeakSlip) return MathF.Sin(a / PeakSlip * (MathF.PI * 0.5f));
        var t = GameMath.Clamp01((a - PeakSlip) / Falloff);
        var s = t * t * (3f - 2f * t);
        return 1f - (1f - SlideFraction) * s;
    }
}
