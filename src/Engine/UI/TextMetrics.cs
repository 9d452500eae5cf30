namespace Engine.UI;

/// <summary>The font metrics that text layout uses; headless approximation until the host sets real ones.</summary>
public static class TextMetrics
{
    private static readonly ITextMeasurer Approximate = new ApproximateTextMeasurer();
    private static ITextMeasurer? _measurer;

    /// <summary>The measurer in use; setting null goes back to <see cref="ApproximateTextMeasurer"/>.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer ?? Approximate;
        set => _measurer = value;
    }
}
