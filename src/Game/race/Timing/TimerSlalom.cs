using Engine.Core;
using Engine.Timing;

namespace Game.Race.Timing;

/// <summary>
/// The slalom race's clock and gate bookkeeping: the clock counts down the time allowed to reach the next gate;
/// each gate passed on its right side sets it to the time allowed to the gate after, each missed gate costs a
/// second. The race is lost when the clock runs out and won at the finish line; the finish time is the time driven.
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

    /// <summary>The clock panel the timers share (the parent of the minutes text), shown by this race.</summary>
    private GameObject? ClockPanel => timerMinText?.Transform.Parent?.GameObject;

    /// <summary>The gate times are computed and the clock shows the time allowed to reach the first gate.</summary>
    public override void Init()
    {
        SetStartTime();
        totalActualRaceTime = 0f;
        ClockPanel?.SetActive(true);
        SetTimerText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.OnSlalomFlagEntered -= SlalomFlagEntered;
        EventManager.OnSlalomFlagEntered += SlalomFlagEntered;
    }

    // The clock counts down to the next gate; a gate passed sets it to the time allowed to the one after, a gate
    // missed costs a second. Running out of time loses the race.
    protected override void Update()
    {
        if (!_isTimerEnabled) return;
        var dt = Time.DeltaTime;
        totalActualRaceTime += dt;
        _currentTime -= dt;
        if (_currentTime <= 0f)
        {
            _currentTime = 0f;
            _isTimerEnabled = false;
            EventManager.TimeIsUp();
            EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
        }
        SetTimerText();
    }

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
        if (gate is null || !_isTimerEnabled) return;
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

    public float TotalActualRaceTime => totalActualRaceTime;

    public override void RemoveListeners()
    {
        EventManager.OnSlalomFlagEntered -= SlalomFlagEntered;
        EventManager.OnGameOver -= OnSlalomGameOver;
    }

    private void OnSlalomGameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => DisablePanels();
}
