/*
 * Opens a shipped race scene through LiveRace and checks what the result screen pays, stores and
 * shows. One test drives a one-lap race to its end with the scripted driver; the other raises the
 * game-over event itself and reads only the heading. Both must reach GO first and then wait on
 * bounded conditions, because the tally plays out over many frames.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Race.Results;

/// <summary>A real race scene driven to its finish: the result's tally is paid, saved, and survives a restart of the stores.</summary>
public class RaceRoundTests
{
    [Fact]
    public void AClassicRaceDrivenToTheFinish_PaysItsTally_AndTheSavedStoreKeepsMoneyAndBestScore()
    {
        using var race = new LiveRace(101, laps: 1);
        // Read before the race so that the later checks compare a difference; a missing Money
        // entry counts as 0.
        var money = GameProgress.instance!.AllData.currencyAndValuesDict.GetValueOrDefault(CurrencyInGame1.Money);
        race.RunToGo();
        race.TakeWheel(speed: 20f);
        // The limit is in game seconds: LiveRace divides 240 by its 0.02 s frame time, about 12000
        // steps, so a stuck car ends in a failure that tells how far it got.
        Assert.True(race.RunUntil(() => race.Finished, 240f), $"no finish; at {race.NearestDistance(race.Car.Transform.Position)} of {race.Line.Length} m");
        Assert.Equal((true, RaceFinishDetail.NONE), race.GameOvers[0]);

        var result = race.Result;
        Assert.True(race.RunUntil(() => result.HasScoreAnimationsFinished && result.IsSaved, 30f), "the tally never ended");
        var r = result.Result;
        Assert.Equal(r.RaceEndScore + r.DriftScore + r.EdgeScore + r.TimeScore + r.NoCrashScore, r.TotalScore);
        Assert.True(r.TimeScore > 0 && r.RaceEndScore == 2000, $"time {r.TimeScore}, race end {r.RaceEndScore}");
        Assert.Equal(race.CrashCount == 0 ? 5000 : 0, r.NoCrashScore);
        Assert.Equal(money + result.TotalMoneyEarned, GameProgress.instance.AllData.currencyAndValuesDict.GetValueOrDefault(CurrencyInGame1.Money));
        var counter = GameObject.Find("Canvas 2D/Main Panel/Game Over Panel/Result Card/Earned/Money Counter")!.GetComponent<TextCounter>()!;
        Assert.True(race.RunUntil(() => counter.currentValue == result.TotalMoneyEarned, 5f), $"counter {counter.currentValue}");

        // The stores read back from disk hold what the tally paid.
        race.Host.ReopenStores();
        // SaveManager is asked instead of the GameProgress instance used above, so an amount paid
        // only in memory would not satisfy these checks.
        var saved = SaveManager.GetAllJson()!;
        Assert.Equal(money + result.TotalMoneyEarned, saved._currencyAndValuesDict[CurrencyInGame1.Money]);
        Assert.Equal(r.TotalScore, saved.tracks.First(t => t.id == 101).bestScore);
    }
    [Theory]
    [InlineData(true, "RACE FINISHED")]
    [InlineData(false, "RACE FAILED")]
    public void AQuickPlayResult_IsHeadedLikeTheBannerBeforeIt(bool won, string heading)
    {
        using var race = new LiveRace(101, laps: 1);
        race.RunToGo();
        EventManager.GameOver(won, won ? RaceFinishDetail.NONE : RaceFinishDetail.TimeIsUp);
        var result = race.Result;
        Assert.True(race.RunUntil(() => result.HasScoreAnimationsFinished || result.IsSaved, 30f), "the tally never ended");
        var text = GameObject.Find("Canvas 2D/Main Panel/Game Over Panel/Result Card/Race Finished/Text")!.GetComponent<Text>()!;
        Assert.Equal(heading, text.Value);
    }
}
