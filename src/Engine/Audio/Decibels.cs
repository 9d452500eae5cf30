namespace Engine.Audio;

/// <summary>Conversions between decibels and linear amplitude used by the mixer.</summary>
public static class Decibels
{
    /// <summary>The mixer's floor: at or below this level a group is silent.</summary>
    public const float Floor = -80f;

    /// <summary>The mixer's ceiling for a group's level.</summary>
    public const float Ceiling = 20f;

    /// <summary>Amplitude factor of <paramref name="db"/> decibels; 0 at or below <see cref="Floor"/>.</summary>
    public static float ToLinear(float db) => db <= Floor || float.IsNaN(db) ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Decibels of an amplitude factor; <see cref="Floor"/> for 0 or less.</summary>
    public static float FromLinear(float linear) => linear <= 0f ? Floor : MathF.Max(Floor, 20f * MathF.Log10(linear));

    /// <summary>Limits a level to the mixer's range (-80..20 dB); NaN becomes the floor.</summary>
    public static float Clamp(float db) => float.IsNaN(db) ? Floor : Math.Clamp(db, Floor, Ceiling);
}
