namespace Game.Menus.DailyRewards;

/// <summary>One day of the daily calendar: a currency amount or a crate.</summary>
public class DailyReward : Rewards
{
    public int _day;
    public int _amount;

    public int day
    {
        get => _day;
        set => _day = value;
    }

    public override int amount => _amount;

    public override void DoAnimation()
    {
    }
}
