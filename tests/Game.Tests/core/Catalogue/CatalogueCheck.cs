/*
 * Walks a catalogue and its constants and collects one line of text per fault, so an empty list
 * means the content passes. Problems goes through ids, id tables, career tracks, enum-keyed
 * tables, scenes, resources and worlds, and ends with the pictures. The helpers Unique, Keys and
 * Pictures append to the list they are handed instead of throwing, so a single run reports faults
 * of several kinds. Resource paths are looked up in a static registry, so they must be registered
 * before the check runs.
 */
using Engine.Assets;

namespace Game.Tests.Core.Catalogue;

/// <summary>
/// The content check of a catalogue and its constants: every fault found is one line naming the asset, so a
/// failing test says what to mend. The designers' id tool only logs; this check refuses.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>
    /// Faults come out in the order of the checks below. Both arguments are only read, so a test
    /// can spoil a catalogue first and then look for the line it expects.
    /// </summary>
    public static List<string> Problems(Database db, GameConstants constants)
    {
        var problems = new List<string>();

        Unique(problems, "car", db.allCars.Select(c => (c.carProperties.JsonProperties.id, c.name)));
        Unique(problems, "pilot", db.allPilots.Select(p => (p.pilotProperties.JsonProperties.id, p.name)));
        // Quick-play and career tracks are compared in separate calls, so an id used once in each
        // group is no fault.
        Unique(problems, "quick-play track", db.allTracks.Select(t => (t.track.jsonProperties.id, t.name)));
        Unique(problems, "season", db.allCareerSeasons.Select(s => (s.season.jsonProperties.id, s.name)));
        // Career tracks of all seasons are flattened into one sequence, so an id must be unique
        // across the whole career; the same track asset placed in two seasons is reported too.
        Unique(problems, "career track", db.allCareerSeasons.SelectMany(s => s.careerTracks).Select(t => (t.track.jsonProperties.id, t.name)));
        // Looks are compared within one slot of one car, so the same look id may return in another
        // slot or on another car. A slot without a list counts as empty.
        foreach (var car in db.allCars)
        foreach (var slot in car.specificModificationLists)
            Unique(problems, $"{slot.Key} look of {car.name}", (slot.Value?.list ?? new()).Select(m => (m.IDAndSatatus.id, m.name)));
        foreach (var pilot in db.allPilots)
        foreach (var slot in pilot.specificModificationLists)
            Unique(problems, $"{slot.Key} look of {pilot.name}", (slot.Value?.list ?? new()).Select(m => (m.IDAndSatatus.id, m.name)));

        // The look-up runs from catalogue to table only: a car missing from the table is a fault,
        // a table entry without a car is not.
        foreach (var car in db.allCars)
            if (!db.CarIdAndName.ContainsKey(car.carProperties.JsonProperties.id))
                problems.Add($"{car.name}: id {car.carProperties.JsonProperties.id} is not in the car id table.");
        foreach (var pilot in db.allPilots)
            if (!db.PilotIdAndName.ContainsKey(pilot.pilotProperties.JsonProperties.id))
                problems.Add($"{pilot.name}: id {pilot.pilotProperties.JsonProperties.id} is not in the pilot id table.");

        foreach (var season in db.allCareerSeasons)
        foreach (var track in season.careerTracks)
        {
            // Tracks with two challenges pass and one with three is refused, as the content tests
            // show.
            if (track.Challanges.Count > Track_Career_SO.MaxChallanges)
                problems.Add($"{track.name}: {track.Challanges.Count} challenges; the save keeps {Track_Career_SO.MaxChallanges}.");
            if (track.Challanges.Count == 0) problems.Add($"{track.name}: no main mission.");
        }

        // Mods.NA is left out of the wanted keys. The other tables are checked against every
        // member of their enum, so they need an entry for NA too where the enum has one.
        Keys(problems, "carModNameDict", constants.carModNameDict, Enum.GetValues<Mods>().Where(m => m != Mods.NA));
        Keys(problems, "rewardTypeDict", constants.rewardTypeDict, Enum.GetValues<RewardTypes>());
        Keys(problems, "raceTypeDict", constants.raceTypeDict, Enum.GetValues<RaceType>());
        Keys(problems, "trackInfoDict", constants.trackInfoDict, Enum.GetValues<TrackName>());
        Keys(problems, "careerPinColors", constants.careerPinColors, Enum.GetValues<LockStatus>());
        // This goes through requirements, not distinct types, so a nameless type used by three
        // requirements gives three lines.
        foreach (var requirement in AllRequirements(db))
            if (ChallangeRequirement.NameKey(requirement.challangeType).Length == 0)
                problems.Add($"A requirement of type {requirement.challangeType} has no name.");

        foreach (var (name, info) in constants.trackInfoDict)
        {
            if (string.IsNullOrEmpty(info.sceneName)) problems.Add($"Track info {name}: no scene.");
            if (info.length <= 0f || info.mapTime <= 0f) problems.Add($"Track info {name}: length {info.length} km, time {info.mapTime} s.");
            if (info.ambianceSFX is null) problems.Add($"Track info {name}: no ambience.");
        }
        // Only the counts are compared, so the line does not say which names clash; two entries
        // with the same empty scene name count as sharing as well.
        var scenes = constants.trackInfoDict.Values.Select(i => i.sceneName).ToList();
        if (scenes.Distinct().Count() != scenes.Count) problems.Add("Two track names share a race scene.");

        foreach (var path in new[] { ID_String_LUT_SO.CarLutPath, ID_String_LUT_SO.PilotLutPath, Worlds_SO.ResourcePath })
            if (!Resources.IsRegistered(path)) problems.Add($"Resource '{path}' is not registered.");
        // A missing worlds asset is recorded here and the loop is skipped, so the check can go on
        // to the pictures.
        if (db.allWorlds is null) problems.Add("The catalogue has no worlds asset.");
        else
            foreach (var world in db.allWorlds.worlds)
                if (world.ambianceClip is null) problems.Add($"World {world.worldName}: no ambience.");

        Pictures(problems, db, constants);
        return problems;
    }

    /// <summary>Every picture a menu asks the catalogue or the constants for resolves to a sprite.</summary>
    private static void Pictures(List<string> problems, Database db, GameConstants constants)
    {
        // Each currency in the enum needs an icon, NA included; an entry holding null is treated
        // like a missing one.
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
            if (!constants.currencyIconDict.TryGetValue(currency, out var icon) || icon is null) problems.Add($"No icon of currency {currency}.");
        foreach (var car in db.allCars)
            if (!constants.carIconDict.TryGetValue(car.carProperties.JsonProperties.id, out var icon) || icon is null) problems.Add($"{car.name}: no car icon.");
        var carIds = db.allCars.Select(c => c.carProperties.JsonProperties.id).ToHashSet();
        // Prizes of every kind find their icon in the car icon table by item id, so cars and other
        // prizes share one range of ids. A map prize with id 5 would find the icon of car 5, which
        // is why the second test refuses it.
        foreach (var prize in ItemPrizes(db))
        {
            if (!constants.carIconDict.TryGetValue(prize.itemId, out var icon) || icon is null) problems.Add($"A {prize.rewardType} prize {prize.itemId} has no icon.");
            if (prize.rewardType != RewardTypes.Car && carIds.Contains(prize.itemId)) problems.Add($"A {prize.rewardType} prize shares id {prize.itemId} with a car, so it would show the car's icon.");
        }
        // The NA reward must exist as a key, as Problems demands, but may lack pictures.
        foreach (var (type, info) in constants.rewardTypeDict)
            if (type != RewardTypes.NA && (info.bigImage is null || info.mediumIcon is null || info.smallIcon is null)) problems.Add($"Reward kind {type}: a picture is missing.");
        foreach (var (type, info) in constants.raceTypeDict)
            if (info.icon is null || info.gradientMat is null) problems.Add($"Race type {type}: no icon or tile material.");
        if (constants.starLit is null || constants.starDim is null) problems.Add("A star sprite is missing.");
        foreach (var track in db.allTracks.Concat(db.allCareerSeasons.SelectMany(s => s.careerTracks)))
            if (track.MapImage_Square is null || track.KrokiImage is null) problems.Add($"{track.name}: no map picture or sketch map.");
        // A null worlds asset was already reported by Problems, so it is treated as empty here.
        foreach (var world in db.allWorlds?.worlds ?? Array.Empty<World>())
            if (world.WorldImage is null) problems.Add($"World {world.worldName}: no icon.");
    }

    /// <summary>
    /// For each season this gives the rewards of all its tracks' challenges and then the season's
    /// completion reward. The cast gives both the common type Rewards that Append needs. Only the
    /// four kinds that hand over an item are kept; money, gold, cards and crates drop out.
    /// </summary>
    private static IEnumerable<Rewards> ItemPrizes(Database db) =>
        db.allCareerSeasons.SelectMany(s => s.careerTracks.SelectMany(t => t.Challanges).Select(c => (Rewards)c.reward).Append(s.seasonCompleteReward))
            .Where(r => r.rewardType is RewardTypes.Car or RewardTypes.Map or RewardTypes.PilotModification or RewardTypes.CarModification);

    /// <summary>
    /// Only career tracks contribute; requirements are not made distinct, so callers see repeats.
    /// </summary>
    public static IEnumerable<ChallangeRequirement> AllRequirements(Database db) =>
        db.allCareerSeasons.SelectMany(s => s.careerTracks).SelectMany(t => t.Challanges).SelectMany(c => c.requirements);

    /// <summary>
    /// Grouping by id gives one line per shared id with all its holders: ids 5, 5 and 7 give a
    /// single line, for 5.
    /// </summary>
    private static void Unique(List<string> problems, string kind, IEnumerable<(int Id, string Name)> items)
    {
        foreach (var group in items.GroupBy(i => i.Id).Where(g => g.Count() > 1))
            problems.Add($"Two {kind}s share id {group.Key}: {string.Join(", ", group.Select(i => i.Name))}.");
    }

    /// <summary>
    /// Reports wanted keys that are absent. Extra keys pass, and the values behind the keys are not
    /// looked at here.
    /// </summary>
    private static void Keys<TKey, TValue>(List<string> problems, string table, SerializableDictionary<TKey, TValue> dict, IEnumerable<TKey> wanted)
        where TKey : notnull
    {
        foreach (var key in wanted)
            if (!dict.ContainsKey(key)) problems.Add($"GameConstants.{table} has no entry {key}.");
    }
}
