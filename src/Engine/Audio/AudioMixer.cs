using Engine.Logging;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// A tree of groups under "Master", with snapshots of their levels and exposed parameters by name.
/// A parameter set with <see cref="SetFloat"/> holds its group's level until <see cref="ClearFloat"/>;
/// until then snapshot transitions leave that group alone. Levels are decibels, -80 (silent) to 20.
/// Main-thread object: the engine reads the resulting gains once per frame for the audio thread.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private readonly Dictionary<string, int> _exposed = new(StringComparer.Ordinal);
    private float[] _from = new float[4];
    private float[] _override = new float[4];
    private float[] _db = new float[4];
    private float[] _gain = new float[4];
    private AudioMixerSnapshot? _target;
    private double _transitionStart;
    private float _transitionSeconds;
    private double _evaluatedAt = double.NaN;
    private bool _dirty = true;

    /// <summary>Makes a mixer with its "Master" group.</summary>
    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null, 0);
        _groups.Add(Master);
        _override[0] = float.NaN;
    }

    public string Name { get; }

    /// <summary>The root group; every other group feeds it.</summary>
    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    /// <summary>The clock snapshot transitions follow; scaled game time by default.</summary>
    public AudioMixerUpdateMode UpdateMode { get; set; } = AudioMixerUpdateMode.Normal;

    /// <summary>The snapshot the mixer is at or moving to; the first one added until a transition.</summary>
    public AudioMixerSnapshot? TargetSnapshot => _target;

    /// <summary>Adds a group under <paramref name="parent"/> (default "Master").</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"Mixer '{Name}': a group needs a name.");
        parent ??= Master;
        if (parent.Mixer != this) throw new ArgumentException($"Mixer '{Name}': parent group '{parent}' belongs to another mixer.");
        var group = new AudioMixerGroup(this, name, parent, _groups.Count);
        _groups.Add(group);
        Grow();
        _dirty = true;
        return group;
    }

    /// <summary>Adds a snapshot; the first one added is where the mixer starts.</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        if (_target is null)
        {
            _target = snapshot;
            _transitionSeconds = 0f;
        }
        _dirty = true;
        return snapshot;
    }

    /// <summary>The snapshot named <paramref name="name"/>, or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var s in _snapshots) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Groups whose path ("Master/Music") contains <paramref name="subPath"/>; every group for "".</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        subPath ??= "";
        return _groups.Where(g => g.Path.Contains(subPath, StringComparison.Ordinal)).ToArray();
    }

    /// <summary>Exposes the level of <paramref name="group"/> as the parameter <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this) throw new ArgumentException($"Mixer '{Name}': group '{group}' belongs to another mixer.");
        if (_exposed.ContainsKey(parameter)) throw new ArgumentException($"Mixer '{Name}' already exposes '{parameter}'.");
        _exposed[parameter] = group.Index;
    }

    /// <summary>Names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    /// <summary>
    /// Sets an exposed level in decibels (clamped to -80..20); it holds until <see cref="ClearFloat"/>.
    /// False, with a log line, when the mixer has no such parameter.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        if (!_exposed.TryGetValue(name, out var index))
        {
            Log.Error($"Audio mixer '{Name}' has no exposed parameter '{name}'.");
            return false;
        }
        _override[index] = Decibels.Clamp(value);
        _dirty = true;
        return true;
    }

    /// <summary>The current value of an exposed level in decibels; false when the mixer has no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!_exposed.TryGetValue(name, out var index))
        {
            value = 0f;
            return false;
        }
        value = GroupDb(index);
        return true;
    }

    /// <summary>Gives an exposed level back to the snapshots; false when there is no such parameter.</summary>
    public bool ClearFloat(string name)
    {
        if (!_exposed.TryGetValue(name, out var index)) return false;
        _override[index] = float.NaN;
        _dirty = true;
        return true;
    }

    internal void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (snapshot.Mixer != this) throw new ArgumentException($"Snapshot '{snapshot.Name}' does not belong to mixer '{Name}'.");
        var now = Now();
        Evaluate(now);
        for (var i = 0; i < _groups.Count; i++) _from[i] = SnapshotDb(i, now);
        _target = snapshot;
        _transitionStart = now;
        _transitionSeconds = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        _dirty = true;
    }

    internal void OnSnapshotEdited(AudioMixerSnapshot snapshot)
    {
        if (snapshot == _target) _dirty = true;
    }

    internal float GroupDb(int index)
    {
        Evaluate(Now());
        return _db[index];
    }

    internal float EffectiveGain(int index)
    {
        Evaluate(Now());
        return _gain[index];
    }

    private double Now() => UpdateMode == AudioMixerUpdateMode.UnscaledTime ? Time.UnscaledElapsed : Time.ElapsedAsDouble;

    // The snapshot-driven level of a group at time now, ignoring parameter overrides.
    private float SnapshotDb(int index, double now)
    {
        if (_target is null) return 0f;
        var to = _target.Level(index);
        if (_transitionSeconds <= 0f) return to;
        var t = (float)Math.Clamp((now - _transitionStart) / _transitionSeconds, 0.0, 1.0);
        return _from[index] + (to - _from[index]) * t;
    }

    private bool Transitioning(double now) => _transitionSeconds > 0f && now < _transitionStart + _transitionSeconds;

    private void Evaluate(double now)
    {
        // Levels only move while a transition runs; otherwise one evaluation holds until something changes.
        if (!_dirty && (now == _evaluatedAt || !Transitioning(now) && !Transitioning(_evaluatedAt))) return;
        for (var i = 0; i < _groups.Count; i++)
        {
            var o = _override[i];
            var db = float.IsNaN(o) ? SnapshotDb(i, now) : o;
            _db[i] = db;
            var gain = Decibels.ToLinear(db);
            var parent = _groups[i].Parent;
            // Groups are added after their parents, so a parent's gain is always computed first.
            _gain[i] = parent is null ? gain : gain * _gain[parent.Index];
        }
        _evaluatedAt = now;
        _dirty = false;
    }

    private void Grow()
    {
        var n = _groups.Count;
        if (_db.Length >= n)
        {
            _override[n - 1] = float.NaN;
            return;
        }
        var size = Math.Max(n, _db.Length * 2);
        Array.Resize(ref _from, size);
        Array.Resize(ref _db, size);
        Array.Resize(ref _gain, size);
        var old = _override.Length;
        Array.Resize(ref _override, size);
        for (var i = old; i < size; i++) _override[i] = float.NaN;
    }

    public override string ToString() => $"{Name} (AudioMixer)";
}
