using Engine.Core;
using Engine.UI;

namespace Game.Race.Timing;

/// <summary>
/// A race clock on the race display's main panel. While enabled it hears <see cref="EventManager.OnCarLoaded"/>
/// (runs the pre-start countdown once per scene) and <see cref="EventManager.OnGameOver"/> (stops the clock).
/// Only an enabled timer counts down: one that was switched off before the car's announcement reached it ignores
/// the announcement, and switching a timer off stops a countdown it had begun, so a race has one countdown.
/// </summary>
public abstract class Timer_Base : Behaviour
{
    public const string PreTimerSequenceName = "StartPreTimer";

    protected float _currentTime;
    public float preTimerDuration = 3f;
    public Text? preTimerText;
    public Text? minusTimerText;
    protected bool _isTimerEnabled;
    protected int minutes = -1;
    protected int seconds = -1;
    public Text? timerMinText;
    public Text? timerSecText;
    public Text? timerMiliText;
    public float sliderConst;
    public string formatText = "";

    private Engine.Sequences.Sequence? _preTimer;
    private bool _countdownBegun;

    public float currentTime
    {
        get => _currentTime;
        set => _currentTime = value;
    }

    public bool isTimerEnabled => _isTimerEnabled;

    /// <summary>The pre-start countdown is running now.</summary>
    public bool IsCountingDown => _preTimer is { IsRunning: true };

    public abstract float startTime { get; set; }
    public virtual int Penalty => 1;
    public abstract void Init();
    public abstract float GetFinishTime();
    public abstract int GetTimeScore(float finishTime);
    public abstract void SetStartTime();
    public abstract void DisablePanels();
    public abstract void RemoveListeners();

    protected override void OnEnable()
    {
        formatText = "{0:00}:{1:00}";
        EventManager.OnGameOver += StopTimer;
        if (!_countdownBegun) EventManager.OnCarLoaded += CarLoaded;
        if (minusTimerText is not null) minusTimerText.Value = "";
    }

    protected override void OnDisable()
    {
        EventManager.OnGameOver -= StopTimer;
        EventManager.OnCarLoaded -= CarLoaded;
        if (_preTimer is not null && _preTimer.IsRunning)
        {
            StopSequence(_preTimer);
            _preTimer = null;
        }
        RemoveListeners();
        DisablePanels();
    }

    private void StopTimer(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => _isTimerEnabled = false;

    /// <summary>Heard once: starts the countdown when this timer is still enabled.</summary>
    private void CarLoaded(Component vehicleController)
    {
        EventManager.OnCarLoaded -= CarLoaded;
        if (!IsActiveAndEnabled) return;
        BeginCountdown();
    }

    /// <summary>Starts the pre-start countdown unless it already ran in this scene.</summary>
    public void BeginCountdown()
    {
        if (_countdownBegun || !IsActiveAndEnabled) return;
        _countdownBegun = true;
        EventManager.OnCarLoaded -= CarLoaded;
        _preTimer = StartSequence(PreStartCountdown.Run(preTimerText, () => _isTimerEnabled = false, () => preTimerDuration = 0f,
            () => _isTimerEnabled = true));
    }

    /// <summary>Shows the clock: minutes and seconds when they change, hundredths always.</summary>
    protected void SetTimerText()
    {
        // A clock that has just run past zero shows zero, never a negative field.
        var clock = Math.Max(0f, _currentTime);
        var s = (int)clock;
        var m = s / 60;
        if (m != minutes)
        {
            if (timerMinText is not null) timerMinText.Value = Strings.NumberDoubleDigit(m);
            minutes = m;
        }
        var sec = s % 60;
        if (sec != seconds)
        {
            if (timerSecText is not null) timerSecText.Value = Strings.NumberDoubleDigit(sec);
            seconds = sec;
        }
        if (timerMiliText is not null) timerMiliText.Value = Strings.NumberDoubleDigit((int)(clock * 100f) % 100);
    }
}
