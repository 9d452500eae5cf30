using Engine.Timing;

namespace Game.Race.Timing;

/// <summary>Counts up from the track's time and never ends the race.</summary>
public class TimerFree : TimerClassic
{
    protected override void Update()
    {
        if (!_isTimerEnabled) return;
        _currentTime += Time.DeltaTime;
        SetTimerText();
    }
}
