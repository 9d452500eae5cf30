using Engine.Audio;

namespace Game.Core.Audio;

/// <summary>
/// A sound that may overlap itself: each play takes the first of the object's sources that is free, so quick
/// repeats sound together up to the number of sources; with all of them busy a play is dropped.
/// </summary>
public class AudioObject_Overlapped : AudioObject_Base
{
    public AudioSource[] availableAudioSources = Array.Empty<AudioSource>();

    public override AudioSource? _audioSource => availableAudioSources.Length > 0 ? availableAudioSources[0] : null;

    public override void SetAudioSource() => availableAudioSources = GetComponents<AudioSource>();

    /// <summary>Plays the first source, in component order, that is not playing; nothing when all are busy.</summary>
    public new void Play()
    {
        foreach (var source in availableAudioSources)
        {
            if (source.IsPlaying) continue;
            source.Play();
            return;
        }
    }
}
