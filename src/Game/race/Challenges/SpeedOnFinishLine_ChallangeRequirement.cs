namespace Game.Race.Challenges;

/// <summary>At a successful end, the car's speed is at least the amount in kilometres per hour.</summary>
public class SpeedOnFinishLine_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            var met = Measure((challangeManager?.Speed ?? 0f) * 3.6f);
            return isAchieved = met && IsSuccessfulEnd;
        }
    }
}
