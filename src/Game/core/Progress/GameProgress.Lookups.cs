using Engine.Logging;

namespace Game.Core.Progress;

public partial class GameProgress
{
    private static Database? Db => Database.Instance;

    /// <summary>Position in the catalogue of the first car with the id; 0 (the stock car) when none.</summary>
    public int GetCarIndex(int id) => IndexOrZero(Db?.allCars, c => c.carProperties.JsonProperties.id == id, "car", id);

    public int GetPilotIndex(int id) => IndexOrZero(Db?.allPilots, p => p.pilotProperties.JsonProperties.id == id, "pilot", id);

    public int GetTrackIndex(int id) => IndexOrZero(Db?.allTracks, t => t.track.jsonProperties.id == id, "quick-play track", id);

    public int GetCarID(int index)
    {
        var cars = Db?.allCars;
        if (cars is not null && index >= 0 && index < cars.Count) return cars[index].carProperties.JsonProperties.id;
        Log.Warning($"No car at position {index}.");
        return 0;
    }

    public int GetTrackID(int index)
    {
        var tracks = Db?.allTracks;
        if (tracks is not null && index >= 0 && index < tracks.Count) return tracks[index].track.jsonProperties.id;
        Log.Warning($"No quick-play track at position {index}.");
        return 0;
    }

    /// <summary>Position of the career track with the id in its season; -1 when none (also for an unknown season).</summary>
    public int GetCareerTrackIndexInSeason(int seasonIndex, int trackId)
    {
        var tracks = CareerTracks(seasonIndex);
        var index = tracks?.FindIndex(t => t.track.jsonProperties.id == trackId) ?? -1;
        if (index < 0) Log.Warning($"No career track with id {trackId} in season {seasonIndex}; answering -1.");
        return index;
    }

    public int GetCareerTrackIndex(int id, int seasonIndex) => GetCareerTrackIndexInSeason(seasonIndex, id);

    public int GetCareerTrackID(int index, int seasonIndex)
    {
        var tracks = CareerTracks(seasonIndex);
        if (tracks is not null && index >= 0 && index < tracks.Count) return tracks[index].track.jsonProperties.id;
        Log.Warning($"No career track at position {index} of season {seasonIndex}.");
        return 0;
    }

    /// <summary>Position of the look with the id in the catalogue car's slot list; 0 (the stock look) when none.</summary>
    public int GetCarModIndex(int carIndex, Mods mod, int id)
    {
        var cars = Db?.allCars;
        if (cars is null || carIndex < 0 || carIndex >= cars.Count) return 0;
        return IndexOrZero(cars[carIndex].GetModificationListForSelectedMod(mod), m => m.IDAndSatatus.id == id, $"{mod} look of car {carIndex}", id);
    }

    public int GetPilotModIndex(int pilotIndex, Mods_Pilot mod, int id)
    {
        var pilots = Db?.allPilots;
        if (pilots is null || pilotIndex < 0 || pilotIndex >= pilots.Count) return 0;
        return IndexOrZero(pilots[pilotIndex].GetModificationListForSelectedMod(mod), m => m.IDAndSatatus.id == id, $"{mod} look of pilot {pilotIndex}", id);
    }

    /// <summary>A copy of the first world with the name; an empty world when none.</summary>
    public World GetWorldByName(WorldName name)
    {
        var world = Db?.allWorlds?.worlds.FirstOrDefault(w => w is not null && w.worldName == name);
        if (world is null) Log.Warning($"No world {name} in the catalogue; answering an empty world.");
        return world?.Copy() ?? new World();
    }

    private static List<Track_Career_SO>? CareerTracks(int seasonIndex)
    {
        var seasons = Db?.allCareerSeasons;
        return seasons is not null && seasonIndex >= 0 && seasonIndex < seasons.Count ? seasons[seasonIndex].careerTracks : null;
    }

    /// <summary>The first match's position; 0 (the stock item) with a log line when none matches.</summary>
    private static int IndexOrZero<T>(List<T>? list, Predicate<T> match, string what, int id)
    {
        var i = list?.FindIndex(match) ?? -1;
        if (i >= 0) return i;
        Log.Warning($"No {what} with id {id} in the catalogue; answering position 0.");
        return 0;
    }
}
