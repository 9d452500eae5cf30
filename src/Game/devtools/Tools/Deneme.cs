using Engine.Core;

namespace Game.DevTools.Tools;

/// <summary>Three test shortcuts for controls: end the race, show or hide the main menu, buy the first pilot's second skin.</summary>
public class Deneme : Behaviour
{
    public GameObject? mainMenu;

    /// <summary>Ends the race as won.</summary>
    public void GameOver() => EventManager.GameOver(true, RaceFinishDetail.NONE);

    public void SetActiveWithToggle(bool newValue) => mainMenu?.SetActive(newValue);

    /// <summary>Marks entry 1 of the first pilot's skin list as purchased.</summary>
    public void BuyFirstPilotsSecondSkin()
    {
        var pilot = Database.instance?.allPilots.FirstOrDefault();
        var skins = pilot?.GetModificationListForSelectedMod(Mods_Pilot.Skin);
        if (skins is { Count: > 1 }) skins[1].SaveAsPurchased();
    }
}
