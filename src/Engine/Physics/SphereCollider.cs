using Engine.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> centred at <see cref="Center"/>; the largest axis of the world scale scales it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Centre in local space, metres before scale.</summary>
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
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Sphere collider radius on '{Name}' must be above zero.");
            _radius = value;
            Changed();
        }
    }

    internal override Vector3 LocalCentre => _center;

    internal override float Volume(Vector3 scale)
    {
        var r = _radius * MaxAbs(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    internal override void CreateShapes(Vector3 scale, Quaternion rotation, Vector3 position, List<RigidBodyShape> into)
    {
        var r = MathF.Max(_radius * MaxAbs(scale), 1e-4f);
        var centre = position + Vector3.Transform(_center * scale, rotation);
        // A sphere needs no turn: keep it unwrapped when it sits at the body's centre.
        AddPrimitive(new ColliderSphereShape(this, r), centre, Quaternion.Identity, into);
    }
}
