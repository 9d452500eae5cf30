/*
 * Checks quick play in a whole menu world: paging through the worlds, listing tracks by race type,
 * buying them, starting a race and stepping back with Escape. Tests open the panel from the menu,
 * press objects by path, and compare what the cards show with the track catalogue and the player's
 * progress. Purchases depend on the balance, so tests that buy first set it through MoneyChange.
 * Track status moves from Unlocked, which means for sale here, to Purchased, which means owned.
 */
using Engine.Core;
using Engine.Scenes;

namespace Game.Tests.Menus.QuickPlay;

public class QuickPlayTests
{
    private const string Panel = "Menu Canvas 2D/Quick Play Panel/";
    private const string Page = Panel + "World Pager/Worlds Content/World ";

    private static QuickPlayPanel QuickPlay(MenuWorld menu) => (QuickPlayPanel)menu.Router.PanelOf(MainMenuStates1.QuickPlay)!;

    /// <summary>
    /// A currency with no entry yet counts as 0.
    /// </summary>
    private static int Balance(CurrencyInGame1 currency) =>
        GameProgress.instance!.AllData.currencyAndValuesDict.TryGetValue(currency, out var v) ? v : 0;

    /// <summary>The first track on the world page of <paramref name="world"/> that sells for money, with its card's path.</summary>
    private static (Track_SO Track, string Card) MoneyTrack(MenuWorld menu, string world)
    {
        var page = MenuWorld.Object(Page + world).GetComponent<WorldContainer>()!;
        // Cards without a track are passed over. If no track fits, FindIndex gives -1 and the next
        // line throws, so the world must have one for sale.
        var at = Array.FindIndex(page.trackButtons, b => b.track_SO is { } t && t.track.currency == CurrencyInGame1.Money && t.GetStatus() == LockStatus.Unlocked);
        return (page.trackButtons[at].track_SO!, Page + world + "/" + page.trackButtons[at].GameObject.Name);
    }

    [Fact]
    public void TheArrowsPageThroughTheWorlds_HidingThePreviousOnTheFirstAndTheNextOnTheLast()
    {
        using var menu = new MenuWorld();
        menu.Click("Quick Play Button");
        var quick = QuickPlay(menu);
        // The panel opens on page 0, which has nothing before it, so only the next arrow is on
        // screen.
        Assert.Equal(0, quick.activeWorldIndex);
        Assert.Equal(AnimaitonState.Gone, quick.PreviousArrow!.ActiveState);
        Assert.Equal(AnimaitonState.Came, quick.NextArrow!.ActiveState);

        menu.Click(Panel + "Next Arrow");
        Assert.Equal(1, quick.activeWorldIndex);
        // The panel and the scroll snap each keep a page number, and the two must agree after an
        // arrow press.
        Assert.Equal(1, quick.scrollRectSnap!.minButtonNum);
        Assert.Equal(AnimaitonState.Came, quick.PreviousArrow.ActiveState);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("USA"), quick.headerText!.Value);

        menu.Click(Panel + "Next Arrow");
        menu.Click(Panel + "Next Arrow");
        // Three presses in all lead from page 0 to page 3, the last of the four worlds, where the
        // next arrow leaves.
        Assert.Equal(3, quick.activeWorldIndex);
        Assert.Equal(AnimaitonState.Gone, quick.NextArrow.ActiveState);

