using Engine.Core;

namespace Content.Menus.DailyRewards;

/// <summary>The daily reward calendar ("Daily Reward Panel"): the day buttons go in "Days".</summary>
public static class DailyRewardPanelBuilder
{
    public const string Name = "Daily Reward Panel";

    public static DailyRewardPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<DailyRewardPanel>(canvas, Name, "DAILY_REWARD", router.HomeButton_Action);
        var days = PanelFrame.Body(panel, "Days", new Vector2(1600f, 700f));
        DailyCalendar.Fill(panel.GameObject, days);
        return panel;
    }
}
