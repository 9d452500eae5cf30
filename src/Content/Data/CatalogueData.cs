/*
 * Connects the data tables to the resource system and to the Database. Register stores a factory
 * for each asset under its path, and FillDatabase later loads those paths, which is when the
 * objects get built. Register therefore has to run first. Loading a season pulls in its tracks
 * through the same paths.
 */
using Engine.Assets;

namespace Content.Data;

/// <summary>
/// Registers every catalogue asset by resource path (each created once per run and shared) and fills the
/// catalogue's ordered lists from them.
/// </summary>
public static class CatalogueData
{
    public const string CareerSeasonsListPath = "Data/Catalogue/Career";

    /// <summary>
    /// Register and FillDatabase both get their paths from these helpers, so an asset is looked up
    /// under the very string it was registered with.
    /// </summary>
    public static string CarPath(CarsData.Row row) => CarsData.Folder + row.Asset;

    public static string PilotPath(PilotsData.Row row) => PilotsData.Folder + row.Asset;

    public static string TrackPath(QuickPlayTracksData.Row row) => QuickPlayTracksData.Folder + row.Id;

    public static string SeasonPath(int seasonIndex) => CareerData.SeasonFolder + CareerData.SeasonAssetName(seasonIndex);

    public static string CareerTrackPath(int seasonIndex, int trackIndex) => CareerData.TrackFolder + CareerData.TrackAssetName(seasonIndex, trackIndex);

    /// <summary>Registers the assets; registering again replaces the factories (for tests).</summary>
    public static void Register()
    {
        Resources.Register(ID_String_LUT_SO.CarLutPath, LutsData.CarTable);
        Resources.Register(ID_String_LUT_SO.PilotLutPath, LutsData.PilotTable);
        AmbienceData.Register();
        Resources.Register(Worlds_SO.ResourcePath, WorldsData.Create);
        CarModsData.Register();
        CarModLooks.Register();
        PilotModsData.Register();
        PilotLooks.Register();
        // The lambda runs when the path is loaded, not here. Each round of a foreach has its own
        // row, so each lambda keeps the right one.
        foreach (var row in CarsData.Rows) Resources.Register(CarPath(row), () => CarsData.Create(row));
        foreach (var row in PilotsData.Rows) Resources.Register(PilotPath(row), () => PilotsData.Create(row));
        foreach (var row in QuickPlayTracksData.Rows) Resources.Register(TrackPath(row), () => QuickPlayTracksData.Create(row));
        for (var s = 0; s < CareerData.Seasons.Length; s++)
        {
            // A for loop shares one s between its rounds, so the lambdas need this copy. With s
            // itself they would read 6 after the loop and index past the last season. The copy of
            // t below has the same reason.
            var season = s;
            for (var t = 0; t < CareerData.Seasons[s].Tracks.Length; t++)
            {
                var track = t;
                Resources.Register(CareerTrackPath(season, track), () => CareerData.CreateTrack(season, track));
            }
            // The tracks are loaded when the season's factory runs, in index order, which is the
            // order CreateSeason expects.
            Resources.Register(SeasonPath(season), () => CareerData.CreateSeason(season,
                Enumerable.Range(0, CareerData.Seasons[season].Tracks.Length)
                    .Select(t => Load<Track_Career_SO>(CareerTrackPath(season, t))).ToList()));
        }
        CatalogueSprites.Register();
    }

    /// <summary>Fills the catalogue's lists of a freshly added <see cref="Database"/> (before it wakes), in play order.</summary>
    public static void FillDatabase(Database database)
    {
        // Each list keeps the order of its table, so moving a row there moves the entry here.
        database.allCars = CarsData.Rows.Select(r => Load<Car_SO>(CarPath(r))).ToList();
        database.allPilots = PilotsData.Rows.Select(r => Load<Pilot_SO>(PilotPath(r))).ToList();
        database.allTracks = QuickPlayTracksData.Rows.Select(r => Load<Track_SO>(TrackPath(r))).ToList();
        database.allCareerSeasons = Enumerable.Range(0, CareerData.Seasons.Length).Select(s => Load<Career_Season_SO>(SeasonPath(s))).ToList();
        database.allWorlds = Load<Worlds_SO>(Worlds_SO.ResourcePath);
        database.carIdAndName_SO = Load<ID_String_LUT_SO>(ID_String_LUT_SO.CarLutPath);
        database.pilotIdAndName_SO = Load<ID_String_LUT_SO>(ID_String_LUT_SO.PilotLutPath);
    }

    /// <summary>
    /// Turns a null result into an exception that names the path and type, so a missing
    /// registration shows up here and not later as a null entry in a list.
    /// </summary>
    private static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"Catalogue asset '{path}' is not registered as a {typeof(T).Name}.");
}
