/*
 * Lays out the pilot page's frame and its four areas, then has PilotModPageContent.Fill put the
 * controls in them.
 */
using Engine.Core;

namespace Content.Garage.ModPages;

/// <summary>The pilot-modification page ("Pilot Modification Panel"): slot tabs ("Pilot Mod Slots") and the pilot's mod list ("Pilot Mod List").</summary>
public static class PilotModificationPanelBuilder
{
    public const string Name = "Pilot Modification Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<PilotModificationPanel>(canvas, Name, "PILOTS", router.GoToPreviousPage);
        var slots = PanelFrame.Body(panel, "Pilot Mod Slots", new Vector2(200f, 620f), new Vector2(-820f, -60f));
        var list = PanelFrame.Body(panel, "Pilot Mod List", new Vector2(1100f, 160f), new Vector2(-120f, -300f));
        var choice = PanelFrame.Body(panel, "Pilot Choice", new Vector2(620f, 130f), new Vector2(250f, 330f));
        var purchase = PanelFrame.Body(panel, "Purchase Panel", new Vector2(420f, 260f), new Vector2(700f, -160f));
        // Fill comes last because it looks up the header's back button inside the finished panel
        // and uses the four areas as parents for its controls.
        PilotModPageContent.Fill(panel, router, slots, list, choice, purchase);
        return panel;
    }
}
