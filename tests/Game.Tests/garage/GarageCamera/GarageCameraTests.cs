using Engine.Input;
using Engine.Timing;

namespace Game.Tests.Garage.GarageCamera;

/// <summary>The garage camera: gliding to each page's viewpoint, and the drag orbit with its momentum.</summary>
public class GarageCameraTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void TheGlide_ReachesTheSlotsViewpoint_AtAnyTimeScale(float timeScale)
    {
        using var garage = new GarageWorld();
        var camera = (MainMenuCamera)garage.Menu.Router.mainMenuCamera!;
        var viewpoint = camera.modCameraTransformDict[Mods.Rim];
        Time.TimeScale = timeScale;
        try
        {
            Glide(garage, camera, viewpoint, timeScale);
        }
        finally
        {
            // The time scale outlives the test's scene: later tests expect the normal pace.
            Time.TimeScale = 1f;
        }
    }

    private static void Glide(GarageWorld garage, MainMenuCamera camera, Engine.Core.Transform viewpoint, float timeScale)
    {
        camera.SetCameraTarget(Mods.Rim);
        Assert.True(garage.Host.RunUntil(() => !camera.IsGliding, (int)(12f / timeScale / garage.Host.FrameTime)), "the glide never ended");

        Assert.True((camera.mainCamera!.LocalPosition - viewpoint.LocalPosition).Length() <= camera.errorVector * 1.01f);
        Assert.True(Engine.Maths.Rotation.Angle(camera.Transform.Rotation, viewpoint.Rotation) < 0.5f);
        // A slot whose close-up must stay framed forbids orbiting; paint allows it again.
        camera.SetCameraTarget(Mods.Camber);
        Assert.False(camera.rotateCamera!.isEnabled);
        camera.SetCameraTarget(Mods.Color);
        Assert.True(camera.rotateCamera.isEnabled);
    }

    [Fact]
    public void ADragThenRelease_KeepsTurning_SlowsDown_AndComesToRest()
    {
        using var garage = new GarageWorld();
        var camera = (MainMenuCamera)garage.Menu.Router.mainMenuCamera!;
        var orbit = camera.rotateCamera!;
        var pivot = orbit.cameraEmptyGO!;
        garage.Host.StepSeconds(3f);
        // Drag across the middle of the screen, over the car: only the drag surface is there.
        var from = new System.Numerics.Vector2(640f, 330f);
        RawInput.SetMousePosition(from);
        garage.Host.Step();
        RawInput.SetMouseButton(0, true);
        garage.Host.Step();
        for (var i = 1; i <= 6; i++)
        {
            RawInput.SetMousePosition(from + new System.Numerics.Vector2(12f * i, 0f));
            garage.Host.Step();
        }
        Assert.False(camera.IsDollyEnabled);
        RawInput.SetMouseButton(0, false);
        garage.Host.Step();
        var atRelease = pivot.LocalEulerAngles.Y;
        var speedAtRelease = Math.Abs(orbit.xDelta);

        garage.Host.StepSeconds(0.5f);
        Assert.NotEqual(atRelease, pivot.LocalEulerAngles.Y, 1);
        Assert.True(Math.Abs(orbit.xDelta) < speedAtRelease, $"the turn did not slow: {orbit.xDelta} after {speedAtRelease}");
        Assert.True(garage.Host.RunUntil(() => !orbit.isRotating, 3000), "the orbit never came to rest");
    }
}
