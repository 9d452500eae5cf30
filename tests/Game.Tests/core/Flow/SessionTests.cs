/*
 * Exercises the session object, GameManager, from the main menu to a race: choosing a car and
 * track, restarting the daily countdown, booking play time, receiving pilots and quitting. Each
 * test starts a StartUpWorld, puts the state it needs into the manager, the live progress or the
 * stores, makes one call or steps a frame, and then reads the result. Results are often read back
 * through SaveManager or reopened stores, to show that they were written and not only held in
 * memory.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;

namespace Game.Tests.Core.Flow;

public class SessionTests
{
    /// <summary>
    /// Replaces the work of applying saved looks with a counter, so a test can tell one
    /// notification from two.
    /// </summary>
    private sealed class CountingPilotParts : ModPartsOnPilot
    {
        public int Applied;
        public override void SetSavedModsOnGo() => Applied++;
    }

    [Theory]
    [InlineData(false, 2, 2, 1)]  // today's quick-play track
    [InlineData(false, 2, 3, 0)]  // another quick-play track
    [InlineData(true, 2, 2, 0)]   // a career track at the same position never restarts it
    public void LoadLevel_RestartsTheDailyTrackCountdown_OnlyForTodaysQuickPlayTrack(bool career, int trackIndex, int dailyIndex, int restarts)
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var canvas = world.Manager.MenuCanvas2D_MainMenu!;
        // The menu scene's button holds the track of the day's countdown; it is over when the race is chosen.
        var timer = canvas.Transform.Find(GameManager.DailyTrackButtonPath)!.GameObject.GetComponent<DailyTrackTimer>()!;
        // Brings the remaining time to about zero, so a large remainder after LoadLevel can only
        // come from a restart.
        timer.UnbiasedTimerEndTimestamp = CountdownTime.Now;

        var database = Database.Instance!;
        Track_SO track = career ? database.allCareerSeasons[0].careerTracks[trackIndex] : database.allTracks[trackIndex];
        // Confirms that a track's place in its list equals its TrackIndex. The career row needs
        // this: its index 2 matches the daily index 2, so only its being a career track prevents
        // the restart.
        Assert.Equal(trackIndex, track.TrackIndex);
        world.Manager.SelectedTrack_SO = track;
        world.Manager.dailyTrackIndex = dailyIndex;
        Assert.Equal(restarts == 1, world.Manager.IsCurrentPlayingTrackDailyTrack());
        world.Manager.LoadLevel(0);

        // A countdown that has just restarted has almost the full reset time left; the 60 s margin
        // covers the time that passes before this reading.
        var restarted = timer.UnbiasedRemaining.TotalSeconds > GameConstants.trackOfTheDayResetTime - 60;
        Assert.Equal(restarts == 1, restarted);
    }

    /// <summary>
    /// Play time is given in seconds and thresholds in minutes. 3660 s is 61 minutes, past 60, so
    /// the mark moves from 40 to 60. 36000 s is 600 minutes, yet one call moves the mark from 0
    /// only to 5. 299 s is one second short of 5 minutes, so the mark stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3000, 40, 40)] // 50 minutes: the next threshold, 60, is not below 50
    [InlineData(3660, 40, 60)] // 61 minutes
    [InlineData(36000, 0, 5)]  // at most one threshold per scene load
    [InlineData(299, 0, 0)]
    [InlineData(90000, 360, 360)]
    public void PlayTimeBookkeeping_AdvancesAtMostOneThresholdThatThePlayTimeHasPassed(int seconds, int last, int expected)
    {
        using var world = new StartUpWorld();
        // The bookkeeping runs only on a device that has this key; without it the mark would stay
        // put and the rows that expect a move would fail.
        Preferences.Plain.SetInt(SaveManager.TrackSpentEarnedValuesWithIntervalKey, 1);
        SaveManager.SaveTotalPlayTime(seconds);
        SaveManager.SaveLastSentSourceSinkDataMinute(last);

        world.Manager.CheckTotalTimeForSinkSourceEvent();

        Assert.Equal(expected, SaveManager.GetLastSentSourceSinkDataMinute());
    }

    [Fact]
    public void PlayTimeBookkeeping_IsOff_OnADeviceWithoutTheIntervalKey()
    {
        using var world = new StartUpWorld();
        // Deleted after the world is built, so that nothing the start-up writes can bring the key
        // back before the check.
        Preferences.Plain.DeleteKey(SaveManager.TrackSpentEarnedValuesWithIntervalKey);
        // The same figures move the mark from 40 to 60 when the key is present, so an unchanged 40
        // shows that the missing key stopped the bookkeeping.
        SaveManager.SaveTotalPlayTime(3660);
        SaveManager.SaveLastSentSourceSinkDataMinute(40);

        world.Manager.CheckTotalTimeForSinkSourceEvent();

        Assert.Equal(40, SaveManager.GetLastSentSourceSinkDataMinute());
    }

    [Fact]
    public void TotalPlayTime_AddsTheWholeSecondsOfTheCurrentScene_AndEachLoadBooksIt()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        SaveManager.SaveTotalPlayTime(100);
        world.Host.StepSeconds(2.5f);

        // The 100 saved seconds plus 2.5 s in this scene give 102, because the half second is
        // dropped.
        Assert.Equal(102, world.Manager.TotalPlayTime);
        world.Manager.LoadMainMenu();
        // Read without stepping a frame, so the total must be booked by the LoadMainMenu call
        // itself, before the next scene is active.
        Assert.Equal(102, SaveManager.GetTotalPlayTime());
    }

    [Fact]
    public void PilotsAnnouncingThemselves_AreEachGivenTheirLooks_TheLastIsKept_AndAReEnabledSessionHearsEachOnce()
    {
        using var world = new StartUpWorld();
        var first = new GameObject("Pilot A").AddComponent<CountingPilotParts>();
        var second = new GameObject("Pilot B").AddComponent<CountingPilotParts>();

        EventManager.PilotLoaded(first);
        EventManager.PilotLoaded(second);
        Assert.Equal((1, 1), (first.Applied, second.Applied));
        Assert.Same(second, world.Manager.ModPartsOnPilot);

        // Switching the session off and on must leave one subscription. If the old handler stayed
        // beside the new one, the first pilot would be counted three times instead of twice.
        world.Manager.Enabled = false;
        world.Manager.Enabled = true;
        EventManager.PilotLoaded(first);
        Assert.Equal(2, first.Applied);
    }

    [Fact]
    public void Escape_QuitsInAnyScene_AfterWritingBothStoresToDisk()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        // One value goes into each store, so both have unsaved changes when Escape is pressed and
        // a store that was not flushed would show up below.
        Preferences.Plain.SetInt("Escape Probe", 7);
        Preferences.Second.SetInt("Escape Probe", 8);

        RawInput.SetKey(KeyCode.Escape, true);
        world.Host.Step();

        Assert.True(Application.IsQuitRequested);
        Assert.False(Preferences.Plain.IsDirty);
        Assert.False(Preferences.Second.IsDirty);
        // Reopening makes the stores load from their files, so the values checked next come from
        // disk and not from memory.
        world.Host.ReopenStores();
        Assert.Equal(7, Preferences.Plain.GetInt("Escape Probe"));
        Assert.Equal(8, Preferences.Second.GetInt("Escape Probe"));
    }

    [Fact]
    public void LoadLevel_RecordsTheSelection_SavesBothDocuments_SpendsTyres_AndLoadsTheTracksScene()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var database = Database.Instance!;
        var track = database.allTracks[1];
        // Gives the track's scene name a bare scene, so the load can finish without any race
        // content.
        StartUpWorld.RegisterScene(track.SceneName, () => _ = new GameObject("Track"));
        var spent = new List<RaceType>();
        EventManager.OnTireSpend += spent.Add;

        world.Manager.SelectedTrack_SO = track;
        world.Manager.CurrentPilotIndex = 1;
        // LoadLevel keeps the requested car only if its record is Purchased; otherwise it falls
        // back to the saved car, and the check on car 2 would fail.
        GameProgress.instance!.AllData.cars[2].IDAndStatusJson!.status = LockStatus.Purchased;
        world.Manager.LoadLevel(2);

        Assert.Same(database.allCars[2], world.Manager.SelectedCar_SO);
        Assert.Same(database.allPilots[1], world.Manager.SelectedPilot_SO);
        Assert.Equal(new[] { track.track.raceType }, spent);
        // Reads the stored document, so the ids must have been saved by LoadLevel and not just set
        // on the live progress.
        var saved = SaveManager.GetAllJson()!;
        Assert.Equal(track.track.jsonProperties.id, saved.SelectedTrackID);
        Assert.Equal(database.allCars[2].carProperties.JsonProperties.id, saved.SelectedCarID);
        world.RunUntilScene(track.SceneName);
        // Checked again once the track's scene is active, because the race depends on the
        // selection surviving the scene change.
        Assert.Same(track, world.Manager.SelectedTrack_SO);
    }

    [Fact]
    public void LoadLevel_WithACarThePlayerDoesNotOwn_RacesTheSavedOwnedCarInstead()
    {
        using var world = new StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        var database = Database.Instance!;
        var track = database.allTracks[1];
        StartUpWorld.RegisterScene(track.SceneName, () => _ = new GameObject("Track"));
        var cars = GameProgress.instance!.AllData.cars;
        // Guards the setup: if the catalogue ever gave car 2 to the player from the start, the
        // fallback would not be tested.
        Assert.NotEqual(LockStatus.Purchased, cars[2].IDAndStatusJson!.status);
        cars[3].IDAndStatusJson!.status = LockStatus.Purchased;
        // The fallback car must be both saved as selected and owned. The save names it by id,
        // while LoadLevel takes a position in the list.
        GameProgress.instance.AllData.SelectedCarID = database.allCars[3].carProperties.JsonProperties.id;

        world.Manager.SelectedTrack_SO = track;
        world.Manager.LoadLevel(2);

        Assert.Same(database.allCars[3], world.Manager.SelectedCar_SO);
        // The index has to follow the substitution from 2 to 3, or it would disagree with the
        // selected car.
        Assert.Equal(3, world.Manager.CurrentCarIndex);
        Assert.Equal(database.allCars[3].carProperties.JsonProperties.id, SaveManager.GetAllJson()!.SelectedCarID);
    }
}
