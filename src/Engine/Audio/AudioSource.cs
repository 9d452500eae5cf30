using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Plays an <see cref="AudioClip"/>: once or looping, at a level and pitch, through a mixer group, plus
/// overlapping one-shots. Changing the clip stops the source. Main thread only.
/// </summary>
public sealed class AudioSource : AudioEmitter
{
    private struct OneShot
    {
        public int Slot;
        public int Serial;
        public AudioClip Clip;
        public int Releases;
        public float Scale;
    }

    private AudioClip? _clip;
    private AudioClip? _playingClip;
    private int _playingReleases;
    private float _pitch = 1f;
    private int _slot = -1;
    private int _serial;
    private bool _playing;
    private bool _paused;
    private double _startFrames;
    private double _pendingFrames;
    private double _reportedFrames;
    private OneShot[] _oneShots = Array.Empty<OneShot>();
    private int _oneShotCount;

    /// <summary>The clip <see cref="Play"/> plays. Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            if (_playing) StopMain();
            _clip = value;
            _pendingFrames = 0;
        }
    }

    /// <summary>Starts again from the beginning at the end of the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays when the component is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playback rate factor, 0..3 (1 is the recorded pitch; 0 holds the place).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public override bool IsPlaying => _playing && !_paused;

    /// <summary>True while paused with <see cref="Pause"/> (not by the listener's pause).</summary>
    public bool IsPaused => _playing && _paused;

    /// <summary>
    /// Playback position in seconds of the clip. Up to date once per frame while playing; set while stopped it
    /// is where the next <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get
        {
            var frames = _playing ? _reportedFrames : _pendingFrames;
            return _playingClip is { } c && _playing ? (float)(frames / c.Frequency) : _clip is { } k ? (float)(frames / k.Frequency) : 0f;
        }
        set
        {
            var clip = _playing ? _playingClip : _clip;
            if (clip is null) return;
            var frames = Math.Clamp((double)value * clip.Frequency, 0.0, Math.Max(0, clip.Samples - 1));
            if (_playing)
            {
                _serial = AudioEngine.NextSerial();
                _startFrames = frames;
                _reportedFrames = frames;
            }
            else _pendingFrames = frames;
        }
    }

    /// <summary>One-shots of this source still sounding.</summary>
    public int OneShotsPlaying => _oneShotCount;

    public override void Play()
    {
        if (!CanStart("play")) return;
        if (_clip is null) return;
        if (!_clip.ReadyToPlay(AudioEngine.MakesSamples)) return;
        AudioEngine.Register(this);
        if (_slot < 0) _slot = AudioEngine.AllocateSlot(this);
        if (_slot < 0) return;
        _playingClip = _clip;
        _playingReleases = _clip.Releases;
        _serial = AudioEngine.NextSerial();
        _playing = true;
        _paused = false;
        _startFrames = _pendingFrames;
        _reportedFrames = _pendingFrames;
        _pendingFrames = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else this source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"AudioSource on '{Transform.GetPath()}': PlayOneShot without a clip.");
            return;
        }
        if (!CanStart("play a one-shot")) return;
        if (!clip.ReadyToPlay(AudioEngine.MakesSamples)) return;
        AudioEngine.Register(this);
        var slot = AudioEngine.AllocateSlot(this);
        if (slot < 0) return;
        if (_oneShotCount == _oneShots.Length) Array.Resize(ref _oneShots, Math.Max(4, _oneShots.Length * 2));
        _oneShots[_oneShotCount++] = new OneShot { Slot = slot, Serial = AudioEngine.NextSerial(), Clip = clip, Releases = clip.Releases, Scale = Math.Max(0f, volumeScale) };
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public override void Stop()
    {
        StopMain();
        if (_oneShotCount > 0) AudioEngine.FreeSlots(this);
    }

    private void StopMain()
    {
        _playing = false;
        _paused = false;
        _reportedFrames = 0;
        _pendingFrames = 0;
    }

    public override void Pause()
    {
        if (_playing) _paused = true;
    }

    public override void UnPause() => _paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    internal override void SyncLocked(SharedVoice[] voices)
    {
        if (_slot >= 0)
        {
            ref var v = ref voices[_slot];
            if (v.ReportedSerial == _serial && _playing)
            {
                _reportedFrames = v.Position;
                if (v.Ended) StopMain();
            }
            float[]? data = null;
            if (_playing && !StillSounds(_playingClip!, _playingReleases, out data)) StopMain(); // its samples were released while it played
            v.Active = true;
            v.Serial = _serial;
            v.Playing = _playing;
            if (_playing) Fill(ref v, _playingClip!, data, Loop, 1f, _startFrames);
            else { v.Data = null; v.Stream = null; }
        }
        var shots = _oneShots;
        for (var i = _oneShotCount - 1; i >= 0; i--)
        {
            ref var v = ref voices[shots[i].Slot];
            if (v.ReportedSerial == shots[i].Serial && v.Ended || !StillSounds(shots[i].Clip, shots[i].Releases, out var data))
            {
                AudioEngine.FreeSlotLocked(shots[i].Slot);
                shots[i] = shots[--_oneShotCount];
                shots[_oneShotCount] = default;
                continue;
            }
            v.Active = true;
            v.Serial = shots[i].Serial;
            v.Playing = true;
            Fill(ref v, shots[i].Clip, data, false, shots[i].Scale, 0);
        }
    }

    /// <summary>
    /// Whether a playing clip still sounds, and its samples: it stops once they were released while it played;
    /// while nothing mixes they need not be made (null: playback only moves on); a mixer that came since the
    /// play gets them made here.
    /// </summary>
    private static bool StillSounds(AudioClip clip, int releases, out float[]? data)
    {
        data = clip.CurrentData;
        if (clip.Releases != releases) return false;
        if (data is not null || !AudioEngine.MakesSamples) return true;
        data = clip.DataForPlayback();
        return data is not null;
    }

    private void Fill(ref SharedVoice v, AudioClip clip, float[]? data, bool loop, float scale, double start)
    {
        v.Paused = _paused || IsListenerPaused;
        v.Data = data;
        v.Channels = clip.Channels;
        v.Frames = data is null ? clip.Samples : Math.Min(clip.Samples, data.Length / clip.Channels);
        v.Step = (double)clip.Frequency / AudioSettings.SampleRate * _pitch;
        v.Loop = loop;
        v.StartPosition = start;
        v.Stream = null;
        v.StreamLock = null;
        ComputeGains(scale, out v.GainLeft, out v.GainRight);
    }

    internal override void ReleaseSlotsLocked(SharedVoice[] voices)
    {
        if (_slot >= 0) AudioEngine.FreeSlotLocked(_slot);
        _slot = -1;
        ReleaseOneShotsLocked();
    }

    /// <summary>Gives back the one-shot slots only (a stop); under the voice lock.</summary>
    internal void ReleaseOneShotsLocked()
    {
        for (var i = 0; i < _oneShotCount; i++)
        {
            AudioEngine.FreeSlotLocked(_oneShots[i].Slot);
            _oneShots[i] = default;
        }
        _oneShotCount = 0;
    }

    internal bool Uses(AudioClip clip)
    {
        if (_playing && _playingClip == clip) return true;
        for (var i = 0; i < _oneShotCount; i++) if (_oneShots[i].Clip == clip) return true;
        return false;
    }
}
