using Engine.Maths;
using Engine.Rendering;

namespace Content.Race.Effects;

/// <summary>Pictures of the track effects, painted in code once per run: grained asphalt, rippled water and the crowd sheet.</summary>
public static class TrackTextures
{
    private static readonly Dictionary<Color, Texture2D> AsphaltByColor = new();
    private static Texture2D? _water;
    private static Texture2D? _crowd;

    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Smooth value noise over a grid of <paramref name="cells"/>, wrapping at the texture's edge.</summary>
    private static float Noise(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float H(int i, int j) => Hash(((i % cells) + cells) % cells, ((j % cells) + cells) % cells, seed);
        return GameMath.Lerp(GameMath.Lerp(H(x0, y0), H(x0 + 1, y0), fx), GameMath.Lerp(H(x0, y0 + 1), H(x0 + 1, y0 + 1), fx), fy);
    }

    /// <summary>Asphalt of <paramref name="tone"/>: fine grain, lighter stones, darker worn patches and a lighter driving line.</summary>
    public static Texture2D Asphalt(Color tone)
    {
        lock (AsphaltByColor)
        {
            if (AsphaltByColor.TryGetValue(tone, out var cached)) return cached;
            const int n = 256;
            // Painted when first drawn or read.
            var t = Texture2D.PaintedOnFirstUse(n, n, "Asphalt", () =>
            {
                var px = new Color[n * n];
                for (var y = 0; y < n; y++)
                {
                    for (var x = 0; x < n; x++)
                    {
                        float u = x / (float)n, v = y / (float)n;
                        var patches = Noise(u, v, 4, 1) * 0.6f + Noise(u, v, 9, 2) * 0.4f;
                        var grain = Hash(x, y, 3);
                        var k = 0.86f + 0.16f * patches + 0.12f * (grain - 0.5f);
                        if (grain > 0.985f) k += 0.35f; // a light stone
                        // The racing line is polished a touch lighter in two lanes.
                        var lane = MathF.Abs(MathF.Sin(u * MathF.PI * 2f));
                        k += 0.05f * lane * lane;
                        px[y * n + x] = new Color(tone.R * k, tone.G * k, tone.B * k * 1.02f, 1f);
                    }
                }
                return px;
            });
            t.Apply();
            AsphaltByColor[tone] = t;
            return t;
        }
    }

    /// <summary>Deep blue water with light ripples that run along U.</summary>
    public static Texture2D Water()
    {
        if (_water is not null) return _water;
        const int n = 128;
        // Painted when first drawn or read.
        var t = Texture2D.PaintedOnFirstUse(n, n, "Water", () =>
        {
            var px = new Color[n * n];
            for (var y = 0; y < n; y++)
            {
                for (var x = 0; x < n; x++)
                {
                    float u = x / (float)n, v = y / (float)n;
                    var ripple = Noise(u * 3f, v, 12, 7) * 0.7f + Noise(u, v, 24, 8) * 0.3f;
                    var crest = MathF.Pow(MathF.Max(0f, MathF.Sin((u * 6f + ripple * 1.5f) * MathF.PI * 2f)), 8f);
                    var depth = 0.75f + 0.25f * v * (1f - v) * 4f;
                    px[y * n + x] = new Color(0.08f + 0.35f * crest, 0.28f * depth + 0.4f * crest, 0.45f * depth + 0.4f * crest, 1f);
                }
            }
            return px;
        });
        t.Apply();
        return _water = t;
    }

    /// <summary>
    /// A crowd sheet of <paramref name="frames"/> frames stacked upwards: a row of fans in coloured shirts, each
    /// frame with other arms raised, on a transparent background.
    /// </summary>
    public static Texture2D CrowdSheet(out int frames)
    {
        frames = 4;
        if (_crowd is not null) return _crowd;
        const int w = 256, fh = 32;
        var h = fh * frames;
        var frameCount = frames;
        // Painted when first drawn or read.
        var t = Texture2D.PaintedOnFirstUse(w, h, "Crowd Sheet", () =>
        {
            var px = new Color[w * h];
            var shirts = new[]
            {
                new Color(0.9f, 0.15f, 0.1f), new Color(0.1f, 0.35f, 0.85f), new Color(0.95f, 0.8f, 0.1f), new Color(0.95f, 0.95f, 0.95f),
                new Color(0.15f, 0.6f, 0.25f), new Color(0.2f, 0.2f, 0.22f), new Color(0.9f, 0.45f, 0.1f),
            };
            var skins = new[] { new Color(0.95f, 0.78f, 0.62f), new Color(0.78f, 0.57f, 0.42f), new Color(0.52f, 0.36f, 0.25f) };
            const int fanWidth = 16;
            for (var f = 0; f < frameCount; f++)
            {
                for (var fan = 0; fan < w / fanWidth; fan++)
                {
                    var shirt = shirts[(int)(Hash(fan, 0, 11) * shirts.Length) % shirts.Length];
                    var skin = skins[(int)(Hash(fan, 0, 12) * skins.Length) % skins.Length];
                    var cheer = Hash(fan, f, 13) > 0.45f;
                    var bob = Hash(fan, f, 14) > 0.5f ? 1 : 0;
                    var cx = fan * fanWidth + fanWidth / 2;
                    // Body, head, raised or lowered arms (y counts up from the frame's bottom).
                    Fill(px, w, f * fh, cx - 4, 0, cx + 4, 14 + bob, shirt);
                    Fill(px, w, f * fh, cx - 3, 15 + bob, cx + 3, 21 + bob, skin);
                    if (cheer)
                    {
                        Fill(px, w, f * fh, cx - 7, 12 + bob, cx - 5, 25 + bob, skin);
                        Fill(px, w, f * fh, cx + 5, 12 + bob, cx + 7, 25 + bob, skin);
                    }
                    else
                    {
                        Fill(px, w, f * fh, cx - 6, 4, cx - 5, 13, shirt);
                        Fill(px, w, f * fh, cx + 5, 4, cx + 6, 13, shirt);
                    }
                }
            }
            return px; // row 0 is the bottom row: the fans stand upright
        });
        t.WrapMode = TextureWrapMode.Repeat;
        t.Apply();
        return _crowd = t;
    }

    private static void Fill(Color[] px, int w, int frameBase, int x0, int y0, int x1, int y1, Color c)
    {
        for (var y = Math.Max(0, y0); y <= y1 && y < 32; y++)
            for (var x = Math.Max(0, x0); x <= x1 && x < w; x++)
                px[(frameBase + y) * w + x] = c;
    }
}
