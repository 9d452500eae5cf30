using System.Collections;
using Engine.Audio;
using Engine.Sequences;

namespace Game.Core.Audio;

/// <summary>
/// The looping music: the menu track and one track per world. A track change fades the object's mixer down to
/// <see cref="minVolume_SnapShot"/>, swaps the clip, and fades back up to <see cref="maxVolume_SnapShot"/>, each
/// over <see cref="fadeTime"/> seconds of game time. Only the coming clip keeps its samples in memory.
/// </summary>
public class AudioObject_Music : AudioObject_Base
{
    public AudioSource? audioSource;
    public AudioClip? menuTrack;
    public AudioClip? activeIngameTrack;
    public AudioClip? inGameTrack_Russia;
    public AudioClip? inGameTrack_USA;
    public AudioClip? inGameTrack_Dubai;
    public AudioMixerSnapshot? maxVolume_SnapShot;
    public AudioMixerSnapshot? minVolume_SnapShot;
    public AudioClip? audioclipToPlay;

    /// <summary>The fade under way, if any.</summary>
    public Sequence? FadeOut;

    /// <summary>Seconds of each half of a cross-fade.</summary>
    public float fadeTime = 1f;

    public override AudioSource? _audioSource => audioSource;

    public override void SetAudioSource() => audioSource = GetComponent<AudioSource>();

    /// <summary>Fades to the menu track, looped.</summary>
    public void PlayMenuTrack()
    {
        if (audioSource is null) return;
        audioSource.Loop = true;
        PrepareTrack(menuTrack);
    }

    /// <summary>
    /// Fades to the track of <paramref name="worldName"/>, looped. Turkey and Japan have no track of their own:
    /// whatever plays (the menu track or the last world's) goes on, now looped.
    /// </summary>
    public void PlayInGameTrack(WorldName worldName)
    {
        if (audioSource is null) return;
        audioSource.Loop = true;
        switch (worldName)
        {
            case WorldName.RUSSIA: PrepareTrack(inGameTrack_Russia); break;
            case WorldName.USA: PrepareTrack(inGameTrack_USA); break;
            case WorldName.DUBAI: PrepareTrack(inGameTrack_Dubai); break;
        }
    }

    /// <summary>Starts the cross-fade to <paramref name="clip"/>; a fade under way is cancelled and starts over.</summary>
    public void PrepareTrack(AudioClip? clip)
    {
        if (FadeOut is not null)
        {
            StopSequence(FadeOut);
            FadeOut = null;
        }
        audioclipToPlay = clip;
        minVolume_SnapShot?.TransitionTo(fadeTime);
        FadeOut = StartSequence(FadeOutAndIn());
    }

    private IEnumerator FadeOutAndIn()
    {
        yield return new WaitForSeconds(fadeTime);
        Stop();
        // Only the coming clip keeps its samples: the menu track and the last track give theirs back.
        menuTrack?.UnloadAudioData();
        activeIngameTrack?.UnloadAudioData();
        if (audioSource is not null) audioSource.Clip = audioclipToPlay;
        maxVolume_SnapShot?.TransitionTo(fadeTime);
        if (audioclipToPlay is not null) Play();
        activeIngameTrack = audioclipToPlay;
        FadeOut = null;
    }
}
