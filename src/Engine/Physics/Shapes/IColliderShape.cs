namespace Engine.Physics.Shapes;

/// <summary>A Jitter2 shape that knows the collider it was built for, so queries and filters need no lookups.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>Whether the owner was a trigger when the shape was built (a change rebuilds the shapes).</summary>
    bool Trigger { get; }
}
