
/*
 * Covers what happens when a stored save meets a catalogue that has changed since. A test builds a
 * small catalogue, writes a save through SaveManager, and only then reads world.Progress, whose
 * data is the merged result; a save written after that first read would come too late. Records are
 * matched by id, and the catalogue decides which items exist and in what order. Several checks
 * compare object identity, because some live records are the catalogue's own objects and others
 * are copies.
 */
namespace Game.Tests.Core.Progress;

/// <summary>Merging a save from an older catalogue into the current one, and what stays shared with the assets.</summary>
public class ProgressMergeTests
{
    /// <summary>
    /// Car 3, track 8 and season 2 are the items the older save lacks, so they show what a new item
    /// starts with. Only car 1 has a slot.
    /// </summary>
    private static CatalogueWorld ThreeCars() => new(shipped: false, design: db =>
    {
        db.allCars.Add(CatalogueWorld.Car(1, (Mods.Color, new[] { 11, 12 })));
        db.allCars.Add(CatalogueWorld.Car(2));
        db.allCars.Add(CatalogueWorld.Car(3));
        db.allTracks.Add(CatalogueWorld.QuickTrack(7));
        db.allTracks.Add(CatalogueWorld.QuickTrack(8));
        db.allCareerSeasons.Add(CatalogueWorld.Season(1, CatalogueWorld.CareerTrack(11), CatalogueWorld.CareerTrack(12)));
        db.allCareerSeasons.Add(CatalogueWorld.Season(2, CatalogueWorld.CareerTrack(21)));
    });

    /// <summary>
    /// Creates the record without any slots; a test that needs saved looks adds them itself.
    /// </summary>
    private static CarJson SavedCar(int id, LockStatus status, int videos = 0) => new() { IDAndStatusJson = new IDAndStatusJson { id = id, status = status, videoNum = videos } };

    /// <summary>A save of an older catalogue: cars 1, 2 and a car 4 that no longer exists; track 7 only.</summary>
    private static void WriteOlderSave()
    {
        // Both selections point to items that still exist, so they should come through the merge
        // unchanged.
        var saved = new AllData { selectedCar = 2, selectedTrack = 7 };
        var car1 = SavedCar(1, LockStatus.Purchased);
        car1.mods[Mods.Color] = new ModJson
        {
            selectedModId = 99, // no longer in the saved list
            IdAndStatusList = { new IDAndStatusJson { id = 11, status = LockStatus.Unlocked }, new IDAndStatusJson { id = 12, status = LockStatus.Purchased } },
        };
        car1.mods[Mods.Spoiler] = new ModJson { selectedModId = 5, IdAndStatusList = { new IDAndStatusJson { id = 5 } } }; // a slot car 1 no longer offers
        saved.cars.Add(car1);
        saved.cars.Add(SavedCar(2, LockStatus.Purchased, videos: 2));
        saved.cars.Add(SavedCar(4, LockStatus.Purchased));
        saved.tracks.Add(new TrackJson { id = 7, status = LockStatus.Purchased, bestScore = 4200, bestTime = 61.5m });
        // Video is left out on purpose, so that the merge has to supply a zero for it.
        saved.currencyAndValuesDict[CurrencyInGame1.Money] = 1234;
        saved.currencyAndValuesDict[CurrencyInGame1.Gold] = 56;
        SaveManager.SaveAllJson(saved);

        var career = new AllCareerData { generalInfo = new CareerGeneralInfo { lastPlayedTrackIndex = 1 } };
        var season = new SeasonJson { id = 1, status = LockStatus.Unlocked };
        // Track 11 has both challenge statuses and track 12 only one, which lets one season test
        // both the plain copy and the padding.
        season.trackList.Add(new CareerTrackJson { id = 11, status = LockStatus.Unlocked, challanges = { LockStatus.Unlocked, LockStatus.Unlocked } });
        season.trackList.Add(new CareerTrackJson { id = 12, status = LockStatus.Unlocked, challanges = { LockStatus.Unlocked } }); // an older save with one status
        career.seasonList.Add(season);
        // No season in the catalogue has id 99, so this one must disappear.
        career.seasonList.Add(new SeasonJson { id = 99, status = LockStatus.Unlocked });
        SaveManager.SaveAllCareerDataJson(career);
    }

