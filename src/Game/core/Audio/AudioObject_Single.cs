using Engine.Audio;

namespace Game.Core.Audio;

/// <summary>A sound played once per call: a button click, a beep, a chime.</summary>
public class AudioObject_Single : AudioObject_Base
{
    public AudioSource? audioSource;

    public override AudioSource? _audioSource => audioSource;

    public override void SetAudioSource() => audioSource = GetComponent<AudioSource>();
}
