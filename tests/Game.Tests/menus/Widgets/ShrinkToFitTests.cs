/*
 * Checks how a shrink-to-fit label picks its font size, between the size it was made with and a
 * given minimum. Texts are changed on a live label and a host step is run before the new size is
 * read, because the fitting happens during the step. The last part swaps the shared text measurer
 * to show that new metrics alone cause a refit.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Menus.Widgets;

public class ShrinkToFitTests
{
    /// <summary>Twice as wide as the start-up estimate, as a real font could be.</summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer _inner = new();
        /// <summary>
        /// Doubles widths but not line heights, so a change of size comes from the width.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize, bool bold) => 2f * _inner.MeasureWidth(text, font, fontSize, bold);
        public float LineHeight(Font font, int fontSize) => _inner.LineHeight(font, fontSize);
    }

    [Fact]
    public void AWrappingLabelInATallBox_KeepsItsSizeOnTwoLines_ButShrinksWhenAWordIsWiderThanALine()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // 23 units: a line is 27.6 high, so the 60-unit box holds two.
        var label = UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Button Text", canvas, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(120f, 60f)), "WATCH VIDEO", 23), 12);
        host.Step();
        Assert.Equal(23, label.FontSize);
        // The preferred width is that of the text on one line; above 120 it shows that the label
        // kept size 23 by wrapping.
        Assert.True(label.PreferredSize.X > 120f, "the test needs a text that takes two lines");

        // With no space to break at, wrapping cannot help and the font has to shrink.
        label.Value = "WATCHVIDEOCLIPS";
        host.Step();
        Assert.True(label.FontSize < 23, "a word cut in two lines is not a fit");
        Assert.InRange(label.PreferredSize.X, 0f, 120f);
    }

    [Fact]
    public void ALabel_ShrinksUntilItsLineFits_GrowsBackForAShortText_AndStopsAtItsSmallestSize()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // At 1.2 times the font size, two lines need 40.8 units even at size 17, so the 40-unit
        // box holds one line and the width decides.
        var label = UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Name", canvas, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(230f, 40f)), "Drift", 30), 17);
        host.Step();
        Assert.Equal(30, label.FontSize);

        label.Value = "Meister der Mitternacht";
        host.Step();
        Assert.InRange(label.PreferredSize.X, 0f, 230f);
        Assert.True(label.FontSize is < 30 and >= 17, $"size {label.FontSize}");
        // No host step follows, so the label is measured at the larger size before it can be
        // fitted again.
        label.FontSize++;
        Assert.True(label.PreferredSize.X > 230f, "one size more would not fit: the largest fitting size is kept");

        label.Value = "Drift";
        host.Step();
        Assert.Equal(30, label.FontSize);

        label.Value = "A name far too long for any box of this width at all";
        host.Step();
        Assert.Equal(17, label.FontSize);

        // The window's real metrics arrive after start-up: the label fits again by them.
        label.Value = "Chasseur de cônes";
        host.Step();
        var estimated = label.FontSize;
        // The measurer is static and shared, so it is put back in the finally block even when the
        // assert fails.
        var previous = TextMetrics.Measurer;
        TextMetrics.Measurer = new WideMeasurer();
        try
        {
            host.Step();
            Assert.True(label.FontSize < estimated, $"{label.FontSize} with the wider font, {estimated} with the estimate");
        }
        finally
        {
            TextMetrics.Measurer = previous;
        }
    }
}
