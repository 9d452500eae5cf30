namespace Game.Race.Challenges;

/// <summary>The car crosses the finish line in reverse gear.</summary>
public class ReverseFinish_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            if (!IsGameOver) return isAchieved = false;
            return Measure(IsSuccessfulEnd && challangeManager?.Gear == -1 ? 1f : -1f);
        }
    }
}
