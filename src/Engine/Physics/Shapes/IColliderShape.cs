namespace Engine.Physics.Shapes;

/// <summary>A Jitter2 shape that knows the collider it was built for, so queries and filters need no lookups.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
