/*
 * Ties a Jitter2 box to its collider; the base class does the geometry.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Shapes;

internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    /// <summary>
    /// The size is full edge lengths, not half extents.
    /// </summary>
    public ColliderBoxShape(Collider owner, JVector size) : base(size)
    {
        Owner = owner;
        Trigger = owner.IsTrigger;
    }

    public Collider Owner { get; }

    public bool Trigger { get; }
}
