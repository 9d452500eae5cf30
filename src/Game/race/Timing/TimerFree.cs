using Engine.Timing;

namespace Game.Race.Timing;

/// <summary>
/// Counts up from the track's time. The free drive lasts the track's time once more, then ends won (a free drive
/// has nothing to lose; it pays its drift and edge scores, with no time bonus).
/// </summary>
public class TimerFree : TimerClassic
{
    protected override void Update()
    {
        if (!_isTimerEnabled) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime >= 2f * startTime)
        {
            _currentTime = 2f * startTime;
            EventManager.GameOver(true, RaceFinishDetail.NONE);
        }
        SetTimerText();
    }

    public override float GetFinishTime() => _currentTime - startTime;

    public override int GetTimeScore(float finishTime) => 0;
}
