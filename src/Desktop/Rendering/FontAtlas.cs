using System.Numerics;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The game's fonts: DejaVu Sans regular and bold with the Latin, Latin Extended-A (Turkish), Cyrillic and a few
/// punctuation and currency glyphs, rasterised once into atlases; Raylib's own font when the files are missing.
/// Strings are turned into code points in a reused buffer, so measuring and drawing allocate nothing.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; drawn sizes scale from it.</summary>
    public const int AtlasSize = 64;

    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private bool _ownRegular, _ownBold;
    private Dictionary<int, int> _regularIndex = new(), _boldIndex = new();
    private Rasterised? _toUpload;
    private int[] _buffer = new int[256];

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

    /// <summary>Rasterises the fonts and puts them on the GPU now: call on the thread that holds the window's graphics context.</summary>
    public FontAtlas() : this(Rasterise()) => Upload();

    /// <summary>
    /// Fonts from glyphs made by <see cref="Rasterise()"/> on any thread. When <see cref="MeasuresWithoutWindow"/> they
    /// measure text at once; they draw after <see cref="Upload"/>.
    /// </summary>
    public FontAtlas(Rasterised glyphs)
    {
        _toUpload = glyphs;
        (Regular, _ownRegular) = FromRaster(glyphs.Regular);
        (Bold, _ownBold) = FromRaster(glyphs.Bold);
        if (!_ownBold && _ownRegular) Bold = Regular;
        Index();
    }

    /// <summary>
    /// True when the regular font came from its file, so text measures the same before and after <see cref="Upload"/>;
    /// the built-in font that stands in for a missing file exists only once the window is open.
    /// </summary>
    public bool MeasuresWithoutWindow => _ownRegular;

    /// <summary>
    /// Puts the atlases on the GPU (the built-in font stands in for a missing file, or for an atlas the GPU refused);
    /// call once the window is open, on its thread. Later calls do nothing.
    /// </summary>
    public void Upload()
    {
        if (_toUpload is not { } glyphs) return;
        _toUpload = null;
        (Regular, _ownRegular) = Upload(Regular, _ownRegular, glyphs.Regular, RegularPaths);
        (Bold, _ownBold) = Upload(Bold, _ownBold, glyphs.Bold, BoldPaths);
        if (!_ownBold && _ownRegular) Bold = Regular;
        Index();
    }

    private void Index()
    {
        _regularIndex = IndexOf(Regular);
        _boldIndex = Bold.Glyphs == Regular.Glyphs ? _regularIndex : IndexOf(Bold);
    }

    /// <summary>Both fonts' glyphs and atlas pictures (with their smaller levels), made on the CPU; null where a font file is missing.</summary>
    internal sealed class Rasterised
    {
        internal Raster? Regular, Bold;
    }

    /// <summary>One font's glyphs (owned by the atlas) and its atlas picture with every smaller level, one after another.</summary>
    internal sealed class Raster
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count, Width, Height, Levels;
        public PixelFormat Format;
        public byte[] Chain = [];
    }

    /// <summary>Both fonts' glyphs and atlas pictures; needs no window, so it may run on any thread while the window opens.</summary>
    public static Rasterised Rasterise()
    {
        var codepoints = GlyphSet();
        return new Rasterised { Regular = Rasterise(RegularPaths, codepoints), Bold = Rasterise(BoldPaths, codepoints) };
    }

    /// <summary>The glyphs of the first font file found, packed into an atlas picture, as the window library's font loader packs them.</summary>
    private static Raster? Rasterise(string[] paths, int[] codepoints)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var size = 0;
            var data = Raylib.LoadFileData(path, ref size);
            if (data == null) continue;
            GlyphInfo* glyphs;
            fixed (int* cp = codepoints) glyphs = Raylib.LoadFontData(data, size, AtlasSize, cp, codepoints.Length, FontType.Default);
            Raylib.UnloadFileData(data);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            if (atlas.Data == null || recs == null)
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                continue;
            }
            var bpp = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : atlas.Format == PixelFormat.UncompressedGrayscale ? 1 : 4;
            var raster = new Raster
            {
                Glyphs = glyphs, Recs = recs, Count = codepoints.Length, Width = atlas.Width, Height = atlas.Height, Format = atlas.Format,
                Chain = new byte[Engine.Rendering.MipChain.ByteCount(atlas.Width, atlas.Height, bpp)],
            };
            // The smaller levels are made here: on the GPU they cost the software renderer a shader compile.
            raster.Levels = Engine.Rendering.MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * bpp), atlas.Width, atlas.Height, raster.Chain, bpp);
            Raylib.UnloadImage(atlas);
            return raster;
        }
        return null;
    }

    /// <summary>The window library's padding around each glyph in the atlas.</summary>
    private const int GlyphPadding = 4;

    /// <summary>A font of the raster's glyphs, its texture not made yet; an empty one (not owned) for a missing file.</summary>
    private static (Font font, bool own) FromRaster(Raster? raster) => raster is null
        ? (default, false)
        : (new Font { BaseSize = AtlasSize, GlyphCount = raster.Count, GlyphPadding = GlyphPadding, Recs = raster.Recs, Glyphs = raster.Glyphs }, true);

    private static (Font font, bool own) Upload(Font font, bool own, Raster? raster, string[] paths)
    {
        if (own && raster is not null)
        {
            Texture2D texture;
            fixed (byte* chain = raster.Chain)
                texture = Raylib.LoadTextureFromImage(new Image { Data = chain, Width = raster.Width, Height = raster.Height, Mipmaps = raster.Levels, Format = raster.Format });
            raster.Chain = [];
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return (font, true);
            }
            Raylib.UnloadFontData(raster.Glyphs, raster.Count);
            Raylib.MemFree(raster.Recs);
            Log.Warning($"The font atlas of {paths[0]} could not be put on the GPU; texts use the built-in font, without Turkish or Cyrillic letters.");
            return (Raylib.GetFontDefault(), false);
        }
        if (raster is null) Log.Warning($"Font file not found or unreadable ({paths[0]}); texts use the built-in font, without Turkish or Cyrillic letters.");
        return (Raylib.GetFontDefault(), false);
    }

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The code points of <paramref name="text"/> (surrogate pairs joined), in a buffer reused by the next call.</summary>
    public ReadOnlySpan<int> Codepoints(ReadOnlySpan<char> text)
    {
        if (_buffer.Length < text.Length) _buffer = new int[Math.Max(text.Length, _buffer.Length * 2)];
        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                _buffer[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else _buffer[n++] = c;
        }
        return _buffer.AsSpan(0, n);
    }

    /// <summary>Index of the glyph drawn for <paramref name="codepoint"/> (the '?' glyph when the font lacks it).</summary>
    public int GlyphIndex(bool bold, int codepoint)
    {
        var map = bold ? _boldIndex : _regularIndex;
        if (map.TryGetValue(codepoint, out var i)) return i;
        return map.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>How far the pen moves after a glyph at font size <paramref name="size"/>, pixels.</summary>
    public float Advance(bool bold, int codepoint, float size)
    {
        var f = Get(bold);
        var i = GlyphIndex(bold, codepoint);
        var adv = f.Glyphs[i].AdvanceX;
        return (adv == 0 ? f.Recs[i].Width : adv) * size / f.BaseSize;
    }

    /// <summary>Width of one line at font size <paramref name="size"/> with <paramref name="spacing"/> pixels between glyphs.</summary>
    public float MeasureLine(bool bold, ReadOnlySpan<int> line, float size, float spacing)
    {
        var w = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            w += Advance(bold, line[i], size);
            if (i + 1 < line.Length) w += spacing;
        }
        return w;
    }

    /// <summary>Draws one line with its top left at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void DrawLine(bool bold, ReadOnlySpan<int> line, Vector2 topLeft, float size, float spacing, Color color)
    {
        if (line.Length == 0) return;
        fixed (int* p = line) Raylib.DrawTextCodepoints(Get(bold), p, line.Length, topLeft, size, spacing, color);
    }

    private static Dictionary<int, int> IndexOf(Font font)
    {
        var map = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++) map.TryAdd(font.Glyphs[i].Value, i);
        return map;
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A, Cyrillic and the punctuation and currency signs the texts use.</summary>
    private static int[] GlyphSet()
    {
        var set = new List<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 160; c <= 383; c++) set.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) set.Add(c);
        set.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BA, 0x20BD, 0x2116, 0x2190, 0x2192, 0x2605, 0x2713]);
        return set.ToArray();
    }

    public void Dispose()
    {
        if (_ownRegular) Raylib.UnloadFont(Regular);
        if (_ownBold && Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
