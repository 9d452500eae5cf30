using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Garage.ModLooks;

/// <summary>Paints the looks' pictures texel by texel (u and v from 0 to 1, v up), each once per run by its name.</summary>
internal static class PicturePainter
{
    private static readonly Dictionary<string, Texture2D> Painted = new(StringComparer.Ordinal);

    static PicturePainter() => Statics.Register(Painted.Clear);

    public static Texture2D Get(string name, int width, int height, Func<float, float, Color> paint)
    {
        if (Painted.TryGetValue(name, out var done)) return done;
        // Painted when first drawn or read.
        var t = Texture2D.PaintedOnFirstUse(width, height, name, () =>
        {
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    pixels[y * width + x] = paint((x + 0.5f) / width, (y + 0.5f) / height);
            return pixels;
        });
        t.Apply();
        Painted[name] = t;
        return t;
    }

    /// <summary>A number's distance to the nearest whole number, signed, in -0.5..0.5.</summary>
    public static float Wrap(float x) => x - MathF.Round(x);
}
