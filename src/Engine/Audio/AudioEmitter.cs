using Engine.Core;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// What clip and streaming sources share: level, routing to a mixer group, mute, the listener's pause,
/// optional spatial attenuation and panning. Disabling the component or its object stops it.
/// All members are main-thread only; the engine copies their state to the audio thread once per frame.
/// </summary>
public abstract class AudioEmitter : Behaviour
{
    private float _volume = 1f;
    private float _spatialBlend;
    private float _panStereo;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    internal bool Registered;

    /// <summary>Amplitude factor 0..1 (linear).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group this source feeds; null plays straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set (interface sounds of a pause menu).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>0 plays flat (2D); 1 attenuates and pans fully by the position relative to the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Left (-1) to right (1) balance of the flat part.</summary>
    public float PanStereo
    {
        get => _panStereo;
        set => _panStereo = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Metres within which a spatial source is at full level (raises <see cref="MaxDistance"/> to match when beyond it).</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            _minDistance = Math.Max(0.01f, value);
            _maxDistance = Math.Max(_maxDistance, _minDistance);
        }
    }

    /// <summary>Metres beyond which a spatial source gets no quieter.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(_minDistance, value);
    }

    /// <summary>Starts playing from the beginning (or from the time set while stopped).</summary>
    public abstract void Play();

    /// <summary>Stops and rewinds.</summary>
    public abstract void Stop();

    /// <summary>Holds the place; <see cref="UnPause"/> goes on from there.</summary>
    public abstract void Pause();

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public abstract void UnPause();

    /// <summary>True from <see cref="Play"/> until the end (never for a looping or streaming source), a stop or a pause.</summary>
    public abstract bool IsPlaying { get; }

    /// <summary>Copies this source's state into its slots and reads back the audio thread's report. Under the voice lock.</summary>
    internal abstract void SyncLocked(SharedVoice[] voices);

    /// <summary>Gives back every slot; under the voice lock.</summary>
    internal abstract void ReleaseSlotsLocked(SharedVoice[] voices);

    internal bool IsListenerPaused => AudioListener.Pause && !IgnoreListenerPause;

    /// <summary>Final left and right amplitude factors of this source now (level, group chain, listener, spatial).</summary>
    internal void ComputeGains(float scale, out float left, out float right)
    {
        var g = Mute ? 0f : _volume * scale;
        if (OutputAudioMixerGroup is { } group) g *= group.EffectiveGain;
        g *= AudioListener.Volume;
        var pan = _panStereo;
        if (_spatialBlend > 0f && AudioListener.Active is { } listener && listener.IsAlive())
        {
            var offset = Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var attenuation = _minDistance / Math.Clamp(distance, _minDistance, _maxDistance);
            var side = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Transform.Right), -1f, 1f) : 0f;
            g *= 1f + (attenuation - 1f) * _spatialBlend;
            pan += (side - pan) * _spatialBlend;
        }
        left = g * (pan > 0f ? 1f - pan : 1f);
        right = g * (pan < 0f ? 1f + pan : 1f);
    }

    /// <summary>Refuses to start a source that is disabled or on an inactive object, with a log line naming it.</summary>
    internal bool CanStart(string what)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{GetType().Name} '{Name}' was destroyed and cannot {what}.");
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{GetType().Name} on '{Transform.GetPath()}' is disabled or its object is inactive; it cannot {what}.");
        return false;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => AudioEngine.Unregister(this);
}
