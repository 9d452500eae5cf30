namespace Game.Race.Challenges;

/// <summary>The race ends successfully without a missed slalom gate.</summary>
public class DontMissSlalomFlags_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            if (!IsGameOver) return isAchieved = false;
            return Measure(IsSuccessfulEnd && (challangeManager?.MissedSlalomFlagsCount ?? 0) == 0 ? 1f : -1f);
        }
    }
}
