namespace Engine.UI;

/// <summary>
/// Headless font metrics: every character is 0.55 of the font size wide (0.6 in bold, a space 0.3), a line is
/// 1.2 of the font size high. Close enough to lay out and wrap texts in tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize, bool bold)
    {
        var w = 0f;
        var glyph = bold ? 0.6f : 0.55f;
        foreach (var c in text) w += c == ' ' ? 0.3f : glyph;
        return w * fontSize;
    }

    public float LineHeight(Font font, int fontSize) => fontSize * 1.2f;
}
