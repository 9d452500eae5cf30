namespace Engine.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release level curve, 0..1. Times are seconds. Use <see cref="LevelAt"/> to shape a
/// note of known length, or <see cref="GateOn"/>/<see cref="GateOff"/> with <see cref="Next"/> for live sound.
/// </summary>
public struct Envelope
{
    private enum Stage { Idle, Attack, Decay, Sustain, Release }

    private Stage _stage;
    private float _level;
    private float _releaseFrom;
    private float _t;

    public Envelope(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(0f, attack);
        Decay = Math.Max(0f, decay);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = Math.Max(0f, release);
        _stage = Stage.Idle;
        _level = 0f;
        _releaseFrom = 0f;
        _t = 0f;
    }

    /// <summary>Seconds from 0 to full level.</summary>
    public float Attack { get; set; }

    /// <summary>Seconds from full level down to <see cref="Sustain"/>.</summary>
    public float Decay { get; set; }

    /// <summary>Level held while the note is on, 0..1.</summary>
    public float Sustain { get; set; }

    /// <summary>Seconds from the held level to silence after the note ends.</summary>
    public float Release { get; set; }

    /// <summary>
    /// The level <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds
    /// (then released); 0 before the start and after the release.
    /// </summary>
    public readonly float LevelAt(float time, float held)
    {
        if (time < 0f) return 0f;
        if (time < held) return HeldLevel(time);
        var from = HeldLevel(held);
        var after = time - held;
        if (Release <= 0f || after >= Release) return 0f;
        return from * (1f - after / Release);
    }

    private readonly float HeldLevel(float t)
    {
        if (t < Attack) return Attack > 0f ? t / Attack : 1f;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }

    /// <summary>True while the live envelope makes sound.</summary>
    public readonly bool IsActive => _stage != Stage.Idle;

    /// <summary>Starts (or restarts) a live note at its current level.</summary>
    public void GateOn()
    {
        _stage = Stage.Attack;
        _t = Attack > 0f ? _level * Attack : 0f;
    }

    /// <summary>Releases a live note.</summary>
    public void GateOff()
    {
        if (_stage == Stage.Idle) return;
        _stage = Stage.Release;
        _releaseFrom = _level;
        _t = 0f;
    }

    /// <summary>The live level after advancing one sample of <paramref name="sampleRate"/>.</summary>
    public float Next(int sampleRate = AudioSettings.SampleRate)
    {
        var dt = 1f / sampleRate;
        switch (_stage)
        {
            case Stage.Attack:
                _t += dt;
                if (_t >= Attack) { _stage = Stage.Decay; _t = 0f; _level = 1f; }
                else _level = _t / Attack;
                break;
            case Stage.Decay:
                _t += dt;
                if (_t >= Decay) { _stage = Stage.Sustain; _level = Sustain; }
                else _level = 1f + (Sustain - 1f) * (_t / Decay);
                break;
            case Stage.Sustain:
                _level = Sustain;
                break;
            case Stage.Release:
                _t += dt;
                if (_t >= Release) { _stage = Stage.Idle; _level = 0f; }
                else _level = _releaseFrom * (1f - _t / Release);
                break;
            default:
                _level = 0f;
                break;
        }
        return _level;
    }
}
