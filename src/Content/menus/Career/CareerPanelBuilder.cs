using Engine.Core;

namespace Content.Menus.Career;

/// <summary>
/// The career screen ("Career Missons Map Panel"): the column of seasons on the left ("Seasons") and the chosen
/// season's map with its track pins on the right ("Season Maps").
/// </summary>
public static class CareerPanelBuilder
{
    public const string Name = "Career Missons Map Panel";

    public static CareerPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<CareerPanel>(canvas, Name, "CAREER", router.HomeButton_Action);
        PanelFrame.Body(panel, "Seasons", new Vector2(420f, 760f), new Vector2(-700f, 0f));
        PanelFrame.Body(panel, "Season Maps", new Vector2(1280f, 760f), new Vector2(180f, 0f));
        return panel;
    }
}
