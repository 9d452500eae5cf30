
namespace Content.Data;

/// <summary>
/// The race scene of every track name, in one place: the track info table names them and the race content
/// registers a scene under each.
/// </summary>
public static class TrackScenes
{
    public static string SceneOf(TrackName trackName) => trackName switch
    {
        TrackName.RED_SQUARE_DAY => "Red Square Day",
        TrackName.RED_SQUARE_NIGHT => "Red Square Night",
        TrackName.RED_SQUARE_WINTER => "Red Square Winter",
        TrackName.RED_SQUARE_FREESTYLE => "Red Square Freestyle",
        TrackName.BROOKLYN_DAY => "Brooklyn Day",
        TrackName.BROOKLYN_NIGHT => "Brooklyn Night",
        TrackName.BROOKLYN_WINTER => "Brooklyn Winter",
        TrackName.BROOKLYN_FREESTYLE => "Brooklyn Freestyle",
        TrackName.DUBAI_DAY => "Dubai Day",
        TrackName.DUBAI_NIGHT => "Dubai Night",
        TrackName.DUBAI_CRAZY => "Dubai Crazy",
        TrackName.DUBAI_FREESTYLE => "Dubai Freestyle",
        TrackName.TURKEY_DAY => "Turkey Day",
        TrackName.TURKEY_NIGHT => "Turkey Night",
        TrackName.TURKEY_WINTER => "Turkey Winter",
        TrackName.TURKEY_FREESTYLE => "Turkey Freestyle",
        _ => throw new ArgumentOutOfRangeException(nameof(trackName), trackName, "A track name without a scene."),
    };

    /// <summary>Every race scene name, one per track name, in enum order.</summary>
    public static IReadOnlyList<string> All { get; } = Enum.GetValues<TrackName>().Select(SceneOf).ToArray();

    /// <summary>The world a track name's place lies in.</summary>
    public static WorldName WorldOf(TrackName trackName) => trackName switch
    {
        TrackName.RED_SQUARE_DAY or TrackName.RED_SQUARE_NIGHT or TrackName.RED_SQUARE_WINTER or TrackName.RED_SQUARE_FREESTYLE => WorldName.RUSSIA,
        TrackName.BROOKLYN_DAY or TrackName.BROOKLYN_NIGHT or TrackName.BROOKLYN_WINTER or TrackName.BROOKLYN_FREESTYLE => WorldName.USA,
        TrackName.DUBAI_DAY or TrackName.DUBAI_NIGHT or TrackName.DUBAI_CRAZY or TrackName.DUBAI_FREESTYLE => WorldName.DUBAI,
        _ => WorldName.TURKEY,
    };
}
