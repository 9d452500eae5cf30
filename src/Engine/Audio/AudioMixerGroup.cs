namespace Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it are scaled by its level and by every parent's
/// up to the mixer's "Master". Made with <see cref="AudioMixer.AddGroup"/>.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
        parent?._children.Add(this);
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for "Master".</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    internal int Index { get; }

    /// <summary>"Master/Music/Menu" style path from the mixer's master.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>This group's own level in decibels now (snapshot or exposed parameter), main thread.</summary>
    public float VolumeDb => Mixer.GroupDb(Index);

    /// <summary>
    /// Amplitude factor of this group and its parents now (product of their levels), main thread;
    /// what a source routed here is multiplied by.
    /// </summary>
    public float EffectiveGain => Mixer.EffectiveGain(Index);

    public override string ToString() => $"{Mixer.Name}/{Path} (AudioMixerGroup)";
}
