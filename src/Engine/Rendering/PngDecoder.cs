/*
 * Turns the bytes of a PNG into RGBA texels. Decode walks the chunks, joins the IDAT bodies,
 * inflates them, then takes the rows from the top: Unfilter restores a row's bytes and the pixel
 * loop widens them to four bytes each. That order matters because a row's filter may refer to the
 * restored row above it. Bad input ends in false with a reason, either from a check in Decode or
 * from an exception that TryDecode catches.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Reads PNG images (8-bit greyscale, grey + alpha, RGB, RGBA and palette; 16-bit channels are cut to 8; no
/// interlacing) into RGBA bytes with the bottom row first, as <see cref="Texture2D"/> keeps them.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes <paramref name="data"/>; false with a reason when it is not a PNG this decoder reads.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgba, out string error)
    {
        width = height = 0;
        rgba = [];
        error = "";
        // Passed by ref, so values set before a failure remain; use them only when the result is
        // true.
        try { return Decode(data, ref width, ref height, ref rgba, ref error); }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            error = "damaged image data: " + e.Message;
            return false;
        }
    }

    private static bool Decode(byte[] data, ref int width, ref int height, ref byte[] rgba, ref string error)
    {
        if (data is null || data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) { error = "not a PNG file"; return false; }
        var pos = 8;
        int bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = pos + 8;
            // The negative test catches lengths with the top bit set, such as 0x80000000, which an
            // int cannot hold.
            if (length < 0 || body + length > data.Length) { error = "truncated chunk " + type; return false; }
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(body));
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(body + 4));
                    bitDepth = data[body + 8];
                    colorType = data[body + 9];
                    interlace = data[body + 12];
                    break;
                case "PLTE": palette = data.AsSpan(body, length).ToArray(); break;
                case "tRNS": paletteAlpha = data.AsSpan(body, length).ToArray(); break;
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // bodies are joined before inflating.
                case "IDAT": idat.Write(data, body, length); break;
            }
            // The extra 4 steps over the CRC that follows each chunk body.
            pos = body + length + 4;
            // Outside the switch, so this break leaves the loop; bytes after IEND are ignored.
            if (type == "IEND") break;
        }
        // A file without IHDR still has zero sizes and is refused here. At the upper limit the
        // RGBA array takes 16384 * 16384 * 4 = 2^30 bytes, which fits an int.
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384) { error = $"bad size {width} x {height}"; return false; }
        if (interlace != 0) { error = "interlaced images are not supported"; return false; }
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0) { error = "unknown colour type " + colorType; return false; }
        if (bitDepth != 8 && bitDepth != 16 && !(colorType == 3 && bitDepth is 1 or 2 or 4) && !(colorType == 0 && bitDepth is 1 or 2 or 4))
        { error = "unsupported bit depth " + bitDepth; return false; }
        if (colorType == 3 && palette is null) { error = "palette missing"; return false; }

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var bitsPerPixel = channels * bitDepth;
        // Rows start on whole bytes, so the size rounds up: 10 pixels of 1 bit give (10 + 7) / 8 =
        // 2 bytes.
        var stride = (width * bitsPerPixel + 7) / 8;
        // Distance in bytes to the matching byte of the pixel on the left, as filters use it;
        // below 8 bits per pixel it is 1, the previous byte.
        var bpp = Math.Max(1, bitsPerPixel / 8);
        // The extra byte per row holds its filter type.
        var raw = new byte[(stride + 1) * height];
        var read = 0;
        while (read < raw.Length)
        {
            var n = z.Read(raw, read, raw.Length - read);
            // Read may return fewer bytes than asked, so only 0 means the end of the stream.
            if (n == 0) break;
            read += n;
        }
        if (read < raw.Length) { error = "image data ends early"; return false; }

        // Starts as zeros, which is what filters must see above the top row. The two buffers swap
        // after each row, and the copy overwrites the old contents of cur.
        var prev = new byte[stride];
        var cur = new byte[stride];
        rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            Unfilter(filter, cur, prev, bpp);
            // PNG stores the top row first; textures keep the bottom row first.
            var outRow = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                byte r, g, b, a = 255;
                switch (colorType)
                {
                    case 0:
                        r = g = b = Sample(cur, x, bitDepth);
                        break;
                    case 2:
                        // 16-bit samples are big-endian, so the byte at the sample's start is its
                        // high half. For x = 2 at 16 bits, red is at 2 * 3 * 2 = 12.
                        r = cur[x * 3 * (bitDepth / 8)];
                        g = cur[(x * 3 + 1) * (bitDepth / 8)];
                        b = cur[(x * 3 + 2) * (bitDepth / 8)];
                        break;
                    case 3:
                        var idx = SampleIndex(cur, x, bitDepth);
                        // An index beyond the palette throws here, and TryDecode reports it as
                        // damaged data.
                        r = palette![idx * 3]; g = palette[idx * 3 + 1]; b = palette[idx * 3 + 2];
                        // tRNS may list fewer entries than the palette; the remaining colours stay
                        // opaque.
                        if (paletteAlpha is not null && idx < paletteAlpha.Length) a = paletteAlpha[idx];
                        break;
                    case 4:
                        r = g = b = cur[x * 2 * (bitDepth / 8)];
                        a = cur[(x * 2 + 1) * (bitDepth / 8)];
                        break;
                    default:
                        r = cur[x * 4 * (bitDepth / 8)];
                        g = cur[(x * 4 + 1) * (bitDepth / 8)];
                        b = cur[(x * 4 + 2) * (bitDepth / 8)];
                        a = cur[(x * 4 + 3) * (bitDepth / 8)];
                        break;
                }
                var o = outRow + x * 4;
                rgba[o] = r; rgba[o + 1] = g; rgba[o + 2] = b; rgba[o + 3] = a;
            }
            (prev, cur) = (cur, prev);
        }
        return true;
    }

    private static byte Sample(byte[] row, int x, int bitDepth)
    {
        if (bitDepth == 8) return row[x];
        if (bitDepth == 16) return row[x * 2];
        var v = SampleIndex(row, x, bitDepth);
        // Stretches the sample to the full range: at 2 bits, 2 becomes 2 * 255 / 3 = 170 and 3
        // becomes 255.
        return (byte)(v * 255 / ((1 << bitDepth) - 1));
    }

    /// <summary>
    /// Pixels fill a byte from its high bits down. At 2 bits, x = 5 is in byte 1 with shift 8 - 2 *
    /// 2 = 4.
    /// </summary>
    private static int SampleIndex(byte[] row, int x, int bitDepth)
    {
        if (bitDepth == 8) return row[x];
        var perByte = 8 / bitDepth;
        var b = row[x / perByte];
        var shift = 8 - bitDepth * (x % perByte + 1);
        return (b >> shift) & ((1 << bitDepth) - 1);
    }

    /// <summary>
    /// Works in place from left to right, so cur[i - bpp] is already restored when it is needed.
    /// Sums wrap modulo 256, as the filters require.
    /// </summary>
    private static void Unfilter(byte filter, byte[] cur, byte[] prev, int bpp)
    {
        switch (filter)
        {
            case 0: return;
            case 1: for (var i = bpp; i < cur.Length; i++) cur[i] += cur[i - bpp]; return;
            case 2: for (var i = 0; i < cur.Length; i++) cur[i] += prev[i]; return;
            // The sum is an int, so it does not wrap before halving: 200 and 100 give 150.
            case 3:
                for (var i = 0; i < cur.Length; i++)
                    cur[i] += (byte)(((i >= bpp ? cur[i - bpp] : 0) + prev[i]) / 2);
                return;
            case 4:
                for (var i = 0; i < cur.Length; i++)
                {
                    int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                    var p = a + b - c;
                    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    // Picks the neighbour closest to a + b - c, with ties going to left, then
                    // above, then upper left. For a = 100, b = 50, c = 60, p is 90 and the
                    // distances are 10, 40 and 30, so a wins.
                    cur[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return;
            default: throw new InvalidDataException("unknown row filter " + filter);
        }
    }
}
