/*
 * Runs a countdown that turns into an overtime count-up. Init loads the track's time, and Update
 * then moves the shared _currentTime down, or up once the penalty flag is set. That flag decides
 * what _currentTime means, time left or overtime, so the finish time and score both depend on it.
 * AddSeconds clears the flag and resumes the countdown.
 */
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Game.Race.Timing;

/// <summary>
/// Counts the track's time down. When it runs out the clock turns red and counts the overtime up; on a career
/// track the player is first offered more time, once.
/// </summary>
public class TimerClassic : Timer_Base
{
    protected float _startTime;
    protected bool penalty;
    protected bool isAddSecondsUsed;
    public Image? timerBG;
    public static readonly Color normalColor = new(0f, 0f, 0f, 0.392f);
    public static readonly Color timePenaltyColor = new(1f, 0f, 0f, 1f);
    protected bool isCareer;

    public override float startTime
    {
        get => _startTime;
        set => _startTime = value;
    }

    public bool IsInPenalty => penalty;

    /// <summary>
    /// Sign applied to _currentTime in GetFinishTime: 1 while it holds time left, -1 while it holds
    /// overtime.
    /// </summary>
    public override int Penalty => penalty ? -1 : 1;

    public override void Init()
    {
        // RaceTypeManager switches the other timers off before Init, and their OnDisable hides
        // their panels, so a shared one must be shown again here.
        timerBG?.GameObject.SetActive(true);
        SetStartTime();
        SetTimerText();
        if (timerBG is not null) timerBG.Color = normalColor;
        isCareer = GameManager.instance?.SelectedTrack_SO?.gameMode == GameMode.CAREER;
    }

    public override void SetStartTime()
    {
        var track = GameManager.instance?.SelectedTrack_SO;
        // The time covers all laps: a MapTime of 30 with 2 loops gives 60 seconds.
        startTime = track is null ? 0f : track.MapTime * track.track.loopCount;
        _currentTime = startTime;
    }

    /// <summary>Extra time granted by the time-is-up pop-up; leaves the penalty.</summary>
    public void AddSeconds(float seconds)
    {
        isAddSecondsUsed = true;
        if (timerBG is not null) timerBG.Color = normalColor;
        if (minusTimerText is not null) minusTimerText.Value = "";
        penalty = false;
        _currentTime += seconds;
    }

    /// <summary>
    /// With a start time of 60, 15 left gives 60 - 15 = 45, and 5 of overtime gives 60 + 5 = 65.
    /// </summary>
    public override float GetFinishTime() => startTime - Penalty * _currentTime;

    public override int GetTimeScore(float finishTime)
    {
        var m = GameConstants.timeToTimeScoreMultiplier;
        // Overtime scores negative: 5 seconds over gives -5 * m. The finishTime argument is not
        // used.
        if (penalty) return (int)(-(GetFinishTime() - startTime) * m);
        return (int)(_currentTime * m);
    }

    public override void DisablePanels() => timerBG?.GameObject.SetActive(false);

    public override void RemoveListeners() { }

    protected override void Update()
    {
        if (!_isTimerEnabled) return;
        var dt = Time.DeltaTime;
        if (penalty) _currentTime += dt;
        else
        {
            _currentTime -= dt;
            if (_currentTime <= 0f) TimeIsUp();
        }
        SetTimerText();
    }

    private void TimeIsUp()
    {
        // The clock went past zero within this frame: that overshoot is already overtime.
        _currentTime = -_currentTime;
        if (isCareer)
        {
            // A second run-out, after AddSeconds, ends a career race as lost.
            if (isAddSecondsUsed)
            {
                EventManager.TimeIsUp();
                EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
                _isTimerEnabled = false;
            }
            else
            {
                var texts = LocalizationManager.Instance;
                EventManager.ShowPopUp(PopUpType.TimeIsUp, new PopUpInfoMessage(texts.GetLocalizedText("CONTINUE") + "?", texts.GetLocalizedText("TIME_IS_UP")));
            }
        }
        // Sends Update to its count-up branch, so this method does not run again unless AddSeconds
        // clears the flag.
        penalty = true;
        if (timerBG is not null) timerBG.Color = timePenaltyColor;
        if (minusTimerText is not null) minusTimerText.Value = "-";
    }
}
