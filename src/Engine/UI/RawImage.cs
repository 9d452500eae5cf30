using Engine.Maths;

namespace Engine.UI;

/// <summary>A texture of the rendering module drawn over the element's rectangle (render targets, downloaded pictures).</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture object to draw; null draws a flat rectangle in the colour.</summary>
    public object? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (origin bottom-left).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
