using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Quality values the game sets and the window's renderer honours. The frame-rate cap is
/// <see cref="Application.TargetFrameRate"/>. Anti-aliasing and texture quality apply when render targets
/// and textures are next made or uploaded.
/// </summary>
public static class QualitySettings
{
    private static int _antiAliasing;
    private static int _masterTextureLimit;

    static QualitySettings()
    {
        Statics.Register(Reset);
        Reset();
    }

    /// <summary>Fraction of the window's pixels the 3D view is drawn at (0.25..1), then scaled up.</summary>
    public static float RenderScale { get; set; }

    /// <summary>0: no vertical sync; 1 or more: wait for that many vertical blanks.</summary>
    public static int VSyncCount { get; set; }

    public static ShadowQuality Shadows { get; set; }

    /// <summary>Shadows are cast within this distance of the camera, metres.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>True unless <see cref="Shadows"/> is <see cref="ShadowQuality.Disable"/>.</summary>
    public static bool ShadowsEnabled => Shadows != ShadowQuality.Disable;

    /// <summary>Fog allowed at all; <see cref="RenderSettings.Fog"/> switches it per scene.</summary>
    public static bool FogEnabled { get; set; }

    /// <summary>Multisample count 0, 2, 4 or 8; other values become the nearest allowed.</summary>
    public static int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = value <= 0 ? 0 : value <= 2 ? 2 : value <= 4 ? 4 : 8;
    }

    /// <summary>Texture detail drop: 0 full size, 1 half, 2 quarter, 3 eighth (0..3).</summary>
    public static int MasterTextureLimit
    {
        get => _masterTextureLimit;
        set => _masterTextureLimit = Math.Clamp(value, 0, 3);
    }

    /// <summary>Level-of-detail distance factor (1 = as authored).</summary>
    public static float LodBias { get; set; }

    /// <summary>Highest shader detail level of the quality level (see <see cref="Shader.MaximumLOD"/>).</summary>
    public static int MaximumShaderLOD { get; set; }

    /// <summary>The current quality level's index (game levels 0 low, 1 medium, 2 high).</summary>
    public static int QualityLevel { get; private set; }

    /// <summary>Sets the level's index; the game writes the individual values itself.</summary>
    public static void SetQualityLevel(int level) => QualityLevel = Math.Max(0, level);

    /// <summary>The device's graphics class (the desktop reports the highest).</summary>
    public static GraphicsTier ActiveTier { get; set; }

    private static void Reset()
    {
        RenderScale = 1f;
        VSyncCount = 0;
        Shadows = ShadowQuality.All;
        ShadowDistance = 60f;
        FogEnabled = true;
        _antiAliasing = 2;
        _masterTextureLimit = 0;
        LodBias = 1f;
        MaximumShaderLOD = Shader.DefaultLOD;
        QualityLevel = 2;
        ActiveTier = GraphicsTier.Tier3;
    }
}
