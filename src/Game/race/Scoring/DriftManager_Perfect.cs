
namespace Game.Race.Scoring;

/// <summary>The perfect-drift race's scorer: while the car is in the drift zone, the race fails on the first step without a drift.</summary>
public class DriftManager_Perfect : DriftManager
{
    protected bool isInPerfectDriftZone;

    /// <summary>The car entered the track's perfect-drift zone.</summary>
    public void InPerfectDriftZone() => isInPerfectDriftZone = true;

    /// <summary>The car left the zone: from here on it may stop drifting.</summary>
    public void OutOfPerfectDriftZone() => isInPerfectDriftZone = false;

    public bool IsInPerfectDriftZone => isInPerfectDriftZone;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (isInPerfectDriftZone && !isDriftActive && !isRaceFinished)
        {
            EventManager.GameOver(false, RaceFinishDetail.DriftFailed);
            isInPerfectDriftZone = false;
        }
    }
}
