/*
 * Encodes a small texture to PNG, loads it into a second texture and compares size and raw bytes.
 */
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void AnEncodedImage_ReadsBackTexelForTexel_AlphaIncluded()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(5, 3, "Source");
        // Alpha alternates between 0 and 1, so the colours of fully transparent texels must
        // survive too.
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++)
                t.SetPixel(x, y, new Color(x / 4f, y / 2f, 0.5f, (x + y) % 2 == 0 ? 0f : 1f));
        t.Apply();

        var back = new Texture2D(1, 1, "Back");
        Assert.True(back.LoadImage(t.EncodeToPNG()));

        Assert.Equal((5, 3), (back.Width, back.Height));
        Assert.Equal(t.RawPixels, back.RawPixels);
    }
}
