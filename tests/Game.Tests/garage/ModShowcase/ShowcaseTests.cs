/*
 * Holds the mouse button down on the showcase button and compares the car and the camera before,
 * during and after the hold. The paint colour and rim mesh noted at the start serve both ways:
 * they must differ while the button is held and match again after release.
 */
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests.Garage.ModShowcase;

/// <summary>The showcase button: held, the car runs through its looks while the camera circles; let go, the saved look returns.</summary>
public class ShowcaseTests
{
    private const string Area = GarageWorld.Canvas + "Main Menu Panel/" + CarSelectionHud.Name + "/Showcase Button";

    [Fact]
    public void Holding_CyclesEverySlotsLooks_AndCirclesTheCamera_ReleasingRestoresTheSavedLook()
    {
        using var garage = new GarageWorld();
        var changer = MenuWorld.Object(Area).GetComponent<ModificationChanger>()!;
        var camera = changer.mainMenuCamera!;
        var savedPaint = garage.Paint.Color;
        var savedRim = garage.Parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name;
        Assert.True(ScriptPlayer.ScreenCentreOf(Area, out var centre, out var why), why);
        // The pointer is moved and a frame stepped before the button goes down, so the press lands
        // on a control the pointer is already over.
        RawInput.SetMousePosition(centre);
        garage.Host.Step();
        RawInput.SetMouseButton(0, true);
        garage.Host.Step();
        // Taken after the frame of the press, so the distance measured later is movement during
        // the hold.
        var cameraAt = camera.mainCamera!.Position;

        garage.Host.StepSeconds(1f);
        // The menu camera component is switched off for the hold and must be on again after
        // release.
        Assert.False(camera.Enabled);
        Assert.True(changer.hold!.ActiveSelf);
        Assert.NotEqual(savedPaint, garage.Paint.Color);
        Assert.NotEqual(savedRim, garage.Parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name);
        Assert.True((camera.mainCamera.Position - cameraAt).Length() > 0.5f, "the camera did not circle the car");

        RawInput.SetMouseButton(0, false);
        // Leaves time for the saved look to return before it is compared.
        garage.Host.StepSeconds(0.7f);

        Assert.True(camera.Enabled);
        Assert.False(changer.hold.ActiveSelf);
        Assert.Equal(savedPaint, garage.Paint.Color);
        Assert.Equal(savedRim, garage.Parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name);
        // Nothing runs on after the release.
        var afterRelease = garage.Paint.Color;
        garage.Host.StepSeconds(1f);
        Assert.Equal(afterRelease, garage.Paint.Color);
    }
}
