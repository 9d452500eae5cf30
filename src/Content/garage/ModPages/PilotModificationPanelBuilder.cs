using Engine.Core;

namespace Content.Garage.ModPages;

/// <summary>The pilot-modification page ("Pilot Modification Panel"): slot tabs ("Pilot Mod Slots") and the pilot's mod list ("Pilot Mod List").</summary>
public static class PilotModificationPanelBuilder
{
    public const string Name = "Pilot Modification Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "PILOTS", router.GoToPreviousPage);
        PanelFrame.Body(panel, "Pilot Mod Slots", new Vector2(200f, 760f), new Vector2(-820f, 0f));
        PanelFrame.Body(panel, "Pilot Mod List", new Vector2(1100f, 250f), new Vector2(-120f, -255f));
        return panel;
    }
}
