using Engine.Logging;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// An RGBA image of 8 bits per channel, kept in memory. Row 0 is the bottom row, so texel (0, 0) is what
/// texture coordinate (0, 0) shows. Changes through <see cref="SetPixel"/> and friends become visible after
/// <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[]? _pixels;
    private static Texture2D? _white;

    // A texture made by PaintedOnFirstUse holds its painter until the texels are first needed; the gate makes
    // one caller paint while any other waits (pictures may be painted ahead on worker threads).
    private Func<Color[]>? _painter;
    private readonly object? _paintGate;

    /// <summary>A new image of <paramref name="width"/> × <paramref name="height"/> texels, opaque white.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        CheckSize(width, height, name);
        Name = name;
        Width = width;
        Height = height;
        _pixels = OpaqueWhite(width, height);
        Touch();
    }

    private Texture2D(int width, int height, string name, Func<Color[]> painter)
    {
        CheckSize(width, height, name);
        Name = name;
        Width = width;
        Height = height;
        _painter = painter;
        _paintGate = new object();
        Touch();
    }

    /// <summary>
    /// An image whose texels <paramref name="paint"/> gives (Width × Height colours, bottom row first), called
    /// only when something first reads or writes them (drawing, <see cref="GetPixel"/>, <see cref="RawPixels"/>,
    /// ...), on whichever thread that is; the image reads as if painted from the start. A headless run that
    /// never draws never pays for the painting.
    /// </summary>
    public static Texture2D PaintedOnFirstUse(int width, int height, string name, Func<Color[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture2D(width, height, name, paint);
    }

    /// <summary>True once the texels exist (always, but for an image of <see cref="PaintedOnFirstUse"/> not yet used).</summary>
    public bool IsPainted => Volatile.Read(ref _pixels) is not null;

    /// <summary>A shared 1 × 1 white texture (what an untextured material samples).</summary>
    public static Texture2D White => _white ??= new Texture2D(1, 1, "White");

    /// <summary>The texels, 4 bytes (R, G, B, A) each, bottom row first. Call <see cref="Apply"/> after writing.</summary>
    public byte[] RawPixels => Pixels;

    /// <summary>Paints the texels of an image of <see cref="PaintedOnFirstUse"/> now, on this thread, if they are not yet.</summary>
    public void EnsurePainted() => _ = Pixels;

    private byte[] Pixels => Volatile.Read(ref _pixels) ?? PaintOnce();

    private byte[] PaintOnce()
    {
        lock (_paintGate!)
        {
            if (_pixels is { } done) return done;
            var pixels = new byte[Width * Height * 4];
            var colors = _painter!();
            if (colors.Length != Width * Height)
                throw new InvalidOperationException($"Texture '{Name}': its painter gave {colors.Length} colours for {Width} × {Height} texels.");
            Write(pixels, colors);
            _painter = null;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }

    /// <summary>Drops a painter not yet run: the texels are about to be replaced whole.</summary>
    private void Replace(byte[] pixels)
    {
        if (_paintGate is null) { _pixels = pixels; return; }
        lock (_paintGate)
        {
            _painter = null;
            Volatile.Write(ref _pixels, pixels);
        }
    }

    private static void CheckSize(int width, int height, string name)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be at least 1 × 1, not {width} × {height}.");
    }

    private static byte[] OpaqueWhite(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }

    private static void Write(byte[] pixels, ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            pixels[i * 4] = ToByte(c.R);
            pixels[i * 4 + 1] = ToByte(c.G);
            pixels[i * 4 + 2] = ToByte(c.B);
            pixels[i * 4 + 3] = ToByte(c.A);
        }
    }

    /// <summary>The texel at (x, y), clamped to the image.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>The colour at texture coordinates (u, v) in 0..1, nearest texel.</summary>
    public Color GetPixelBilinear(float u, float v)
        => GetPixel((int)MathF.Floor(GameMath.Repeat(u, 1f) * Width), (int)MathF.Floor(GameMath.Repeat(v, 1f) * Height));

    /// <summary>Sets the texel at (x, y); outside the image nothing changes.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = (y * Width + x) * 4;
        var pixels = Pixels;
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Sets every texel from <paramref name="colors"/>, bottom row first; the array must hold Width × Height colours.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
            throw new ArgumentException($"Texture '{Name}' needs {Width * Height} colours, got {colors.Length}.", nameof(colors));
        Write(Pixels, colors);
    }

    /// <summary>Fills the whole image with one colour.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Every texel, bottom row first.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        var pixels = Pixels;
        for (var i = 0; i < result.Length; i++)
            result[i] = Color.FromBytes(pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]);
        return result;
    }

    /// <summary>Makes the written texels visible to the renderer.</summary>
    public void Apply() => Touch();

    /// <summary>Changes the size; the content becomes opaque white.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{Name}' must be at least 1 × 1.");
        Width = width;
        Height = height;
        Replace(OpaqueWhite(width, height));
        Touch();
    }

    /// <summary>
    /// Replaces the content with a PNG image. A file that is not a PNG the decoder understands leaves the
    /// texture as it was, logs why, and answers false.
    /// </summary>
    public bool LoadImage(byte[] png)
    {
        if (!PngDecoder.TryDecode(png, out var w, out var h, out var rgba, out var error))
        {
            Log.Warning($"Texture '{Name}': image not loaded ({error}).");
            return false;
        }
        Width = w;
        Height = h;
        Replace(rgba);
        Touch();
        return true;
    }

    /// <summary>The image as PNG bytes (8-bit RGBA, alpha kept).</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(Pixels, Width, Height);

    /// <summary>A texture from a PNG file, or null (with a log line) when it cannot be read.</summary>
    public static Texture2D? FromPngFile(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Texture file '{path}' could not be read: {e.Message}");
            return null;
        }
        var t = new Texture2D(1, 1, Path.GetFileNameWithoutExtension(path));
        return t.LoadImage(data) ? t : null;
    }

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
