namespace Game.Race.Challenges;

/// <summary>The current drift's score, before the combo, reaches the amount.</summary>
public class DriftScore_Cont_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.DriftPoint_Cont ?? 0f);
}
