/*
 * Checks PNG loading against files built in memory. Png filters and compresses the rows and wraps
 * them with Chunk, and the Damaged cases are cut short, altered or not PNG data at all. One test
 * compares a loaded picture texel by texel; the others check that a bad file changes nothing and
 * that a missing one gives null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PngTextureTests
{
    /// <summary>A small PNG writer: 8-bit RGBA or RGB, each row with its own filter type, so decoding undoes all five.</summary>
    private static byte[] Png(int width, int height, byte[] pixelsTopRowFirst, int channels, Func<int, byte> filterOfRow)
    {
        // Each row is stored with its filter type in front, hence stride + 1 bytes a row.
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            var f = filterOfRow(y);
            raw[y * (stride + 1)] = f;
            for (var x = 0; x < stride; x++)
            {
                int cur = pixelsTopRowFirst[y * stride + x];
                // The neighbours are left (a), above (b) and above left (c), and count as 0
                // outside the picture. They are unfiltered values, which the decoder has already
                // rebuilt when it needs them.
                int a = x >= channels ? pixelsTopRowFirst[y * stride + x - channels] : 0;
                int b = y > 0 ? pixelsTopRowFirst[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixelsTopRowFirst[(y - 1) * stride + x - channels] : 0;
                var predicted = f switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256: 10 - 250 is stored as 16, and the decoder gets 250 +
                // 16 = 266, which wraps back to 10.
                raw[y * (stride + 1) + 1 + x] = (byte)(cur - predicted);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, because it writes its last bytes
        // then; leaveOpen keeps packed open.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        ihdr[8] = 8;
        // PNG colour type 6 is RGBA and 2 is RGB. The three header bytes left at 0 mean standard
        // compression, standard filtering and no interlacing.
        ihdr[9] = (byte)(channels == 4 ? 6 : 2);
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", ihdr);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the target is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        Span<byte> len = stackalloc byte[4];
        // The length covers the body only, not the type or the CRC.
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)body.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write([0, 0, 0, 0]); // the decoder does not check the CRC
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void APngOfEveryRowFilterLoads_TopRowOfTheFileBecomesTheTopOfTheTexture(int channels)
    {
        using var host = new HeadlessHost();
        const int w = 7, h = 5;
        var px = new byte[w * h * channels];
        // The values wrap around within a byte, so the differences the filters store wrap as well.
        for (var i = 0; i < px.Length; i++) px[i] = (byte)(i * 37 + 11);
        var texture = new Texture2D(1, 1, "decal");

        // Five rows with y % 5 use each filter type from 0 to 4 once.
        Assert.True(texture.LoadImage(Png(w, h, px, channels, y => (byte)(y % 5))));

        Assert.Equal((w, h), (texture.Width, texture.Height));
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * channels;
                var expected = Color.FromBytes(px[i], px[i + 1], px[i + 2], channels == 4 ? px[i + 3] : (byte)255);
                // Texture rows count from the bottom and file rows from the top, so file row 0 is
                // texture row 4.
                Assert.Equal(expected, texture.GetPixel(x, h - 1 - y));
            }
        }
    }

    /// <summary>
    /// The cut at 40 bytes keeps the signature and the whole IHDR chunk, 33 bytes together, and
    /// ends inside the header of the next chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not a PNG", "GIF89a........"u8.ToArray() },
        { "empty", [] },
        { "truncated", Png(4, 4, new byte[64], 4, _ => 0)[..40] },
        { "data ends early", Png(4, 4, new byte[64], 4, _ => 0) is var ok ? Truncate(ok) : [] },
    };

    private static byte[] Truncate(byte[] png)
    {
        // Declare a taller image than the data holds.
        var copy = (byte[])png.Clone();
        // The height sits after the 8-byte signature, the 8 bytes of chunk length and type, and
        // the 4-byte width. It goes from 4 to 400 while the data still holds 4 rows.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(8 + 8 + 4), 400);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileLeavesTheTextureAsItWas(string what, byte[] data)
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(2, 3, what);
        texture.SetPixel(1, 1, Color.Red);
        texture.Apply();
        // Read after Apply, so the comparison below sees only what LoadImage does.
        var version = texture.Version;

        // Bad data is reported by returning false, not by an exception.
        Assert.False(texture.LoadImage(data));

        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
        Assert.Equal(version, texture.Version);
    }

    [Fact]
    public void AMissingFileGivesNoTexture()
    {
        using var host = new HeadlessHost();
        // Nothing creates this file, and the result is null rather than an exception.
        Assert.Null(Texture2D.FromPngFile(Path.Combine(host.DataFolderPath, "missing.png")));
    }
}
