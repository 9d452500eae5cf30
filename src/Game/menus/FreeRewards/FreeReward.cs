namespace Game.Menus.FreeRewards;

/// <summary>The prize of a social reward (rate, like, subscribe).</summary>
public class FreeReward : Rewards
{
    public int _amount;

    public override int amount => _amount;

    public void SetAmount(int value) => _amount = value;

    public override void DoAnimation()
    {
    }
}
