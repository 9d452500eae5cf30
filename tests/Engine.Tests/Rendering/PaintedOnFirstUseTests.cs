/*
 * Checks textures whose texels come from a painter callback that runs when they are first needed.
 * Deferred makes such a texture together with a count of painter runs, and Eager makes the same
 * picture at once as the reference. The tests then use, share or replace the texels and compare
 * both the picture and the count. The last two cover a painter that returns too few texels and
 * square textures shaded texel by texel.
 */
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PaintedOnFirstUseTests
{
    /// <summary>A 4 × 2 picture whose every texel differs: red from x, green from y.</summary>
    private static Color[] Picture() =>
        Enumerable.Range(0, 8).Select(i => new Color(i % 4 / 4f, i / 4 / 2f, 0.5f, 1f)).ToArray();

    private static (Texture2D Texture, Func<int> Calls) Deferred()
    {
        var calls = 0;
        var texture = Texture2D.PaintedOnFirstUse(4, 2, "Deferred", () =>
        {
            // The painter may run on a worker thread, and a plain increment could lose a count and
            // hide a second run.
            Interlocked.Increment(ref calls);
            return Picture();
        });
        // The count is handed out as a function, because a plain int would stay at the 0 it had on
        // return.
        return (texture, () => Volatile.Read(ref calls));
    }

    private static Texture2D Eager()
    {
        var texture = new Texture2D(4, 2, "Eager");
        texture.SetPixels(Picture());
        return texture;
    }

    /// <summary>
    /// Each name needs a matching case in Use; a name without one would do nothing.
    /// </summary>
    public static TheoryData<string> Uses => new() { "GetPixel", "GetPixels", "RawPixels", "EncodeToPNG", "SetPixel", "EnsurePainted" };

    private static void Use(Texture2D t, string use)
    {
        switch (use)
        {
            case "GetPixel": t.GetPixel(1, 1); break;
            case "GetPixels": t.GetPixels(); break;
            case "RawPixels": _ = t.RawPixels; break;
            case "EncodeToPNG": t.EncodeToPNG(); break;
            // A write must paint first too, or the other seven texels would be lost.
            case "SetPixel": t.SetPixel(3, 0, Color.Black); break;
            case "EnsurePainted": t.EnsurePainted(); break;
        }
    }

    [Fact]
    public void NothingIsPaintedUntilTheTexelsAreUsed()
    {
        var (texture, calls) = Deferred();
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.False(texture.IsPainted);
        Assert.Equal(0, calls());
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void AnyUsePaintsOnceAndReadsAsAnImagePaintedAtOnce(string use)
    {
        var (texture, calls) = Deferred();
        var eager = Eager();
        Use(texture, use);
        // The reference gets the same use, so the black texel from SetPixel is in both pictures.
        Use(eager, use);
        Assert.True(texture.IsPainted);
        Assert.Equal(eager.RawPixels, texture.RawPixels);
        Assert.Equal(eager.GetPixels(), texture.GetPixels());
        // Counted last, so a second painting caused by the reads above would show as well.
        Assert.Equal(1, calls());
    }

    [Fact]
    public void ThreadsUsingItTogetherPaintItOnceAndAllSeeTheSameTexels()
    {
        var (texture, calls) = Deferred();
        var expected = Eager().RawPixels;
        var seen = new byte[16][];
        // Each thread clones what it sees at once, so a half-painted read can't be covered up by
        // painting that ends later.
        Parallel.For(0, seen.Length, i => seen[i] = (byte[])texture.RawPixels.Clone());
        Assert.Equal(1, calls());
        Assert.All(seen, s => Assert.Equal(expected, s));
    }

    [Fact]
    public void ReplacingTheTexelsBeforeUseNeverRunsThePainter()
    {
        var (resized, resizedCalls) = Deferred();
        resized.Reinitialize(3, 3);
        // Texel (2, 2) lies outside the old 4 x 2 picture, so this shows the new size as well as
        // the white fill.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), resized.GetPixel(2, 2));
        Assert.Equal(0, resizedCalls());

        var (loaded, loadedCalls) = Deferred();
        var source = new Texture2D(2, 2);
        source.SetPixel(0, 0, Color.Black);
        // Loading replaces both size and texels, so the painter has nothing left to supply.
        Assert.True(loaded.LoadImage(source.EncodeToPNG()));
        Assert.Equal((2, 2), (loaded.Width, loaded.Height));
        Assert.Equal(Color.Black, loaded.GetPixel(0, 0));
        Assert.Equal(0, loadedCalls());
    }

    [Fact]
    public void APainterGivingTheWrongNumberOfTexelsFailsLoudlyOnUse()
    {
        // A 4 x 2 texture needs 8 texels and gets 3. Creating it succeeds; the error comes with
        // the first read and names the texture.
        var texture = Texture2D.PaintedOnFirstUse(4, 2, "Short", () => new Color[3]);
        var error = Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Contains("Short", error.Message);
    }

    [Fact]
    public void SquarePicturesArePaintedOnFirstUseWithTheShadeOfEachTexelCentre()
    {
        var shaded = 0;
        var texture = SquareTexture.Paint("Square", 4, (u, v, pixel) =>
        {
            Interlocked.Increment(ref shaded);
            return new Color((u + 1f) / 2f, (v + 1f) / 2f, pixel, 1f);
        });
        Assert.Equal(0, shaded);
        // Texel (3, 0): centre u = 0.75, v = -0.75, a texel 0.5 across.
        var c = texture.GetPixel(3, 0);
        // Reading one texel shades the whole 4 x 4 picture, once per texel.
        Assert.Equal(16, shaded);
        // Channels are stored as rounded bytes: 0.875 * 255 = 223.1, 0.125 * 255 = 31.9 and 0.5 *
        // 255 = 127.5 give 223, 32 and 128.
        Assert.Equal(Color.FromBytes(223, 32, 128, 255), c);
    }
}
