using Engine.Core;

namespace Content.Menus.Leaderboard;

/// <summary>The local leaderboard ("Leaderboard Panel"), shown over the menu by the top bar's button and not routed.</summary>
public static class LeaderboardPanelBuilder
{
    public const string Name = "Leaderboard Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "LEADERBOARD", () => router.Leaderboard_Action(false));
        PanelFrame.Body(panel, "Scores", new Vector2(1100f, 780f));
        return panel;
    }
}
