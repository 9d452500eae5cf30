namespace Engine.Rendering;

/// <summary>How many particles a system emits while playing.</summary>
public sealed class ParticleEmission
{
    /// <summary>Emits only while true (playing systems with emission off emit nothing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per metre the emitter moves.</summary>
    public float RateOverDistance { get; set; }
}
