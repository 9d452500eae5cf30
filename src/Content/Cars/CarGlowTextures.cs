using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Cars;

/// <summary>Soft white shapes the car's projectors draw: a round spot (headlight pools) and a rounded rectangle (shadow, neon).</summary>
public static class CarGlowTextures
{
    private static Texture2D? _spot, _rect;

    static CarGlowTextures() => Statics.Register(() => { _spot = null; _rect = null; });

    /// <summary>A round spot fading from white at the centre to clear at the edge.</summary>
    public static Texture2D SoftSpot => _spot ??= Paint("Soft Spot", (x, y) => 1f - MathF.Sqrt(x * x + y * y));

    /// <summary>A rounded rectangle, solid in the middle and fading over its outer fifth.</summary>
    public static Texture2D SoftRect => _rect ??= Paint("Soft Rect", (x, y) =>
    {
        var dx = MathF.Max(0f, MathF.Abs(x) - 0.6f) / 0.4f;
        var dy = MathF.Max(0f, MathF.Abs(y) - 0.6f) / 0.4f;
        return 1f - MathF.Sqrt(dx * dx + dy * dy);
    });

    // x and y run from -1 to 1 across the picture; the shape gives the alpha, smoothed.
    private static Texture2D Paint(string name, Func<float, float, float> shape)
    {
        const int size = 64;
        // Painted when first drawn or read.
        var t = Texture2D.PaintedOnFirstUse(size, size, name, () =>
        {
            var pixels = new Color[size * size];
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    var a = GameMath.Clamp01(shape((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f));
                    pixels[y * size + x] = new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
                }
            return pixels;
        });
        t.Apply();
        return t;
    }
}
