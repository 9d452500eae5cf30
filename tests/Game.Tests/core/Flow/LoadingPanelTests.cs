/*
 * Drives the loading panel through a redundant hide, repeated shows and a load that overlaps a
 * fade-out. Each test builds its own StartUpWorld and steps frames or seconds by hand, so the
 * panel is read at chosen simulated moments. The timing checks depend on where the start-up's own
 * hide stands: finished in one test, still fading in another.
 */
using Engine.Assets;
using Engine.UI;

namespace Game.Tests.Core.Flow;

public class LoadingPanelTests
{
    [Fact]
    public void HidingAnInactivePanel_SkipsTheFade_AndStillReleasesThePictureAfterOneSecond()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var panel = world.Panel;
        // Lets the start-up's own hide finish and its delayed release run, so that neither can
        // clear the picture set by hand below.
        Assert.True(world.Host.RunUntil(() => !panel.GameObject.ActiveSelf, 300));
        world.Host.StepSeconds(1.5f);
        Assert.Null(panel.image!.Sprite);

        panel.image.Sprite = Resources.Load<Sprite>(LoadingPanel.SplashImagePath + 1);
        // With the panel already inactive there is no fade to wait for, so the release is timed
        // from this call: the picture is still there at 0.9 s and gone at 1.1 s.
        panel.ShowLoadingPanel(false);
        Assert.False(panel.GameObject.ActiveSelf);
        world.Host.StepSeconds(0.9f);
        Assert.NotNull(panel.image.Sprite);
        world.Host.StepSeconds(0.2f);
        Assert.Null(panel.image.Sprite);
    }

    [Fact]
    public void EveryShow_ChoosesAfresh_FromTheTwoSplashPicturesOnly()
    {
        using var world = new StartUpWorld();
        var panel = world.Panel;
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            if (i % 2 == 0) panel.ShowLoadingPanel(true);
            else panel.ShowLoadingPanel(true, RaceType.SLALOM);
            seen.Add(panel.ShownPicturePath!);
            // The sprite's name ends in the picture's number, so the path prefix plus that last
            // character must give the reported path.
            Assert.Equal(panel.ShownPicturePath, LoadingPanel.SplashImagePath + panel.image!.Sprite!.Name[^1]);
        }
        Assert.Equal(new[] { LoadingPanel.SplashImagePath + 1, LoadingPanel.SplashImagePath + 2 }, seen.OrderBy(p => p));
        Assert.False(panel.gameTypeTipPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALoadStartedRightAfterAHide_KeepsThePanelAndItsPictureUntilItsOwnCarArrives()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var panel = world.Panel;

        // The garage car hides the panel: the fade-out is under way when the player starts a new load.
        Assert.True(world.Host.RunUntil(() => panel.fadeAnimator!.GetBool(LoadingPanel.FadeParameter), 300));
        // A scene without a car cannot hide the panel itself, so only a leftover of the earlier
        // hide could close it or clear its picture during the 2 s wait.
        StartUpWorld.RegisterScene("No Car", () => _ = new Engine.Core.GameObject("Empty"));
        world.Manager.LoadScene("No Car");
        world.RunUntilScene("No Car");
        world.Host.StepSeconds(2f);

        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.True(panel.Transform.Find(LoadingPanel.MainLoadingPanelName)!.GameObject.ActiveSelf);
        Assert.NotNull(panel.image!.Sprite);

        // Its own car still closes it through a full fade.
        var car = new Engine.Core.GameObject("Car");
        // Kept inactive while the components are added, so that they all become active together
        // once the car is complete.
        car.SetActive(false);
        car.AddComponent<Platform.Vehicle.VehicleController>();
        car.AddComponent<ModPartsOnCar>();
        car.AddComponent<VehicleLoadEvent>();
        car.SetActive(true);
        Assert.True(world.Host.RunUntil(() => !panel.GameObject.ActiveSelf, 300));
    }
}
