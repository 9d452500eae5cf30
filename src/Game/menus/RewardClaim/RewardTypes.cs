/*
 * Numbers the reward kinds explicitly; Rewards.SaveRewardToInventory acts on Money, Gold and Car
 * and ignores the others.
 */
namespace Game.Menus.RewardClaim;

/// <summary>The kind of a reward record.</summary>
public enum RewardTypes
{
    Money = 0,
    Random_Reward_Card = 1,
    Amateur_Crate = 2,
    Pro_Crate = 3,
    Gold = 4,
    NA = 5,
    Daily_Track_Reward = 6,
    Free_Reward = 7,
    Car = 8,
    Map = 9,
    PilotModification = 10,
    CarModification = 11,
    SecondChance = 12,
}
