using Engine.Core;

namespace Game.Tests.Race.Display;

/// <summary>The drift read-out of a real race's display between drifts.</summary>
public class DriftDisplayTests
{
    [Theory]
    [InlineData(1234, "1,234")]
    [InlineData(0, "")]
    public void AnEndedDrift_ClearsItsRunningScoreAndCombo_AndShowsWhatWasBankedUntilTheNextDrift(int banked, string shown)
    {
        using var race = new LiveRace(101);
        race.RunToGo();
        var display = GameObject.Find("Canvas/GamePlayScreen/2D")!.GetComponent<InGameUIManager>()!;

        display.OnDriftPointEarned(banked);
        display.Increase_X_MultiplierText(1.2f, true);
        EventManager.DriftEnded(true, banked);
        race.Host.Step();

        Assert.Equal("", display.instantDriftScoreText!.Value);
        Assert.Equal("", display.X_MultiplierText!.Value);
        Assert.Equal(shown, display.AnimatedDriftScoreText!.Value);

        // The next drift starts: the last banked score gives way to the running one, which counts from the start.
        display.OnDriftPointEarned(banked);
        Assert.Equal("", display.AnimatedDriftScoreText.Value);
        Assert.Equal(banked == 0 ? "" : shown, display.instantDriftScoreText.Value);
    }
}
