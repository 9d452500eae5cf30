/*
 * Measures a successful end as 1 and anything else as -1.
 */
namespace Game.Race.Challenges;

/// <summary>The race ends successfully.</summary>
public class CrossTheFinishLine_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(IsSuccessfulEnd ? 1f : -1f);
}
