namespace Engine.Physics;

/// <summary>One contact of a <see cref="Collision"/>, in world space.</summary>
public struct ContactPoint
{
    /// <summary>Contact point on the surface of the receiving collider, world space.</summary>
    public Vector3 Point;

    /// <summary>Unit contact normal, world space, pointing from the other collider towards the receiving one.</summary>
    public Vector3 Normal;

    /// <summary>Normal impulse of this contact in the last step, in newton-seconds (0 or more).</summary>
    public float Impulse;

    /// <summary>The collider that receives the call.</summary>
    public Collider ThisCollider;

    /// <summary>The collider touched.</summary>
    public Collider OtherCollider;
}
