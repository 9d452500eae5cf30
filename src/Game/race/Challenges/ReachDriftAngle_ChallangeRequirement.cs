namespace Game.Race.Challenges;

/// <summary>The slip angle reaches the amount, in degrees.</summary>
public class ReachDriftAngle_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.DriftAngle ?? 0f);
}
