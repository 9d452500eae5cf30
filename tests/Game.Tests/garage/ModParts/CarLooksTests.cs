/*
 * Applies looks to the garage car, or to the race car, and reads the result from the parts that
 * ModPartsOnCar exposes. Looks arrive in three ways: ApplyMod called directly on a catalogue
 * entry, SetSavedModsOnGo reading the saved ids, and the start of a race. Fingerprint reduces the
 * state of one slot to a string, so a single theory can compare materials, meshes, wheel values
 * and child objects alike. The saved ids have to be written before the call or the race start that
 * reads them.
 */
using Engine.Core;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Tests.Garage.ModParts;

/// <summary>Each car slot's look changes the model on the turntable: a material, a mesh or a transform.</summary>
public class CarLooksTests
{
    /// <summary>A fingerprint of what the slot changes on the car, compared before and after a look goes on.</summary>
    private static string Fingerprint(GarageWorld garage, Mods slot)
    {
        var parts = garage.Parts;
        var vehicle = parts.Vehicle!;
        // Each arm reads the property its slot is expected to alter. A slot without an arm gives
        // an empty string every time, so adding it to the theory without an arm here fails on the
        // first comparison.
        return slot switch
        {
            Mods.Color => parts.PaintMaterial!.Color.ToString(),
            Mods.Rim => parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name,
            Mods.Side_Decal => parts.PaintMaterial!.IsKeywordEnabled(PaintDecalSheets.DecalsOn) + " "
                + garage.Car.Transform.Find("Body/" + PaintDecalSheets.RightSheet)!.GameObject.ActiveSelf + " "
                + garage.Car.Transform.Find("Body/" + PaintDecalSheets.RightSheet)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture?.Name,
            Mods.Neon => parts.Projector[1].GameObject.ActiveSelf + " " + parts.Projector[1].Material!.Color,
            Mods.HeadlightColor => parts.Headlight!.Material!.Color + " " + parts.Headlight.Transform.Parent!.GameObject.ActiveSelf,
            Mods.Caliper_Color => parts.CaliperRenderers[3]!.SharedMaterial!.Color.ToString(),
            Mods.Glass_Color => parts.GlassMaterial!.Color.ToString(),
            Mods.Camber => string.Join(",", vehicle.m_wheelData.Select(w => w.camberAngleZ)),
            Mods.Suspension => string.Join(",", vehicle.wheels.Select(w => w.wheelCollider!.suspensionDistance)),
            Mods.Spoiler => string.Join(",", new[] { parts.SpoilerTransform!, parts.SpoilerTransform2! }
                .SelectMany(m => Enumerable.Range(0, m.ChildCount).Select(i => m.GetChild(i).GameObject.Name))),
            _ => "",
        };
    }

