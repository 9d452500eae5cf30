namespace Game.Race.Challenges;

/// <summary>Seconds in the cockpit view (counted as a constant 4).</summary>
public class SpendSecondsInCockpit_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved => Measure(challangeManager?.TimeInCockpit ?? 0f);
}
