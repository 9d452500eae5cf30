/*
 * On waking, one database claims the static reference, survives scene loads and writes list
 * positions into the track, season and challenge assets. It also computes the amounts of money
 * challenges from those positions. The lists must therefore be filled before Awake runs, and a
 * later change to them needs another call to NumberTheCatalogue. CheckForIDS is a separate pass
 * that Awake does not run: it only reads the lists and logs what it finds, with ReportDuplicate
 * doing the search for quick-play tracks and seasons.
 */
using Engine.Core;
using Engine.Logging;

namespace Game.Core.Catalogue;

/// <summary>
/// The catalogue: the ordered lists of quick-play tracks, career seasons, cars, pilots and the worlds asset.
/// A list's order gives each item its position; its identity is the id of its asset. Created in "First Scene"
/// before <see cref="GameProgress"/> and kept for the whole run.
/// </summary>
public class Database : Behaviour
{
    public static Database? instance;

    static Database() => Statics.Register(() => instance = null);

    public List<Track_SO> allTracks = new();
    public List<Career_Season_SO> allCareerSeasons = new();
    public List<Car_SO> allCars = new();
    public List<Pilot_SO> allPilots = new();
    public Worlds_SO allWorlds = new();
    public ID_String_LUT_SO carIdAndName_SO = new();
    public ID_String_LUT_SO pilotIdAndName_SO = new();

    /// <summary>Money of a money challenge: first challenge money plus this per track place.</summary>
    public readonly int challangeMoneyMultiplierBasedOnTrack = 100;
    public readonly int firstChallangeMoney = 600;

    public static Database? Instance => instance;

    public intAndStringDictionary CarIdAndName => carIdAndName_SO.ItemIDSAndNames;

    public intAndStringDictionary PilotIdAndName => pilotIdAndName_SO.ItemIDSAndNames;

    protected override void Awake()
    {
        // A copy that loses the claim leaves here, so it neither persists nor renumbers the assets
        // from its own lists.
        if (!SingleInstance.Claim(ref instance, this, destroyAtOnce: true)) return;
        GameObject.DontDestroyOnLoad(GameObject);
        NumberTheCatalogue();
    }

    protected override void OnDestroy()
    {
        // A rejected copy is destroyed too; without this test it would clear the reference to the
        // database that stays.
        if (instance == this) instance = null;
    }

    /// <summary>600 + 100 × (track + season × 10): what a money challenge pays at that place.</summary>
    public int CalculateHowMuchShouldAChallangeGiveInTrack(int _seasonIndex, int _trackIndex) =>
        firstChallangeMoney + challangeMoneyMultiplierBasedOnTrack * (_trackIndex + _seasonIndex * 10);

    /// <summary>Writes every season's, career track's, challenge's and quick-play track's position, and the money challenges' amounts.</summary>
    public void NumberTheCatalogue()
    {
        // Positions count from 0 and are overwritten on each run, so repeating the pass is
        // harmless and reordering a list moves its items.
        for (var s = 0; s < allCareerSeasons.Count; s++)
        {
            var season = allCareerSeasons[s];
            season.SeasonIndex = s;
            // The completion reward holds its own season index, which has to match the season's.
            season.seasonCompleteReward.SeasonIndex = s;
            for (var t = 0; t < season.careerTracks.Count; t++)
            {
                var track = season.careerTracks[t];
                track.SeasonIndex = s;
                track.TrackIndex = t;
                for (var c = 0; c < track.Challanges.Count; c++)
                {
                    var challange = track.Challanges[c];
                    challange.ChallangeIndex = c;
                    // Other reward types keep the designers' amount. Every money challenge of a
                    // track gets the same sum, as the challenge index plays no part: season 1,
                    // track 2 gives 600 + 100 × (2 + 10) = 1800.
                    if (challange.reward.rewardType == RewardTypes.Money)
                        challange.reward.SetAmount(CalculateHowMuchShouldAChallangeGiveInTrack(s, t));
                }
            }
        }
        for (var i = 0; i < allTracks.Count; i++) allTracks[i].TrackIndex = i;
    }

