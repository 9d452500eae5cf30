/*
 * Runs the level selection scene headless and checks which levels and game modes the player may
 * enter. Each test builds a TemplateWorld, loads the scene and drives the static
 * ZK_LevelSelection.instance, whose state comes from ZK_SaveData and the plain preferences.
 * Progress has to be stored before the scene loads, and the instance fetched again after every
 * reload.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Template.LevelSelection;

public class ZK_LevelSelectionTests
{
    private const string Canvas = "Level Selection Canvas";

    /// <summary>
    /// Counts a level as open only if its button is interactable and the button's second child
    /// (index 1) is hidden, so a half-unlocked button reads as closed.
    /// </summary>
    private static bool[] OpenLevels(TemplateWorld world)
    {
        var selection = ZK_LevelSelection.instance!;
        return selection.LevelButtons.Select(b => b.Interactable && !b.Transform.GetChild(1).GameObject.ActiveSelf).ToArray();
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false, false, false })]  // a fresh install
    [InlineData(2, new[] { true, true, false, false, false, false })]   // level 1 completed
    [InlineData(7, new[] { true, true, true, true, true, true })]       // all completed
    public void TheLevelGrid_OpensOneLevelPerCompletedLevel(int unlocked, bool[] open)
    {
        using var world = new TemplateWorld();
        // Set before the scene loads, because the grid is expected to reflect the stored value: 2
        // opens levels 1 and 2, while 7 is one past the last and opens all six.
        ZK_SaveData.Instance.Level = unlocked;
        world.Host.LoadScene(nameof(Scenes.ZK_LevelSelection));
        world.Host.Step(2);

        Assert.Equal(open, OpenLevels(world));
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" }, ZK_LevelSelection.instance!.LevelButtons.Select(b => b.GameObject.Name));
    }

    [Fact]
    public void TheLockedModes_StayLockedUntilAWatchedVideoOpensThem_AndStayOpenAfterARestart()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_LevelSelection));
        var selection = ZK_LevelSelection.instance!;
        Assert.True(selection.mode3Locked!.ActiveSelf && selection.mode4locked!.ActiveSelf);

        // Pressing a locked mode's play only records the choice.
        selection.playMode(3);
        Assert.Equal(3, ZK_SaveData.Instance.ModeID);
        Assert.False(selection.LoadingScreen!.ActiveSelf);
        Assert.True(selection.ModeSelection!.ActiveSelf);
        Assert.False(Preferences.Plain.HasKey(TemplateKeys.Mode));

        world.Click($"{Canvas}/Mode Selection/Mode 3/Locked/Unlock Button");
        Assert.False(selection.mode3Locked.ActiveSelf);
        Assert.True(selection.mode4locked.ActiveSelf);

        // Reopening the stores drops what was only in memory, so the unlock seen below must have
        // been stored.
        world.Host.ReopenStores();
        world.Host.LoadScene(nameof(Scenes.ZK_LevelSelection));
        world.Host.Step(2);
        selection = ZK_LevelSelection.instance!;
        Assert.False(selection.mode3Locked!.ActiveSelf);
        Assert.True(selection.mode4locked!.ActiveSelf);

        selection.playMode(3);
        Assert.True(selection.LoadingScreen!.ActiveSelf);
        // Unlike the first press, this one stores mode 3 and resets the current level to 0.
        Assert.Equal((3, 0), (Preferences.Plain.GetInt(TemplateKeys.Mode), ZK_SaveData.Instance.CurrentLevel));
        Assert.Equal(nameof(Scenes.ZK_PlayerSelection), LoadScene.SceneName);
    }
}
