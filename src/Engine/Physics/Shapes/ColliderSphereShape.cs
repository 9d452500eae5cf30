/*
 * Ties a Jitter2 sphere to its collider.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Shapes;

internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider owner, float radius) : base(radius)
    {
        Owner = owner;
        // Copied once, so a later change of IsTrigger needs a new shape.
        Trigger = owner.IsTrigger;
    }

    public Collider Owner { get; }

    public bool Trigger { get; }
}
