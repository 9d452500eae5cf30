using Engine.Audio;
using Engine.Core;

namespace Game.Core.Audio;

/// <summary>
/// One sound of the game on its own object, with the audio source(s) the designers set up there (clip, output
/// group, level). It finds its sources when it is created; without a source every operation does nothing.
/// </summary>
public abstract class AudioObject_Base : Behaviour
{
    /// <summary>The object's main audio source; null when the object has none.</summary>
    public abstract AudioSource? _audioSource { get; }

    /// <summary>Takes the audio source(s) from this object.</summary>
    public abstract void SetAudioSource();

    protected override void Awake() => SetAudioSource();

    /// <summary>Plays the main source unless it is already playing: a sound still sounding is not restarted.</summary>
    public void Play()
    {
        var source = _audioSource;
        if (source is not null && !source.IsPlaying) source.Play();
    }

    /// <summary>Stops the main source while it plays.</summary>
    public void Stop()
    {
        var source = _audioSource;
        if (source is not null && source.IsPlaying) source.Stop();
    }
}
