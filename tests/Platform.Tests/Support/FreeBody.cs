/*
 * Stands in for the physics engine so that VehicleDynamics can run without a scene. In each step
 * the car probes FlatGround and adds forces to FreeBody, then Integrate turns the sums into motion
 * and clears them. Forces must therefore be added anew before every Integrate.
 */
using System.Numerics;
using Engine.Maths;
using Platform.Vehicle;

namespace Platform.Tests.Support;

/// <summary>A rigid body integrated on its own (gravity, forces, box inertia), for driving the car without a scene.</summary>
internal sealed class FreeBody : IChassisBody
{
    private readonly Vector3 _comLocal;
    private readonly Vector3 _inertia;
    private Vector3 _force, _torque;
    private Vector3 _com;

    public FreeBody(VehicleTuning t, Vector3 position)
    {
        Mass = t.mass;
        _comLocal = new Vector3(0, t.centerOfMassHeight, 0);
        float w = 2 * t.halfWidth, h = 2 * t.halfHeight, l = 2 * t.halfLength;
        // Moments of a solid box about its centre, with full edge lengths; only the yaw axis is
        // scaled by the tuning.
        _inertia = new Vector3(Mass / 12f * (h * h + l * l), Mass / 12f * (w * w + l * l) * t.yawInertiaScale, Mass / 12f * (w * w + h * h));
        Rotation = Quaternion.Identity;
        _com = position + _comLocal;
    }

    /// <summary>
    /// The centre of mass is the stored state, and the body's origin is derived from it, so
    /// rotation turns about the centre of mass.
    /// </summary>
    public Vector3 Position => _com - Vector3.Transform(_comLocal, Rotation);
    public Quaternion Rotation { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public Vector3 WorldCenterOfMass => _com;
    public float Mass { get; }

    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - _com);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        _force += force;
        // A force whose line passes through the centre of mass adds no torque.
        _torque += Vector3.Cross(worldPoint - _com, force);
    }

    public void AddTorque(Vector3 torque) => _torque += torque;

    public void Integrate(float dt)
    {
        // Velocity is updated before position, so the move below already uses the new velocity.
        Velocity += (_force / Mass + new Vector3(0, -9.81f, 0)) * dt;
        // The inertia is diagonal only in the body's own axes, so torque and spin are turned into
        // them and back.
        var inv = Quaternion.Inverse(Rotation);
        var localTorque = Vector3.Transform(_torque, inv);
        var localOmega = Vector3.Transform(AngularVelocity, inv) + localTorque / _inertia * dt;
        AngularVelocity = Vector3.Transform(localOmega, Rotation);
        _com += Velocity * dt;
        var angle = AngularVelocity.Length() * dt;
        // Normalizing a zero spin would give NaN, hence the threshold. The turn is multiplied on
        // the left because the axis is in world space.
        if (angle > 1e-9f) Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(AngularVelocity), angle) * Rotation);
        _force = _torque = Vector3.Zero;
    }
}

/// <summary>An endless flat road at height 0, with an optional wall plane across the road at z = <see cref="WallZ"/>.</summary>
internal sealed class FlatGround : IGroundProbe
{
    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out GroundContact contact)
    {
        contact = default;
        // Only downward rays can hit, which also keeps the division below away from zero. From
        // height 0.55 straight down, d is 0.55; an origin under the road gives a negative d and
        // misses.
        if (direction.Y > -1e-4f) return false;
        var d = -origin.Y / direction.Y;
        if (d < 0 || d > maxDistance) return false;
        contact = new GroundContact { Point = origin + direction * d, Normal = Vec.Up, Distance = d, Grip = 1f, Surface = 0 };
        return true;
    }
}
