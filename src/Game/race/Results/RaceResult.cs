namespace Game.Race.Results;

/// <summary>
/// What a finished race is worth: the partial scores, the total score and the money of each row. Computed once,
/// when the tally starts, from the race's banked drift and edge totals, its time score and whether it was won
/// without a crash.
/// </summary>
public readonly record struct RaceResult(
    int RaceEndScore, int DriftScore, int EdgeScore, int TimeScore, int NoCrashScore, int TotalScore,
    int RaceEndMoney, int DriftMoney, int EdgeMoney, int TimeMoney, int NoCrashMoney, int MoneyTotal)
{
    /// <summary>The largest total score a race can have.</summary>
    public const int MaxTotalScore = 10_000_000;

    /// <summary>
    /// The result of a race. A lost race keeps its drift and edge scores but earns no time, no-crash or race-end
    /// score. The row money never sums below 0.
    /// </summary>
    /// <param name="endGameMoneyReward">The track's race-end money; its score is ten times that.</param>
    public static RaceResult Of(bool won, bool crashed, int drift, int edge, int timeScore, int endGameMoneyReward)
    {
        var time = won ? timeScore : 0;
        var noCrash = won && !crashed ? GameOver.noCrashBonus : 0;
        var raceEnd = won ? 10 * endGameMoneyReward : 0;
        var total = (int)Math.Clamp((long)raceEnd + drift + edge + time + noCrash, 0L, MaxTotalScore);

        var raceEndMoney = won ? endGameMoneyReward : 0;
        var driftMoney = GameOver.ScoreToMoney(GameOver.ScoreType.Drift, drift);
        var edgeMoney = GameOver.ScoreToMoney(GameOver.ScoreType.Edge, edge);
        var timeMoney = GameOver.ScoreToMoney(GameOver.ScoreType.Time, time);
        var noCrashMoney = GameOver.ScoreToMoney(GameOver.ScoreType.NoCrash, noCrash);
        var sum = (long)raceEndMoney + driftMoney + edgeMoney + timeMoney + noCrashMoney;
        var money = (int)Math.Clamp(sum, 0L, int.MaxValue);
        return new RaceResult(raceEnd, drift, edge, time, noCrash, total, raceEndMoney, driftMoney, edgeMoney, timeMoney, noCrashMoney, money);
    }
}
