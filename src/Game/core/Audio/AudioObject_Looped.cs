using Engine.Audio;

namespace Game.Core.Audio;

/// <summary>A sound that loops while something runs (the score counter) and may close with an end clip.</summary>
public class AudioObject_Looped : AudioObject_Base
{
    public AudioSource? audioSource;
    public AudioClip? loopedClip;
    public AudioClip? endClip;

    public override AudioSource? _audioSource => audioSource;

    public override void SetAudioSource() => audioSource = GetComponent<AudioSource>();

    /// <summary>Starts the loop from its beginning.</summary>
    public void PlayLooped()
    {
        if (audioSource is null) return;
        if (audioSource.IsPlaying) audioSource.Stop();
        if (audioSource.Clip != loopedClip)
        {
            audioSource.Clip = loopedClip;
            audioSource.Loop = true;
        }
        Play();
    }

    /// <summary>Closes the loop with the end clip, played once.</summary>
    public void StopLooped()
    {
        if (audioSource is null) return;
        if (audioSource.Clip == endClip) return;
        audioSource.Clip = endClip;
        audioSource.Loop = false;
        Play();
    }
}