    /// <summary>
    /// Each position is at least 2, so both looks applied, position and then position - 1, differ
    /// from the stock entry at 0. For Color, 3 means entry 3 goes on first and entry 2 after it.
    /// </summary>
    [Theory]
    [InlineData(Mods.Color, 3)]
    [InlineData(Mods.Rim, 2)]
    [InlineData(Mods.Side_Decal, 2)]
    [InlineData(Mods.Neon, 2)]
    [InlineData(Mods.HeadlightColor, 6)]
    [InlineData(Mods.Caliper_Color, 2)]
    [InlineData(Mods.Glass_Color, 3)]
    [InlineData(Mods.Camber, 3)]
    [InlineData(Mods.Suspension, 2)]
    [InlineData(Mods.Spoiler, 3)]
    public void EachSlotsLook_ChangesTheModel_AndTheNextLookChangesItAgain(Mods slot, int position)
    {
        using var garage = new GarageWorld();
        var list = garage.CarAsset.GetModificationListForSelectedMod(slot);
        var stock = Fingerprint(garage, slot);

        list[position].ApplyMod();
        // The car is read after 0.6 seconds of stepped frames, so a look may take a few frames to
        // show and still pass.
        garage.Host.StepSeconds(0.6f);
        var first = Fingerprint(garage, slot);
        list[position - 1].ApplyMod();
        garage.Host.StepSeconds(0.6f);
        var second = Fingerprint(garage, slot);

        Assert.NotEqual(stock, first);
        // Comparing with the first look, not with stock, shows that a look also replaces one
        // already fitted, as when a spoiler takes the place of another.
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void CamberAngles_LeanBothSidesAlike_FrontAndRearByTheirOwnAngle()
    {
        using var garage = new GarageWorld();
        var camber = new Mod_Camber_SO { _angles = [-2f, -1f] };
        camber.ApplyMod();
        // The first angle goes to the first two wheels and the second to the last two, with the
        // sign turned on the first wheel of each pair: -2 gives 2 and -2, -1 gives 1 and -1. No
        // frame is stepped in between, so ApplyMod has to write the wheel data at once.
        Assert.Equal(new[] { 2f, -2f, 1f, -1f }, garage.Parts.Vehicle!.m_wheelData.Select(w => w.camberAngleZ));
    }

    [Fact]
    public void ASavedLookThatIsNoLongerInTheCatalogue_GivesTheStockLook_AndTheOtherSlotsStillApply()
    {
        using var garage = new GarageWorld();
        var car = garage.CarAsset;
        var slots = garage.Save.cars[garage.Index].mods;
        var rim = car.GetModificationListForSelectedMod(Mods.Rim)[4];
        // No colour in the catalogue carries this id, while the rim id below is taken from a real
        // entry.
        slots[Mods.Color].selectedModId = 999;
        slots[Mods.Rim].selectedModId = rim.IDAndSatatus.id;
        // Puts another paint on first. Without it the car could still be wearing the stock paint,
        // and the check below would pass even if the unknown id were simply skipped.
        car.GetModificationListForSelectedMod(Mods.Color)[5].ApplyMod();

        garage.Parts.SetSavedModsOnGo();

        var stockPaint = Engine.Assets.Resources.Load<Material>(Mod_Color_SO.MaterialFolder + Strings.GetIdAs_01_10(car.GetModificationListForSelectedMod(Mods.Color)[0].IDAndSatatus.id))!;
        Assert.Equal(stockPaint.Color, garage.Paint.Color);
        // The rim shows that the unknown colour id did not stop the remaining slots from being
        // applied.
        Assert.Equal("Rim " + RimMeshes.DesignOf(rim.IDAndSatatus.id).Name, garage.Parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name);
    }

    [Fact]
    public void TheRace_PutsTheSavedLookOnTheRaceCar()
    {
        using var garage = new GarageWorld();
        // The race scenes are registered before Select, which starts the move to the race.
        RaceScenes.Register();
        var car = garage.CarAsset;
        // First throws when no entry has the id, so the test stops here if the catalogue lacks
        // paint 5 or, on the next line, spoiler 3.
        var lime = car.GetModificationListForSelectedMod(Mods.Color).First(m => m.IDAndSatatus.id == 5);
        var wing = car.GetModificationListForSelectedMod(Mods.Spoiler).First(m => m.IDAndSatatus.id == 3);
        var slots = garage.Save.cars[garage.Index].mods;
        slots[Mods.Color].selectedModId = 5;
        slots[Mods.Spoiler].selectedModId = 3;
        GameManager.Instance!.SelectedTrack_SO = Database.Instance!.allTracks[0];

        garage.Selector.Select();
        // Waits up to 900 frames for two things together: a Player object whose controller is
        // enabled, and an active scene other than the main menu. The scene condition keeps the
        // wait from ending while the menu is still active.
        Assert.True(garage.Host.RunUntil(() => GameObject.FindWithTag("Player") is { } c && c.GetComponent<VehicleController>()!.Enabled
            && Engine.Scenes.SceneManager.ActiveScene.Name != GameManager.MainMenuSceneName, 900), "the race never showed its car");
        garage.Host.Step(3);

        var raceCar = GameObject.FindWithTag("Player")!;
        var parts = raceCar.GetComponent<ModPartsOnCar>()!;
        // GameManager has to point at the parts of the race car by now, and no longer at those of
        // the garage car.
        Assert.Same(parts, GameManager.Instance.ModPartsOnCar);
        // Paint materials are named by their two-digit id, so id 5 loads "05".
        var limePaint = Engine.Assets.Resources.Load<Material>(Mod_Color_SO.MaterialFolder + "05")!;
        Assert.Equal(limePaint.Color, parts.PaintMaterial!.Color);
        Assert.Equal(1, parts.SpoilerTransform!.ChildCount);
        Assert.Equal(car.carProperties.car + "(Clone)", raceCar.Name);
        _ = lime;
        _ = wing;
    }
}
