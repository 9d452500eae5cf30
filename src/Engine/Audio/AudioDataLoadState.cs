namespace Engine.Audio;

/// <summary>Whether a clip's sample data is in memory.</summary>
public enum AudioDataLoadState
{
    /// <summary>Released, or never loaded; playing the clip loads it again.</summary>
    Unloaded,
    /// <summary>The samples are in memory.</summary>
    Loaded,
    /// <summary>Loading failed (missing or corrupt file); the clip plays silence.</summary>
    Failed,
}
