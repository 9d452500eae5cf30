using Engine.Timing;

namespace Game.Race.Timing;

/// <summary>Counts down and ends the race, failed, at zero.</summary>
public class TimerEndOnZero : TimerClassic
{
    public override void Init()
    {
        base.Init();
        SetTimerText();
    }

    protected override void Update()
    {
        if (!_isTimerEnabled) return;
        if (_currentTime > 0f) _currentTime -= Time.DeltaTime;
        else EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
        SetTimerText();
    }
}
