using Engine.Audio;

namespace Game.Core.Tracks;

/// <summary>What a track name stands for: its race scene, length, clock, pictures, ambience and light.</summary>
public class TrackInfo
{
    /// <summary>The race scene's registered name.</summary>
    public string sceneName = "";

    /// <summary>Length of one lap in kilometres.</summary>
    public float length;

    /// <summary>The race clock's starting time in seconds.</summary>
    public float mapTime;

    /// <summary>Sprite name under "Textures/Map Thumbnails".</summary>
    public string mapImage_Square = "";

    /// <summary>Sprite name of the sketch map under "Textures/Kroki".</summary>
    public string krokiImage = "";

    /// <summary>The place's ambience; none plays nothing.</summary>
    public AudioClip? ambianceSFX;

    public bool isNight;
}
