using Engine.Core;

namespace Engine.Physics;

/// <summary>What a ray cast hit. All values are in world space.</summary>
public struct RaycastHit
{
    /// <summary>Hit point, world space.</summary>
    public Vector3 Point;

    /// <summary>Unit surface normal at the hit point, world space, facing the ray's origin side.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray's origin to the hit point, in metres.</summary>
    public float Distance;

    /// <summary>The collider hit.</summary>
    public Collider Collider;

    /// <summary>The rigid body the hit collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit collider's rigid body, or of the collider itself when it is static.</summary>
    public readonly Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    public override readonly string ToString() => $"hit {Collider?.Name} at {Point} ({Distance:0.###} m)";
}
