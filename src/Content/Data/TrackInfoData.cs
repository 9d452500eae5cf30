using Engine.Assets;
using Engine.Audio;

namespace Content.Data;

/// <summary>The designers' data of every track name: scene, lap length, race clock, pictures, ambience and light.</summary>
public static class TrackInfoData
{
    /// <summary>Sprite names under "Textures/Map Thumbnails" and "Textures/Kroki" follow the track name.</summary>
    public static string ThumbnailName(TrackName trackName) => "map_" + trackName.ToString().ToLowerInvariant();

    public static string KrokiName(TrackName trackName) => "kroki_" + trackName.ToString().ToLowerInvariant();

    /// <summary>Ambience clip resource of a track name: the world's day or night sound.</summary>
    public static string AmbiencePath(TrackName trackName) => AmbienceData.PathOf(TrackScenes.WorldOf(trackName), IsNight(trackName));

    public static bool IsNight(TrackName trackName) =>
        trackName is TrackName.RED_SQUARE_NIGHT or TrackName.BROOKLYN_NIGHT or TrackName.DUBAI_NIGHT or TrackName.TURKEY_NIGHT
            or TrackName.DUBAI_CRAZY;

    // length in km, race clock in seconds
    private static readonly (TrackName Name, float Length, float Time)[] Rows =
    {
        (TrackName.RED_SQUARE_DAY, 1.8f, 150f),
        (TrackName.RED_SQUARE_NIGHT, 1.8f, 160f),
        (TrackName.RED_SQUARE_WINTER, 1.6f, 170f),
        (TrackName.BROOKLYN_DAY, 2.2f, 170f),
        (TrackName.BROOKLYN_NIGHT, 2.2f, 180f),
        (TrackName.BROOKLYN_WINTER, 2.0f, 190f),
        (TrackName.DUBAI_DAY, 2.6f, 190f),
        (TrackName.DUBAI_NIGHT, 2.6f, 200f),
        (TrackName.DUBAI_CRAZY, 3.1f, 230f),
        (TrackName.DUBAI_FREESTYLE, 1.2f, 240f),
        (TrackName.RED_SQUARE_FREESTYLE, 1.0f, 240f),
        (TrackName.BROOKLYN_FREESTYLE, 1.1f, 240f),
        (TrackName.TURKEY_DAY, 2.4f, 180f),
        (TrackName.TURKEY_NIGHT, 2.4f, 190f),
        (TrackName.TURKEY_WINTER, 2.1f, 200f),
        (TrackName.TURKEY_FREESTYLE, 1.3f, 240f),
    };

    /// <summary>One lap of the track name's race scene, in km.</summary>
    public static float LengthOf(TrackName trackName) => Rows.First(r => r.Name == trackName).Length;

    public static IEnumerable<(TrackName Name, TrackInfo Info)> All()
    {
        foreach (var (name, length, time) in Rows)
        {
            yield return (name, new TrackInfo
            {
                sceneName = TrackScenes.SceneOf(name),
                length = length,
                mapTime = time,
                mapImage_Square = ThumbnailName(name),
                krokiImage = KrokiName(name),
                ambianceSFX = Resources.Load<AudioClip>(AmbiencePath(name)),
                isNight = IsNight(name),
            });
        }
    }
}
