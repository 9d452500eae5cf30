namespace Engine.Audio;

/// <summary>
/// A source whose samples come from <see cref="Callback"/>, called on the audio thread for every mixed
/// buffer while playing (a synthesised engine, a generated drone). The callback runs while
/// <see cref="SyncRoot"/> is held: the main thread changes the synthesiser's parameters under the same lock,
/// so the callback never sees half an update. It never ends by itself.
/// </summary>
public sealed class StreamingAudioSource : AudioEmitter
{
    private int _slot = -1;
    private int _serial;
    private bool _playing;
    private bool _paused;
    private int _channels = 1;

    /// <summary>The lock the callback runs under; hold it while changing what the callback reads.</summary>
    public object SyncRoot { get; } = new();

    /// <summary>Fills the next samples; set it before <see cref="Play"/>. Without one the source is silent.</summary>
    public AudioStreamCallback? Callback { get; set; }

    /// <summary>Channels the callback writes: 1 (mono, to both sides) or 2 (interleaved stereo). Set while stopped.</summary>
    public int Channels
    {
        get => _channels;
        set
        {
            if (value is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(value), $"StreamingAudioSource '{Name}': {value} channels; 1 or 2 are supported.");
            _channels = value;
        }
    }

    /// <summary>Frames per second the callback is asked for.</summary>
    public int SampleRate => AudioSettings.SampleRate;

    public override bool IsPlaying => _playing && !_paused;

    public override void Play()
    {
        if (!CanStart("play")) return;
        AudioEngine.Register(this);
        if (_slot < 0) _slot = AudioEngine.AllocateSlot(this);
        if (_slot < 0) return;
        if (!_playing) _serial = AudioEngine.NextSerial();
        _playing = true;
        _paused = false;
    }

    public override void Stop()
    {
        _playing = false;
        _paused = false;
    }

    public override void Pause()
    {
        if (_playing) _paused = true;
    }

    public override void UnPause() => _paused = false;

    internal override void SyncLocked(SharedVoice[] voices)
    {
        if (_slot < 0) return;
        ref var v = ref voices[_slot];
        v.Active = true;
        v.Serial = _serial;
        v.Playing = _playing && Callback is not null;
        v.Paused = _paused || IsListenerPaused;
        v.Data = null;
        v.Channels = _channels;
        v.Frames = 0;
        v.Step = 1;
        v.Loop = true;
        v.StartPosition = 0;
        v.Stream = Callback;
        v.StreamLock = SyncRoot;
        ComputeGains(1f, out v.GainLeft, out v.GainRight);
    }

    internal override void ReleaseSlotsLocked(SharedVoice[] voices)
    {
        if (_slot >= 0) AudioEngine.FreeSlotLocked(_slot);
        _slot = -1;
    }
}
