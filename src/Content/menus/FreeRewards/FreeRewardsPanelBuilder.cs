using Engine.Core;

namespace Content.Menus.FreeRewards;

/// <summary>The free rewards ("Free Rewards Panel"): the free gift and the rate, like and subscribe rewards go in "Rewards".</summary>
public static class FreeRewardsPanelBuilder
{
    public const string Name = "Free Rewards Panel";

    public static FreeRewardsPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<FreeRewardsPanel>(canvas, Name, "FREE_GIFT", router.HomeButton_Action);
        FreeRewardCards.Fill(PanelFrame.Body(panel, "Rewards", new Vector2(1600f, 700f)));
        return panel;
    }
}
