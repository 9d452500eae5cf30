namespace Game.Race.Challenges;

/// <summary>The car reaches the amount in kilometres per hour.</summary>
public class ReachSpeed_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure((challangeManager?.Speed ?? 0f) * 3.6f);
}
