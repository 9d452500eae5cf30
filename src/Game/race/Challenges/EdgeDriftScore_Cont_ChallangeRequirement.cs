namespace Game.Race.Challenges;

/// <summary>The peak edge score of the current drift reaches the amount.</summary>
public class EdgeDriftScore_Cont_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.EdgeDriftPoint_Cont ?? 0f);
}
