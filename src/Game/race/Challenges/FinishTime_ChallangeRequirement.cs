namespace Game.Race.Challenges;

/// <summary>At a successful end, the clock's time (its remaining time, negative in overtime) is at least the amount.</summary>
public class FinishTime_ChallangeRequirement : ChallangeRequirementInGame
{
    public override bool IsAchieved
    {
        get
        {
            if (!IsSuccessfulEnd)
            {
                currentValue = 0f;
                return isAchieved = false;
            }
            var finish = challangeManager?.GetFinishTime() ?? 0f;
            TDebug.Log("finish time=" + finish);
            var met = CheckForLarger(finish);
            currentValue = met ? 1f : 0f;
            return met;
        }
    }
}
