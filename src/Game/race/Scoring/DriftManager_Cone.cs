namespace Game.Race.Scoring;

/// <summary>The cone race's scorer: the combo grows by 0.1 for each cone passed during a drift, not with time.</summary>
public class DriftManager_Cone : DriftManager
{
    protected bool isConeEntered;

    protected override void Start() => _xMultiplier_MaxValue = 1000f;

    /// <summary>The car passed a cone; it counts at the next drifting frame.</summary>
    public void ConeEntered() => isConeEntered = true;

    protected override void DealWitXmultiplier()
    {
        if (!isConeEntered) return;
        isConeEntered = false;
        xMultiplier = Math.Clamp(xMultiplier + xMultiplier_Step, 1f, _xMultiplier_MaxValue);
    }
}
