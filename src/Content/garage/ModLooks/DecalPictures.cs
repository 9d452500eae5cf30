using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Garage.ModLooks;

/// <summary>
/// The decal pictures, painted once per run. Side pictures run from the tail (u = 0) to the nose (u = 1) and from
/// the sill (v = 0) to the shoulder (v = 1); bonnet pictures from the left (u = 0) to the right and from the
/// windscreen (v = 0) to the nose. Full-body pictures cover the whole paint by the body's side projection.
/// </summary>
internal static class DecalPictures
{
    private const int Width = 256, Height = 128;

    public static Texture2D? Side(int id) => id switch
    {
        1 => PicturePainter.Get("Decal Stripes Side", Width, Height, (u, v) => Stripe(v, 0.62f, 0.06f, 0.012f) ?? Stripe(v, 0.76f, 0.03f, 0.012f) ?? Clear),
        2 => PicturePainter.Get("Decal Flames Side", Width, Height, Flames),
        3 => PicturePainter.Get("Decal Lightning Side", Width, Height, Lightning),
        4 => PicturePainter.Get("Decal Checker Side", Width, Height, Checker),
        5 => PicturePainter.Get("Decal Swoosh Side", Width, Height, Swoosh),
        6 => PicturePainter.Get("Decal Tribal Side", Width, Height, Tribal),
        _ => null,
    };

    public static Texture2D? Bonnet(int id) => id switch
    {
        1 => PicturePainter.Get("Decal Stripes Bonnet", Width, Height, (u, v) => Stripe(u, 0.42f, 0.05f, 0.01f) ?? Stripe(u, 0.58f, 0.05f, 0.01f) ?? Clear),
        2 => PicturePainter.Get("Decal Flames Bonnet", Width, Height, (u, v) => Flames(v, MathF.Abs(u - 0.5f) * 1.6f)),
        4 => PicturePainter.Get("Decal Checker Bonnet", Width, Height, (u, v) => Checker(v, u)),
        _ => null,
    };

    public static Texture2D? FullBody(int id) => id switch
    {
        20 => PicturePainter.Get("Decal Camo", Width, Height, Camo),
        21 => PicturePainter.Get("Decal Tiger", Width, Height, Tiger),
        22 => PicturePainter.Get("Decal Sunset", Width, Height, (u, v) => Color.Lerp(Color.Lerp(new Color(0.35f, 0.05f, 0.45f), new Color(0.95f, 0.25f, 0.2f), v * 1.6f),
            new Color(1f, 0.8f, 0.15f), (v - 0.6f) * 2.5f)),
        23 => PicturePainter.Get("Decal Carbon", Width, Height, Carbon),
        _ => null,
    };

    private static readonly Color White = new(0.97f, 0.97f, 0.97f, 1f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    // A white stripe with a dark edge, so it shows on light paints too; null outside it.
    private static Color? Stripe(float x, float centre, float half, float edge)
    {
        var d = MathF.Abs(x - centre);
        if (d >= half) return null;
        return d > half - edge ? new Color(0.06f, 0.06f, 0.08f) : White;
    }

    private static Color Flames(float u, float v)
    {
        // Tongues licking back from the nose; yellow at the root, red at the tips.
        var from = 0.3f;
        if (u < from) return Clear;
        var t = (u - from) / (1f - from);
        var edge = 0.45f + 0.32f * t * MathF.Abs(MathF.Sin(u * MathF.PI * 7f)) + 0.1f * t;
        var d = MathF.Abs(v - 0.45f) - edge * 0.5f * (0.4f + t);
        if (d > 0f) return Clear;
        var heat = GameMath.Clamp01(t * 1.3f - 0.2f);
        var c = Color.Lerp(new Color(0.85f, 0.08f, 0.02f), new Color(1f, 0.85f, 0.1f), heat);
        return d > -0.025f ? new Color(0.1f, 0.02f, 0f) : c;
    }

    private static Color Lightning(float u, float v)
    {
        // A zigzag bolt along the side, yellow with a dark edge.
        var zig = 0.5f + 0.22f * (2f * MathF.Abs(PicturePainter.Wrap(u * 4f)) * 2f - 1f) * 0.5f;
        var d = MathF.Abs(v - zig) - 0.07f * (0.3f + u);
        if (d > 0.02f) return Clear;
        return d > 0f ? new Color(0.05f, 0.05f, 0.08f) : new Color(1f, 0.9f, 0.15f);
    }

    private static Color Checker(float u, float v)
    {
        if (u < 0.5f) return Clear;
        var cell = ((int)MathF.Floor(u * 24f) + (int)MathF.Floor(v * 8f)) % 2 == 0;
        var fade = GameMath.Clamp01((u - 0.5f) * 4f);
        return cell ? new Color(0.05f, 0.05f, 0.05f, fade) : new Color(0.97f, 0.97f, 0.97f, fade);
    }

    private static Color Swoosh(float u, float v)
    {
        var curve = 0.2f + 0.6f * u * u;
        var d = MathF.Abs(v - curve) - 0.05f - 0.06f * u;
        if (d > 0f) return Clear;
        return Color.Lerp(new Color(0.1f, 0.8f, 1f), new Color(0.95f, 0.95f, 1f), u);
    }

    private static Color Tribal(float u, float v)
    {
        // Spikes running nose-wards from a spine along the middle.
        var spine = MathF.Abs(v - 0.5f) - 0.05f;
        var local = PicturePainter.Wrap(u * 5f);
        var spike = MathF.Abs(v - 0.5f) - (0.35f * (0.5f - MathF.Abs(local))) * (local > 0f ? 1f : 0.4f);
        return MathF.Min(spine, spike) < 0f && u > 0.15f ? new Color(0.06f, 0.06f, 0.07f) : Clear;
    }

    private static Color Camo(float u, float v)
    {
        var n = Noise(u * 9f, v * 5f) * 0.65f + Noise(u * 21f, v * 11f) * 0.35f;
        if (n < 0.35f) return new Color(0.22f, 0.23f, 0.24f);
        if (n < 0.52f) return new Color(0.45f, 0.46f, 0.47f);
        if (n < 0.68f) return new Color(0.7f, 0.7f, 0.7f);
        return new Color(0.1f, 0.1f, 0.11f);
    }

    private static Color Tiger(float u, float v)
    {
        var wave = MathF.Sin(u * 38f + MathF.Sin(v * 9f) * 1.6f + Noise(u * 6f, v * 4f) * 3f);
        var stripe = wave > 0.55f;
        return stripe ? new Color(0.05f, 0.04f, 0.03f) : Color.Lerp(new Color(1f, 0.5f, 0.05f), new Color(1f, 0.7f, 0.25f), v);
    }

    private static Color Carbon(float u, float v)
    {
        var x = (int)MathF.Floor(u * 160f);
        var y = (int)MathF.Floor(v * 80f);
        var weave = ((x / 2 + y / 2) % 2 == 0) ? 0.16f : 0.09f;
        return new Color(weave, weave, weave * 1.1f);
    }


    // Smooth value noise in 0..1 from a fixed lattice hash (no random source: the same picture every run).
    private static float Noise(float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var a = Hash(ix, iy);
        var b = Hash(ix + 1, iy);
        var c = Hash(ix, iy + 1);
        var d = Hash(ix + 1, iy + 1);
        return GameMath.Lerp(GameMath.Lerp(a, b, fx), GameMath.Lerp(c, d, fx), fy);
    }

    private static float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }
}
