using Engine.Core;
using Engine.Logging;

namespace Content.Race.SetUp;

/// <summary>
/// A race scene opened directly (the --scene option) has no session yet: it builds the start-up managers and
/// selects its own track with the first car and pilot of the catalogue, so the race runs as if chosen in the menu.
/// The track is the one of <see cref="RequestedTrackId"/> (the --track option, a quick-play or career track of
/// that scene), else the scene's first quick-play track.
/// </summary>
public static class DirectRaceStart
{
    /// <summary>The track id asked for on the command line; none for the scene's first quick-play track.</summary>
    public static int? RequestedTrackId { get; set; }

    public static void EnsureSession(TrackName trackName)
    {
        if (GameManager.instance is not null) return;
        Log.Info($"Race '{trackName}' opened without the start-up scene: starting a session with the first car and pilot.");
        StartupScenes.BuildPersistentManagers();
        // The managers wake when the scene build ends, in creation order; the selection wakes after them.
        var selection = new GameObject("Direct Race Selection").AddComponent<Selection>();
        selection.trackName = trackName;
    }

    /// <summary>
    /// The track of <paramref name="trackId"/> when it is a quick-play or career track of this scene's place; else
    /// (with a log line naming the ids that would do) the place's first quick-play track.
    /// </summary>
    public static Track_SO? TrackFor(Database database, TrackName trackName, int? trackId)
    {
        var first = database.allTracks.FirstOrDefault(t => t.track.trackName == trackName) ?? database.allTracks.FirstOrDefault();
        if (trackId is not { } id) return first;
        var career = database.allCareerSeasons.SelectMany(s => s.careerTracks);
        var all = database.allTracks.Concat<Track_SO>(career).Where(t => t.track.trackName == trackName).ToList();
        var match = all.FirstOrDefault(t => t.track.jsonProperties.id == id);
        if (match is not null) return match;
        var ids = string.Join(", ", all.Select(t => t.track.jsonProperties.id + " (" + t.track.raceType + (t is Track_Career_SO ? ", career" : "") + ")"));
        Log.Error($"Track {id} is not a track of '{trackName}'; starting its first quick-play track. Tracks of this scene: {ids}.");
        return first;
    }

    private sealed class Selection : Behaviour
    {
        public TrackName trackName;

        protected override void Awake()
        {
            var manager = GameManager.instance;
            var database = Database.instance;
            if (manager is null || database is null)
            {
                Log.Error("A race opened directly found no session or catalogue; it runs without a car.");
                return;
            }
            manager.SelectedTrack_SO = TrackFor(database, trackName, RequestedTrackId);
            manager.CurrentPilotIndex = 0;
            if (database.allPilots.Count > 0) manager.CurrentPilotId = database.allPilots[0].pilotProperties.JsonProperties.id;
            manager.SelectCarAndPilot(0);
            // As at the end of a load from the menu: the loading screen goes black, then clears once the car is in.
            manager.loadingPanel?.ShowBlackScreen();
        }
    }
}
