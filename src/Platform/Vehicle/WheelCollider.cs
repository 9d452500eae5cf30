using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// A ray-cast wheel. Its object's position is the top of the suspension travel; the wheel hangs below it by up to
/// <see cref="suspensionDistance"/>. The car's controller casts it each physics step and fills the live values.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>Wheel radius, metres.</summary>
    public float radius = 0.34f;
    /// <summary>Suspension travel, metres (the garage's ride height changes it).</summary>
    public float suspensionDistance = 0.2f;
    /// <summary>Spring rate, newtons per metre of compression.</summary>
    public float spring = 38000f;
    /// <summary>Damper rate, newtons per metre per second.</summary>
    public float damper = 4200f;

    /// <summary>Wheel speed, revolutions per minute (forward positive). Valid after the first physics step.</summary>
    public float rpm { get; internal set; }
    /// <summary>The wheel touched the ground in the last physics step.</summary>
    public bool isGrounded { get; internal set; }
    /// <summary>Suspension compression in the last step, metres (0 fully extended).</summary>
    public float compression { get; internal set; }
    /// <summary>Load on the tyre in the last step, newtons.</summary>
    public float load { get; internal set; }
    /// <summary>Sideways and lengthways slip speeds of the contact patch in the last step, m/s.</summary>
    public float sidewaysSlip { get; internal set; }
    public float forwardSlip { get; internal set; }
}
