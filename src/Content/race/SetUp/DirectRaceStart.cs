using Engine.Core;
using Engine.Logging;

namespace Content.Race.SetUp;

/// <summary>
/// A race scene opened directly (the --scene option) has no session yet: it builds the start-up managers and
/// selects its own track with the first car and pilot of the catalogue, so the race runs as if chosen in the menu.
/// </summary>
internal static class DirectRaceStart
{
    public static void EnsureSession(TrackName trackName)
    {
        if (GameManager.instance is not null) return;
        Log.Info($"Race '{trackName}' opened without the start-up scene: starting a session with the first car and pilot.");
        StartupScenes.BuildPersistentManagers();
        // The managers wake when the scene build ends, in creation order; the selection wakes after them.
        var selection = new GameObject("Direct Race Selection").AddComponent<Selection>();
        selection.trackName = trackName;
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
            manager.SelectedTrack_SO = database.allTracks.FirstOrDefault(t => t.track.trackName == trackName)
                                       ?? database.allTracks.FirstOrDefault();
            manager.CurrentPilotIndex = 0;
            if (database.allPilots.Count > 0) manager.CurrentPilotId = database.allPilots[0].pilotProperties.JsonProperties.id;
            manager.SelectCarAndPilot(0);
            // As at the end of a load from the menu: the loading screen goes black, then clears once the car is in.
            manager.loadingPanel?.ShowBlackScreen();
        }
    }
}
