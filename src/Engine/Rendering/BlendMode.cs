namespace Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Writes depth, replaces the colour.</summary>
    Opaque = 0,
    /// <summary>Mixes by the colour's alpha; no depth write.</summary>
    AlphaBlend = 1,
    /// <summary>Adds the colour (times alpha); no depth write. Flares, glows, neon.</summary>
    Additive = 2,
}
