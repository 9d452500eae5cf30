using Engine.Core;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>
/// In a race the screen canvases are laid out again only when something on them changed: frame by frame the draw
/// list is the one a walk of every canvas gives, and a steady frame walks only the canvases placed in the world, once.
/// </summary>
public class SteadyFrameLayoutTests
{
    [Fact]
    public void ARaceFrame_ShowsWhatAWalkOfEveryCanvasShows_AndWalksOnlyWorldCanvases()
    {
        using var host = ShippedRace.NewHost();
        host.LoadScene(TrackScenes.SceneOf(TrackName.RED_SQUARE_DAY));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var driving = new CentreLineDriving(car, TrackName.RED_SQUARE_DAY);
        var ui = UiSystem.Instance;

        // From the countdown on: the lights, the start, the timer and the first checkpoints.
        for (var frame = 0; frame < 400; frame++)
        {
            driving.Frame(host);
            var kept = ui.DrawList.ToList();
            ui.WalkEveryCanvas = true;
            ui.Rebuild();
            ui.WalkEveryCanvas = false;
            Assert.True(kept.SequenceEqual(ui.DrawList), $"frame {frame}: the kept draw list differs from a walk of every canvas");
        }

        var walks = ui.WalkCount;
        var passes = ui.PassCount;
        for (var frame = 0; frame < 100; frame++) driving.Frame(host);
        var roots = ui.Canvases.Where(c => c.IsRootCanvas && c.IsActiveAndEnabled).ToList();
        var worldRoots = roots.Count(c => c.RenderMode != CanvasRenderMode.ScreenSpaceOverlay);
        Assert.True(car.m_speed > 5f, "the car is not racing");
        Assert.True(roots.Count > worldRoots, "the race shows screen canvases");
        // The world canvas follows the car and the camera: walked after LateUpdate, kept at the next frame's start.
        Assert.Equal(200, ui.PassCount - passes);
        Assert.InRange(ui.WalkCount - walks, 1, 100 * worldRoots);
    }
}
