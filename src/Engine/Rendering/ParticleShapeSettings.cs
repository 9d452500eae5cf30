namespace Engine.Rendering;

/// <summary>The emitter's shape (see <see cref="ParticleShape"/>).</summary>
public sealed class ParticleShapeSettings
{
    public bool Enabled { get; set; } = true;
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Cone half angle, degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Radius of the cone's base or the sphere, metres.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Size of the box shape, metres.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;
}