        menu.Click(Panel + "Previous Arrow");
        Assert.Equal(2, quick.activeWorldIndex);
        // The toggle with the page's number is on as well, so the page marks follow the arrows.
        Assert.True(quick.scrollRectSnap.toggles[2]!.IsOn);
    }

    [Fact]
    public void EveryWorldPage_ShowsItsWorldsTracks_InCatalogueOrder()
    {
        using var menu = new MenuWorld();
        menu.Click("Quick Play Button");
        var database = Database.Instance!;

        foreach (var page in QuickPlay(menu).tracksAndWorldsButtons)
        {
            var expected = database.allTracks.Where(t => t.track.worldName == page.worldName).Select(t => t.track.jsonProperties.id).ToList();
            // Only active cards are counted, so spare cards on a page may exist as long as they
            // are hidden. Comparing lists, not sets, checks the order too.
            var shown = page.trackButtons.Where(b => b.GameObject.ActiveSelf).Select(b => b.track_SO!.track.jsonProperties.id).ToList();
            Assert.Equal(expected, shown);
        }
    }

    [Fact]
    public void ARaceTypeCard_ListsEveryTrackOfItsType()
    {
        using var menu = new MenuWorld();
        menu.Click("Quick Play Button");

        menu.Click(Panel + "Race Types/Race Type SLALOM");

        var list = MenuWorld.Object("Menu Canvas 2D/Track List Panel").GetComponent<TrackListManager>()!;
        Assert.True(list.GameObject.ActiveInHierarchy);
        // The catalogue gives the expected ids, which must match both the manager's own list and
        // the cards that are visible, in the same order.
        var slalom = Database.Instance!.allTracks.Where(t => t.track.raceType == RaceType.SLALOM).Select(t => t.track.jsonProperties.id).ToList();
        Assert.Equal(slalom, list.trackIDs);
        Assert.Equal(slalom, list.buttons.Where(b => b.GameObject.ActiveSelf).Select(b => b.track_SO!.track.jsonProperties.id));

        menu.Click("Menu Canvas 2D/Track List Panel/Panel/Close Button");
        Assert.False(list.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ALockedTrack_BoughtWithMoney_TakesThePrice_AndIsSavedAsOwned()
    {
        using var menu = new MenuWorld();
        // Enough money is added for the price to be covered.
        GameProgress.instance!.MoneyChange(50_000, CurrencyInGame1.Money, CurrencySource.EndGame, "");
        menu.Click("Quick Play Button");
        var (track, card) = MoneyTrack(menu, "RUSSIA");
        var before = Balance(CurrencyInGame1.Money);

        menu.Click(card + "/Lock Panel/Purchase Lock Button");

        // The exact price must be gone, which also catches a purchase charged twice.
        Assert.Equal(before - track.track.price, Balance(CurrencyInGame1.Money));
        Assert.Equal(LockStatus.Purchased, track.GetStatus());
        Assert.True(MenuWorld.Object(card + "/Best Score Panel").ActiveSelf);
        // Reopening the stores makes the checks below read what was saved, so a purchase kept only
        // in memory would fail them.
        menu.Host.ReopenStores();
        var saved = SaveManager.GetAllJson()!;
        Assert.Equal(LockStatus.Purchased, saved.tracks.First(t => t.id == track.track.jsonProperties.id).status);
        Assert.Equal(before - track.track.price, saved.currencyAndValuesDict[CurrencyInGame1.Money]);
    }

    [Fact]
    public void APurchaseThatCannotBePaid_ChangesNothing_AndShowsTheInsufficientMoneyPopUp()
    {
        using var menu = new MenuWorld();
        var progress = GameProgress.instance!;
        // With the balance at exactly 0, any price above 0 is too much.
        progress.MoneyChange(-Balance(CurrencyInGame1.Money), CurrencyInGame1.Money, CurrencySource.EndGame, "");
        menu.Click("Quick Play Button");
        var (track, card) = MoneyTrack(menu, "RUSSIA");

        menu.Click(card + "/Lock Panel/Purchase Lock Button");

        Assert.Equal(0, Balance(CurrencyInGame1.Money));
        // The refusal must leave the track for sale, and the pop-up must tell the player why
        // nothing happened.
        Assert.Equal(LockStatus.Unlocked, track.GetStatus());
        Assert.True(MenuWorld.Object("PopUps Canvas/PopUp Insufficient Money/Full Panel").ActiveSelf);
    }

    [Fact]
    public void TheTrackPanel_BuysWithGold_ThenItsPlayButtonTakesTheTrackToTheGarage()
    {
        using var menu = new MenuWorld();
        // Gold is added before the panel is opened, so that the purchase below can go through.
        GameProgress.instance!.MoneyChange(1_000, CurrencyInGame1.Gold, CurrencySource.EndGame, "");
        menu.Click("Quick Play Button");
        var page = MenuWorld.Object(Page + "RUSSIA").GetComponent<WorldContainer>()!;
        // Takes the first track priced in gold without looking at its status. The check on the
        // lock panel below shows that it is not owned yet.
        var goldCard = page.trackButtons.First(b => b.track_SO!.track.currency == CurrencyInGame1.Gold);
        var track = goldCard.track_SO!;

        // Pressing the card itself opens the track's panel, unlike the purchase button on the
        // card, which buys at once.
        menu.Click(Page + "RUSSIA/" + goldCard.GameObject.Name);
        var selector = MenuWorld.Object("Menu Canvas 2D/Track Select Panel").GetComponent<TrackSelector>()!;
        Assert.Same(track, selector.trackSO);
        Assert.True(selector.lockPanel!.ActiveSelf);
        Assert.False(selector.startText!.ActiveSelf);

        menu.Click("Menu Canvas 2D/Track Select Panel/Panel/Lock Panel/Buy Button");
        Assert.Equal(LockStatus.Purchased, track.GetStatus());
        // Buying swaps the lock panel for the start text in the open panel, without it being
        // opened again.
        Assert.False(selector.lockPanel.ActiveSelf);
        Assert.True(selector.startText.ActiveSelf);

        menu.Click("Menu Canvas 2D/Track Select Panel/Panel/Start Panel/Play Button");
        // Play in this panel loads no race: it stores the track as the selected one, closes the
        // panel and goes back to the main menu.
        Assert.Same(track, menu.StartUp.Manager.SelectedTrack_SO);
        Assert.False(selector.GameObject.ActiveSelf);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
    }

    [Fact]
    public void AnOwnedTracksPlayButton_LoadsItsRace_WithItsRaceType()
    {
        using var menu = new MenuWorld();
        menu.Click("Quick Play Button");
        var page = MenuWorld.Object(Page + "USA").GetComponent<WorldContainer>()!;
        // The track must be owned already, since the card's Play button is reached through its
        // best score panel.
        var owned = page.trackButtons.First(b => b.track_SO!.GetStatus() == LockStatus.Purchased);
        var track = owned.track_SO!;
        // The USA page is the second one, so one press brings its cards under the pointer.
        menu.Click(Panel + "Next Arrow");

        // No settling time is given, because the next line itself runs the host until the race
        // scene is there.
        menu.Click(Page + "USA/" + owned.GameObject.Name + "/Best Score Panel/Play Button", settleSeconds: 0f);
        menu.StartUp.RunUntilScene(track.SceneName);

        Assert.Same(track, menu.StartUp.Manager.SelectedTrack_SO);
        Assert.Equal(SceneState.InGame, menu.StartUp.Manager.sceneState);
        Assert.Equal(track.track.raceType, menu.StartUp.Manager.SelectedTrack_SO!.track.raceType);
        Assert.Equal(track.SceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ThePlayButtonWithNoTrack_OnlyWritesALogLine()
    {
        using var menu = new MenuWorld();
        var lines = new List<string>();
        // A named local function is used so that the same handler can be taken off the static log
        // event in the finally block.
        void OnLog(Engine.Logging.LogLevel level, string text) => lines.Add(text);
        Engine.Logging.Log.Written += OnLog;
        try
        {
            // The card is made without a track and off any page, so SelectMap is called directly
            // and not through a click.
            new GameObject("Empty Card").AddComponent<TrackButton>().SelectMap();
            // A few frames give a scene load started by mistake the chance to show up in the last
            // check.
            menu.Host.Step(5);
        }
        finally
        {
            Engine.Logging.Log.Written -= OnLog;
        }
        Assert.Contains(lines, l => l.Contains("no track", StringComparison.Ordinal));
        Assert.Equal(GameManager.MainMenuSceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Escape_ClosesThePopUp_ThenTheTrackPanel_ThenTheList_ThenLeavesQuickPlay()
    {
        using var menu = new MenuWorld();
        menu.Click("Quick Play Button");
        menu.Click(Panel + "Race Types/Race Type CONE");
        var list = MenuWorld.Object("Menu Canvas 2D/Track List Panel");
        // A track still for sale is chosen. The search reads the track of each card it passes, so
        // the cards up to the match must have one.
        var card = list.GetComponent<TrackListManager>()!.buttons.First(b => b.track_SO!.GetStatus() == LockStatus.Unlocked);
        menu.Click("Menu Canvas 2D/Track List Panel/Panel/Scroll View/Viewport/Content/" + card.GameObject.Name);
        var selector = MenuWorld.Object("Menu Canvas 2D/Track Select Panel");
        // The pop-up is opened last, which leaves four layers to close: the pop-up, the track
        // panel, the list and quick play. Each Escape must take away just the top one.
        EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(-10, CurrencyInGame1.Money));
        var popUp = MenuWorld.Object("PopUps Canvas/PopUp Insufficient Money").GetComponent<PopUp_InsufficientMoney>()!;

        menu.Key(Engine.Input.KeyCode.Escape);
        Assert.False(popUp.IsShown);
        Assert.True(selector.ActiveSelf);

        menu.Key(Engine.Input.KeyCode.Escape);
        Assert.False(selector.ActiveSelf);
        Assert.True(list.ActiveSelf, "the track panel opened over the list goes back to it");

        menu.Key(Engine.Input.KeyCode.Escape);
        // The list belongs to quick play, so closing it leaves the router on the same panel as
        // before.
        Assert.False(list.ActiveSelf);
        Assert.Equal(MainMenuStates1.QuickPlay, menu.Router.CurrentActivePanel);

        menu.Key(Engine.Input.KeyCode.Escape);
        Assert.Equal(MainMenuStates1.MainMenu, menu.Router.CurrentActivePanel);
        // The last Escape goes home and must not also count as a request to quit the game.
        Assert.False(Application.IsQuitRequested);
    }
}