    [Fact]
    public void Merge_TakesSavedRecords_KeepsAssetDefaultsForNewItems_AndDropsUnknownOnes()
    {
        using var world = ThreeCars();
        WriteOlderSave();
        var data = world.Progress.AllData;

        Assert.Equal(new[] { 1, 2, 3 }, data.cars.Select(c => c.IDAndStatusJson!.id));
        Assert.Equal(LockStatus.Purchased, data.cars[1].IDAndStatusJson!.status);
        Assert.Equal(2, data.cars[1].IDAndStatusJson!.videoNum);
        // Car 3 is not in the save, so it takes the catalogue's status, Locked. Track 8 is new as
        // well but starts Unlocked, because each item brings its own default.
        Assert.Equal(LockStatus.Locked, data.cars[2].IDAndStatusJson!.status);
        Assert.Equal(2, data.selectedCar);
        Assert.Equal((LockStatus.Purchased, 4200, 61.5m), (data.tracks[0].status, data.tracks[0].bestScore, data.tracks[0].bestTime));
        Assert.Equal(LockStatus.Unlocked, data.tracks[1].status);
        Assert.Equal((1234, 56, 0), (data.currencyAndValuesDict[CurrencyInGame1.Money], data.currencyAndValuesDict[CurrencyInGame1.Gold], data.currencyAndValuesDict[CurrencyInGame1.Video]));

        // The start-up wrote the merged document back: the unknown car is gone from the save.
        var rewritten = SaveManager.GetAllJson()!;
        Assert.Equal(new[] { 1, 2, 3 }, rewritten.cars.Select(c => c.IDAndStatusJson!.id));
    }

    [Fact]
    public void Merge_ANewItemsLiveRecordIsTheAssetsOwn_SoAChangeThroughTheAssetReachesTheSave()
    {
        using var world = ThreeCars();
        WriteOlderSave();
        var progress = world.Progress;
        var db = world.Database;

        // An item missing from the save uses the catalogue's record itself, while a saved item
        // such as car 2 gets the object read from the save. Code that holds a catalogue record
        // therefore changes the live progress only for the new items.
        Assert.Same(db.allCars[2].carProperties.JsonProperties, progress.AllData.cars[2].IDAndStatusJson);
        Assert.NotSame(db.allCars[1].carProperties.JsonProperties, progress.AllData.cars[1].IDAndStatusJson);
        Assert.Same(db.allTracks[1].track.jsonProperties, progress.AllData.tracks[1]);

        // Both changes are made through the catalogue alone. They reach the save only because car
        // 3 and track 8 share their records with the live progress.
        db.allCars[2].carProperties.JsonProperties.status = LockStatus.Purchased;
        db.allTracks[1].SetBestScore(900);
        progress.SaveAllData();

        var saved = SaveManager.GetAllJson()!;
        Assert.Equal(LockStatus.Purchased, saved.cars[2].IDAndStatusJson!.status);
        Assert.Equal(900, saved.tracks[1].bestScore);
    }

    [Fact]
    public void ANewRun_SharesCarLooksAndPilots_WithTheAssets_ButCopiesPilotLooks()
    {
        using var world = new CatalogueWorld(shipped: false, design: db =>
        {
            db.allCars.Add(CatalogueWorld.Car(1, (Mods.Rim, new[] { 21, 22 })));
            db.allPilots.Add(CatalogueWorld.Pilot(5, (Mods_Pilot.Helmet, new[] { 31, 32 })));
        });
        // An empty save is still a save, so this goes through the merge with every item new. A
        // true first run would reload its own written defaults, and nothing would be shared.
        SaveManager.SaveAllJson(new AllData()); // an earlier run that saved nothing of these items
        var data = world.Progress.AllData;
        var carLooks = world.Database.allCars[0].GetModificationListForSelectedMod(Mods.Rim);
        var pilot = world.Database.allPilots[0];
        var pilotLooks = pilot.GetModificationListForSelectedMod(Mods_Pilot.Helmet);

        Assert.Same(carLooks[1].IDAndSatatus, data.cars[0].mods[Mods.Rim].IdAndStatusList[1]);
        Assert.Same(pilot.pilotProperties.JsonProperties, data.pilots[0].IDAndStatusJson);
        var copied = data.pilots[0].mods[Mods_Pilot.Helmet].IdAndStatusList[1];
        // Pilot looks differ from car looks here: the live record is a copy, so changing the
        // catalogue's look leaves the progress untouched. The values checked next must therefore
        // all be carried over by hand, field by field.
        Assert.NotSame(pilotLooks[1].IDAndSatatus, copied);
        Assert.Equal((32, LockStatus.Unlocked, 1, AnimationStatusForSeasons.NotClaimed), (copied.id, copied.status, copied.videoNum, copied.animationStatus));
        // The empty save names no pilot from the catalogue, so the selection falls to the first
        // one, id 5.
        Assert.Equal(5, data.selectedPilot);
    }

