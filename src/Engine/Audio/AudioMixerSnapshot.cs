namespace Engine.Audio;

/// <summary>
/// A stored set of group levels of one mixer. <see cref="TransitionTo"/> moves the mixer's levels to it,
/// linearly in decibels, over a number of seconds on the mixer's clock.
/// </summary>
public sealed class AudioMixerSnapshot
{
    private float[] _levels = Array.Empty<float>();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Sets the level of <paramref name="group"/> in this snapshot, in decibels (-80..20). Groups not set stay at 0 dB.</summary>
    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float db)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != Mixer) throw new ArgumentException($"Snapshot '{Name}' of mixer '{Mixer.Name}' cannot hold group '{group}'.");
        if (_levels.Length <= group.Index)
        {
            var grown = new float[Mixer.Groups.Count];
            Array.Copy(_levels, grown, _levels.Length);
            _levels = grown;
        }
        _levels[group.Index] = Decibels.Clamp(db);
        Mixer.OnSnapshotEdited(this);
        return this;
    }

    /// <summary>This snapshot's level of the group with <paramref name="groupIndex"/>, in decibels.</summary>
    internal float Level(int groupIndex) => groupIndex < _levels.Length ? _levels[groupIndex] : 0f;

    /// <summary>The stored level of <paramref name="group"/> in decibels.</summary>
    public float GetVolume(AudioMixerGroup group) => Level(group.Index);

    /// <summary>
    /// Moves the mixer to this snapshot over <paramref name="seconds"/> (0 or less: at once). A transition
    /// under way starts from the levels it had reached. Main thread.
    /// </summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    public override string ToString() => $"{Mixer.Name}/{Name} (AudioMixerSnapshot)";
}
