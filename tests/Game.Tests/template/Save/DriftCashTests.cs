using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Template.Save;

/// <summary>The drift game's one link to the second game: a banked drift big enough pays coins there.</summary>
public class DriftCashTests
{
    [Theory]
    [InlineData(1000, 50, 2500, 50)]  // over the limit: paid once, whatever the multiple
    [InlineData(1000, 50, 999, 0)]    // under the limit
    [InlineData(0, 50, 5000, 0)]      // no limit set: never paid
    public void ABankedDrift_PaysTheSecondGamesCoins(int limit, int cash, int score, int expectedCoins)
    {
        using var host = new HeadlessHost();
        var display = new GameObject("Display").AddComponent<InGameUIManager>();
        display.DriftLimt = limit;
        display.RewardCash = cash;

        display.EventManager_OnDriftEnded(true, score);
        display.EventManager_OnDriftEnded(true, score); // the same drift reported again is not banked twice

        Assert.Equal(expectedCoins, ZK_SaveData.Instance.Coins);
    }

    [Fact]
    public void ALostDrift_PaysNothing()
    {
        using var host = new HeadlessHost();
        var display = new GameObject("Display").AddComponent<InGameUIManager>();
        display.DriftLimt = 100;
        display.RewardCash = 50;

        display.EventManager_OnDriftEnded(false, 5000);

        Assert.Equal(0, ZK_SaveData.Instance.Coins);
    }
}
