
namespace Content.Race.SetUp;

/// <summary>The race content: the car model, the pilot figures and the race scene of every track name.</summary>
public static class RaceScenes
{
    public static void Register()
    {
        CarModels.Register();
        Pilots.PilotFigures.Register();
        foreach (var trackName in Enum.GetValues<TrackName>())
            new RaceTrackScene(trackName, TrackLayouts.PlanOf(trackName), TrackLooks.Of(trackName)).Register();
    }
}
