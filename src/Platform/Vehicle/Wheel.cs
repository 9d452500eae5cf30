using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// One of the car's wheels: its ray-cast collider, the visual wheel and the brake caliper that carries it.
/// Steering wheels copy the shown steering angle into <see cref="steerAngleDrifting"/>.
/// </summary>
public sealed class Wheel
{
    public WheelCollider? wheelCollider;
    /// <summary>The visual wheel; when it is a child of the caliper it only spins inside it.</summary>
    public Transform? wheelTransform;
    /// <summary>The caliper: placed at the wheel, turned by the steering and the camber.</summary>
    public Transform? caliperTransform;
    /// <summary>This wheel turns with the steering.</summary>
    public bool steer;
    /// <summary>The shown steering angle of this wheel, degrees (positive to the right).</summary>
    public float steerAngleDrifting;
}
