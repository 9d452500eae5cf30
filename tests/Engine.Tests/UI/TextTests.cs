/*
 * Checks how text is split into runs, wrapped, truncated and aligned, using the fixed headless
 * glyph sizes so that widths can be worked out by hand. The text tests read runs and line counts
 * straight after setting properties, with no frame in between. The last test covers a touch
 * element that feeds a named input button, and that one does need frames.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class TextTests
{
    // Headless metrics: a glyph is 0.55 of the size wide (0.6 bold), a space 0.3, a line 1.2 high.
    [Fact]
    public void BoldMarkup_SplitsALineIntoRuns_AndIsNotShown()
    {
        using var ui = new UiScene();
        var t = With<Text>(Element(ui.Canvas, "T", Vector2.Zero, new Vector2(1000, 100)));
        t.FontSize = 10;
        t.Value = "Best <b>12</b> s";
        var runs = t.GetRuns();
        Assert.Equal("Best 12 s", t.PlainText);
        Assert.Equal(new[] { false, true, false }, runs.Select(r => r.Bold));
        // Start and Length index the text without its tags: the runs start at 0, 5 and 7 in "Best
        // 12 s".
        Assert.Equal(new[] { "Best ", "12", " s" }, runs.Select(r => t.PlainText.Substring(r.Start, r.Length)));
        Assert.Equal(runs[0].Position.X + runs[0].Width, runs[1].Position.X, 4);
        // Two bold digits at size 10 are 2 * 0.6 * 10 = 12 wide.
        Assert.Equal(12f, runs[1].Width, 4);
    }

    [Theory]
    [InlineData(HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 3)]
    [InlineData(HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 2)]
    [InlineData(HorizontalWrapMode.Overflow, VerticalWrapMode.Truncate, 1)]
    public void Wrapping_BreaksAtSpaces_AndTruncationDropsLinesThatDoNotFit(HorizontalWrapMode wrap, VerticalWrapMode vertical, int lines)
    {
        using var ui = new UiScene();
        // 10 px font: "aaaa" is 22 wide; a 50 wide box takes two words a line; 30 high takes two lines.
        var t = With<Text>(Element(ui.Canvas, "T", Vector2.Zero, new Vector2(50, 30)));
        t.FontSize = 10;
        t.HorizontalOverflow = wrap;
        t.VerticalOverflow = vertical;
        t.Value = "aaaa aaaa aaaa aaaa aaaa";
        // Two words and a space take 22 + 3 + 22 = 47 of the 50; a third would need 72, so five
        // words wrap to three lines. Those are 36 high, and truncation to 30 leaves two. Without
        // wrapping, the words stay on one line.
        Assert.Equal(lines, t.LineCount);
    }

    [Fact]
    public void Alignment_PlacesTheLineInTheRectangle()
    {
        using var ui = new UiScene();
        var t = With<Text>(Element(ui.Canvas, "T", Vector2.Zero, new Vector2(100, 40)));
        t.FontSize = 10;
        t.Value = "aaaa"; // 22 wide, 12 high
        t.Alignment = TextAnchor.MiddleRight;
        var run = Assert.Single(t.GetRuns());
        // Coordinates are relative to the centre of the rectangle, and a run's position is the
        // top-left of its line. A 12 high line centred on 0 therefore has its top at 6.
        Assert.Equal(new Vector2(50 - 22, 6), run.Position);
        t.Alignment = TextAnchor.UpperLeft;
        Assert.Equal(new Vector2(-50, 20), Assert.Single(t.GetRuns()).Position);
    }

    [Fact]
    public void VirtualButtonTouch_HoldsTheNamedButtonWhilePressed()
    {
        using var ui = new UiScene();
        var rt = Element(ui.Canvas, "Handbrake", Vector2.Zero, new Vector2(100, 100));
        With<Image>(rt);
        // The input button is chosen by ButtonName; the element's own name plays no part.
        With<VirtualButtonTouch>(rt).ButtonName = "Jump";
        ui.Host.Step();
        ui.Press(960, 540);
        // Press has already run its frame, so this reads the down edge within the frame that saw
        // it. The up edge below is read the same way.
        Assert.True(Engine.Input.Input.GetButtonDown("Jump"));
        ui.MoveTo(960, 540, frames: 3);
        Assert.True(Engine.Input.Input.GetButton("Jump"));
        ui.Release(960, 540);
        Assert.True(Engine.Input.Input.GetButtonUp("Jump"));
        Assert.False(Engine.Input.Input.GetButton("Jump"));
    }
}
