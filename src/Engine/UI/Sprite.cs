using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A picture for images: a region of a texture with a pivot. The texture is opaque to the UI: the rendering module
/// (or the window host) puts whatever it draws from in <see cref="Texture"/>; the UI only uses the sizes. A sprite
/// without a texture is drawn as a flat rectangle in the image's colour.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public Sprite(string name, float width, float height, object? texture = null)
    {
        if (width < 0 || height < 0 || float.IsNaN(width) || float.IsNaN(height))
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a size of at least zero, not {width} x {height}.");
        Name = name ?? "";
        Texture = texture;
        TextureRect = new Rect(0, 0, width, height);
    }

    /// <summary>The sprite's name (usually its resource path's last part).</summary>
    public string Name { get; set; }

    /// <summary>The texture object of the rendering module; null draws a flat rectangle.</summary>
    public object? Texture { get; set; }

    /// <summary>The region of the texture, in texture pixels (origin bottom-left).</summary>
    public Rect TextureRect { get; set; }

    /// <summary>Pivot as a fraction of the sprite's size, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Pixels per world unit, for sprites shown at their own size.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Width in pixels.</summary>
    public float Width => TextureRect.Width;

    /// <summary>Height in pixels.</summary>
    public float Height => TextureRect.Height;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
