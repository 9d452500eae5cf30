/*
 * The numbers index GameConstants.FreeRewardKeys when GameConstants has no instance, so
 * renumbering would switch claimed flags.
 */
namespace Game.Menus.FreeRewards;

public enum FreeRewardType
{
    RateUs = 0,
    LikeUs = 1,
    Subscribe = 2,
}
