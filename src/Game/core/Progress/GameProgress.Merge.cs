using Engine.Logging;

namespace Game.Core.Progress;

public partial class GameProgress
{
    /// <summary>
    /// Each catalogue car the save has takes the saved record, then the saved slots: the selection and every
    /// saved look record with a live id. Cars the save lacks keep the asset defaults; saved cars the catalogue lacks are dropped.
    /// </summary>
    public void MergeSavedCarsWithNewMods(AllData AllData_SavedJson)
    {
        MergeSavedItems<CarJson, Mods>(allData.cars, AllData_SavedJson.cars);
        allData.selectedCar = SavedOrFirst(AllData_SavedJson.selectedCar, Database.Instance?.allCars, c => c.carProperties.JsonProperties.id);
    }

    /// <summary>Does what <see cref="MergeSavedCarsWithNewMods"/> does.</summary>
    public void MergeCloudSavedCarsWithNewMods(AllData AllData_SavedJson) => MergeSavedCarsWithNewMods(AllData_SavedJson);

    /// <summary>The pilots' side of <see cref="MergeSavedCarsWithNewMods"/>.</summary>
    public void MergeSavedPilotsWithNewMods(AllData AllData_SavedJson)
    {
        MergeSavedItems<CharacterJson, Mods_Pilot>(allData.pilots, AllData_SavedJson.pilots);
        allData.selectedPilot = SavedOrFirst(AllData_SavedJson.selectedPilot, Database.Instance?.allPilots, p => p.pilotProperties.JsonProperties.id);
    }

    /// <summary>The merge of saved car or pilot records into the live ones, in the live (catalogue) order.</summary>
    private void MergeSavedItems<TRecord, TSlot>(List<TRecord> liveItems, List<TRecord> savedItems)
        where TRecord : class, IItemRecord<TSlot> where TSlot : struct, Enum
    {
        foreach (var live in liveItems)
        {
            var liveRecord = live.IDAndStatusJson;
            if (liveRecord is null) continue;
            var saved = FindSavedItem<TRecord, TSlot>(liveRecord.id, savedItems);
            if (saved?.IDAndStatusJson is null) continue;
            live.IDAndStatusJson = saved.IDAndStatusJson;
            foreach (var slot in saved.mods)
            {
                if (slot.Value is null || !live.mods.TryGetValue(slot.Key, out var liveSlot)) continue;
                MergeSlot(liveSlot, slot.Value);
            }
        }
    }

    /// <summary>The saved selection; the catalogue's first item when nothing was selected (id 0).</summary>
    private static int SavedOrFirst<T>(int saved, List<T>? catalogue, Func<T, int> idOf) =>
        saved == 0 && catalogue is { Count: > 0 } ? idOf(catalogue[0]) : saved;

    private void MergeSlot(ModJson liveSlot, ModJson savedSlot)
    {
        var savedList = savedSlot.IdAndStatusList;
        if (savedList.Count == 0) return;
        var sel = savedSlot.selectedModId;
        if (!savedList.Any(r => r is not null && r.id == sel))
            sel = savedList[0]?.id ?? 0;
        liveSlot.selectedModId = sel;
        var liveList = liveSlot.IdAndStatusList;
        for (var j = 0; j < liveList.Count; j++)
        {
            var found = FindSavedMod(liveList[j].id, savedList);
            if (found is not null) liveList[j] = found;
        }
    }

