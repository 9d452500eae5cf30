using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Core.Flow;

/// <summary>
/// The loading screen's two splash pictures, painted here at load time: a drift road at dusk and a city at night.
/// Each is a resource, so the panel can load it while shown and unload it afterwards.
/// </summary>
public static class SplashPictures
{
    public const int Width = 480;
    public const int Height = 270;

    public static void Register()
    {
        Resources.Register(LoadingPanel.SplashImagePath + 1, () => Make("Splash_1", PaintDusk));
        Resources.Register(LoadingPanel.SplashImagePath + 2, () => Make("Splash_2", PaintNight));
    }

    // The texels are painted when the picture is first drawn (never in a headless run).
    private static Sprite Make(string name, Func<int, int, Color> paint)
    {
        var texture = Texture2D.PaintedOnFirstUse(Width, Height, name, () =>
        {
            var pixels = new Color[Width * Height];
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                    pixels[y * Width + x] = paint(x, y);
            return pixels;
        });
        texture.Apply();
        return new Sprite(name, Width, Height, texture);
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
    }

    // y = 0 is the bottom row.
    private static Color PaintDusk(int x, int y)
    {
        var horizon = Height * 0.45f;
        if (y >= horizon)
        {
            var t = (y - horizon) / (Height - horizon);
            var sky = Mix(new Color(1f, 0.55f, 0.2f), new Color(0.25f, 0.12f, 0.35f), t);
            var sun = MathF.Sqrt(Sq(x - Width * 0.7f) + Sq(y - horizon - 20f));
            return sun < 34f ? new Color(1f, 0.85f, 0.45f) : sky;
        }
        // A road running to the horizon, with a dashed centre line and a pair of tyre marks.
        var depth = 1f - y / horizon;
        var centre = Width * 0.5f + (1f - depth) * 40f;
        var halfWidth = 12f + depth * Width * 0.55f;
        var dx = x - centre;
        if (MathF.Abs(dx) > halfWidth) return Mix(new Color(0.12f, 0.1f, 0.1f), new Color(0.3f, 0.2f, 0.15f), 1f - depth);
        var asphalt = Mix(new Color(0.16f, 0.16f, 0.18f), new Color(0.3f, 0.28f, 0.3f), 1f - depth);
        if (MathF.Abs(dx) < 1.5f + depth * 4f && ((int)(MathF.Sqrt(depth) * 24f)) % 2 == 0) return new Color(0.95f, 0.9f, 0.7f);
        var arc = MathF.Sin(depth * 6f) * halfWidth * 0.5f;
        if (MathF.Abs(dx - arc) < 1f + depth * 3f || MathF.Abs(dx - arc - 6f - depth * 18f) < 1f + depth * 3f)
            return Mix(asphalt, Color.Black, 0.6f);
        return asphalt;
    }

    private static Color PaintNight(int x, int y)
    {
        var sky = Mix(new Color(0.05f, 0.04f, 0.12f), new Color(0.2f, 0.05f, 0.3f), 1f - (float)y / Height);
        var ground = Height * 0.2f;
        if (y < ground)
        {
            var glow = 1f - y / ground;
            return Mix(new Color(0.08f, 0.08f, 0.1f), new Color(0.9f, 0.1f, 0.6f), glow * glow * 0.5f);
        }
        // Towers of pseudo-random height with lit windows.
        var column = x / 24;
        var seed = (column * 73856093) ^ 19349663;
        var top = ground + 40 + Math.Abs(seed % 140);
        if (y > top) return sky;
        var lit = ((x / 4) * 31 + (y / 6) * 17 + column) % 7 == 0 && x % 4 != 0 && y % 6 > 1;
        if (lit) return column % 3 == 0 ? new Color(0.2f, 0.9f, 1f) : new Color(1f, 0.8f, 0.4f);
        return new Color(0.06f, 0.06f, 0.1f);
    }

    private static float Sq(float v) => v * v;
}
