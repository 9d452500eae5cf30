/*
 * Pins down the saved text of the main and career documents and how SaveManager reads them back
 * when they are whole, absent, partly unknown or damaged. Two builders supply filled samples,
 * which tests serialise directly, pass through the stores of a HeadlessHost, or cut short before
 * storing. A load that loses data to damage is expected to return what it could read and leave one
 * "unreadable" backup file in the data folder, while harmless differences leave none.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Core.Save;

public class SaveDocumentTests
{
    /// <summary>
    /// Scalar fields get non-zero values, so one that is lost on the way shows up as a changed
    /// value. Other tests rely on details here: selPil being 2, and the track with id 8 being the
    /// last record.
    /// </summary>
    private static AllData SampleAllData()
    {
        var data = new AllData
        {
            version = "0.9.3",
            mLoadedTime = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc),
            mPlayingTime = 3661,
            isAdsRemoved = 1,
            selectedCar = 4,
            selectedPilot = 2,
            selectedTrack = 7,
            _lastClaimedDailyRewardDay = 5,
        };
        // Gives each currency its own non-zero amount, so swapped or dropped entries are noticed:
        // Gold has the value 1 and gets 100 * 1 + 1 = 101, which the damage test expects.
        foreach (var c in Enum.GetValues<CurrencyInGame1>()) data._currencyAndValuesDict[c] = 100 * (int)c + 1;
        var car = new CarJson { iDAndStatus = new IDAndStatusJson { id = 4, status = LockStatus.Purchased, videoNum = 2 } };
        car._mods[Mods.Color] = new ModJson { _selectedModId = 3, idAndStatusList = { new() { id = 1, status = LockStatus.Purchased }, new() { id = 3, status = LockStatus.UnlockedAndNotSeen, videoNum = 1 } } };
        car._mods[Mods.Rim] = new ModJson { _selectedModId = 1, idAndStatusList = { new() { id = 1, status = LockStatus.Purchased } } };
        data._cars.Add(car);
        var pilot = new CharacterJson { iDAndStatus = new IDAndStatusJson { id = 2, status = LockStatus.Unlocked } };
        pilot.pilot[Mods_Pilot.Helmet] = new ModJson { _selectedModId = 1, idAndStatusList = { new() { id = 1, status = LockStatus.Purchased } } };
        pilot.pilot[Mods_Pilot.Skin] = new ModJson();
        data._pilots.Add(pilot);
        data._tracks.Add(new TrackJson { id = 7, status = LockStatus.Purchased, bestScore = 12345, bestTime = 83.46m });
        // A zero time checks how a decimal zero is written, and as the last record this track is
        // the one the damage test cuts.
        data._tracks.Add(new TrackJson { id = 8, bestTime = 0m });
        return data;
    }

    private static AllCareerData SampleCareer()
    {
        var career = new AllCareerData { generalInfo = { lastPlayedSeasonIndex = 0, lastPlayedTrackIndex = 2 } };
        // starsToUnlockThisSeason here and starsNeededToUnlockTrack below are set to non-zero
        // values so that their absence from the saved text proves they are skipped, not merely
        // zero.
        var season = new SeasonJson { id = 1, status = LockStatus.Unlocked, starsToUnlockThisSeason = 3 };
        season.trackList.Add(new CareerTrackJson { id = 11, status = LockStatus.Purchased, challanges = { LockStatus.Claimed, LockStatus.Locked }, playCount = 4, bestScore = 900, bestTime = 12.3m, starsNeededToUnlockTrack = 9 });
        career.seasonList.Add(season);
        return career;
    }

    [Fact]
    public void MainDocument_UsesTheSavedKeysAndForms()
    {
        var json = SaveJson.Serialize(SampleAllData());
        var root = JsonNode.Parse(json)!.AsObject();

        // Both sides are sorted, so this checks the set of top-level keys and not their order. The
        // nested checks below compare unsorted and do fix the order.
        Assert.Equal(
            new[] { "v", "lt", "pt", "AD", "selCar", "selPil", "SelectedTrackID", "lastDay", "curVal", "cars", "pilots", "tracks" }.OrderBy(k => k),
            root.Select(p => p.Key).OrderBy(k => k));
        Assert.DoesNotContain('\n', json);
        Assert.Equal(
            new[] { "Money", "Gold", "Video", "NA", "MoneyFromCarrier", "GoldFromCarrier" },
            root["curVal"]!.AsObject().Select(p => p.Key));
        var car = root["cars"]![0]!.AsObject();
        Assert.Equal(new[] { "st", "mods" }, car.Select(p => p.Key));
        Assert.Equal(new[] { "id", "st", "vd", "as" }, car["st"]!.AsObject().Select(p => p.Key));
        Assert.Equal(2, car["st"]!["st"]!.GetValue<int>()); // enums are numbers
        Assert.Equal(new[] { "Color", "Rim" }, car["mods"]!.AsObject().Select(p => p.Key));
        Assert.Equal(new[] { "sel", "list" }, car["mods"]!["Color"]!.AsObject().Select(p => p.Key));
        Assert.Equal(new[] { "Helmet", "Skin" }, root["pilots"]![0]!["mods"]!.AsObject().Select(p => p.Key));
        // Number and date forms are checked on the raw text, because parsing would hide the
        // difference between 0 and 0.0.
        Assert.Contains("\"bt\":83.46", json);
        Assert.Contains("\"bt\":0.0", json);
        Assert.Contains("\"lt\":\"2026-05-04T03:02:01Z\"", json);
    }

    [Fact]
    public void CareerDocument_UsesTheSavedKeysAndSkipsComputedCounters()
    {
        var json = SaveJson.Serialize(SampleCareer());
        // Comparing the whole text fixes key order and number forms, and shows that no further key
        // is written. In "ch", Claimed is 5 and Locked is 0.
        Assert.Equal("{\"gi\":{\"lps\":0,\"lpt\":2},\"sl\":[{\"tl\":[{\"ch\":[5,0],\"pc\":4,\"bs\":900,\"bt\":12.3,\"id\":11,\"st\":2,\"vd\":0,\"as\":0}],\"id\":1,\"st\":1,\"vd\":0,\"as\":0}]}",
            json);
    }

    [Fact]
    public void SavedDocuments_RoundTripFieldForField()
    {
        using var host = new HeadlessHost();
        var data = SampleAllData();
        var career = SampleCareer();
        SaveManager.SaveAllJson(data);
        SaveManager.SaveAllCareerDataJson(career);
        // Reopening the stores between saving and loading makes the documents come back from what
        // was stored, not from what the open stores held.
        host.ReopenStores();

        var back = SaveManager.GetAllJson()!;
        var careerBack = SaveManager.GetAllCareerDataJson()!;

        // Serialising again gives the same text: every saved field came back with its value.
        Assert.Equal(SaveJson.Serialize(data), SaveJson.Serialize(back));
        Assert.Equal(SaveJson.Serialize(career), SaveJson.Serialize(careerBack));
        // Equal texts can't reveal a field that is missing from both, so a few values are also
        // checked directly. The star count goes in as 9 and comes back as 0.
        Assert.Equal(83.46m, back.tracks[0].bestTime);
        Assert.Equal(LockStatus.UnlockedAndNotSeen, back.cars[0].mods[Mods.Color].IdAndStatusList[1].status);
        Assert.Equal(0, careerBack.SeasonList[0].trackList[0].StarsNeededToUnlockTrack); // not saved
        Assert.Empty(Directory.GetFiles(host.DataFolderPath, "*.unreadable-*"));
    }

    [Fact]
    public void EmptyOrAbsentDocument_ReadsAsNoRecord()
    {
        using var host = new HeadlessHost();
        Assert.Null(SaveManager.GetAllJson());
        // DeviceHasJson reports whether the key is stored, not whether a record can be read: after
        // the SetString below it turns true while GetAllJson still returns null.
        Assert.False(SaveManager.DeviceHasJson());
        Preferences.Second.SetString(SaveManager.JsonSaveDataKey, "");
        Assert.Null(SaveManager.GetAllJson());
        Assert.True(SaveManager.DeviceHasJson());
    }

    [Fact]
    public void UnknownAndMissingKeys_ReadWithoutLossAndWithoutBackup()
    {
        using var host = new HeadlessHost();
        // Well-formed text with unknown keys at two levels, "future" in the root and "extra" in a
        // track, and without "selPil" or "cars". Neither counts as damage, so no backup is
        // expected.
        Preferences.Second.SetString(SaveManager.JsonSaveDataKey,
            "{\"v\":\"0.9\",\"future\":{\"x\":[1,2]},\"selCar\":3,\"curVal\":{\"Money\":1200,\"Gold\":5,\"Video\":0,\"NA\":0,\"MoneyFromCarrier\":0,\"GoldFromCarrier\":0},\"tracks\":[{\"id\":7,\"bs\":10,\"extra\":true}]}");

        var data = SaveManager.GetAllJson()!;

        Assert.Equal("0.9", data.version);
        Assert.Equal(3, data.SelectedCarID);
        Assert.Equal(0, data.SelectedPilotID);
        Assert.Equal(1200, data.currencyAndValuesDict[CurrencyInGame1.Money]);
        Assert.Equal(10, data.tracks[0].bestScore);
        Assert.Empty(data.cars);
        Assert.DoesNotContain("future", SaveJson.Serialize(data)); // dropped at the next save
        Assert.Empty(Directory.GetFiles(host.DataFolderPath, "*.unreadable-*"));
    }

    [Fact]
    public void DamagedDocument_LoadsWhatItCanAndBacksUpTheOriginal()
    {
        using var host = new HeadlessHost();
        var full = SaveJson.Serialize(SampleAllData());
        // Unknown key up front, "selPil" missing, the tail cut inside the second track record.
        var damaged = full.Replace("\"selPil\":2,", "\"newKey\":[1,{\"a\":2}],");
        // Adding 4 keeps just the four characters of "id" with its quotes, so the text ends after
        // a property name, without its colon or value. The first track stays complete.
        damaged = damaged[..(damaged.LastIndexOf("\"id\":8", StringComparison.Ordinal) + 4)];
        Preferences.Second.SetString(SaveManager.JsonSaveDataKey, damaged);

        var data = SaveManager.GetAllJson()!;

        Assert.Equal("0.9.3", data.version);
        Assert.Equal(4, data.SelectedCarID);
        // This also guards the Replace above: had it matched nothing, the pilot would still read
        // as 2.
        Assert.Equal(0, data.SelectedPilotID); // missing: the constructor's value
        Assert.Equal(101, data.currencyAndValuesDict[CurrencyInGame1.Gold]);
        Assert.Equal(4, data.cars[0].IDAndStatusJson!.id);
        Assert.Equal(3, data.cars[0].mods[Mods.Color].selectedModId);
        Assert.Equal(Mods_Pilot.Skin, data.pilots[0].mods.Keys.Last());
        Assert.Equal(83.46m, data.tracks[0].bestTime);
        Assert.DoesNotContain(data.tracks, t => t.id == 8); // the cut record lost its id; the merge matches nothing to it

        // The backup must hold the damaged text exactly as stored, not a repaired or re-serialised
        // form.
        var backup = Assert.Single(Directory.GetFiles(host.DataFolderPath, "JsonSaveData.unreadable-*.json"));
        Assert.Equal(damaged, File.ReadAllText(backup));
    }

    /// <summary>
    /// The cases fail at different depths: text that isn't JSON, valid JSON whose root is an array,
    /// and an object whose known keys hold the wrong types. The last one parses, yet still needs a
    /// backup because its values are dropped.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"curVal\":{\"Money\":\"lots\"},\"cars\":{\"oops\":1}}")]
    public void UnreadableDocument_GivesDefaultsWithEveryCurrencyAndABackup(string text)
    {
        using var host = new HeadlessHost();
        Preferences.Second.SetString(SaveManager.JsonSaveDataKey, text);

        var data = SaveManager.GetAllJson();

        Assert.NotNull(data);
        // All six currencies must be present with 0, even when "curVal" is absent or its only
        // entry is unusable, so lookups by currency find a key.
        Assert.Equal(6, data!.currencyAndValuesDict.Count);
        Assert.All(data.currencyAndValuesDict.Values, v => Assert.Equal(0, v));
        Assert.Empty(data.cars);
        Assert.Single(Directory.GetFiles(host.DataFolderPath, "JsonSaveData.unreadable-*.json"));
    }

    [Fact]
    public void DamagedCareer_KeepsTwoChallengeStatusesPerTrack()
    {
        using var host = new HeadlessHost();
        var full = SaveJson.Serialize(SampleCareer());
        // Adding 3 cuts just after "[5,", so the track has one challenge status and an unfinished
        // list.
        Preferences.Second.SetString(SaveManager.JsonCareerSaveDataKey, full[..(full.IndexOf("[5,", StringComparison.Ordinal) + 3)]);

        var career = SaveManager.GetAllCareerDataJson()!;

        var track = career.SeasonList[0].trackList[0];
        // The surviving 5 reads as Claimed, and the second place is filled with Locked to bring
        // the list back to two.
        Assert.Equal(new[] { LockStatus.Claimed, LockStatus.Locked }, track.challanges);
        Assert.Equal(0, career.GeneralInfo.LastPlayedSeason);
        Assert.Single(Directory.GetFiles(host.DataFolderPath, "JsonCareerSaveData.unreadable-*.json"));
    }

    [Fact]
    public void GetModWithID_FindsTheFirstRecordOrNone()
    {
        // Two records share id 5 and only the first has videoNum 1, so the result tells which was
        // found. The capacity of 16 exceeds the three entries, and an id not among them must still
        // give null.
        var slot = new ModJson { idAndStatusList = new List<IDAndStatusJson>(16) { new() { id = 1 }, new() { id = 5, videoNum = 1 }, new() { id = 5 } } };
        Assert.Equal(1, slot.GetModWithID(5)!.videoNum);
        Assert.Null(slot.GetModWithID(9));
    }
}
