using Engine.Core;

namespace Content.Menus.Career;

/// <summary>The season's track list ("Season Track Panel"), routed under <c>SelectSeasonTrack</c>; its back button returns to the career map.</summary>
public static class SeasonTrackPanelBuilder
{
    public const string Name = "Season Track Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "SEASON", router.SelectMap_Action);
        PanelFrame.Body(panel, "Season Tracks", new Vector2(1720f, 760f));
        return panel;
    }
}
