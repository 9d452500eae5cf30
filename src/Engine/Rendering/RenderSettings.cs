using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// The scene's look: fog, ambient light and the sky gradient cameras clear to. Reset to these defaults
/// with the engine; scenes set their own when built.
/// </summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Statics.Register(Reset);
        Reset();
    }

    /// <summary>Fog on or off (also needs <see cref="QualitySettings.FogEnabled"/>).</summary>
    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    public static FogMode FogMode { get; set; }

    /// <summary>Density of exponential fog, per metre.</summary>
    public static float FogDensity { get; set; }

    /// <summary>Linear fog starts at this distance, metres.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Linear fog is full at this distance, metres.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Light every lit surface gets from all around (linear colour).</summary>
    public static Color AmbientLight { get; set; }

    public static float AmbientIntensity { get; set; }

    /// <summary>Sky colour straight up.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>Sky colour at the horizon.</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>Sky colour straight down.</summary>
    public static Color SkyBottomColor { get; set; }

    /// <summary>The light used as the sun; null picks the brightest enabled directional light.</summary>
    public static Light? Sun { get; set; }

    /// <summary>Fog density in effect: zero when fog is off here or in the quality values.</summary>
    public static bool FogActive => Fog && QualitySettings.FogEnabled;

    private static void Reset()
    {
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        AmbientLight = new Color(0.21f, 0.23f, 0.26f);
        AmbientIntensity = 1f;
        SkyTopColor = new Color(0.25f, 0.45f, 0.80f);
        SkyHorizonColor = new Color(0.75f, 0.82f, 0.90f);
        SkyBottomColor = new Color(0.35f, 0.33f, 0.30f);
        Sun = null;
    }
}
