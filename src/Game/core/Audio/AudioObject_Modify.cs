using Engine.Audio;

namespace Game.Core.Audio;

/// <summary>The sound of trying on a car modification, one clip per slot.</summary>
public class AudioObject_Modify : AudioObject_Base
{
    public AudioSource? audioSource;
    public ModAudioDict modAudioDict = new();

    public override AudioSource? _audioSource => audioSource;

    public override void SetAudioSource() => audioSource = GetComponent<AudioSource>();

    /// <summary>Plays the clip of <paramref name="mod"/>; a slot without a clip plays nothing.</summary>
    public void PlayModificationSFX(Mods mod)
    {
        if (audioSource is null) return;
        if (!modAudioDict.TryGetValue(mod, out var clip)) return;
        audioSource.Clip = clip;
        Play();
    }
}
