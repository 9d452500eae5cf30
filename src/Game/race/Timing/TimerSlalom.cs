using Engine.Core;

namespace Game.Race.Timing;

/// <summary>
/// The slalom race's gate bookkeeping: each gate passed on its right side sets the clock to the time allowed to
/// the next gate, each missed gate costs time. Its own clock does not run and shows nothing.
/// </summary>
public class TimerSlalom : Timer_Base
{
    protected float _startTime;
    public SlalomGateTimesCalculator? slalomGateTimesCalculator;
    protected float totalActualRaceTime;
    protected float timeLengthOfTheTrack;
    protected int flagsPassedCount;
    protected int flagsMissedCount;
    protected int totalFlagCount;

    public int FlagsPassedCount => flagsPassedCount;
    public int FlagsMissedCount => flagsMissedCount;
    public int TotalFlagCount => totalFlagCount;

    public override float startTime
    {
        get => _startTime;
        set => _startTime = value;
    }

    public override void Init() { }

    public override void SetStartTime()
    {
        var calculator = slalomGateTimesCalculator;
        calculator?.CalculateTimesBetweenGates();
        totalFlagCount = calculator?.GateCount ?? 0;
        startTime = calculator?.startTime ?? 0f;
        var track = GameManager.instance?.SelectedTrack_SO;
        timeLengthOfTheTrack = track is null ? 0f : track.MapTime * track.track.loopCount;
        _currentTime = startTime;
    }

    public void SlalomFlagEntered(Transform? gate, Component col)
    {
        if (gate is null) return;
        var flag = gate.GetComponent<SlalomFlag>();
        var d = flag?.GetTimeDiff(col) ?? 0f;
        if (d > 0f)
        {
            AudioManager.instance?.PlayPositiveFlag();
            _currentTime = d;
            flagsPassedCount++;
        }
        else
        {
            AudioManager.instance?.PlayNegativeFlag();
            _currentTime += d;
            flagsMissedCount++;
        }
    }

    public override float GetFinishTime() => totalActualRaceTime;

    public override int GetTimeScore(float finishTime) =>
        Math.Max(0, (int)((timeLengthOfTheTrack - totalActualRaceTime) * GameConstants.timeToTimeScoreMultiplier));

    public override void DisablePanels() { }

    public override void RemoveListeners()
    {
        EventManager.OnSlalomFlagEntered -= SlalomFlagEntered;
        EventManager.OnGameOver -= OnSlalomGameOver;
    }

    private void OnSlalomGameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => DisablePanels();
}
