namespace Engine.UI;

/// <summary>Font metrics for text layout. The window host sets a measurer that uses the real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of <paramref name="text"/> (no markup, one line) at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize, bool bold);

    /// <summary>Distance in canvas units between the baselines of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(Font font, int fontSize);
}
