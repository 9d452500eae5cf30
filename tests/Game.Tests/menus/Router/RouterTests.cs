/*
 * Drives the shipped main menu with clicks and keys and checks its routes between home and the
 * other panels. Two things are compared after a route: the state the router records and the object
 * really active in the scene, since either could be right while the other is wrong. The click and
 * key helpers of MenuWorld let a second pass by default, so panel animations have ended before the
 * asserts; a test that calls a router method directly has to step the host itself.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;

namespace Game.Tests.Menus.Router;

public class RouterTests
{
    private const string Canvas = "Menu Canvas 2D/";

    /// <summary>A receipt basket whose content the test decides, at the path the router asks.</summary>
    public static TheoryData<string, MainMenuStates1, string> Panels => new()
    {
        { "Quick Play Button", MainMenuStates1.QuickPlay, "Quick Play Panel" },
        { "Career Button", MainMenuStates1.Career, "Career Missons Map Panel" },
        { "Daily Reward Button", MainMenuStates1.DailyReward, "Daily Reward Panel" },
        { "Free Rewards Button", MainMenuStates1.FreeReward, "Free Rewards Panel" },
        { "Modify Car Button", MainMenuStates1.CarModification, "Car Modification Panel" },
        { "Pilot Button", MainMenuStates1.PilotModification, "Pilot Modification Panel" },
    };

    /// <summary>
    /// A row gives the button to press, the state it must lead to and the name of the panel object
    /// under the menu canvas.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryHomeButton_OpensItsPanel_AndItsBackButtonReturnsHome(string button, MainMenuStates1 state, string panel)
    {
        using var menu = new MenuWorld();
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(MainMenuStates1.MainMenu));

        menu.Click(button);

        Assert.Equal(state, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(state));
        Assert.False(menu.Shows(MainMenuStates1.MainMenu), "the home panel closes behind the new one");
        // Ties the router's state to the scene: the panel it holds must be the very object found
        // at the expected path.
        Assert.Same(menu.Router.PanelOf(state)!.GameObject, MenuWorld.Object(Canvas + panel));

        menu.Click(Canvas + panel + "/Header/Back Button");

        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(MainMenuStates1.MainMenu));
        Assert.False(menu.Shows(state));
    }

    [Fact]
    public void Escape_LeavesAPanelForHome_AndQuitsOnlyFromHome()
    {
        using var menu = new MenuWorld();
        // Opens a panel first, so the first Escape has something to leave and must not count as a
        // quit.
        menu.Click("Career Button");

        menu.Key(KeyCode.Escape);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(MainMenuStates1.MainMenu));
        Assert.False(Application.IsQuitRequested);

        // Written without an explicit save, then read after the stores are reopened, so the 7 must
        // outlast the quit and not just live in memory.
        Preferences.Plain.SetInt("menu-test", 7);
        menu.Key(KeyCode.Escape);
        Assert.True(Application.IsQuitRequested);
        menu.Host.ReopenStores();
        Assert.Equal(7, Preferences.Plain.GetInt("menu-test"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsRoute_OpensTheSettingsScreen_AndClosingItReturnsHome(bool byEscape)
    {
        using var menu = new MenuWorld();
        // The settings screen hangs under the GameManager object, not the menu canvas, so its
        // visibility is checked apart from the router's state.
        var settings = menu.StartUp.Manager.gameSettings!;

        menu.Router.SettingsButton_Action();
        menu.Host.StepSeconds(1f);

        Assert.Equal(MainMenuStates1.Settings, menu.Router.CurrentActivePanel);
        Assert.True(settings.GameObject.ActiveInHierarchy, "the route shows the settings screen, not an empty frame");
        Assert.True(settings.settingsPanel!.ActiveInHierarchy);
        Assert.False(menu.Shows(MainMenuStates1.MainMenu));

        if (byEscape) menu.Key(KeyCode.Escape);
        else menu.Click("GameManager/Settings Canvas/Settings/Settings Panel/Close Button");

        Assert.False(settings.GameObject.ActiveInHierarchy);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(MainMenuStates1.MainMenu));
        Assert.False(menu.Shows(MainMenuStates1.Settings));
        // Matters most for the Escape case: a key press that closed the screen and also reached
        // the home panel would request a quit.
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void TheLeaderboard_ShowsOverTheMenu_WithoutChangingThePanel()
    {
        using var menu = new MenuWorld();
        menu.Click("Leaderboard Button");

        Assert.True(MenuWorld.Object(Canvas + "Leaderboard Panel").ActiveInHierarchy);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);

        // The router still says MainMenu here, where Escape normally quits. The open leaderboard
        // has to take the key first.
        menu.Key(KeyCode.Escape);
        Assert.False(MenuWorld.Object(Canvas + "Leaderboard Panel").ActiveInHierarchy);
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void HomeAgain_ReplaysTheComeAnimations_AndStaysOpen()
    {
        using var menu = new MenuWorld();
        var home = menu.Router.PanelOf(MainMenuStates1.MainMenu)!;

        // Home is already open at this point, so the call must replay its animations without
        // closing the panel.
        menu.Router.HomeAction();
        menu.Host.StepSeconds(1f);

        Assert.True(home.GameObject.ActiveInHierarchy);
        Assert.All(home.animationContents!, c => Assert.Equal(AnimaitonState.Came, c.ActiveState));
    }

    [Fact]
    public void LeavingTheModPage_WithModsInTheBasket_AsksFirst_AndItsNoButtonEmptiesTheBasketAndGoesHome()
    {
        using var menu = new MenuWorld();
        // Looked up before the mod page is opened; the lookup finds inactive objects too.
        var basket = MenuWorld.Object(Canvas + StateMachine_MainMenu.PricePanelPath).GetComponent<IModReceipt>()!;
        menu.Click("Modify Car Button");
        // A paint for sale goes into the basket when pressed.
        menu.Click(Canvas + "Car Modification Panel/Mod List/Scroll View/Viewport/Content/Item 2");
        Assert.False(basket.IsBasketEmpty());

        menu.Click(Canvas + "Car Modification Panel/Header/Back Button");

        // The back press is held up by the question: the state stays on the mod page until the
        // pop-up is answered.
        Assert.Equal(MainMenuStates1.CarModification, menu.Router.CurrentActivePanel);
        Assert.True(MenuWorld.Object("PopUps Canvas/PopUp Confirm Modification Exit/Full Panel").ActiveInHierarchy);

        // The object is named OK Button, yet it is the answer the test's name calls No: it drops
        // the mods and leaves.
        menu.Click("PopUps Canvas/PopUp Confirm Modification Exit/Full Panel/Panel/OK Button");

        Assert.True(basket.IsBasketEmpty());
        Assert.False(MenuWorld.Object("PopUps Canvas/PopUp Confirm Modification Exit/Full Panel").ActiveInHierarchy);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        Assert.True(menu.Shows(MainMenuStates1.MainMenu));
    }
}
