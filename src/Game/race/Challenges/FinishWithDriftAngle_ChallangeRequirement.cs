namespace Game.Race.Challenges;

/// <summary>At a successful end, the car's slip angle is at least the amount.</summary>
public class FinishWithDriftAngle_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            var met = Measure(challangeManager?.DriftAngle ?? 0f);
            return isAchieved = met && IsSuccessfulEnd;
        }
    }
}
