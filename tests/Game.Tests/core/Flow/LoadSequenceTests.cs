/*
 * Follows GameManager's scene loading frame by frame in a StartUpWorld: the slider, the black
 * screen, the loading panel, the scene state and the track selection. Each test first runs to the
 * main menu, then starts another load, often of a small scene it registers itself. LoadScene only
 * begins the work; the host has to be stepped, directly or through the RunUntil helpers, before
 * the new scene is active. The panel can outlast that moment, because it waits for a car to
 * announce itself.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Core.Flow;

public class LoadSequenceTests
{
    private const string Slow = "Slow Scene";

    [Fact]
    public void Load_SliderFollowsTheProgress_BelowActivation_ThenShowsOne_AndTheBlackScreenStartsOnce()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        world.Host.Step(120);
        // Forty loading frames leave enough readings below activation for the check of more than
        // 30 further down.
        StartUpWorld.RegisterScene(Slow, () => _ = new GameObject("Slow Root"), loadingFrames: 40);

        world.Manager.LoadScene(Slow);
        var slider = world.Panel.loadingSlider!;
        var fader = world.Panel.fadeAnimator!;
        Assert.True(world.Panel.GameObject.ActiveSelf);
        Assert.Equal(0f, slider.Value);

        var seen = new List<float>();
        var blackScreenStarts = 0;
        var faderWasOn = fader.Enabled;
        while (world.ActiveScene != Slow)
        {
            // The sequence reads the progress the load reported at the end of the frame before.
            var load = world.Manager.CurrentLoad;
            // Marks a frame with no load, or with a finished one, as -1 so that the comparison
            // below skips it.
            var before = load is { IsDone: false } ? load.Progress : -1f;
            world.Host.Step();
            // From the activation progress on, the slider no longer shows the raw progress, so
            // those frames aren't compared.
            if (before >= 0f && before < GameManager.ActivationProgress)
            {
                Assert.Equal(before, slider.Value);
                Assert.False(world.Manager.IsBlackScreenStarted);
                seen.Add(slider.Value);
            }
            // Counts changes from off to on, so a fader that stays on for many frames counts once.
            if (fader.Enabled && !faderWasOn) blackScreenStarts++;
            faderWasOn = fader.Enabled;
            // Makes the test fail instead of looping forever when the scene never becomes active.
            Assert.True(Time.FrameCount < 10_000);
        }

        Assert.True(seen.Count > 30, $"only {seen.Count} frames below activation");
        // Equal to its own sorted copy, so the slider never moved back; repeated values are
        // allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Equal(1f, slider.Value);
        Assert.True(world.Manager.IsBlackScreenStarted);
        Assert.Equal(1, blackScreenStarts);
    }

    [Fact]
    public void Load_SwitchesOffTheOldScenesEventSystem_AndSetsTheTimeScaleBackToOne()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        StartUpWorld.RegisterScene(Slow, () => _ = new GameObject("Slow Root"));
        // Game time almost stands still at this scale, yet the load has to finish.
        Time.TimeScale = 0.00001f;

        world.Manager.LoadScene(Slow);
        // Checked before a frame is stepped, so the switch-off has to happen within LoadScene
        // itself.
        Assert.Null(GameObject.Find(GameManager.EventSystemName));
        world.RunUntilScene(Slow);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheLoadingPanel_StaysUntilTheCarAnnouncesItself_ThenFadesOutAndGoes()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var panel = world.Panel;
        var black = panel.Transform.Find(LoadingPanel.BlackScreenName)!.GameObject.GetComponent<Engine.UI.Image>()!;

        // The menu's garage car announced itself: the panel fades through black and closes.
        Assert.True(world.Host.RunUntil(() => !panel.GameObject.ActiveSelf, 300));
        Assert.InRange(black.Color.A, 0f, 0.001f);
        Assert.False(panel.fadeAnimator!.Enabled);

        // A scene without a car keeps the panel up.
        StartUpWorld.RegisterScene(Slow, () => _ = new GameObject("No Car"));
        world.Manager.LoadScene(Slow);
        world.RunUntilScene(Slow);
        // The same 300 frames were enough for the panel to close in the menu, so here it is
        // waiting for a car and not just slow.
        world.Host.Step(300);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, black.Color.A);

        var car = new GameObject("Car");
        // Kept inactive while the components are added, so that all three are in place when the
        // car is switched on and announces itself.
        car.SetActive(false);
        car.AddComponent<VehicleController>();
        car.AddComponent<ModPartsOnCar>();
        car.AddComponent<VehicleLoadEvent>();
        car.SetActive(true);
        Assert.True(world.Host.RunUntil(() => !panel.GameObject.ActiveSelf, 300));
        Assert.Same(car.GetComponent<ModPartsOnCar>(), world.Manager.ModPartsOnCar);
    }

    [Fact]
    public void SceneLoadStep_SetsTheSceneState_AndRaisesRaceLoadedOnlyInARace()
    {
        using var world = new StartUpWorld();
        var raceLoads = 0;
        // Subscribed before the menu loads, so that a wrong raise for the menu would be counted
        // too.
        EventManager.OnRaceLoaded += () => raceLoads++;
        Assert.Equal(SceneState.None, world.Manager.sceneState);

        world.RunUntilScene(GameManager.MainMenuSceneName);
        Assert.Equal(SceneState.MainMenu, world.Manager.sceneState);
        Assert.NotNull(world.Manager.CarLightHolderOnGarage);
        Assert.Equal(GameManager.MenuCanvas2DTag, world.Manager.MenuCanvas2D_MainMenu!.GameObject.Tag);
        // Entering the menu must run the home action once, not once per frame or per listener.
        Assert.Equal(1, world.Manager.MenuCanvas2D_MainMenu.GameObject.GetComponent<StateMachine_MainMenu>()!.HomeActionCount);
        Assert.Equal(0, raceLoads);

        StartUpWorld.RegisterScene("Race Track", () => _ = new GameObject("Track"));
        world.Manager.LoadScene("Race Track");
        world.RunUntilScene("Race Track");
        Assert.Equal(SceneState.InGame, world.Manager.sceneState);
        Assert.Equal(1, raceLoads);
    }

    [Fact]
    public void BackInTheMenu_AQuickPlayTrackIsCleared_ButACareerTrackStaysSelected()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var database = Database.Instance!;

        world.Manager.SelectedTrack_SO = database.allTracks[0];
        world.Manager.LoadMainMenu();
        // The menu is already the active scene, so its name alone couldn't tell that the reload
        // has finished.
        world.RunUntilLoaded(GameManager.MainMenuSceneName);
        Assert.Null(world.Manager.SelectedTrack_SO);

        var career = database.allCareerSeasons[0].careerTracks[0];
        world.Manager.SelectedTrack_SO = career;
        // Set by hand, so that the false at the end shows the reload cleared it while the career
        // track stayed.
        world.Manager.isNewCarUnlocked = true;
        world.Manager.ReloadLoadLevel();
        world.RunUntilLoaded(GameManager.MainMenuSceneName);
        Assert.Same(career, world.Manager.SelectedTrack_SO);
        Assert.False(world.Manager.isNewCarUnlocked);
    }
}
