namespace Game.Menus.Crates;

/// <summary>A possible prize of a crate, with its weight in its list.</summary>
public class CrateReward : Rewards
{
    public int _amount;

    /// <summary>The prize's weight among its list's entries (designers keep it in 0..100).</summary>
    public int _probability;

    public override int amount => _amount;

    public int probability => _probability;

    public override void DoAnimation()
    {
    }
}
