namespace Engine.Rendering;

/// <summary>
/// An off-screen target a camera draws into and a material can show. The window's renderer makes the GPU
/// target when the texture is first used (or after <see cref="Create"/>), with the anti-aliasing and size of
/// that moment; <see cref="Release"/> frees it and the next use makes it again.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>A target of <paramref name="width"/> × <paramref name="height"/> pixels with a depth buffer of <paramref name="depthBits"/> bits (0, 16 or 24).</summary>
    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture must be at least 1 × 1, not {width} × {height}.");
        Name = "RenderTexture";
        Width = width;
        Height = height;
        Depth = depthBits;
        Format = format;
        FilterMode = FilterMode.Bilinear;
        WrapMode = TextureWrapMode.Clamp;
        Touch();
    }

    /// <summary>Depth buffer bits.</summary>
    public int Depth { get; set; }

    public RenderTextureFormat Format { get; set; }

    /// <summary>Multisample count asked for (1, 2, 4 or 8); the window renderer may draw it without multisampling.</summary>
    public int AntiAliasing { get; set; } = 1;

    /// <summary>A flat image or a cube of six faces.</summary>
    public TextureDimension Dimension { get; set; } = TextureDimension.Tex2D;

    /// <summary>True between <see cref="Create"/> (or the first draw into it) and <see cref="Release"/>.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>Sets a new size; the GPU target is made again at its next use.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture '{Name}' must be at least 1 × 1.");
        Width = width;
        Height = height;
        Touch();
    }

    /// <summary>Render textures created and not yet released: what holds GPU memory (or will, at its next draw).</summary>
    public static int LiveCount { get; private set; }

    static RenderTexture() => Core.Statics.Register(() => LiveCount = 0);

    /// <summary>Asks for the GPU target to exist; answers true.</summary>
    public bool Create()
    {
        if (!IsCreated) LiveCount++;
        IsCreated = true;
        return true;
    }

    /// <summary>Frees the GPU target; the next use makes it again.</summary>
    public void Release()
    {
        if (IsCreated && LiveCount > 0) LiveCount--;
        IsCreated = false;
        Touch();
    }
}
