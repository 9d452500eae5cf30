using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Menus.Widgets;

public class TextCounterTests
{
    private static TextCounter Counter()
    {
        var go = new GameObject("Text");
        go.AddComponent<Text>();
        return go.AddComponent<TextCounter>();
    }

    private static List<string> Frames(HeadlessHost host, TextCounter counter, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            shown.Add(counter.text!.Value);
        }
        return shown;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]      // a paused race: the count runs per frame, not on scaled time
    [InlineData(1e-12f)]
    public void ACountFrom0To1000_ShowsIntermediateValues_ThenExactly1000_AtAnyTimeScale(float timeScale)
    {
        using var host = new HeadlessHost();
        var counter = Counter();
        host.Step();
        Time.TimeScale = timeScale;

        counter.SetToValue(1000, false);
        var shown = Frames(host, counter, 40);

        Assert.Equal("1,000", shown[^1]);
        Assert.Equal("1,000", counter.text!.Value);
        var before = shown.TakeWhile(s => s != "1,000").ToList();
        Assert.InRange(before.Count, 25, 32);
        Assert.Contains(before, s => s != "0");
        Assert.False(counter.isAnimationRunning);
    }

    [Fact]
    public void AddValueSkipped_AppliesToTheNextSetToValue_WhichJumpsToItsTarget()
    {
        using var host = new HeadlessHost();
        var counter = Counter();
        host.Step();

        counter.AddValue(100, false, true);
        Assert.NotEqual("100", counter.text!.Value);
        Frames(host, counter, 40);
        Assert.Equal("100", counter.text.Value);

        counter.SetToValue(5000, false);
        Assert.Equal("5,000", counter.text.Value);
    }
}
