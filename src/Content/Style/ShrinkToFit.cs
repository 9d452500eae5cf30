using Engine.Core;
using Engine.UI;

namespace Content.Style;

/// <summary>
/// Keeps a one-line label whole in every language: whenever its text, its box width or the text measurer (the
/// window's real font metrics replace the start-up estimate) changes, the font size goes back to
/// <see cref="maxSize"/> and steps down, to <see cref="minSize"/> at the least, until the line fits the box.
/// Nothing happens in a frame where none of the three changed.
/// </summary>
public sealed class ShrinkToFit : Behaviour
{
    public Text? text;
    public int maxSize;
    public int minSize;

    private string? _fitted;
    private float _fittedWidth = -1f;
    private ITextMeasurer? _fittedMeasurer;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the label now if anything it depends on changed since the last fit.</summary>
    public void Fit()
    {
        if (text is null) return;
        var width = text.RectTransform.Size.X;
        var measurer = TextMetrics.Measurer;
        if (ReferenceEquals(text.Value, _fitted) && width == _fittedWidth && ReferenceEquals(measurer, _fittedMeasurer)) return;
        _fitted = text.Value;
        _fittedWidth = width;
        _fittedMeasurer = measurer;
        text.FontSize = maxSize;
        while (text.FontSize > minSize && text.PreferredSize.X > width) text.FontSize--;
    }
}
