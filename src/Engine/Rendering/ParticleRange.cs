namespace Engine.Rendering;

/// <summary>A value picked between <see cref="Min"/> and <see cref="Max"/> for each new particle; a single number means both.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(float t01) => Min + (Max - Min) * t01;
}
