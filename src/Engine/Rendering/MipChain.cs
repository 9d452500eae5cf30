namespace Engine.Rendering;

/// <summary>
/// The smaller copies of a picture (of 8-bit channels: RGBA, grey and alpha, ...) a trilinear texture samples from, made on the CPU: each level halves
/// the one before (sizes rounded down, never below 1) by averaging 2 × 2 pixels, down to 1 × 1. The levels lie
/// one after another, largest first, as a GPU upload of a mipmapped texture expects them. Making them here
/// instead of on the GPU spares a software renderer a shader compile on the first mipmapped upload.
/// </summary>
public static class MipChain
{
    /// <summary>Levels of a full chain for a picture of <paramref name="width"/> × <paramref name="height"/>, the picture included.</summary>
    public static int LevelCount(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A picture has at least one pixel.");
        var levels = 1;
        for (var m = Math.Max(width, height); m > 1; m >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of the whole chain, every level, <paramref name="bytesPerPixel"/> bytes a pixel.</summary>
    public static int ByteCount(int width, int height, int bytesPerPixel = 4)
    {
        var levels = LevelCount(width, height);
        var bytes = 0;
        for (var i = 0; i < levels; i++)
        {
            bytes += width * height * bytesPerPixel;
            width = Math.Max(1, width >> 1);
            height = Math.Max(1, height >> 1);
        }
        return bytes;
    }

    /// <summary>
    /// Writes the chain of <paramref name="pixels"/> (<paramref name="width"/> × <paramref name="height"/>,
    /// <paramref name="bytesPerPixel"/> bytes a pixel, 4 for RGBA) into <paramref name="chain"/>, at least
    /// <see cref="ByteCount"/> long; returns the number of levels. Where a level has an odd size the last row or
    /// column of the one above falls in the last pixel's average.
    /// </summary>
    public static int Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain, int bytesPerPixel = 4)
    {
        if (bytesPerPixel is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(bytesPerPixel), "1 to 4 channels of 8 bits.");
        var levels = LevelCount(width, height);
        var total = ByteCount(width, height, bytesPerPixel);
        var size = width * height * bytesPerPixel;
        if (pixels.Length < size) throw new ArgumentException("The picture is smaller than its size says.", nameof(pixels));
        if (chain.Length < total) throw new ArgumentException($"The chain needs {total} bytes.", nameof(chain));
        pixels[..size].CopyTo(chain);
        var src = 0;
        int w = width, h = height;
        for (var level = 1; level < levels; level++)
        {
            var dst = src + w * h * bytesPerPixel;
            var dw = Math.Max(1, w >> 1);
            var dh = Math.Max(1, h >> 1);
            Halve(chain.Slice(src, w * h * bytesPerPixel), w, h, chain.Slice(dst, dw * dh * bytesPerPixel), dw, dh, bytesPerPixel);
            src = dst;
            w = dw;
            h = dh;
        }
        return levels;
    }

    /// <summary>One level from the one above: every pixel the rounded mean of the source pixels it covers (2 × 2, or up to 3 at an odd edge).</summary>
    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int dw, int dh, int bpp)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = y * 2;
            // A source of height 1 has one row; an odd height gives its last row to the last destination row.
            var y1 = Math.Min(y0 + 1, h - 1);
            var y2 = y == dh - 1 && h > 1 && (h & 1) == 1 ? h - 1 : y1;
            for (var x = 0; x < dw; x++)
            {
                var x0 = x * 2;
                var x1 = Math.Min(x0 + 1, w - 1);
                var x2 = x == dw - 1 && w > 1 && (w & 1) == 1 ? w - 1 : x1;
                var o = (y * dw + x) * bpp;
                if (x1 == x0 + 1 && x2 == x1 && y1 == y0 + 1 && y2 == y1)
                {
                    // The common case: a plain 2 x 2 block.
                    var a = (y0 * w + x0) * bpp;
                    var b = (y1 * w + x0) * bpp;
                    for (var c = 0; c < bpp; c++)
                        dst[o + c] = (byte)((src[a + c] + src[a + bpp + c] + src[b + c] + src[b + bpp + c] + 2) >> 2);
                    continue;
                }
                for (var c = 0; c < bpp; c++)
                {
                    int sum = 0, n = 0;
                    AddRow(src, w, bpp, y0, x0, x1, x2, c, ref sum, ref n);
                    if (y1 != y0) AddRow(src, w, bpp, y1, x0, x1, x2, c, ref sum, ref n);
                    if (y2 != y1) AddRow(src, w, bpp, y2, x0, x1, x2, c, ref sum, ref n);
                    dst[o + c] = (byte)((sum + n / 2) / n);
                }
            }
        }
    }

    private static void AddRow(ReadOnlySpan<byte> src, int w, int bpp, int y, int x0, int x1, int x2, int c, ref int sum, ref int n)
    {
        var row = y * w;
        sum += src[(row + x0) * bpp + c];
        n++;
        if (x1 != x0) { sum += src[(row + x1) * bpp + c]; n++; }
        if (x2 != x1) { sum += src[(row + x2) * bpp + c]; n++; }
    }
}
