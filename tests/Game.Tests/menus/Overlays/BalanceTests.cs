/*
 * Checks the balance texts of the top panel against the player's progress. Each test changes a
 * currency through MoneyChange and reads the matching text, stepping frames for money and gold,
 * which need time to settle, but not for tokens.
 */
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Menus.Overlays;

public class BalanceTests
{
    private const string Bar = "Menu Canvas 2D/Top Panel/";

    private static Text Shown(string chip) => MenuWorld.Object(Bar + chip + " Balance/Text").GetComponent<Text>()!;

    /// <summary>
    /// A currency with no entry yet counts as 0.
    /// </summary>
    private static int Balance(CurrencyInGame1 currency) =>
        GameProgress.instance!.AllData.currencyAndValuesDict.TryGetValue(currency, out var v) ? v : 0;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheMoneyBalance_CountsToTheNewTotal_OnScaledAndFrozenTime(float timeScale)
    {
        using var menu = new MenuWorld();
        Time.TimeScale = timeScale;
        var before = Balance(CurrencyInGame1.Money);

        GameProgress.instance!.MoneyChange(12345, CurrencyInGame1.Money, CurrencySource.EndGame, "");
        // After 5 frames the count must still be on its way, and 40 more must finish it. The case
        // with a time scale of 0 fails if the count runs on scaled time.
        menu.Host.Step(5);
        Assert.NotEqual(Strings.Score(before + 12345), Shown("Money").Value);
        menu.Host.Step(40);

        Assert.Equal(Strings.Score(before + 12345), Shown("Money").Value);
        Assert.Equal(Color.White, Shown("Money").Color);
    }

    [Fact]
    public void ABalanceOfZero_IsRed_AndAnotherCurrencysChangeLeavesItAlone()
    {
        using var menu = new MenuWorld();
        var progress = GameProgress.instance!;
        // Taking away the whole balance gives exactly 0, whatever the player started with.
        progress.MoneyChange(-Balance(CurrencyInGame1.Money), CurrencyInGame1.Money, CurrencySource.EndGame, "");
        menu.Host.Step(40);
        Assert.Equal("0", Shown("Money").Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Shown("Money").Color);

        progress.MoneyChange(50, CurrencyInGame1.Gold, CurrencySource.EndGame, "");
        menu.Host.Step(40);
        Assert.Equal("0", Shown("Money").Value);
        Assert.Equal(Strings.Score(Balance(CurrencyInGame1.Gold)), Shown("Gold").Value);
    }

    [Fact]
    public void TheTokenBalance_ChangesAtOnce_AsXAndTheNumber()
    {
        using var menu = new MenuWorld();
        Assert.Equal("x" + Balance(CurrencyInGame1.Video), Shown("Video").Value);
        var progress = GameProgress.instance!;
        progress.MoneyChange(-Balance(CurrencyInGame1.Video), CurrencyInGame1.Video, CurrencySource.EndGame, "");
        // No frame is stepped here, so the text must change within the MoneyChange call itself.
        Assert.Equal("x0", Shown("Video").Value);

        progress.MoneyChange(3, CurrencyInGame1.Video, CurrencySource.RewardedVideo, "");
        Assert.Equal("x3", Shown("Video").Value);
    }
}
