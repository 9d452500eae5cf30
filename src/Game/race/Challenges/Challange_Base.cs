
namespace Game.Race.Challenges;

/// <summary>Base of a challenge: its reward, its requirements and its saved status.</summary>
public abstract class Challange_Base
{
    public abstract ChallangeReward reward { get; }

    public abstract ChallangeRequirement[] requirements { get; }

    public abstract LockStatus GetStatusOfChallange(int seasonIndex, int trackIndex);

    public abstract void SetStatus(int seasonIndex, int trackIndex, LockStatus status);

    public abstract void SaveRewards();
}