    public void MergeSavedTracksWithNewTracks(AllData AllData_SavedJson)
    {
        var tracks = allData.tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var saved = FindSavedTrack(tracks[i].id, AllData_SavedJson.tracks);
            if (saved is not null) tracks[i] = saved;
        }
        allData.selectedTrack = SavedOrFirst(AllData_SavedJson.selectedTrack, Database.Instance?.allTracks, t => t.track.jsonProperties.id);
    }

    public void MergeSavedCareerDataWithNewData(AllCareerData? AllCareerData_SavedJson)
    {
        if (AllCareerData_SavedJson is null)
        {
            allCareer_Data.generalInfo = new CareerGeneralInfo();
            AllCareerData_SavedJson = allCareer_Data;
            TDebug.LogError("Mevcut kullanicida burasi sadece ilk acilista cikmali");
        }
        allCareer_Data.generalInfo = AllCareerData_SavedJson.generalInfo ?? new CareerGeneralInfo();
        foreach (var liveSeason in allCareer_Data.seasonList)
        {
            var savedSeason = FindSavedSeason(liveSeason.id, AllCareerData_SavedJson.seasonList);
            if (savedSeason is null) continue;
            liveSeason.status = savedSeason.status;
            if (ReferenceEquals(savedSeason, liveSeason)) continue;
            var liveTracks = liveSeason.trackList;
            for (var t = 0; t < liveTracks.Count; t++)
            {
                var savedTrack = savedSeason.trackList.FirstOrDefault(r => r is not null && r.id == liveTracks[t].id);
                if (savedTrack is null) continue;
                KeepTwoChallangeStatuses(savedTrack);
                liveTracks[t] = savedTrack;
            }
        }
    }

    /// <summary>A saved track from a damaged or older save with fewer than two statuses gets locked ones, so both can be read.</summary>
    private static void KeepTwoChallangeStatuses(CareerTrackJson record)
    {
        record.challanges ??= new List<LockStatus>();
        if (record.challanges.Count >= 2) return;
        Log.Warning($"Career track {record.id} was saved with {record.challanges.Count} challenge statuses; the missing ones start locked.");
        while (record.challanges.Count < 2) record.challanges.Add(LockStatus.Locked);
    }

    /// <summary>
    /// Counts each season's stars and the stars each career track needs: a running sum of the tracks'
    /// needed stars over the whole career, so a later season's first track needs what the seasons before asked.
    /// </summary>
    public void CalculateSeasonStars()
    {
        totalMaximumAvailableStars = 0;
        var runningSum = 0;
        var catalogue = Database.Instance?.allCareerSeasons;
        var seasons = allCareer_Data.seasonList;
        for (var s = 0; s < seasons.Count; s++)
        {
            var season = seasons[s];
            season.NumberOfMainMissionsToUnlockThisSeason = season.trackList.Count;
            season.MainMissionEarnedOnThisSeason = 0;
            season.BonusMissionEarnedOnThisSeason = 0;
            season.TotalStarsMaxAvailableOnThisSeason = 0;
            var assets = catalogue is not null && s < catalogue.Count ? catalogue[s].careerTracks : null;
            for (var t = 0; t < season.trackList.Count; t++)
            {
                var track = season.trackList[t];
                if (t > 0 && assets is not null && t < assets.Count) runningSum += assets[t].NeededStarsToUnlockTrack;
                track.StarsNeededToUnlockTrack = runningSum;
                if (track.challanges.Count > 0 && track.challanges[0] != LockStatus.Locked) season.MainMissionEarnedOnThisSeason++;
                if (track.challanges.Count > 1 && track.challanges[1] != LockStatus.Locked) season.BonusMissionEarnedOnThisSeason++;
                season.TotalStarsMaxAvailableOnThisSeason += 2;
            }
            totalMaximumAvailableStars += season.TotalStarsMaxAvailableOnThisSeason;
        }
    }

    // ---- finding saved records ----

    public CarJson? FindSavedCar(int id, List<CarJson> savedCars) => FindSavedItem<CarJson, Mods>(id, savedCars);

    public CharacterJson? FindSavedPilot(int id, List<CharacterJson> savedPilots) => FindSavedItem<CharacterJson, Mods_Pilot>(id, savedPilots);

    private static TRecord? FindSavedItem<TRecord, TSlot>(int id, List<TRecord> saved)
        where TRecord : class, IItemRecord<TSlot> where TSlot : struct, Enum =>
        saved?.FirstOrDefault(r => r?.IDAndStatusJson is not null && r.IDAndStatusJson.id == id);

    public TrackJson? FindSavedTrack(int id, List<TrackJson> savedTracks) =>
        savedTracks?.FirstOrDefault(t => t is not null && t.id == id);

    public SeasonJson? FindSavedSeason(int id, List<SeasonJson> savedSeasons) =>
        savedSeasons?.FirstOrDefault(s => s is not null && s.id == id);

    /// <summary>The id when a record of the list has it, else -1.</summary>
    public int FindIfSavedModStillExists(int id, List<IDAndStatusJson> savedMods) =>
        savedMods is not null && savedMods.Any(m => m is not null && m.id == id) ? id : -1;

    /// <summary>
    /// The saved record with the id, or none. The slot's first record is marked owned as the walk passes it:
    /// the first look of every slot is the stock look and counts as bought.
    /// </summary>
    public IDAndStatusJson? FindSavedMod(int id, List<IDAndStatusJson> savedMods)
    {
        if (savedMods is null) return null;
        for (var i = 0; i < savedMods.Count; i++)
        {
            var record = savedMods[i];
            if (record is null) continue;
            if (i == 0) record.status = LockStatus.Purchased;
            if (record.id == id) return record;
        }
        return null;
    }
}
