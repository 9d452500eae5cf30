/*
 * Opens the pilot page by pointer, changes the pilot or a piece of clothing, and reads the result
 * from the model on the stand, and in the last test from the driver of the race car. Choosing a
 * pilot destroys the model on the stand and puts another there, so StandParts and Fingerprint go
 * through PilotOnScene at each read. The chosen pilot lives in GameManager first and reaches the
 * save when the page is left.
 */
using Engine.Core;
using Engine.Maths;

namespace Game.Tests.Garage.PilotSelection;

/// <summary>The pilot page on the shipped menu: choosing a pilot and dressing the pilot on the stand.</summary>
public class PilotPageTests
{
    public const string Page = GarageWorld.PilotPage;

    /// <summary>
    /// Looked up at each use: a reference kept from before a change of pilot would belong to the
    /// destroyed model.
    /// </summary>
    public static ModPartsOnPilot StandParts => PilotOnScene.Instance!.modPartsOnPilot!;

    /// <summary>
    /// Takes a zero-based index, while the objects are numbered from 1: index 2 leads to "Item 3".
    /// </summary>
    public static string Tile(Mods_Pilot slot, int index) => Page + "Pilot Mod List/" + slot + " List/Scroll View/Viewport/Content/Item " + (index + 1);

    [Fact]
    public void ChoosingAPilot_ReplacesTheModelOnTheStand_AndLeavingSavesTheChoice()
    {
        using var garage = new GarageWorld();
        garage.Click("Pilot Button");
        var before = PilotOnScene.Instance!.ActivePilot!;
        Assert.Equal(1, GameManager.Instance!.CurrentPilotId);

        garage.Click(Page + "Pilot Choice/Pilot 3");

        Assert.Equal(3, GameManager.Instance.CurrentPilotId);
        // Ids start at 1 and indexes at 0, so pilot 3 sits at index 2.
        Assert.Equal(2, GameManager.Instance.CurrentPilotIndex);
        Assert.True(before.IsDestroyed);
        Assert.Equal(3, PilotOnScene.Instance.ActivePilotId);
        Assert.EndsWith("03(Clone)", PilotOnScene.Instance.ActivePilot!.Name);
        Assert.Same(GameManager.Instance.ModPartsOnPilot, StandParts);
        // The save still names pilot 1 although pilot 3 is on the stand; the Back button below is
        // what writes the choice.
        Assert.Equal(1, garage.Save.SelectedPilotID);
        // Five buttons, four pilots: the fifth is hidden.
        Assert.False(MenuWorld.Object(Page + "Pilot Choice/Pilot 5").ActiveSelf);

        garage.Click(Page + "Header/Back Button");
        Assert.Equal(3, garage.Save.SelectedPilotID);
        Assert.Equal(MainMenuStates1.MainMenu, garage.Menu.Router.CurrentActivePanel);
    }

    /// <summary>What each slot changes on the pilot: a material's colour or picture.</summary>
    private static string Fingerprint(Mods_Pilot slot) => slot switch
    {
        Mods_Pilot.Helmet => StandParts.HelmetMaterial!.MainTexture!.Name,
        Mods_Pilot.Jacket => StandParts.Mat!.Color.ToString(),
        Mods_Pilot.Gloves => StandParts.GlovesMaterial!.Color.ToString(),
        Mods_Pilot.Trousers => StandParts.TrousersMaterial!.Color.ToString(),
        _ => StandParts.Mat!.MainTexture?.Name ?? "",
    };

    [Theory]
    [InlineData(Mods_Pilot.Helmet)]
    [InlineData(Mods_Pilot.Jacket)]
    [InlineData(Mods_Pilot.Gloves)]
    [InlineData(Mods_Pilot.Trousers)]
    [InlineData(Mods_Pilot.Skin)]
    public void PressingAnItemOfEachSlot_DressesThePilotOnTheStand(Mods_Pilot slot)
    {
        using var garage = new GarageWorld();
        garage.Click("Pilot Button");
        garage.Click(Page + "Pilot Mod Slots/" + slot + " Tab");
        // Read after the tab is open and before the press, so the difference can only come from
        // pressing the item.
        var stock = Fingerprint(slot);

        garage.Click(Tile(slot, 2));

        // Nothing is bought here: pressing the tile is enough to dress the pilot.
        Assert.NotEqual(stock, Fingerprint(slot));
    }

    [Fact]
    public void ThePilotInTheRace_WearsTheSavedLook()
    {
        using var garage = new GarageWorld();
        RaceScenes.Register();
        var jackets = Database.Instance!.allPilots[0].GetModificationListForSelectedMod(Mods_Pilot.Jacket);
        // The cast gives access to the jacket's colour, which is compared with the driver's
        // material at the end.
        var red = (Mod_Jacket_SO)jackets.First(j => j.IDAndSatatus.id == 5);
        garage.Save.pilots[0].mods[Mods_Pilot.Jacket].selectedModId = 5;
        GameManager.Instance!.SelectedTrack_SO = Database.Instance.allTracks[0];

        garage.Selector.Select();
        // A pilot counts only as a child of "driver" on the Player object and outside the main
        // menu scene, so the model on the garage stand cannot end the wait.
        Assert.True(garage.Host.RunUntil(() => GameObject.FindWithTag("Player")?.Transform.Find("driver")?.GetComponentInChildren<ModPartsOnPilot>() is not null
            && Engine.Scenes.SceneManager.ActiveScene.Name != GameManager.MainMenuSceneName, 900), "no pilot in the race car");
        garage.Host.Step(3);

        var pilot = GameObject.FindWithTag("Player")!.Transform.Find("driver")!.GetComponentInChildren<ModPartsOnPilot>()!;
        Assert.Same(pilot, GameManager.Instance.ModPartsOnPilot);
        // The jacket's colour is expected fully opaque on the pilot, whatever alpha the catalogue
        // entry holds.
        Assert.Equal(red._color.WithAlpha(1f), pilot.Mat!.Color);
    }
}
