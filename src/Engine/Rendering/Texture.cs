using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of images the renderer samples. <see cref="Version"/> grows whenever the content changes, so the
/// window's renderer uploads a texture again only when needed.
/// </summary>
public abstract class Texture : EngineObject
{
    /// <summary>Width in texels.</summary>
    public int Width { get; protected set; }

    /// <summary>Height in texels.</summary>
    public int Height { get; protected set; }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows by one each time the content or size changes.</summary>
    public int Version { get; protected set; }

    /// <summary>Marks the content changed.</summary>
    protected void Touch() => Version++;
}
