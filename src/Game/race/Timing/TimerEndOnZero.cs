using Engine.Timing;

namespace Game.Race.Timing;

/// <summary>
/// Counts down and ends the race at zero: failed, except in a cone race, which the car wins by reaching zero with
/// cones still standing (knocking the last one down loses it earlier).
/// </summary>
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
        else EndOnZero();
        SetTimerText();
    }

    private void EndOnZero()
    {
        _currentTime = 0f;
        var cones = GameManager.instance?.SelectedTrack_SO?.track.raceType == RaceType.CONE
            ? GetComponent<RaceTypeManager>()?.cones?.GetComponent<ConeManager>() : null;
        if (cones is { TotalConeCount: > 0, ConesLeft: > 0 }) EventManager.GameOver(true, RaceFinishDetail.NONE);
        else EventManager.GameOver(false, RaceFinishDetail.TimeIsUp);
    }
}
