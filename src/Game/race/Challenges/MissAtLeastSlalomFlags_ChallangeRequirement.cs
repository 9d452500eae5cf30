namespace Game.Race.Challenges;

/// <summary>At a successful end, at least the amount of slalom gates were missed.</summary>
public class MissAtLeastSlalomFlags_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            var met = Measure(challangeManager?.MissedSlalomFlagsCount ?? 0);
            return isAchieved = met && IsSuccessfulEnd;
        }
    }
}
