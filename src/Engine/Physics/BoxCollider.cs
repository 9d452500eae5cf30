using Engine.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre in local space, metres before scale.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }

    /// <summary>Full edge lengths in local space, metres before scale; each above zero.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Box collider size on '{Name}' must be above zero on every axis.");
            _size = value;
            Changed();
        }
    }

    internal override Vector3 LocalCentre => _center;

    internal override float Volume(Vector3 scale)
    {
        var s = _size * Vector3.Abs(scale);
        return s.X * s.Y * s.Z;
    }

    internal override void CreateShapes(Vector3 scale, Quaternion rotation, Vector3 position, List<RigidBodyShape> into)
    {
        var size = Vector3.Max(_size * Vector3.Abs(scale), new Vector3(1e-4f));
        var centre = position + Vector3.Transform(_center * scale, rotation);
        AddPrimitive(new ColliderBoxShape(this, size.ToJ()), centre, rotation, into);
    }
}
