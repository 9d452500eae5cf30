using Engine.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/> 0 = X, 1 = Y, 2 = Z) of total <see cref="Height"/>
/// (caps included) and <see cref="Radius"/>, centred at <see cref="Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }

    /// <summary>Radius in metres before scale, above zero.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider radius on '{Name}' must be above zero.");
            _radius = value;
            Changed();
        }
    }

    /// <summary>Total length in metres before scale, caps included; below twice the radius it is a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider height on '{Name}' must not be negative.");
            _height = value;
            Changed();
        }
    }

    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, $"Capsule collider direction on '{Name}' must be 0, 1 or 2.");
            _direction = value;
            Changed();
        }
    }

    internal override Vector3 LocalCentre => _center;

    private (float Radius, float Length) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var (axis, a, b) = _direction switch
        {
            0 => (s.X, s.Y, s.Z),
            2 => (s.Z, s.X, s.Y),
            _ => (s.Y, s.X, s.Z),
        };
        var r = MathF.Max(_radius * MathF.Max(a, b), 1e-4f);
        var length = MathF.Max(0f, _height * axis - 2f * r);
        return (r, length);
    }

    internal override float Volume(Vector3 scale)
    {
        var (r, l) = Scaled(scale);
        return MathF.PI * r * r * l + 4f / 3f * MathF.PI * r * r * r;
    }

    internal override void CreateShapes(Vector3 scale, Quaternion rotation, Vector3 position, List<RigidBodyShape> into)
    {
        var (r, l) = Scaled(scale);
        var centre = position + Vector3.Transform(_center * scale, rotation);
        // The underlying capsule runs along local Y; turn it onto the chosen axis.
        var turn = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        AddPrimitive(new ColliderCapsuleShape(this, r, l), centre, rotation * turn, into);
    }
}
