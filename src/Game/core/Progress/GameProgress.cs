using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core.Progress;

/// <summary>
/// The player's live progress for the whole run: the main and career documents. At start-up it builds the
/// default progress from the catalogue, merges the saved documents into it and saves, so the saved progress
/// always matches the current catalogue. Some live records are the very objects the data assets hold until a
/// saved record replaces them; a change through either reaches both. Nothing here saves unless asked to.
/// </summary>
public partial class GameProgress : Behaviour
{
    public static GameProgress? instance;

    static GameProgress() => Statics.Register(() => instance = null);

    public const string TrackSpentEarnedValuesWithIntervalKey = "TrackSpentEarnedValuesWithInterval";
    public const string FirstRunKey = "FirstRun";

    private AllData allData = new();
    private AllCareerData allCareer_Data = new();
    private int[] freeRewardArray = new int[3];
    private int totalMaximumAvailableStars;

    public AllData AllData
    {
        get => allData;
        set => allData = value;
    }

    public AllCareerData AllCareer_Data
    {
        get => allCareer_Data;
        set => allCareer_Data = value;
    }

    public int[] FreeRewardArray
    {
        get => freeRewardArray;
        set => freeRewardArray = value;
    }

    /// <summary>The stars the whole career offers, computed at start.</summary>
    public int TotalMaximumAvailableStars => totalMaximumAvailableStars;

    public int TotalMainMissionsAchieved => allCareer_Data.seasonList.Sum(s => s.MainMissionEarnedOnThisSeason);

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this, destroyAtOnce: true)) return;
        GameObject.DontDestroyOnLoad(GameObject);
        StartUp();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the default progress, merges both saved documents into it and writes both back.</summary>
    public void StartUp()
    {
        CreateAllData();
        var saved = SaveManager.GetAllJson();
        if (saved is null)
        {
            // Only an empty document reads as none (a damaged one comes back in part, its text backed up);
            // the defaults carry on.
            Log.Error("The saved progress is empty; starting from the catalogue's defaults.");
        }
        else
        {
            MergeSavedCarsWithNewMods(saved);
            MergeSavedPilotsWithNewMods(saved);
            MergeSavedTracksWithNewTracks(saved);
        }
        MergeSavedCareerDataWithNewData(SaveManager.GetAllCareerDataJson());
        CalculateSeasonStars();
        if (saved is not null)
        {
            SetMoney(saved);
            allData.isAdsRemoved = saved.isAdsRemoved;
            allData.lastClaimedDailyRewardDay = saved.lastClaimedDailyRewardDay;
        }
        SaveAllData();
        SaveAllCareerData();
    }

    // ---- saving ----

    public void SaveAllData()
    {
        TDebug.Log("ALL DATA SAVED ON GAMEPROGRESS!");
        SaveManager.SaveAllJson(allData);
    }

    public void SaveAllCareerData()
    {
        TDebug.Log("CAREER DATA SAVED ON GAMEPROGRESS!");
        SaveManager.SaveAllCareerDataJson(allCareer_Data);
    }

    /// <summary>Books the play time and the save time; no remote service is involved. Call right after <see cref="SaveAllData"/>.</summary>
    public void SaveAllToCloud()
    {
        Log.Info("SaveAllToCloud()");
        SaveMetadataToLocal();
    }

    private void SaveMetadataToLocal()
    {
        Log.Info("SaveMetadataToLocal()");
        SaveManager.SaveTotalPlayTime(allData.GetTotalPlayingTime());
        SaveManager.SaveLastSaveTime(allData.mLoadedTime);
    }

    public bool FirstRunOnDevice() => !SaveManager.DeviceHasJson();

    // ---- the default progress ----

    /// <summary>
    /// One save slot per slot of the asset's table, with one record per look. A car's slots hold the looks'
    /// own records (a change through either reaches both); a pilot's hold copies.
    /// </summary>
    private static void AddDefaultSlots<TSlot, TList, TModification>(ModListTable<TSlot, TList, TModification> table,
        Dictionary<TSlot, ModJson> slots, bool copyRecords)
        where TSlot : struct, Enum where TList : ModList<TModification> where TModification : Modification
    {
        foreach (var slot in table)
        {
            var modJson = new ModJson();
            if (slot.Value is not null)
                foreach (var mod in slot.Value.list)
                {
                    var r = mod.IDAndSatatus;
                    modJson.IdAndStatusList.Add(copyRecords ? new IDAndStatusJson { id = r.id, status = r.status, videoNum = r.videoNum } : r);
                }
            // A new progress wears each slot's stock look: the first of its list.
            if (modJson.IdAndStatusList.Count > 0) modJson.selectedModId = modJson.IdAndStatusList[0].id;
            slots[slot.Key] = modJson;
        }
    }

    public void CreateAllData()
    {
        allData = new AllData { version = Application.Version };
        allCareer_Data = new AllCareerData { generalInfo = new CareerGeneralInfo() };
        var firstRun = FirstRunOnDevice();
        var db = Database.Instance;
        if (db is null) Log.Error("GameProgress needs the Database, which is not in the scene; the progress stays empty.");
        else
        {
            foreach (var car in db.allCars)
            {
                var carJson = new CarJson { IDAndStatusJson = car.carProperties.JsonProperties };
                AddDefaultSlots(car.specificModificationLists, carJson.mods, copyRecords: false);
                allData.cars.Add(carJson);
            }

            foreach (var pilot in db.allPilots)
            {
                var pilotJson = new CharacterJson { IDAndStatusJson = pilot.pilotProperties.JsonProperties };
                AddDefaultSlots(pilot.specificModificationLists, pilotJson.mods, copyRecords: true);
                allData.pilots.Add(pilotJson);
            }

            foreach (var track in db.allTracks) allData.tracks.Add(track.track.jsonProperties);

            foreach (var season in db.allCareerSeasons)
            {
                var seasonJson = new SeasonJson { id = season.season.jsonProperties.id, status = season.season.jsonProperties.status };
                foreach (var track in season.careerTracks)
                {
                    seasonJson.trackList.Add(new CareerTrackJson
                    {
                        id = track.track.jsonProperties.id,
                        status = track.track.jsonProperties.status,
                        challanges = new List<LockStatus> { LockStatus.Locked, LockStatus.Locked },
                    });
                }
                allCareer_Data.seasonList.Add(seasonJson);
            }
        }

        foreach (var currency in Enum.GetValues<CurrencyInGame1>()) allData.currencyAndValuesDict[currency] = 0;

        Log.Info("IS FIRST RUN : " + (firstRun ? "True" : "False"));
        if (!firstRun) return;
        allData.isAdsRemoved = 0;
        allData.lastClaimedDailyRewardDay = 0;
        allData.currencyAndValuesDict[CurrencyInGame1.Money] = 0;
        allData.currencyAndValuesDict[CurrencyInGame1.Gold] = 0;
        allData.currencyAndValuesDict[CurrencyInGame1.Video] = 0;
        Preferences.Plain.SetInt(TrackSpentEarnedValuesWithIntervalKey, 1);
        SaveManager.SaveLastSaveTime(Clocks.Wall.Now);
        Preferences.Plain.SetInt(FirstRunKey, 1);
        Log.Info("SaveManager.GetLastSaveTime() : " + SaveManager.GetLastSaveTime());
        SaveAllData();
        SaveAllCareerData();
    }
}
