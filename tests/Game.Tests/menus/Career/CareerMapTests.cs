/*
 * Clicks through the career menu in a simulated game and checks the season list, the pin map, the
 * track cards and the trip to a race and back. Each test builds its own MenuWorld, finds
 * components by scene path and compares them with the season data in Database.Instance. Progress
 * is staged by setting statuses on that data, or earned by finishing a race. A status set by hand
 * reaches the screen only when a panel opens, a button's Init runs or the menu scene loads again,
 * so the change has to come before that step.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.Menus.Career;

public class CareerMapTests
{
    private const string Panel = "Menu Canvas 2D/" + CareerPanelBuilder.Name;
    /// <summary>
    /// Ends in a space so that a season number can be appended. Path numbers count from one and
    /// list indexes from zero: "Season 2" is allCareerSeasons[1].
    /// </summary>
    private const string Seasons = Panel + "/Seasons/Viewport/Season Buttons/Season ";

    /// <summary>
    /// Looked up again on each read, so after a race it gives the panel of the newly loaded menu
    /// scene and not the one that went with the old scene. Career and Map are two components of the
    /// same object.
    /// </summary>
    private static CareerPanel Career => MenuWorld.Object(Panel).GetComponent<CareerPanel>()!;

    private static CareerMapManager Map => MenuWorld.Object(Panel).GetComponent<CareerMapManager>()!;

    /// <summary>
    /// Both numbers count from one: Pin(1, 2) is allCareerSeasons[0].careerTracks[1].
    /// </summary>
    private static string Pin(int season, int pin) => $"{Panel}/Season Maps/Map Viewport/Season Page {season}/Map/PinPositions/Pin {pin}";

    /// <summary>
    /// Checks that the career is showing before handing the world over, so a navigation failure is
    /// reported here and not as a wrong season or pin later. The caller owns the world and must
    /// dispose it.
    /// </summary>
    private static MenuWorld OpenCareer(Action? beforeStart = null)
    {
        var world = new MenuWorld(beforeStart);
        world.Click("Career Button");
        Assert.True(world.Shows(MainMenuStates1.Career));
        return world;
    }

    [Fact]
    public void TheCareerOpensAtTheOpenSeasonAndALockedSeasonShowsItsRequirementAndDoesNotOpen()
    {
        using var world = OpenCareer();
        Assert.Equal(0, Career.selectedSeason);
        var second = MenuWorld.Object(Seasons + "2").GetComponent<SeasonButtonManager>()!;
        Assert.True(second.lockPanel!.ActiveSelf);
        Assert.NotEqual("", second.requirementText!.Value);
        Assert.False(second.Toggle!.Interactable);

        // The press on a locked season must change nothing: the selection stays at index 0 and the
        // page of season 1 stays the active one.
        world.Click(Seasons + "2");
        Assert.Equal(0, Career.selectedSeason);
        Assert.True(MenuWorld.Object(Panel + "/Season Maps/Map Viewport/Season Page 1").ActiveSelf);
        Assert.False(MenuWorld.Object(Panel + "/Season Maps/Map Viewport/Season Page 2").ActiveSelf);
    }

    [Fact]
    public void ALockedSeasonsPrize_IsHiddenUnderItsShade_AndShowsOnceTheSeasonOpens()
    {
        using var world = OpenCareer();
        var second = MenuWorld.Object(Seasons + "2").GetComponent<SeasonButtonManager>()!;
        // Asks ActiveInHierarchy, so a prize part that is itself on but sits under a switched-off
        // parent counts as hidden. One visible part out of the three is enough to count as shown.
        static bool PrizeShown(SeasonButtonManager b) =>
            b.prizeIconSmall!.GameObject.ActiveInHierarchy || b.prizeIconBig!.GameObject.ActiveInHierarchy || b.prizeInfoText!.GameObject.ActiveInHierarchy;
        Assert.True(second.lockPanel!.ActiveSelf);
        Assert.False(PrizeShown(second), "the requirement stands where the prize is; the prize must not show through the shade");
        Assert.True(PrizeShown(MenuWorld.Object(Seasons + "1").GetComponent<SeasonButtonManager>()!));

        // Only the data changes here. Init(1), which takes the zero-based index, then makes the
        // button read the new status; without that call it would go on showing the lock.
        Database.Instance!.allCareerSeasons[1].SetStatus(LockStatus.Unlocked);
        second.Init(1);

        Assert.False(second.lockPanel.ActiveSelf);
        // Two booleans that differ mean exactly one is true, so this fails both when the small and
        // big pictures show together and when neither does.
        Assert.True(second.prizeIconSmall!.GameObject.ActiveSelf != second.prizeIconBig!.GameObject.ActiveSelf, "one picture of the prize");
        Assert.True(second.prizeInfoText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APinShowsItsTracksMissionsAndPrizesAndPlayStartsThatCareerRace()
    {
        using var world = OpenCareer();
        // The first track is the one to play: its pin is selected and a locked one cannot be played.
        var first = Database.Instance!.allCareerSeasons[0].careerTracks[0];
        Assert.Equal(first.track.jsonProperties.id, Map.currentSelectedPinId);

        // A locked pin can still be selected so that its details can be read. Only the play button
        // refuses it.
        world.Click(Pin(1, 2));
        var second = Database.Instance.allCareerSeasons[0].careerTracks[1];
        Assert.Same(second, Map.selectedTrack);
        Assert.False(Map.playButton!.Interactable); // still locked

        world.Click(Pin(1, 1));
        Assert.Same(first, Map.selectedTrack);
        // The expected texts are built from the track's own challenge data, so a change of mission
        // or reward amount does not break the test. Mission text 0 belongs to challenge 0, and
        // prize panel 0 to the reward of that same challenge.
        Assert.Equal(first.challanges[0].requirements[0].GetLocalizedNameWithAmountsApplied(), Map.missionTexts[0]!.Value);
        Assert.Equal(Strings.Score(first.challanges[0].reward.amount), Map.missionPrizePanels[0]!.GetComponentInChildren<Text>()!.Value);
        Assert.True(Map.playButton.Interactable);

        // With no settling time the click returns early and RunUntilScene carries the game through
        // the scene change, so the selected track is checked as soon as the race scene is reached.
        world.Click(Panel + "/Season Maps/Information/Play Button", settleSeconds: 0f);
        world.StartUp.RunUntilScene(first.SceneName);
        Assert.Same(first, GameManager.Instance!.SelectedTrack_SO);
    }

    [Fact]
    public void BackFromACareerRaceTheMapOpensAtThatSeasonWithTheNextPinToPlay()
    {
        using var world = OpenCareer();
        var track = Database.Instance!.allCareerSeasons[0].careerTracks[0];
        // No pin is clicked first: the test relies on the map having selected the first track when
        // it opened.
        world.Click(Panel + "/Season Maps/Information/Play Button", settleSeconds: 0f);
        world.StartUp.RunUntilScene(track.SceneName);

        // The race was won: its main mission done, the next track open (as the result screen settles it).
        track.SetStatusOfChallange(0, LockStatus.Unlocked);
        track.UnlockNextTrack();
        GameProgress.instance!.SaveAllCareerData();
        // Goes to the menu directly, without the result screen, so the statuses set above are the
        // only progress the map can react to.
        GameManager.Instance!.LoadMainMenu();
        world.StartUp.RunUntilScene(GameManager.MainMenuSceneName);
        world.Host.StepSeconds(2f);

        // Nothing has clicked the Career Button since the race, so the menu must have chosen this
        // state by itself.
        Assert.True(world.Shows(MainMenuStates1.Career));
        Assert.Equal(0, Career.selectedSeason);
        var next = Database.Instance.allCareerSeasons[0].careerTracks[1];
        Assert.Equal(next.track.jsonProperties.id, Map.currentSelectedPinId);
        Assert.True(Map.playButton!.Interactable);
    }

    [Fact]
    public void AFinishedSeasonsPrizeIsPaidOnceAlsoWhenThePanelIsReopened()
    {
        using var world = new MenuWorld();
        var season = Database.Instance!.allCareerSeasons[0];
        // Must happen before the career is opened, since opening it is what settles a finished
        // season. Challenge 1 of the last track is enough here: the season reads Claimed
        // afterwards.
        season.careerTracks[^1].SetStatusOfChallange(1, LockStatus.Unlocked);
        var prize = season.seasonCompleteReward;
        var currency = prize.GetCurrency;
        // Read before the career opens, because the prize is paid on opening and not by the claim
        // click.
        var before = MenuWorld.Balance(currency);

        world.Click("Career Button");
        // Status and balance are both checked before the Claim Button is pressed, which shows that
        // the payment does not depend on the player closing the card.
        world.Host.StepSeconds(5f);
        Assert.Equal(LockStatus.Claimed, season.GetStatus());
        Assert.Equal(before + prize.amount, MenuWorld.Balance(currency));

        world.Click("Claim Button");
        world.Click(Panel + "/Header/Back Button");
        world.Click("Career Button");
        // Reopening the panel and calling Init once more are two further chances to pay. The
        // balance must stay at the old amount plus one prize, with the claimed mark showing.
        MenuWorld.Object(Seasons + "1").GetComponent<SeasonButtonManager>()!.Init(0);
        Assert.Equal(before + prize.amount, MenuWorld.Balance(currency));
        Assert.True(MenuWorld.Object(Seasons + "1").GetComponent<SeasonButtonManager>()!.claimedPanel!.ActiveSelf);
    }
}

/// <summary>
/// Follows one card from the season list to the track panel and on to the garage step, then checks
/// that the two forms living on that panel switch each other off.
/// </summary>
public class SeasonTrackListTests
{
    private const string List = "Menu Canvas 2D/" + SeasonTrackPanelBuilder.Name;
    private const string Cards = List + "/Season Tracks/Viewport/Content/Track Card ";

    [Fact]
    public void TheSeasonListShowsACardPerTrackAndACardOpensTheCareerFormOfTheTrackPanel()
    {
        using var world = new MenuWorld();
        world.Click("Career Button");
        world.Click("Track List Button");
        Assert.True(world.Shows(MainMenuStates1.SelectSeasonTrack));
        var season = Database.Instance!.allCareerSeasons[0];
        var cards = MenuWorld.Object(List).GetComponent<SeasonTrackListManager>()!.buttons;
        // Counts only the active cards, so spare buttons that are switched off do not matter.
        Assert.Equal(season.careerTracks.Count, cards.Count(c => c.GameObject.ActiveSelf));
        Assert.False(cards[0].lockPanel!.ActiveSelf);
        Assert.True(cards[1].lockPanel!.ActiveSelf); // needs stars the player does not have
        Assert.False(cards[1].button!.Interactable);
        Assert.Same(season.careerTracks[0], cards[0].track_SO);

        world.Click(Cards + "1");
        var panel = MenuWorld.Object("Menu Canvas 2D/" + TrackButton.TrackSelectPanelName);
        var career = panel.GetComponent<TrackSelectorCareer>()!;
        // The career form also counts as a TrackSelector, so GetComponents returns both. Single
        // throws unless exactly one of them is the plain form.
        var quick = panel.GetComponents<TrackSelector>().Single(f => f is not TrackSelectorCareer);
        Assert.True(panel.ActiveSelf);
        // Both forms sit on one active object, so Enabled on the component, and not ActiveSelf,
        // tells which of them is in charge.
        Assert.True(career.Enabled);
        Assert.False(quick.Enabled);
        Assert.Same(season.careerTracks[0], career.track_Career_SO);
        Assert.False(career.lockPanel!.ActiveSelf);

        // Play picks the track and goes to the garage for the car.
        world.Click("Menu Canvas 2D/" + TrackButton.TrackSelectPanelName + "/Panel/Start Panel/Play Button");
        Assert.Same(season.careerTracks[0], GameManager.Instance!.SelectedTrack_SO);
        Assert.False(panel.ActiveSelf);

        // The quick-play form on the same panel leaves only itself enabled.
        quick.Init(Database.Instance.allTracks[0]);
        // Init ran on a panel that Play had just closed, so the hand-over between the forms must
        // work without the panel being visible.
        Assert.True(quick.Enabled);
        Assert.False(career.Enabled);
    }
}

/// <summary>
/// Plays the whole loop through the game's own result screen. No status is set by hand, so the
/// unlocking and saving of the next track must come from finishing the race.
/// </summary>
public class CareerRoundTripTests
{
    private const string Panel = "Menu Canvas 2D/" + CareerPanelBuilder.Name;

    [Fact]
    public void CareerToRaceToResultAndBack_ByPointer_LandsOnTheSeasonWithTheNextTrackOpen()
    {
        using var world = new MenuWorld();
        var race = 0;
        // Subscribed before the race scene loads so that its start cannot be missed. The wait
        // below ends once the count rises above zero.
        EventManager.OnRaceStarted += () => race++;
        world.Click("Career Button");
        var season = Database.Instance!.allCareerSeasons[0];
        var first = season.careerTracks[0];
        // Fixes the starting point: the checks after the race prove something only if the second
        // track was locked before it.
        Assert.Equal(LockStatus.Locked, season.careerTracks[1].GetStatus());

        world.Click(Panel + "/Season Maps/Information/Play Button", settleSeconds: 0f);
        world.StartUp.RunUntilScene(first.SceneName);
        Assert.True(world.Host.RunUntil(() => race > 0, 600), "the race never started");

        // The finish line is crossed: the main mission of the first track ("cross the finish line") is done.
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        var result = GameObject.Find("Canvas 2D/Main Panel/Game Over Panel")!.GetComponent<GameOver>()!;
        // Both conditions matter before going home: the tally must have run out and the result
        // must be saved. The limit turns a hang into a failure with a message.
        Assert.True(world.Host.RunUntil(() => result.HasScoreAnimationsFinished && result.IsSaved, 3000), "the tally never ended");
        world.Host.StepSeconds(1f);
        world.Click("Canvas 2D/Main Panel/Game Over Panel/Buttons Panel/Home Button", settleSeconds: 0f);
        world.StartUp.RunUntilScene(GameManager.MainMenuSceneName);
        world.Host.StepSeconds(2f);

        Assert.True(world.Shows(MainMenuStates1.Career));
        var map = MenuWorld.Object(Panel).GetComponent<CareerMapManager>()!;
        Assert.Equal(0, MenuWorld.Object(Panel).GetComponent<CareerPanel>()!.selectedSeason);
        Assert.NotEqual(LockStatus.Locked, season.careerTracks[1].GetStatus());
        Assert.Equal(season.careerTracks[1].track.jsonProperties.id, map.currentSelectedPinId);

        // From the saved store after a restart of the stores, the next track stays open.
        world.Host.ReopenStores();
        // Reads the stored data instead of the season object in memory, which would still look
        // open even if nothing had been written.
        var saved = SaveManager.GetAllCareerDataJson()!;
        Assert.NotEqual(LockStatus.Locked, saved.seasonList[0].trackList[1].status);
    }
}
