namespace Platform.Vehicle;

/// <summary>Set-up and live state of one ray-cast wheel, read by the wheel collider, the effects and the audio.</summary>
internal sealed class WheelState
{
    // set-up, copied from the wheel collider each step so changes (suspension mods) apply at once
    public Vector3 LocalMount;
    public float Radius = 0.34f;
    public float SuspensionDistance = 0.2f;
    public float Spring = 38000f;
    public float Damper = 4200f;
    public bool IsFront;
    public bool IsDriven;

    // live state
    public bool Grounded;
    public float Compression;
    public float Load;
    public Vector3 ContactPoint;
    public Vector3 ContactNormal;
    public int Surface = -1;
    /// <summary>Signed rotation speed, radians per second (forward positive).</summary>
    public float AngularVelocity;
    /// <summary>Wheel spin slip speed of a driven tyre, m/s (ω·r minus ground speed).</summary>
    public float SpinSlip;
    /// <summary>Sideways speed of the contact patch, m/s.</summary>
    public float LateralSlip;
    /// <summary>Longitudinal slip of the contact patch, m/s (spin or lock).</summary>
    public float LongitudinalSlip;
    /// <summary>Locked by the handbrake this step.</summary>
    public bool Locked;
    /// <summary>Accumulated rotation for the visual wheel, degrees.</summary>
    public float SpinAngle;

    public float Rpm => AngularVelocity * 30f / MathF.PI;

    public void ResetMotion()
    {
        Grounded = false;
        Compression = 0f;
        Load = 0f;
        AngularVelocity = 0f;
        SpinSlip = 0f;
        LateralSlip = 0f;
        LongitudinalSlip = 0f;
        Locked = false;
    }
}
