/*
 * Plays the second game from splash to finished level and back to the menu through its real
 * scenes. TemplateWorld supplies the host, the pointer clicks and the waits; the tests check which
 * scene is active and what was saved. The long test is one chain: each click needs the scene or
 * button that the wait before it brought up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Template.Flow;

public class TemplateFlowTests
{
    [Fact]
    public void TheFiveScenes_AreRegisteredByTheirNames()
    {
        using var world = new TemplateWorld();
        // The enum's member names double as the scene names, so a scene added to the enum must be
        // registered too.
        foreach (var scene in Enum.GetNames<Scenes>()) Assert.True(SceneManager.IsRegistered(scene), scene);
    }

    [Fact]
    public void TheSplash_WaitsThreeSeconds_ThenOpensTheMainMenu()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_Splash));
        // Stops just short of three seconds to show that the splash still holds, then allows 30
        // frames for the change.
        world.Host.StepSeconds(2.8f);
        Assert.Equal(nameof(Scenes.ZK_Splash), world.ActiveScene);
        world.RunUntilScene(nameof(Scenes.ZK_MainMenu), 30);
        Assert.NotNull(ZK_SoundManager.instance);
        Assert.NotNull(Handler.Find());
    }

    [Fact]
    public void FromTheSplash_ToACompletedLevel_AndBackToTheMenu_ByPointer()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_Splash));
        world.RunUntilScene(nameof(Scenes.ZK_MainMenu));

        world.Click("Main Menu Canvas/Play Button");
        world.RunUntilScene(nameof(Scenes.ZK_LevelSelection));

        world.Click("Level Selection Canvas/Mode Selection/Mode 1/Play");
        world.Click("Level Selection Canvas/Level Selection/Levels Panel/1");
        // Click throws when its target is not active, so the button is waited for first.
        world.RunUntilActive("Level Selection Canvas/Loading Screen/Continue Button");
        world.Click("Level Selection Canvas/Loading Screen/Continue Button");
        world.RunUntilScene(nameof(Scenes.ZK_PlayerSelection));

        world.Click("Car Selection Canvas/Selection UI/Play Button");
        world.RunUntilScene(nameof(Scenes.ZK_Gameplay));
        var controller = ZK_GameController.instance!;
        // The button named 1 starts the level with index 0.
        Assert.Equal(0, controller.PlayedLevel);
        world.Host.StepSeconds(4f); // the intro shot and the start count

        // The scripted drive: the car arrives at the finish arch.
        var car = GameObject.FindWithTag("Player")!;
        var goal = GameObject.Find("Environment/Level 1/Goal")!;
        // Only the approach is skipped: the car is set down 4 units short of the goal along Z and
        // sent towards it at 12 units per second.
        car.Transform.Position = goal.Transform.Position + new Vector3(0f, TemplateCars.SpawnHeight, -4f);
        car.GetComponent<Engine.Physics.Rigidbody>()!.Velocity = goal.Transform.Forward * 12f;
        world.RunUntilActive("Gameplay Canvas/Level Complete");
        Assert.Equal(0f, Time.TimeScale);
        var coins = ZK_SaveData.Instance.Coins;
        // A lower bound; the exact sum is kept in `coins` and must be unchanged back in the menu.
        Assert.True(coins >= TemplateLevels.All[0].Coins, $"paid {coins}");
        Assert.Equal(2, ZK_SaveData.Instance.Level);

        world.Click("Gameplay Canvas/Level Complete/Panel/Menu Button");
        world.RunUntilActive("Gameplay Canvas/Loading Screen/Continue Button");
        world.Click("Gameplay Canvas/Loading Screen/Continue Button");
        world.RunUntilScene(nameof(Scenes.ZK_MainMenu));
        world.Host.Step();
        // The complete panel had stopped time, so leaving the level must set it running again.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(coins, ZK_SaveData.Instance.Coins); // paid once

        // Reopening the stores makes the next line check saved values.
        world.Host.ReopenStores();
        Assert.Equal((coins, 2), (ZK_SaveData.Instance.Coins, ZK_SaveData.Instance.Level));
        Assert.NotNull(Preferences.Plain.FilePath);
    }
}
