using Engine.Maths;

namespace Engine.Rendering;

/// <summary>One live particle: position and velocity in the system's simulation space, age and look.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Diameter at emission, metres.</summary>
    public float StartSize;
    public Color StartColor;
    /// <summary>Roll of the billboard, degrees.</summary>
    public float Rotation;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
