namespace Game.Race.Challenges;

/// <summary>At the race's end, the car crashed at most the amount of times.</summary>
public class MaxCrash_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            var crashes = challangeManager?.CrashCount ?? 0;
            var met = CheckForSmaller(crashes);
            currentValue = met ? amountToAchieve : 0f;
            if (!IsGameOver) return isAchieved = false;
            TDebug.Log("Total crash count=" + crashes);
            return met;
        }
    }
}
