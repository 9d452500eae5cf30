/*
 * Follows one player from the very first start to a race and back: language page, menu, quick
 * play, a track already owned, then home again. Everything before the return is done with clicks
 * on objects found by path, while scene changes are awaited through the start-up world. The steps
 * depend on each other, so the order cannot be changed. MenuWorldCards finds the card to press and
 * its path.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.Menus.QuickPlay;

public class PlayerPathTests
{
    private static void Click(HeadlessHost host, string path) => MenuWorld.Click(host, path, settleSeconds: 1f);

    [Fact]
    public void FromTheFirstStart_APlayerChoosesALanguage_EntersQuickPlay_RacesAnOwnedTrack_AndComesBackToTheMenu()
    {
        using var world = new StartUpWorld(languageChosen: false);
        var host = world.Host;
        Assert.True(host.RunUntil(() => GameObject.Find("Language Panel") is not null, 600), "the language page opens on the first start");

        Click(host, "GameManager/Settings Canvas/Settings/Language Panel/Language tr");
        Click(host, "GameManager/Settings Canvas/Settings/Language Panel/Confirm Button");
        world.RunUntilScene(GameManager.MainMenuSceneName);
        // Long enough for the day's reward calendar, which opens about a second after home, to
        // have come up.
        host.StepSeconds(2.5f);
        Assert.Equal("tr", LocalizationManager.Instance.CurrentLanguage!.code);
        // A first day's reward waits on its own panel: the player goes back home from it.
        var router = GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_MainMenu>()!;
        // The path is built from whichever panel is open, and the step is skipped when home is
        // already showing.
        if (router.CurrentActivePanel != MainMenuStates1.MainMenu) Click(host, "Menu Canvas 2D/" + router.PanelOf(router.CurrentActivePanel)!.GameObject.Name + "/Header/Back Button");
        Assert.Equal(MainMenuStates1.MainMenu, router.CurrentActivePanel);

        Click(host, "Quick Play Button");
        // An owned track is needed because its card offers the Play button that leads straight to
        // the race.
        var card = MenuWorldCards.FirstOwned("World RUSSIA");
        var track = card.track_SO!;
        Click(host, MenuWorldCards.PathOf(card) + "/Best Score Panel/Play Button");
        world.RunUntilScene(track.SceneName);
        Assert.Equal(SceneState.InGame, world.Manager.sceneState);
        host.StepSeconds(2f);

        world.Manager.LoadMainMenu();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        // Home opens at once (the unclaimed day's calendar follows a second later).
        host.StepSeconds(0.6f);
        Assert.True(GameObject.Find("Main Menu Panel") is not null, "the home panel is shown again");
        Assert.Equal(MainMenuStates1.MainMenu, GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_MainMenu>()!.CurrentActivePanel);
    }

    private static class MenuWorldCards
    {
        public const string Pages = "Menu Canvas 2D/Quick Play Panel/World Pager/Worlds Content/";

        public static TrackButton FirstOwned(string page) =>
            MenuWorld.Object(Pages + page).GetComponent<WorldContainer>()!.trackButtons.First(b => b.track_SO!.GetStatus() == LockStatus.Purchased);

        /// <summary>
        /// The path is put together from the names of the card and its parent, so the card must be
        /// a direct child of its page.
        /// </summary>
        public static string PathOf(TrackButton card) => Pages + card.Transform.Parent!.GameObject.Name + "/" + card.GameObject.Name;
    }
}
