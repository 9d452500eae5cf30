namespace Game.Race.Challenges;

/// <summary>At least the amount of cones knocked down.</summary>
public class CollideXCones_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.ConesSmashed ?? 0f);
}
