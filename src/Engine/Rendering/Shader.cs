using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A named look shared by materials: whether it is lit, how it blends and which render queue it defaults to.
/// <see cref="Find"/> answers one shared instance per name, so a limit set on a shader (its
/// <see cref="MaximumLOD"/>) holds for every material using it. The window's renderer reads these facts;
/// there is no shader code in the engine.
/// </summary>
public sealed class Shader : EngineObject
{
    /// <summary>The default lit, opaque shader.</summary>
    public const string StandardName = "Standard";

    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static int _globalMaximumLOD = DefaultLOD;

    /// <summary>Detail level of a shader without a limit.</summary>
    public const int DefaultLOD = 600;

    static Shader() => Statics.Register(ResetAll);

    private Shader(string name, bool lit, BlendMode blend, int queue)
    {
        Name = name;
        Lit = lit;
        Blend = blend;
        DefaultRenderQueue = queue;
    }

    /// <summary>True when lights, shadows and ambient light shade it; false draws the plain colour (unlit).</summary>
    public bool Lit { get; }

    /// <summary>How its materials blend unless a material overrides it.</summary>
    public BlendMode Blend { get; }

    /// <summary>Queue of materials that do not set their own.</summary>
    public int DefaultRenderQueue { get; }

    /// <summary>
    /// Highest detail level this shader draws at (game values 200 and 300). Below 300 the renderer
    /// draws it without shadows and specular light. Applies to every material using the shader.
    /// </summary>
    public int MaximumLOD { get; set; } = DefaultLOD;

    /// <summary>Highest detail level of every shader at once (the lower of this and <see cref="MaximumLOD"/> wins).</summary>
    public static int GlobalMaximumLOD
    {
        get => _globalMaximumLOD;
        set => _globalMaximumLOD = value;
    }

    /// <summary>Detail level the renderer uses for this shader now.</summary>
    public int EffectiveLOD => Math.Min(MaximumLOD, Math.Min(_globalMaximumLOD, QualitySettings.MaximumShaderLOD));

    /// <summary>
    /// The shared shader of that name. Known names: "Standard", "Legacy Shaders/Diffuse", "Unlit/Color",
    /// "Unlit/Texture", "Transparent/Diffuse", "Unlit/Transparent", "Particles/Additive",
    /// "Particles/Alpha Blended", "Sprites/Default", "UI/Default", "Skybox/Gradient". Any other name gives
    /// a lit opaque shader of that name, so content can name its own looks.
    /// </summary>
    public static Shader Find(string name)
    {
        if (string.IsNullOrEmpty(name)) name = StandardName;
        lock (ByName)
        {
            if (ByName.TryGetValue(name, out var s)) return s;
            s = Create(name);
            ByName[name] = s;
            return s;
        }
    }

    /// <summary>The shared "Standard" shader.</summary>
    public static Shader Standard => Find(StandardName);

    private static Shader Create(string name)
    {
        var lower = name.ToLowerInvariant();
        if (lower.Contains("additive")) return new Shader(name, false, BlendMode.Additive, RenderQueue.Transparent);
        if (lower.StartsWith("particles/", StringComparison.Ordinal) || lower.StartsWith("sprites/", StringComparison.Ordinal)
            || lower.StartsWith("ui/", StringComparison.Ordinal) || lower == "unlit/transparent")
            return new Shader(name, false, BlendMode.AlphaBlend, RenderQueue.Transparent);
        if (lower.StartsWith("transparent/", StringComparison.Ordinal)) return new Shader(name, true, BlendMode.AlphaBlend, RenderQueue.Transparent);
        if (lower.StartsWith("unlit/", StringComparison.Ordinal) || lower.StartsWith("skybox/", StringComparison.Ordinal))
            return new Shader(name, false, BlendMode.Opaque, RenderQueue.Geometry);
        return new Shader(name, true, BlendMode.Opaque, RenderQueue.Geometry);
    }

    private static void ResetAll()
    {
        lock (ByName)
        {
            foreach (var s in ByName.Values) s.MaximumLOD = DefaultLOD;
        }
        _globalMaximumLOD = DefaultLOD;
    }
}
