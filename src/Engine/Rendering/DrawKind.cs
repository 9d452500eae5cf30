namespace Engine.Rendering;

/// <summary>What a <see cref="DrawItem"/> draws.</summary>
public enum DrawKind : byte
{
    /// <summary>One sub-mesh of a <see cref="MeshRenderer"/>.</summary>
    Mesh = 0,
    /// <summary>One sub-mesh of a <see cref="SkinnedMeshRenderer"/>, posed by its bones.</summary>
    SkinnedMesh = 1,
    /// <summary>A <see cref="LineRenderer"/> ribbon.</summary>
    Line = 2,
    /// <summary>A <see cref="TrailRenderer"/> ribbon.</summary>
    Trail = 3,
    /// <summary>The billboards of a <see cref="ParticleSystem"/>.</summary>
    Particles = 4,
    /// <summary>A <see cref="TextMesh"/>.</summary>
    Text = 5,
    /// <summary>The decal quad of a <see cref="Projector"/>.</summary>
    Decal = 6,
    /// <summary>The glow of a <see cref="LensFlare"/>.</summary>
    Flare = 7,
}
