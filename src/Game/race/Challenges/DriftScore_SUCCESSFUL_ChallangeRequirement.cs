namespace Game.Race.Challenges;

/// <summary>The banked drift total reaches the amount.</summary>
public class DriftScore_SUCCESSFUL_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.Total_DriftPoints ?? 0f);
}
