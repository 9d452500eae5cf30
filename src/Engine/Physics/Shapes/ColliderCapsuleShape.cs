/*
 * Ties a Jitter2 capsule to its collider.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Shapes;

internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    /// <summary>
    /// The length leaves out the round caps: radius 0.5 with length 1 stands 2 tall.
    /// </summary>
    public ColliderCapsuleShape(Collider owner, float radius, float length) : base(radius, length)
    {
        Owner = owner;
        Trigger = owner.IsTrigger;
    }

    public Collider Owner { get; }

    public bool Trigger { get; }
}
