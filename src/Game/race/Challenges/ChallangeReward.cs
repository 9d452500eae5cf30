
namespace Game.Race.Challenges;

/// <summary>The prize of a career challenge. A money prize's amount is set at start from the track's place.</summary>
public class ChallangeReward : Rewards
{
    public int _amount;

    public override int amount => _amount;

    public void SetAmount(int value) => _amount = value;

    public override void DoAnimation()
    {
    }
}
