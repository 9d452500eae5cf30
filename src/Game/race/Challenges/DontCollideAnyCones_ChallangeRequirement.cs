namespace Game.Race.Challenges;

/// <summary>
/// No cone knocked down. It is judged at the race's successful end, so a race does not complete it at "GO"
/// before the car has driven.
/// </summary>
public class DontCollideAnyCones_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            var met = Measure((challangeManager?.ConesSmashed ?? 0) == 0 ? 1f : -1f);
            return isAchieved = met && IsSuccessfulEnd;
        }
    }
}
