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

    private readonly bool _ownRegular, _ownBold;
    private readonly Dictionary<int, int> _regularIndex, _boldIndex;
    private int[] _buffer = new int[256];

    public Font Regular { get; }
    public Font Bold { get; }

    public FontAtlas()
    {
        var codepoints = GlyphSet();
        (Regular, _ownRegular) = Load(RegularPaths, codepoints);
        (Bold, _ownBold) = Load(BoldPaths, codepoints);
        if (!_ownBold && _ownRegular) Bold = Regular;
        _regularIndex = IndexOf(Regular);
        _boldIndex = Bold.Texture.Id == Regular.Texture.Id ? _regularIndex : IndexOf(Bold);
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

    private static (Font font, bool own) Load(string[] paths, int[] codepoints)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            var tex = font.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            font.Texture = tex;
            return (font, true);
        }
        Log.Warning($"Font file not found ({paths[0]}); texts use the built-in font, without Turkish or Cyrillic letters.");
        return (Raylib.GetFontDefault(), false);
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
