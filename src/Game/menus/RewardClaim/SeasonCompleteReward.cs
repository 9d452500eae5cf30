namespace Game.Menus.RewardClaim;

/// <summary>A season's completion prize. Nothing in the game claims it; the season list shows it.</summary>
public class SeasonCompleteReward : Rewards
{
    public int _amount;
    private int seasonIndex;

    public override int amount => _amount;

    public int SeasonIndex
    {
        set => seasonIndex = value;
    }

    /// <summary>Opens the claim pop-up with this reward; the pop-up belongs to the menus.</summary>
    public override void DoAnimation()
    {
        _ = seasonIndex;
    }
}
