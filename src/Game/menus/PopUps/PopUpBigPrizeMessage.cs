namespace Game.Menus.PopUps;

/// <summary>A big-reward request: the kind, a car id (or 0), the amount and an action nothing reads.</summary>
public class PopUpBigPrizeMessage : Base_PopUpEventArgumentsBase
{
    public RewardTypes rewardType;
    public int id;
    public int amount;
    public Action? onClickAction;

    public PopUpBigPrizeMessage(RewardTypes rewardType, int id, int amount, Action? onClickAction)
    {
        this.rewardType = rewardType;
        this.id = id;
        this.amount = amount;
        this.onClickAction = onClickAction;
    }
}
