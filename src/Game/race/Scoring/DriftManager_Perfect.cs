
namespace Game.Race.Scoring;

/// <summary>The perfect-drift race's scorer: once the car is in the drift zone, the race fails on the first frame without a drift.</summary>
public class DriftManager_Perfect : DriftManager
{
    protected bool isInPerfectDriftZone;

    /// <summary>The car entered the track's perfect-drift zone.</summary>
    public void InPerfectDriftZone() => isInPerfectDriftZone = true;

    protected override void Update()
    {
        base.Update();
        if (isInPerfectDriftZone && !isDriftActive)
        {
            EventManager.GameOver(false, RaceFinishDetail.DriftFailed);
            isInPerfectDriftZone = false;
        }
    }
}
