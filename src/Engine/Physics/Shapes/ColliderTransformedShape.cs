using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Shapes;

/// <summary>A primitive placed off the body's centre or turned against it (compound parts, centre offsets).</summary>
internal sealed class ColliderTransformedShape : TransformedShape, IColliderShape
{
    // Null when the matrix is not a rotation (Jitter2 then takes its general paths, and so does this shape).
    private readonly JQuaternion? _rotation;

    public ColliderTransformedShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
        Trigger = owner.IsTrigger;
        if (MathHelper.IsRotationMatrix(rotation)) _rotation = JQuaternion.CreateFromMatrix(rotation);
    }

    public Collider Owner { get; }

    public bool Trigger { get; }

    /// <summary>Jitter2's own box for a turned part, with the part's turn as a quaternion made once instead of per call.</summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (_rotation is not { } q)
        {
            base.CalculateBoundingBox(orientation, position, out box);
            return;
        }
        OriginalShape.CalculateBoundingBox(orientation * q, JVector.Transform(Translation, orientation) + position, out box);
    }

    /// <summary>
    /// The part's own ray test in its frame (a box's slab test) instead of Jitter2's general iterative one; a ray
    /// starting inside still reports distance 0 and no normal.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (_rotation is null) return base.LocalRayCast(origin, direction, out normal, out lambda);
        var m = Transformation;
        var localOrigin = JVector.TransposedTransform(origin - Translation, m);
        var localDirection = JVector.TransposedTransform(direction, m);
        if (!OriginalShape.LocalRayCast(localOrigin, localDirection, out var localNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(localNormal, m);
        return true;
    }
}
