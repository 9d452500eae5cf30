using Engine.Maths;

namespace Engine.Rendering;

/// <summary>Square images painted from a function of the texel's place, for pictures drawn in code.</summary>
public static class SquareTexture
{
    /// <summary>The colour of the texel centred at <paramref name="u"/>, <paramref name="v"/> (each -1..1, v up) whose size in those units is <paramref name="pixel"/>.</summary>
    public delegate Color Shade(float u, float v, float pixel);

    /// <summary>
    /// A <paramref name="size"/> × <paramref name="size"/> texture with every texel painted by <paramref name="shade"/>.
    /// The painting happens when the texels are first used (<see cref="Texture2D.PaintedOnFirstUse"/>), so
    /// <paramref name="shade"/> must be a pure function of its arguments.
    /// </summary>
    public static Texture2D Paint(string name, int size, Shade shade)
    {
        ArgumentNullException.ThrowIfNull(shade);
        var texture = Texture2D.PaintedOnFirstUse(size, size, name, () => Colors(size, shade));
        texture.Apply();
        return texture;
    }

    private static Color[] Colors(int size, Shade shade)
    {
        var pixels = new Color[size * size];
        var pixel = 2f / size;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = (x + 0.5f) * pixel - 1f;
            var v = (y + 0.5f) * pixel - 1f;
            pixels[y * size + x] = shade(u, v, pixel);
        }
        return pixels;
    }
}
