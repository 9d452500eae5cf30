using Engine.Core;

namespace Content.Menus.QuickPlay;

/// <summary>Quick play ("Quick Play Panel"): the world pager with its race-type cards.</summary>
public static class QuickPlayPanelBuilder
{
    public const string Name = "Quick Play Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "QUICK_PLAY", router.BackFromGameTypes);
        PanelFrame.Body(panel, "Worlds", new Vector2(1720f, 760f));
        return panel;
    }
}
