using System.Text;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A text drawn in the element's rectangle. <see cref="Value"/> may hold bold markup ("&lt;b&gt;" ... "&lt;/b&gt;")
/// when <see cref="SupportRichText"/> is on. Layout (wrapping, overflow, alignment) is done here with the font
/// metrics of <see cref="TextMetrics.Measurer"/>; the renderer draws <see cref="GetRuns"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private int _fontSize = 14;
    private int _version;

    // layout cache
    private int _layoutVersion = -1;
    private Vector2 _layoutSize;
    private ITextMeasurer? _layoutMeasurer;
    private string _plain = "";
    private bool[] _boldAt = Array.Empty<bool>();
    private float[] _advance = Array.Empty<float>();
    private List<TextRun> _runs = new();
    private int _lineCount;
    private float _preferredWidth;

    /// <summary>The text, with markup.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value) || value == _value) return;
            _value = value;
            _version++;
        }
    }

    /// <summary>The font; null uses <see cref="UI.Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Font size in canvas units (at least 1).</summary>
    public int FontSize
    {
        get => _fontSize;
        set { _fontSize = Math.Max(1, value); _version++; }
    }

    /// <summary>Weight and slant of the whole text.</summary>
    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Read bold markup; when off, tags are shown as typed.</summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>Wrap or run past the right edge.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Drop or draw lines below the rectangle.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Line height factor (1 = the font's line height).</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text without markup: the characters the runs index.</summary>
    public string PlainText
    {
        get { Layout(); return _plain; }
    }

    /// <summary>Number of lines drawn after wrapping and truncation.</summary>
    public int LineCount
    {
        get { Layout(); return _lineCount; }
    }

    /// <summary>The laid-out runs, rebuilt when the text, font, size or rectangle changed; allocation-free when not.</summary>
    public IReadOnlyList<TextRun> GetRuns()
    {
        Layout();
        return _runs;
    }

    /// <summary>Width of the longest line without wrapping, and the height of every line, canvas units.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            Layout();
            var m = TextMetrics.Measurer;
            var lines = 1;
            foreach (var c in _plain) if (c == '\n') lines++;
            return new Vector2(_preferredWidth, lines * m.LineHeight(Font ?? UI.Font.Default, _fontSize) * LineSpacing);
        }
    }

    /// <summary>Marks the layout for rebuilding (after changing the font's handle or the metrics).</summary>
    public void SetDirty() => _version++;

    private void Layout()
    {
        var size = RectTransform.Size;
        var measurer = TextMetrics.Measurer;
        if (_layoutVersion == _version && size == _layoutSize && ReferenceEquals(measurer, _layoutMeasurer) && !StyleChanged()) return;
        _layoutVersion = _version;
        _layoutSize = size;
        _layoutMeasurer = measurer;
        _lastStyle = (FontStyle, Alignment, SupportRichText, HorizontalOverflow, VerticalOverflow, LineSpacing, Font);
        StripMarkup();
        Measure(measurer);
        BuildRuns(measurer, size);
    }

    private (FontStyle, TextAnchor, bool, HorizontalWrapMode, VerticalWrapMode, float, Font?) _lastStyle;

    private bool StyleChanged() => _lastStyle != (FontStyle, Alignment, SupportRichText, HorizontalOverflow, VerticalOverflow, LineSpacing, Font);

    private void StripMarkup()
    {
        var baseBold = FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var src = _value;
        if (!SupportRichText || src.IndexOf('<') < 0)
        {
            _plain = src;
            EnsureCapacity(src.Length);
            Array.Fill(_boldAt, baseBold, 0, src.Length);
            return;
        }
        var sb = new StringBuilder(src.Length);
        EnsureCapacity(src.Length);
        var depth = 0;
        for (var i = 0; i < src.Length; i++)
        {
            if (src[i] == '<')
            {
                if (string.CompareOrdinal(src, i, "<b>", 0, 3) == 0) { depth++; i += 2; continue; }
                if (string.CompareOrdinal(src, i, "</b>", 0, 4) == 0) { if (depth > 0) depth--; i += 3; continue; }
            }
            _boldAt[sb.Length] = baseBold || depth > 0;
            sb.Append(src[i]);
        }
        _plain = sb.ToString();
    }

    private void EnsureCapacity(int n)
    {
        if (_boldAt.Length < n) _boldAt = new bool[Math.Max(n, _boldAt.Length * 2)];
        if (_advance.Length < n) _advance = new float[Math.Max(n, _advance.Length * 2)];
    }

    private void Measure(ITextMeasurer m)
    {
        var font = Font ?? UI.Font.Default;
        var text = _plain.AsSpan();
        float line = 0, widest = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n') { _advance[i] = 0; widest = MathF.Max(widest, line); line = 0; continue; }
            _advance[i] = m.MeasureWidth(text.Slice(i, 1), font, _fontSize, _boldAt[i]);
            line += _advance[i];
        }
        _preferredWidth = MathF.Max(widest, line);
    }

    private void BuildRuns(ITextMeasurer m, Vector2 size)
    {
        _runs.Clear();
        var font = Font ?? UI.Font.Default;
        var lineHeight = m.LineHeight(font, _fontSize) * LineSpacing;
        var text = _plain;
        var wrap = HorizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = size.X;

        // Lines as (start, length) ranges; wrapping breaks at the last space that fits.
        var lines = _lineScratch;
        lines.Clear();
        var i = 0;
        while (i <= text.Length)
        {
            var start = i;
            var width = 0f;
            var lastSpace = -1;
            while (i < text.Length && text[i] != '\n')
            {
                var adv = _advance[i];
                if (wrap && width + adv > maxWidth + 0.001f && i > start)
                {
                    if (lastSpace >= start)
                    {
                        lines.Add((start, lastSpace - start));
                        i = lastSpace + 1;
                    }
                    else lines.Add((start, i - start));
                    start = i;
                    width = 0;
                    lastSpace = -1;
                    continue;
                }
                if (text[i] == ' ') lastSpace = i;
                width += adv;
                i++;
            }
            lines.Add((start, i - start));
            i++; // past the line break (or the end)
        }

        var count = lines.Count;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            // The first line always shows: a label a little lower than its font does not vanish.
            var fit = lineHeight > 0 ? (int)MathF.Floor(size.Y / lineHeight + 0.001f) : count;
            count = Math.Min(count, Math.Max(1, fit));
        }
        _lineCount = count;

        var rect = new Engine.Maths.Rect(-RectTransform.Pivot.X * size.X, -RectTransform.Pivot.Y * size.Y, size.X, size.Y);
        var total = count * lineHeight;
        var row = (int)Alignment / 3;
        var col = (int)Alignment % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMin + (rect.Height + total) * 0.5f,
            _ => rect.YMin + total,
        };
        for (var l = 0; l < count; l++)
        {
            var (s, len) = lines[l];
            while (len > 0 && text[s + len - 1] == ' ') len--; // trailing spaces do not count for alignment
            var lineWidth = 0f;
            for (var k = s; k < s + len; k++) lineWidth += _advance[k];
            var x = col switch
            {
                0 => rect.XMin,
                1 => rect.XMin + (rect.Width - lineWidth) * 0.5f,
                _ => rect.XMax - lineWidth,
            };
            var y = top - l * lineHeight;
            var runStart = s;
            var runWidth = 0f;
            for (var k = s; k < s + len; k++)
            {
                if (k > runStart && _boldAt[k] != _boldAt[runStart])
                {
                    _runs.Add(new TextRun(runStart, k - runStart, _boldAt[runStart], new Vector2(x, y), runWidth));
                    x += runWidth;
                    runStart = k;
                    runWidth = 0;
                }
                runWidth += _advance[k];
            }
            if (len > 0) _runs.Add(new TextRun(runStart, s + len - runStart, _boldAt[runStart], new Vector2(x, y), runWidth));
        }
    }

    private List<(int Start, int Length)> _lineScratch = new();

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _boldAt = Array.Empty<bool>();
        _advance = Array.Empty<float>();
        _layoutVersion = -1;
        _runs = new List<TextRun>();
        _lineScratch = new List<(int, int)>();
    }
}
