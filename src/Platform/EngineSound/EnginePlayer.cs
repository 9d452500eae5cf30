using Engine.Audio;
using Engine.Core;
using Engine.Logging;

namespace Platform.EngineSound;

/// <summary>
/// The engine-sound player on a car: holds one loaded <see cref="EngineModel"/>, takes the live values each frame
/// from the game thread, and renders on the audio thread through <see cref="Render"/>, which it hands to a
/// streaming audio source on its object (added on first play; route it with its mixer group). Both sides meet
/// behind the player's own lock, held only for copying values and rendering one buffer.
/// </summary>
public sealed class EnginePlayer : Behaviour
{
    private readonly object _gate = new();
    private EngineSynth? _synth;
    private bool _playing;
    // The pause gate: the sound fades out over a few milliseconds at a pause and back in at a resume, so neither clicks.
    private float _gate01;
    private const float GateSeconds = 0.005f;
    private float _rpm, _throttle, _volume = 1f, _pitch = 1f;
    private int _gear;

    /// <summary>True once a model is loaded.</summary>
    public bool HasModel { get { lock (_gate) return _synth is not null; } }

    /// <summary>Rendering sound (started and not paused).</summary>
    public bool IsPlaying { get { lock (_gate) return _playing && _synth is not null; } }

    /// <summary>Engine speed as a fraction 0..1 of the model's top rpm.</summary>
    public float rpm { get => _rpm; set { lock (_gate) _rpm = value; } }
    /// <summary>Throttle 0..1.</summary>
    public float throttle { get => _throttle; set { lock (_gate) _throttle = value; } }
    public int gear { get => _gear; set { lock (_gate) _gear = value; } }
    /// <summary>Linear volume.</summary>
    public float volume { get => _volume; set { lock (_gate) _volume = value; } }
    public float pitch { get => _pitch; set { lock (_gate) _pitch = value; } }

    /// <summary>The model loaded, or null.</summary>
    public EngineModel? Model { get { lock (_gate) return _synth?.Model; } }

    /// <summary>Loads an engine model from its file bytes; false (with a log line and the reason) when they are not a model.</summary>
    public bool LoadModel(byte[]? bytes, out string error)
    {
        if (bytes is null)
        {
            error = "no engine model bytes";
            Log.Error($"Engine player on '{Name}': {error}");
            return false;
        }
        var model = EngineModel.TryParse(bytes, out error);
        if (model is null)
        {
            Log.Error($"Engine player on '{Name}': {error}");
            return false;
        }
        lock (_gate) _synth = new EngineSynth(model);
        return true;
    }

    /// <summary>The streaming source the engine plays through; none before the first <see cref="Play"/>.</summary>
    public StreamingAudioSource? source { get; private set; }

    /// <summary>Starts (or resumes) the sound: the streaming source renders this engine from now on.</summary>
    public void Play()
    {
        lock (_gate) _playing = true;
        if (source is null || source.IsDestroyed)
        {
            source = GetComponent<StreamingAudioSource>() ?? GameObject.AddComponent<StreamingAudioSource>();
            source.Channels = 1;
            source.Callback = (buffer, channels, rate) => Render(buffer, channels, rate);
        }
        if (source.IsActiveAndEnabled)
        {
            if (source.IsPlaying) return;
            source.Play();
        }
    }

    /// <summary>
    /// Pauses the sound: it fades out over a few milliseconds on the audio thread, then the source pauses; the
    /// source stays, so <see cref="Play"/> resumes it (fading back in).
    /// </summary>
    public void Pause()
    {
        lock (_gate) _playing = false;
    }

    /// <summary>True once a pause has faded the sound all the way out.</summary>
    public bool IsFadedOut { get { lock (_gate) return !_playing && _gate01 <= 0f; } }

    protected override void Update()
    {
        if (source is { IsDestroyed: false, IsPlaying: true } && IsFadedOut) source.Pause();
    }

    /// <summary>
    /// Audio thread: renders interleaved samples at <paramref name="sampleRate"/>; silence while paused or without a
    /// model. Returns false when it wrote silence.
    /// </summary>
    public bool Render(Span<float> buffer, int channels, int sampleRate)
    {
        lock (_gate)
        {
            if (_synth is null || (!_playing && _gate01 <= 0f) || channels < 1 || sampleRate < 1)
            {
                buffer.Clear();
                return false;
            }
            _synth.Rpm = _rpm;
            _synth.Throttle = _throttle;
            _synth.Gear = _gear;
            _synth.Volume = _volume;
            _synth.Pitch = _pitch;
            _synth.Render(buffer, channels, sampleRate);
            var target = _playing ? 1f : 0f;
            if (_gate01 == target) return true;
            var step = 1f / (GateSeconds * sampleRate);
            var frames = buffer.Length / channels;
            for (var i = 0; i < frames; i++)
            {
                _gate01 = target > _gate01 ? MathF.Min(target, _gate01 + step) : MathF.Max(target, _gate01 - step);
                for (var c = 0; c < channels; c++) buffer[i * channels + c] *= _gate01;
            }
            return true;
        }
    }
}
