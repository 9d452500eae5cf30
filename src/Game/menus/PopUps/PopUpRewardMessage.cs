namespace Game.Menus.PopUps;

/// <summary>A reward-message request: the kind and amount, an action run by OK before the pop-up hides, and a text after the amount.</summary>
public class PopUpRewardMessage : Base_PopUpEventArgumentsBase
{
    public RewardTypes rewardType;
    public int amount;
    public Action? onClickAction;
    public string extraMessage;

    public PopUpRewardMessage(RewardTypes rewardType, int amount, string extraMessage, Action? onClickAction)
    {
        this.rewardType = rewardType;
        this.amount = amount;
        this.extraMessage = extraMessage;
        this.onClickAction = onClickAction;
    }
}
