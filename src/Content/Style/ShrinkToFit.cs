using Engine.Core;
using Engine.UI;

namespace Content.Style;

/// <summary>
/// Keeps a label whole in every language: whenever its text, its box or the text measurer (the window's real font
/// metrics replace the start-up estimate) changes, the font size goes back to <see cref="maxSize"/> and steps down,
/// to <see cref="minSize"/> at the least, until the text fits the box less <see cref="padding"/>: on one line, or,
/// for a wrapping label, on as many lines as the box holds with no word wider than a line. Nothing happens in a frame
/// where none of these changed.
/// </summary>
public sealed class ShrinkToFit : Behaviour
{
    public Text? text;
    public int maxSize;
    public int minSize;

    /// <summary>Canvas units of the box, across and down, the text leaves free (half on each side when centred).</summary>
    public float padding;

    private string? _fitted;
    private System.Numerics.Vector2 _fittedBox = new(-1f, -1f);
    private ITextMeasurer? _fittedMeasurer;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the label now if anything it depends on changed since the last fit.</summary>
    public void Fit()
    {
        if (text is null) return;
        var box = text.RectTransform.Size;
        var measurer = TextMetrics.Measurer;
        if (ReferenceEquals(text.Value, _fitted) && box == _fittedBox && ReferenceEquals(measurer, _fittedMeasurer)) return;
        _fitted = text.Value;
        _fittedBox = box;
        _fittedMeasurer = measurer;
        text.FontSize = maxSize;
        while (text.FontSize > minSize && !Fits(box.X - padding, box.Y - padding, measurer)) text.FontSize--;
    }

    private bool Fits(float width, float height, ITextMeasurer measurer)
    {
        if (text!.PreferredSize.X <= width) return true;
        if (text.HorizontalOverflow != HorizontalWrapMode.Wrap) return false;
        var font = text.Font ?? Font.Default;
        var size = text.FontSize;
        var bold = text.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var lineHeight = measurer.LineHeight(font, size) * text.LineSpacing;
        var room = (int)(height / lineHeight);
        if (room < 2) return false;
        // Greedy wrapping at spaces, as the text lays itself out.
        var plain = text.PlainText.AsSpan();
        var space = measurer.MeasureWidth(" ", font, size, bold);
        var lines = 1;
        var line = 0f;
        var start = 0;
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != ' ' && plain[i] != '\n') continue;
            if (i > start)
            {
                var word = measurer.MeasureWidth(plain[start..i], font, size, bold);
                if (word > width) return false;
                if (line == 0f) line = word;
                else if (line + space + word <= width) line += space + word;
                else
                {
                    lines++;
                    line = word;
                }
            }
            if (i < plain.Length && plain[i] == '\n')
            {
                lines++;
                line = 0f;
            }
            start = i + 1;
        }
        return lines <= room;
    }
}
