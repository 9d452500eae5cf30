using Engine.UI;

namespace Desktop.Rendering;

/// <summary>Text layout metrics from the fonts the window draws with, so laid-out lines match the drawn glyphs.</summary>
internal sealed class FontMeasurer(FontAtlas fonts) : ITextMeasurer
{
    /// <summary>DejaVu Sans: ascent plus descent is about 1.17 of the font size.</summary>
    public const float LineFactor = 1.17f;

    public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize, bool bold)
        => fonts.MeasureLine(bold, fonts.Codepoints(text), fontSize, 0f);

    public float LineHeight(Font font, int fontSize) => fontSize * LineFactor;
}
