using Engine.Core;

namespace Content.Menus.Settings;

/// <summary>The menu's settings panel ("Settings Panel"), routed under <c>Settings</c>.</summary>
public static class SettingsPanelBuilder
{
    public const string Name = "Settings Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "SETTINGS", router.HomeButton_Action);
        PanelFrame.Body(panel, "Settings Body", new Vector2(1400f, 760f));
        return panel;
    }
}
