namespace Game.Race.Challenges;

/// <summary>One drift lasts the amount of seconds.</summary>
public class DriftForSeconds_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.DriftTime ?? 0f);
}
