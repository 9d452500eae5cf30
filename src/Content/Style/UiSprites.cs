using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using static Content.Data.SpritePainter;

namespace Content.Style;

/// <summary>
/// The shapes every panel and button is drawn with, painted in code once per process: rounded rectangles that
/// nine-slice to any size (set the image's type to <see cref="ImageType.Sliced"/>; <see cref="UiKit"/> does),
/// their outlines and soft shadows, a glossy button face, a circle, and a vertical fade for backdrops. All are
/// white so the image colour tints them. Radii are in canvas units of the 1920 x 1080 reference canvas.
/// </summary>
public static class UiSprites
{
    /// <summary>Corner radius of small things: chips, rows, sliders.</summary>
    public const int SmallRadius = 14;

    /// <summary>Corner radius of buttons and cards.</summary>
    public const int ButtonRadius = 22;

    /// <summary>Corner radius of panels and pop-ups.</summary>
    public const int PanelRadius = 30;

    /// <summary>A filled rounded rectangle of corner <paramref name="radius"/>.</summary>
    public static Sprite Rounded(int radius = ButtonRadius) => Sliced("Rounded " + radius, radius, 0, (d, px, v) => Cover(d, px));

    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> units wide, inside its edge.</summary>
    public static Sprite Outline(int radius = ButtonRadius, int width = 3)
        => Sliced("Outline " + radius + " " + width, radius, 0, (d, px, v) => Cover(MathF.Abs(d + width * px * 0.5f) - width * px * 0.5f, px));

    /// <summary>A soft shadow under a rounded rectangle: the shape blurred over <paramref name="blur"/> units outside its edge.</summary>
    public static Sprite Shadow(int radius = PanelRadius, int blur = 24)
        => Sliced("Shadow " + radius + " " + blur, radius, blur, (d, px, v) =>
        {
            var t = Math.Clamp(1f - d / (blur * px), 0f, 1f);
            return t * t * (3f - 2f * t) * 0.9f;
        });

    /// <summary>A button face: rounded, lighter at the top than at the bottom, with a bright rim on its upper edge.</summary>
    public static Sprite Glossy(int radius = ButtonRadius)
    {
        var size = Size(radius, 0);
        return Cached("Glossy " + radius, () =>
        {
            var pixel = 2f / size;
            var half = 1f;
            return PaintRaw("Glossy " + radius, size, (u, v) =>
            {
                var d = Box(u, v, 0f, 0f, half, half, radius * pixel);
                var cover = Cover(d, pixel);
                // 1.0 at the top, 0.8 at the bottom, and a thin highlight one unit inside the top edge.
                var shade = 0.8f + 0.2f * (v + 1f) * 0.5f;
                var rim = v > 0 ? Cover(MathF.Abs(d + 2.5f * pixel) - 1.2f * pixel, pixel) * 0.25f : 0f;
                var c = Math.Min(1f, shade + rim);
                return new Color(c, c, c, cover);
            }, radius);
        });
    }

    /// <summary>A filled circle (round icon buttons, dots, the slider's handle).</summary>
    public static Sprite Circle => Cached("Circle", () => PaintRaw("Circle", 128, (u, v) => new Color(1f, 1f, 1f, Cover(Disc(u, v, 0f, 0f, 1f - 1f / 64f), 2f / 128f)), 0));

    /// <summary>A ring (the outline of <see cref="Circle"/>).</summary>
    public static Sprite Ring => Cached("Ring", () => PaintRaw("Ring", 128, (u, v) => new Color(1f, 1f, 1f, Cover(SpritePainter.Ring(u, v, 0f, 0f, 0.94f, 0.05f), 2f / 128f)), 0));

    /// <summary>Opaque at the top, clear at the bottom; stretch it and tint it for backdrops and the top bar's shade.</summary>
    public static Sprite FadeDown => Cached("Fade Down", () => PaintRaw("Fade Down", 64, (u, v) =>
    {
        var t = (v + 1f) * 0.5f;
        return new Color(1f, 1f, 1f, t * t);
    }, 0));

    /// <summary>Clear at the edges, opaque along the middle line (a glow behind a title or a reward).</summary>
    public static Sprite Glow => Cached("Glow", () => PaintRaw("Glow", 128, (u, v) =>
    {
        var r = MathF.Sqrt(u * u + v * v);
        var t = Math.Clamp(1f - r, 0f, 1f);
        return new Color(1f, 1f, 1f, t * t);
    }, 0));

    // ------------------------------------------------------------------ painting

    private delegate float Coverage(float distance, float pixel, float v);

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    private static int Size(int radius, int margin) => Math.Max(16, 2 * (radius + margin) + 8);

    private static Sprite Sliced(string name, int radius, int margin, Coverage coverage) => Cached(name, () =>
    {
        var size = Size(radius, margin);
        var pixel = 2f / size;
        // The shape's edge lies `margin` texels inside the picture, so a shadow's blur fits around it.
        var half = 1f - margin * pixel;
        return PaintRaw(name, size, (u, v) => new Color(1f, 1f, 1f, coverage(Box(u, v, 0f, 0f, half, half, radius * pixel), pixel, v)), radius + margin);
    });

    private static Sprite Cached(string name, Func<Sprite> make)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var s)) return s;
            s = make();
            Made[name] = s;
            return s;
        }
    }

    /// <summary>A square picture of <paramref name="size"/> texels with nine-slice borders of <paramref name="border"/> texels.</summary>
    private static Sprite PaintRaw(string name, int size, Func<float, float, Color> shade, int border)
    {
        var texture = SquareTexture.Paint(name, size, (u, v, _) => shade(u, v));
        texture.WrapMode = TextureWrapMode.Clamp;
        return new Sprite(name, size, size, texture) { Border = new Vector4(border, border, border, border) };
    }
}
