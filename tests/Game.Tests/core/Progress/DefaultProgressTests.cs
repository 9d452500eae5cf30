/*
 * Checks the progress that a player without a save starts from. CatalogueWorld supplies either the
 * shipped catalogue or a small one designed in the test, and reading its Progress gives the
 * records built from that catalogue. The tests compare those records with the catalogue items in
 * order, then read the stored documents to confirm that the defaults were saved as well.
 */
using Engine.Storage;

namespace Game.Tests.Core.Progress;

public class DefaultProgressTests
{
    [Fact]
    public void FirstRun_BuildsOneRecordPerCatalogueItem_InCatalogueOrder()
    {
        using var world = new CatalogueWorld();
        var db = world.Database;
        var data = world.Progress.AllData;

        Assert.Equal(db.allCars.Count, data.cars.Count);
        Assert.Equal(db.allPilots.Count, data.pilots.Count);
        Assert.Equal(db.allTracks.Count, data.tracks.Count);
        // The first run writes the defaults before the merge, so the live records are the saved copies.
        Assert.Equal(db.allCars.Select(c => (c.carProperties.JsonProperties.id, c.carProperties.JsonProperties.status)),
            data.cars.Select(c => (c.IDAndStatusJson!.id, c.IDAndStatusJson.status)));
        Assert.Equal(db.allPilots.Select(p => p.pilotProperties.JsonProperties.id), data.pilots.Select(p => p.IDAndStatusJson!.id));
        Assert.Equal(db.allTracks.Select(t => (t.track.jsonProperties.id, t.track.jsonProperties.status)), data.tracks.Select(t => (t.id, t.status)));

        var career = world.Progress.AllCareer_Data;
        Assert.Equal(db.allCareerSeasons.Count, career.seasonList.Count);
        for (var s = 0; s < career.seasonList.Count; s++)
        {
            var season = career.seasonList[s];
            Assert.Equal(db.allCareerSeasons[s].season.jsonProperties.id, season.id);
            // The live season must be a separate object with the same id, so that progress made in
            // it does not alter the catalogue's defaults.
            Assert.NotSame(db.allCareerSeasons[s].season.jsonProperties, season);
            Assert.Equal(db.allCareerSeasons[s].careerTracks.Select(t => t.track.jsonProperties.id), season.trackList.Select(t => t.id));
            // Each career track starts with exactly two challenge statuses, both Locked; the
            // challenges are addressed by position, so the length matters too.
            Assert.All(season.trackList, t => Assert.Equal(new[] { LockStatus.Locked, LockStatus.Locked }, t.challanges));
        }
        Assert.Equal(1, career.generalInfo.LastPlayedSeason);
    }

    [Fact]
    public void FirstRun_HasEveryBalanceAtZero_SelectsTheFirstItems_AndWritesBothDocuments()
    {
        using var world = new CatalogueWorld();
        var data = world.Progress.AllData;

        // Every currency needs an entry even at zero, so that a lookup by currency does not fail
        // on a missing key.
        Assert.Equal(Enum.GetValues<CurrencyInGame1>(), data.currencyAndValuesDict.Keys.OrderBy(k => k));
        Assert.All(data.currencyAndValuesDict.Values, v => Assert.Equal(0, v));
        // Selections are stored as item ids, not as list positions.
        Assert.Equal(world.Database.allCars[0].carProperties.JsonProperties.id, data.selectedCar);
        Assert.Equal(world.Database.allPilots[0].pilotProperties.JsonProperties.id, data.selectedPilot);
        Assert.Equal(world.Database.allTracks[0].track.jsonProperties.id, data.selectedTrack);

        // Reads the documents back from the store, which shows that the first run saves without an
        // explicit call from the test.
        var saved = SaveManager.GetAllJson();
        Assert.NotNull(saved);
        Assert.Equal(data.cars.Count, saved!.cars.Count);
        Assert.Equal(data.selectedTrack, saved.selectedTrack);
        Assert.Equal(world.Database.allCareerSeasons.Count, SaveManager.GetAllCareerDataJson()!.seasonList.Count);
        Assert.Equal(1, Preferences.Plain.GetInt(GameProgress.FirstRunKey));
        Assert.Equal(1, Preferences.Plain.GetInt(GameProgress.TrackSpentEarnedValuesWithIntervalKey));
    }

    [Fact]
    public void FirstRun_WithModSlots_SelectsAndOwnsTheFirstLookOfEverySlot()
    {
        // A small catalogue with two slots, one slot and no slot. The car without slots adds
        // nothing to the loop below, but it must still get its record.
        using var world = new CatalogueWorld(shipped: false, design: db =>
        {
            db.allCars.Add(CatalogueWorld.Car(1, (Mods.Color, new[] { 11, 12 }), (Mods.Rim, new[] { 21, 22, 23 })));
            db.allCars.Add(CatalogueWorld.Car(2, (Mods.Color, new[] { 11, 12 })));
            db.allCars.Add(CatalogueWorld.Car(3));
            db.allTracks.Add(CatalogueWorld.QuickTrack(7));
        });
        var cars = world.Progress.AllData.cars;

        Assert.Equal(3, cars.Count);
        Assert.Equal(new[] { Mods.Color, Mods.Rim }, cars[0].mods.Keys);
        foreach (var car in cars)
        foreach (var slot in car.mods.Values)
        {
            // For the Rim slot of car 1 this means that look 21 is selected and Purchased, while
            // 22 and 23 are only Unlocked.
            Assert.Equal(slot.IdAndStatusList[0].id, slot.selectedModId);
            Assert.Equal(LockStatus.Purchased, slot.IdAndStatusList[0].status);
            Assert.All(slot.IdAndStatusList.Skip(1), r => Assert.Equal(LockStatus.Unlocked, r.status));
        }
        Assert.Equal(7, world.Progress.AllData.selectedTrack);
    }
}
