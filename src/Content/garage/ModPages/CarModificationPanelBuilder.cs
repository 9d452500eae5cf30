using Engine.Maths;
using Engine.Core;

namespace Content.Garage.ModPages;

/// <summary>
/// The car-modification page ("Car Modification Panel"): the slot tabs ("Mod Slots"), the one mod list that shows
/// any slot ("Mod List", the router's <c>Color</c> car-mod page) and the receipt basket ("Price Panel", where the
/// router asks whether the basket is empty). Its back button leaves the garage pages.
/// </summary>
public static class CarModificationPanelBuilder
{
    public const string Name = "Car Modification Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<CarModificationPanel>(canvas, Name, "MODIFY", router.GarageButton_Action);
        var slots = PanelFrame.Body(panel, "Mod Slots", new Vector2(200f, 760f), new Vector2(-820f, 0f));
        var list = PanelFrame.Body(panel, "Mod List", new Vector2(1100f, 160f), new Vector2(-120f, -300f));
        router.modStatePanelsDict[Mods.Color] = list.GetComponent<UIContent>()!;
        var price = PanelFrame.Body(panel, "Price Panel", new Vector2(420f, 620f), new Vector2(700f, 60f));
        CarModPageContent.Fill(panel, slots, list, price);
        return panel;
    }
}
