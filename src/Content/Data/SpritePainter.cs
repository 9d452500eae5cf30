using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Data;

/// <summary>
/// Paints the catalogue's flat pictures (icons, thumbnails, sketch maps) from simple shapes with soft edges.
/// A shape is a signed distance in picture units (-1..1 across the picture): negative inside.
/// </summary>
internal static class SpritePainter
{
    public delegate Color Shader(float u, float v, float pixel);

    // A picture depends only on its name and size, so each is painted once per process and shared. Each entry
    // paints under its own lock: pictures paint side by side on worker threads, and an asker waits only for its own.
    private static readonly Dictionary<string, Lazy<Sprite>> Painted = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>A square sprite of <paramref name="size"/> texels; <paramref name="shade"/> gets u, v in -1..1 (v up) and one texel's size.</summary>
    public static Sprite Paint(string name, int size, Shader shade)
    {
        var key = name + "|" + size;
        Lazy<Sprite>? entry;
        lock (Gate)
        {
            if (!Painted.TryGetValue(key, out entry))
            {
                entry = new Lazy<Sprite>(() => PaintNow(name, size, shade), LazyThreadSafetyMode.ExecutionAndPublication);
                Painted[key] = entry;
            }
        }
        return entry.Value;
    }

    private static Sprite PaintNow(string name, int size, Shader shade) =>
        new(name, size, size, SquareTexture.Paint(name, size, shade.Invoke));

    /// <summary>How much of a texel lies inside a shape at signed distance <paramref name="distance"/>.</summary>
    public static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    /// <summary><paramref name="top"/> laid over <paramref name="bottom"/> with the given coverage.</summary>
    public static Color Over(Color bottom, Color top, float coverage)
    {
        var a = top.A * coverage;
        var outA = a + bottom.A * (1f - a);
        if (outA <= 0f) return Color.Clear;
        return new Color(
            (top.R * a + bottom.R * bottom.A * (1f - a)) / outA,
            (top.G * a + bottom.G * bottom.A * (1f - a)) / outA,
            (top.B * a + bottom.B * bottom.A * (1f - a)) / outA,
            outA);
    }

    public static float Disc(float u, float v, float cx, float cy, float r) => MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy)) - r;

    public static float Ring(float u, float v, float cx, float cy, float r, float halfWidth) => MathF.Abs(Disc(u, v, cx, cy, r)) - halfWidth;

    /// <summary>A box centred at (cx, cy) with half sizes and rounded corners.</summary>
    public static float Box(float u, float v, float cx, float cy, float hw, float hh, float round = 0f)
    {
        var dx = MathF.Abs(u - cx) - hw + round;
        var dy = MathF.Abs(v - cy) - hh + round;
        var outside = MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f));
        return outside + MathF.Min(MathF.Max(dx, dy), 0f) - round;
    }

    /// <summary>A five-pointed star, point up, of outer radius <paramref name="outer"/>; <paramref name="inner"/> sets how deep the notches go.</summary>
    public static float Star(float u, float v, float outer, float inner)
    {
        const float k1x = 0.809016994f, k1y = -0.587785252f;
        var rf = inner / outer;
        var x = MathF.Abs(u);
        var y = v;
        var d = MathF.Max(k1x * x + k1y * y, 0f);
        x -= 2f * d * k1x;
        y -= 2f * d * k1y;
        d = MathF.Max(-k1x * x + k1y * y, 0f);
        x -= 2f * d * -k1x;
        y -= 2f * d * k1y;
        x = MathF.Abs(x);
        y -= outer;
        var bax = rf * -k1y;
        var bay = rf * k1x - 1f;
        var h = Math.Clamp((x * bax + y * bay) / (bax * bax + bay * bay), 0f, outer);
        var dx = x - bax * h;
        var dy = y - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) * MathF.Sign(y * bax - x * bay);
    }

    /// <summary>A triangle with its point at the top (cx, cy + h) and its base at cy - h.</summary>
    public static float Triangle(float u, float v, float cx, float cy, float halfBase, float h)
    {
        var y = (v - cy + h) / (2f * h); // 0 at the base, 1 at the point
        var half = halfBase * (1f - y);
        var sideways = MathF.Abs(u - cx) - half;
        return MathF.Max(MathF.Max(sideways * 0.9f, cy - h - v), v - (cy + h));
    }

    /// <summary>The union of two shapes.</summary>
    public static float Union(float a, float b) => MathF.Min(a, b);

    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
