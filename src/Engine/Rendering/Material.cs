using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A shader and its named values: colours ("_Color", "_EmissionColor" ...), floats, textures with scale and
/// offset ("_MainTex" ...), keywords, a render queue and a blend mode. Renderers share materials; a renderer's
/// <c>Materials</c> getter makes its own copies named "X (Instance)". <see cref="Version"/> grows with each change.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The main colour's property name.</summary>
    public const string ColorName = "_Color";
    /// <summary>The main texture's property name.</summary>
    public const string MainTexName = "_MainTex";
    /// <summary>The emission colour's property name (added to the lit colour).</summary>
    public const string EmissionName = "_EmissionColor";

    /// <summary>Float property: how much of its reflection probe's picture a lit surface shows, 0..1 (0: none).</summary>
    public const string ReflectivityName = "_Reflectivity";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private Shader _shader;
    private int _renderQueue = -1;
    private BlendMode? _blend;

    // The renderer reads these every frame; caching them avoids dictionary look-ups per draw.
    private Color _mainColor = Color.White;
    private Color _emission = Color.Black;
    private TextureSlot _mainTex = TextureSlot.Empty;

    /// <summary>A material of <paramref name="shader"/> (the "Standard" shader when null), white, untextured.</summary>
    public Material(Shader? shader = null, string name = "New Material")
    {
        _shader = shader ?? Shader.Standard;
        Name = name;
        _colors[ColorName] = Color.White;
        _colors[EmissionName] = Color.Black;
        _textures[MainTexName] = TextureSlot.Empty;
    }

    /// <summary>A copy of <paramref name="source"/>: shader, every property, keywords, queue and blend.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
        _renderQueue = source._renderQueue;
        _blend = source._blend;
    }

    public Shader Shader
    {
        get => _shader;
        set { _shader = value ?? throw new ArgumentNullException(nameof(value), $"Material '{Name}' needs a shader."); Version++; }
    }

    /// <summary>Grows by one with every change, so the renderer can tell.</summary>
    public int Version { get; private set; }

    /// <summary>The main colour "_Color" (linear RGBA).</summary>
    public Color Color
    {
        get => _mainColor;
        set => SetColor(ColorName, value);
    }

    /// <summary>The main texture "_MainTex"; null draws untextured.</summary>
    public Texture? MainTexture
    {
        get => _mainTex.Texture;
        set => SetTexture(MainTexName, value);
    }

    /// <summary>Tiling of "_MainTex".</summary>
    public Vector2 MainTextureScale
    {
        get => _mainTex.Scale;
        set => SetTextureScale(MainTexName, value);
    }

    /// <summary>Offset of "_MainTex" in texture coordinates.</summary>
    public Vector2 MainTextureOffset
    {
        get => _mainTex.Offset;
        set => SetTextureOffset(MainTexName, value);
    }

    /// <summary>"_EmissionColor", added to the shaded colour (black when unset).</summary>
    public Color EmissionColor => _emission;

    /// <summary>Draw order: the shader's default unless set; above 2500 draws in the transparent phase, back to front.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.DefaultRenderQueue;
        set { _renderQueue = value; Version++; }
    }

    /// <summary>Blending: the shader's unless set.</summary>
    public BlendMode Blend
    {
        get => _blend ?? _shader.Blend;
        set { _blend = value; Version++; }
    }

    /// <summary>True when drawn in the transparent phase.</summary>
    public bool IsTransparent => RenderQueue > Rendering.RenderQueue.GeometryLast || Blend != BlendMode.Opaque;

    // ---- colours ----

    public bool HasProperty(string name)
        => _colors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>The colour named <paramref name="name"/>; clear (0, 0, 0, 0) when the material has none.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        if (name == ColorName) _mainColor = value;
        else if (name == EmissionName) _emission = value;
        Version++;
    }

    // ---- floats ----

    /// <summary>The float named <paramref name="name"/>; 0 when the material has none.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public int GetInt(string name) => (int)GetFloat(name);
    public void SetInt(string name, int value) => SetFloat(name, value);

    // ---- textures ----

    /// <summary>The texture named <paramref name="name"/>; null when none.</summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t.Texture : null;

    public void SetTexture(string name, Texture? value)
    {
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Empty;
        StoreSlot(name, slot with { Texture = value });
    }

    /// <summary>Tiling of the named texture, (1, 1) when unset.</summary>
    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public void SetTextureScale(string name, Vector2 value)
    {
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Empty;
        StoreSlot(name, slot with { Scale = value });
    }

    /// <summary>Offset of the named texture, (0, 0) when unset.</summary>
    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 value)
    {
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Empty;
        StoreSlot(name, slot with { Offset = value });
    }

    private void StoreSlot(string name, TextureSlot slot)
    {
        _textures[name] = slot;
        if (name == MainTexName) _mainTex = slot;
        Version++;
    }

    /// <summary>Names of every texture property, in no set order.</summary>
    public string[] GetTexturePropertyNames() => _textures.Keys.ToArray();

    // ---- keywords ----

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>The enabled keywords; setting replaces them all.</summary>
    public string[] ShaderKeywords
    {
        get => _keywords.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        set
        {
            _keywords.Clear();
            foreach (var k in value ?? []) _keywords.Add(k);
            Version++;
        }
    }

    // ---- copy ----

    /// <summary>
    /// Replaces every colour, float, texture (with scale and offset) and keyword of this material by those of
    /// <paramref name="source"/>. The shader, name, queue and blend stay.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this)) return;
        _colors.Clear();
        foreach (var (k, v) in source._colors) _colors[k] = v;
        _floats.Clear();
        foreach (var (k, v) in source._floats) _floats[k] = v;
        _textures.Clear();
        foreach (var (k, v) in source._textures) _textures[k] = v;
        _keywords.Clear();
        foreach (var k in source._keywords) _keywords.Add(k);
        _mainColor = GetColorOr(ColorName, Color.White);
        _emission = GetColorOr(EmissionName, Color.Black);
        _mainTex = _textures.TryGetValue(MainTexName, out var t) ? t : TextureSlot.Empty;
        Version++;
    }

    private Color GetColorOr(string name, Color fallback) => _colors.TryGetValue(name, out var c) ? c : fallback;

    /// <summary>A texture property: the texture with its tiling and offset.</summary>
    private readonly record struct TextureSlot(Texture? Texture, Vector2 Scale, Vector2 Offset)
    {
        public static readonly TextureSlot Empty = new(null, Vector2.One, Vector2.Zero);
    }
}
