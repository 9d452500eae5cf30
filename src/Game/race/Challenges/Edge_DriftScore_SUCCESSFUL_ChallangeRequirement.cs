namespace Game.Race.Challenges;

/// <summary>The banked edge total reaches the amount.</summary>
public class Edge_DriftScore_SUCCESSFUL_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.Total_Edge_DriftPoints ?? 0f);
}
