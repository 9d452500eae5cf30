using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Size and colour over a particle's life: both run in a straight line from the start to the end value
/// and multiply the particle's start size and colour.
/// </summary>
public sealed class ParticleOverLifetime
{
    public bool SizeEnabled { get; set; }
    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 1f;

    public bool ColorEnabled { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
}
