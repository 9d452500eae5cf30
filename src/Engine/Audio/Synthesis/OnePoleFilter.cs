namespace Engine.Audio.Synthesis;

/// <summary>
/// A gentle (6 dB per octave) low-pass or high-pass filter, one sample at a time. The cutoff may be moved
/// while running (a sweep).
/// </summary>
public struct OnePoleFilter
{
    private float _a;
    private float _state;
    private float _lastInput;
    private float _cutoff;

    private OnePoleFilter(bool highPass, float cutoff, int sampleRate)
    {
        IsHighPass = highPass;
        SampleRate = sampleRate;
        _state = 0f;
        _lastInput = 0f;
        _a = 0f;
        _cutoff = 0f;
        Cutoff = cutoff;
    }

    /// <summary>Keeps what is below <paramref name="cutoff"/> hertz.</summary>
    public static OnePoleFilter LowPass(float cutoff, int sampleRate = AudioSettings.SampleRate) => new(false, cutoff, sampleRate);

    /// <summary>Keeps what is above <paramref name="cutoff"/> hertz.</summary>
    public static OnePoleFilter HighPass(float cutoff, int sampleRate = AudioSettings.SampleRate) => new(true, cutoff, sampleRate);

    public bool IsHighPass { get; }

    public int SampleRate { get; }

    /// <summary>Corner frequency in hertz, kept below half the sample rate.</summary>
    public float Cutoff
    {
        readonly get => _cutoff;
        set
        {
            _cutoff = Math.Clamp(value, 1f, SampleRate * 0.49f);
            var rc = 1f / (2f * MathF.PI * _cutoff);
            var dt = 1f / SampleRate;
            _a = IsHighPass ? rc / (rc + dt) : dt / (rc + dt);
        }
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        if (IsHighPass)
        {
            _state = _a * (_state + x - _lastInput);
            _lastInput = x;
            return _state;
        }
        _state += _a * (x - _state);
        return _state;
    }

    /// <summary>Filters a buffer in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
