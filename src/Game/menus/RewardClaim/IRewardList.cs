namespace Game.Menus.RewardClaim;

/// <summary>
/// A list of possible prizes loaded by resource path ("Crate_Reward_Lists/..."): it draws prizes by weight and
/// claims each one before answering. The crates' reward-list asset implements it.
/// </summary>
public interface IRewardList
{
    /// <summary>Draws <paramref name="howManyRewards"/> prizes (independently; one may come up twice), claiming each.</summary>
    Rewards[] GetRandomRewardsAndClaimThem(int howManyRewards);
}
