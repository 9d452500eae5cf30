using Engine.Core;

namespace Game.Tests.Race.Results;

/// <summary>What a finished race is worth: the tally's scores and money, and the result heard once per race.</summary>
public class RaceResultTests
{
    public static TheoryData<bool, bool, int, int, int, int, int> Table => new()
    {
        // won, crashed, drift, edge, time score, total score, money
        { true, false, 1000, 200, 300, 8500, 930 },
        // A lost race keeps its drift and edge but earns no time, no-crash or race-end score.
        { false, false, 1000, 200, 300, 1200, 200 },
        // A crash before the finish costs the no-crash bonus.
        { true, true, 1000, 200, 300, 3500, 430 },
        // Overtime: a negative time score lowers the total and the money.
        { true, false, 0, 0, -650, 6350, 635 },
        // Overtime costing more than the rows are worth pays nothing.
        { true, true, 0, 0, -60_000, 0, 0 },
        // The total is capped.
        { true, false, 20_000_000, 0, 0, 10_000_000, 2_000_700 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void TheTally_SumsThePartialScores_AndPaysEachRow(bool won, bool crashed, int drift, int edge, int time, int total, int money)
    {
        var r = RaceResult.Of(won, crashed, drift, edge, time, endGameMoneyReward: 200);
        Assert.Equal(total, r.TotalScore);
        Assert.Equal(money, r.MoneyTotal);
        Assert.Equal(won ? 2000 : 0, r.RaceEndScore);
    }

    [Theory]
    [InlineData(1000, 330)]
    [InlineData(600, 200)]
    [InlineData(1050, 350)]
    [InlineData(15, 0)]
    public void AMainMissionReachedAgain_PaysAThirdRoundedToTen(int reward, int paid) =>
        Assert.Equal(paid, GameOver.ClaimedAgainAmount(reward));

    [Theory]
    [InlineData(125.5f, "02:05:50")]
    [InlineData(0f, "00:00:00")]
    [InlineData(-0.01f, "00:00:00")]
    public void TheFinishTime_ReadsMinutesSecondsAndHundredths(float seconds, string text) =>
        Assert.Equal(text, GameOver.TimerText(seconds));

    [Theory]
    [InlineData(false, 5000)]
    [InlineData(true, 0)]
    public void ACrashAfterTheFinishKeepsTheNoCrashBonus_AndASecondEndChangesNothing(bool crashBeforeFinish, int noCrash)
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var panel = new GameObject("Game Over Panel");
        panel.Transform.SetParent(rig.Panel.Transform, false);
        var gameOver = panel.AddComponent<GameOver>();
        var claims = 0;
        EventManager.OnRewardClaimButtonClicked += () => claims++;

        if (crashBeforeFinish) EventManager.CarCrashed();
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        EventManager.CarCrashed();
        // The finish after a time-up, or a late failure: heard, ignored.
        EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
        Assert.True(rig.Host.RunUntil(() => gameOver.IsSaved || gameOver.HasScoreAnimationsFinished, 600));
        rig.Frames(100);

        Assert.True(gameOver.IsGameFinishedSuccessfully);
        Assert.Equal(noCrash, gameOver.Result.NoCrashScore);
        Assert.Equal(2000, gameOver.Result.RaceEndScore);
        Assert.Equal(1, claims);
    }
}
