using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Platform.Ads;

/// <summary>The few soft-edged pictures the sponsor clips are drawn with, painted once per process.</summary>
internal static class ClipPictures
{
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>A filled disc (buttons, dots, the countdown ring's face).</summary>
    public static Sprite Disc => Paint("Clip Disc", 128, (u, v, p) => Cover(Length(u, v) - 0.96f, p));

    /// <summary>A ring: the countdown sweep and the tyre's outline.</summary>
    public static Sprite Ring => Paint("Clip Ring", 128, (u, v, p) => Cover(MathF.Abs(Length(u, v) - 0.86f) - 0.1f, p));

    /// <summary>A tyre: a thick dark band with tread blocks around a hollow middle.</summary>
    public static Sprite Tyre => Paint("Clip Tyre", 256, (u, v, p) =>
    {
        var r = Length(u, v);
        var band = Cover(MathF.Abs(r - 0.8f) - 0.17f, p);
        var angle = MathF.Atan2(v, u);
        var tread = r > 0.9f && MathF.Sin(angle * 24f) > 0.2f ? 0f : 1f;
        return band * tread;
    });

    /// <summary>A five-spoke rim.</summary>
    public static Sprite Rim => Paint("Clip Rim", 256, (u, v, p) =>
    {
        var r = Length(u, v);
        var angle = MathF.Atan2(v, u);
        var spokeWidth = MathF.Abs(MathF.Sin(angle * 2.5f)) * r;
        var spokes = r < 0.62f ? Cover(spokeWidth - 0.09f, p) : 0f;
        var lip = Cover(MathF.Abs(r - 0.6f) - 0.04f, p);
        var hub = Cover(r - 0.16f, p);
        return MathF.Max(MathF.Max(spokes, lip), hub);
    });

    /// <summary>A cross for the close button.</summary>
    public static Sprite Cross => Paint("Clip Cross", 128, (u, v, p) =>
    {
        var a = MathF.Abs(u - v) * 0.7071f;
        var b = MathF.Abs(u + v) * 0.7071f;
        var inside = MathF.Max(MathF.Abs(u), MathF.Abs(v)) - 0.62f;
        return Cover(MathF.Max(MathF.Min(a, b) - 0.09f, inside), p);
    });

    /// <summary>A tick for the reward line.</summary>
    public static Sprite Tick => Paint("Clip Tick", 128, (u, v, p) =>
    {
        var d1 = Segment(u, v, -0.6f, 0f, -0.15f, -0.45f);
        var d2 = Segment(u, v, -0.15f, -0.45f, 0.65f, 0.5f);
        return Cover(MathF.Min(d1, d2) - 0.11f, p);
    });

    /// <summary>A soft glow, brightest in the middle.</summary>
    public static Sprite Glow => Paint("Clip Glow", 128, (u, v, _) =>
    {
        var r = Length(u, v);
        return r >= 1f ? 0f : (1f - r) * (1f - r);
    });

    private static float Length(float u, float v) => MathF.Sqrt(u * u + v * v);

    private static float Segment(float u, float v, float ax, float ay, float bx, float by)
    {
        var px = u - ax;
        var py = v - ay;
        var dx = bx - ax;
        var dy = by - ay;
        var t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        var ex = px - dx * t;
        var ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    /// <summary>A white square picture whose alpha is <paramref name="alpha"/> of u, v in -1..1 (v up) and one texel's size.</summary>
    private static Sprite Paint(string name, int size, Func<float, float, float, float> alpha)
    {
        lock (Gate)
        {
            if (Painted.TryGetValue(name, out var done)) return done;
            var texture = SquareTexture.Paint(name, size, (u, v, pixel) => new Color(1f, 1f, 1f, alpha(u, v, pixel)));
            var sprite = new Sprite(name, size, size, texture);
            Painted[name] = sprite;
            return sprite;
        }
    }
}