    /// <summary>Designers' check of the ids: reports duplicates and cars missing from the car id table; changes nothing.</summary>
    public void CheckForIDS()
    {
        Log.Info("ID Check Started");

        foreach (var car in allCars)
        {
            // Only the first missing car is reported; the loop then stops and the other checks go
            // on.
            if (CarIdAndName.ContainsKey(car.carProperties.JsonProperties.id)) continue;
            Log.Error(car.name + "_SO, Car IDS And Names listesinde yok!!!!\nResources/ID_Prefab_CAR_LUT listesinden ekle ve butona bas!");
            break;
        }

        if (!ReportDuplicate(allTracks, t => t.track.jsonProperties.id, t => t.name, "Birden fazla ayni ID'de track var! SO isimleri:"))
            Log.Info("There are no ID conflict in Tracks!");

        if (!ReportDuplicate(allCareerSeasons, s => s.season.jsonProperties.id, s => s.name, "Birden fazla ayni ID'de season var! SO isimleri:"))
            Log.Info("There are no ID conflict in Seasons!");

        // Flattening the seasons makes an id shared by tracks of different seasons a conflict too.
        // The index logged below is a position in this joined list, not within a season.
        var careerIds = allCareerSeasons.SelectMany(s => s.careerTracks).Select(t => t.track.jsonProperties.id).ToList();
        var careerConflict = false;
        for (var i = 0; i < careerIds.Count; i++)
        {
            if (careerIds.Count(id => id == careerIds[i]) <= 1) continue;
            Log.Error("Birden fazla ayni ID'de season track var! SO id'leri:");
            Log.Error(careerIds[i].ToString());
            Log.Error(i.ToString());
            careerConflict = true;
            break;
        }
        if (!careerConflict) Log.Info("There are no ID conflict in Seasons!");

        for (var i = 0; i < allCars.Count; i++)
        {
            var car = allCars[i];
            var id = car.carProperties.JsonProperties.id;
            // The count includes the car itself, hence more than 1. A shared car id ends the whole
            // check, leaving later cars and their slots unexamined.
            if (allCars.Count(c => c.carProperties.JsonProperties.id == id) > 1)
            {
                Log.Error("Birden fazla ayni ID'de car var! SO isimleri:");
                Log.Error(car.name);
                Log.Error(allCars.Last(c => c.carProperties.JsonProperties.id == id).name);
                return;
            }
            Log.Info("Checking Car ID" + id);
            foreach (var slot in car.specificModificationLists)
            {
                // A slot without a list counts as empty and passes.
                var mods = slot.Value?.list ?? new();
                // Look ids need to be unique only within one slot of one car.
                var duplicate = mods.FirstOrDefault(m => mods.Count(o => o.IDAndSatatus.id == m.IDAndSatatus.id) > 1);
                if (duplicate is not null)
                {
                    Log.Error("Birden fazla ayni ID'de " + slot.Key + " var! SO isimleri:");
                    Log.Error(duplicate.name);
                    Log.Error(mods.Last(m => m.IDAndSatatus.id == duplicate.IDAndSatatus.id).name);
                    // Skips the car's remaining slots; the next car is still checked.
                    break;
                }
                Log.Info("There are no ID conflict in " + slot.Key);
            }
        }
        Log.Info("There are no ID conflict in Cars!");
    }

    private static bool ReportDuplicate<T>(List<T> items, Func<T, int> id, Func<T, string> name, string message)
    {
        // Finds the first item whose id recurs and logs it with the last item sharing that id: ids
        // 4, 7, 9, 7 name the second and fourth items. Further conflicts show up only after this
        // one is resolved.
        for (var i = 0; i < items.Count; i++)
        {
            var wanted = id(items[i]);
            if (items.Count(x => id(x) == wanted) < 2) continue;
            Log.Error(message);
            Log.Error(name(items[i]));
            Log.Error(name(items.Last(x => id(x) == wanted)));
            return true;
        }
        return false;
    }
}