    [Fact]
    public void Merge_ASlotWhoseSelectionIsGone_SelectsTheFirstSavedLook_AndOwnsIt()
    {
        using var world = ThreeCars();
        WriteOlderSave();
        var color = world.Progress.AllData.cars[0].mods[Mods.Color];

        // The saved selection, 99, is not among the looks 11 and 12, so the first one is taken.
        // Look 11 was saved as Unlocked and becomes Purchased, because a selected look has to be
        // owned; look 12 keeps its saved status.
        Assert.Equal(11, color.selectedModId);
        Assert.Equal(new[] { (11, LockStatus.Purchased), (12, LockStatus.Purchased) }, color.IdAndStatusList.Select(r => (r.id, r.status)));
        Assert.False(world.Progress.AllData.cars[0].mods.ContainsKey(Mods.Spoiler));
    }

    [Fact]
    public void Merge_Career_TakesSavedStatuses_PadsAShortChallengeList_AndDropsUnknownSeasons()
    {
        using var world = ThreeCars();
        WriteOlderSave();
        var career = world.Progress.AllCareer_Data;

        Assert.Equal(new[] { 1, 2 }, career.seasonList.Select(s => s.id));
        Assert.Equal(LockStatus.Unlocked, career.seasonList[0].status);
        Assert.Equal(LockStatus.Locked, career.seasonList[1].status);
        Assert.Equal(new[] { LockStatus.Unlocked, LockStatus.Unlocked }, career.seasonList[0].trackList[0].challanges);
        // The single saved status stays in first place and the missing second one is filled in as
        // Locked, so a short list never grants a challenge.
        Assert.Equal(new[] { LockStatus.Unlocked, LockStatus.Locked }, career.seasonList[0].trackList[1].challanges);
        Assert.Equal(1, career.generalInfo.lastPlayedTrackIndex);
        // The first challenge is Unlocked on both tracks, which gives 2 main missions. The second
        // is Unlocked only on track 11, as track 12's was padded with Locked, which gives 1 bonus
        // mission.
        Assert.Equal((2, 1), (career.seasonList[0].MainMissionEarnedOnThisSeason, career.seasonList[0].BonusMissionEarnedOnThisSeason));
    }

    [Fact]
    public void SavedBalances_MissingOrNegative_AreReadAsZero()
    {
        using var world = ThreeCars();
        var saved = new AllData();
        // Three cases in one save: Money is negative and becomes 0, Gold is missing and becomes 0,
        // and Video keeps its valid 3.
        saved.currencyAndValuesDict[CurrencyInGame1.Money] = -40;
        saved.currencyAndValuesDict[CurrencyInGame1.Video] = 3;
        SaveManager.SaveAllJson(saved);

        var balances = world.Progress.AllData.currencyAndValuesDict;

        Assert.Equal(Enum.GetValues<CurrencyInGame1>(), balances.Keys.OrderBy(k => k));
        Assert.Equal(0, balances[CurrencyInGame1.Money]);
        Assert.Equal(0, balances[CurrencyInGame1.Gold]);
        Assert.Equal(3, balances[CurrencyInGame1.Video]);
    }

    [Fact]
    public void Purchases_Balances_AndUnlocks_PersistThroughARestart()
    {
        using var world = ThreeCars();
        var progress = world.Progress;
        // BuyCar and BuyTrack take ids: car 3 is at index 2 and track 8 at index 1 in the checks
        // below. Buying the car also selects it.
        progress.BuyCar(3);
        progress.BuyTrack(8);
        progress.MoneyChange(700, CurrencyInGame1.Gold, CurrencySource.EndGame, "");
        var first = world.Database.allCareerSeasons[0].careerTracks[0];
        first.SetStatusOfChallange(0, LockStatus.Unlocked);
        // Called on the first track of season 1, so it is the second track, id 12, that becomes
        // Unlocked.
        first.UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked);
        // Quick-play and career progress are separate documents, so each needs its own save before
        // the restart.
        progress.SaveAllData();
        progress.SaveAllCareerData();

        // The checks below use the progress returned by the restart, so they depend on what was
        // stored and not on the objects changed above.
        var again = world.Restart();

        Assert.Equal(LockStatus.Purchased, again.AllData.cars[2].IDAndStatusJson!.status);
        Assert.Equal(3, again.AllData.selectedCar);
        Assert.Equal(LockStatus.Purchased, again.AllData.tracks[1].status);
        Assert.Equal(700, again.AllData.currencyAndValuesDict[CurrencyInGame1.Gold]);
        Assert.Equal(LockStatus.Unlocked, again.AllCareer_Data.seasonList[0].trackList[1].status);
        Assert.Equal(LockStatus.Unlocked, first.GetStatusOfChallange(0));
        // Only the first challenge of one track was unlocked, so the total over all seasons is 1.
        Assert.Equal(1, again.TotalMainMissionsAchieved);
    }
}
