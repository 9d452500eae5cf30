namespace Engine.Audio.Synthesis;

/// <summary>
/// A periodic wave at a frequency in hertz, sample by sample, amplitude -1..1. Square and saw are
/// band-limited at their jumps (polyBLEP) so high notes do not alias into hiss. A value type: copy it to fork.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform shape, float frequency, int sampleRate = AudioSettings.SampleRate, float pulseWidth = 0.5f)
    {
        Shape = shape;
        Frequency = frequency;
        SampleRate = sampleRate;
        PulseWidth = pulseWidth;
        _phase = 0;
    }

    public Waveform Shape { get; set; }

    /// <summary>Cycles per second; may change every sample (vibrato, engine rpm).</summary>
    public float Frequency { get; set; }

    public int SampleRate { get; set; }

    /// <summary>Fraction of the cycle a square wave is high, 0.05..0.95.</summary>
    public float PulseWidth { get; set; }

    /// <summary>Position in the cycle, 0..1.</summary>
    public double Phase
    {
        readonly get => _phase;
        set => _phase = value - Math.Floor(value);
    }

    /// <summary>The next sample.</summary>
    public float Next()
    {
        var dt = Frequency / (double)SampleRate;
        var p = _phase;
        _phase += dt;
        _phase -= Math.Floor(_phase);
        return Shape switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, dt)),
            _ => Square(p, dt),
        };
    }

    /// <summary>The naive value of <paramref name="shape"/> at cycle position <paramref name="phase"/> (0..1).</summary>
    public static float Evaluate(Waveform shape, double phase)
    {
        phase -= Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
            Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
            Waveform.Saw => (float)(2 * phase - 1),
            _ => phase < 0.5 ? 1f : -1f,
        };
    }

    /// <summary>Frequency of a MIDI note number in hertz (69 is A4, 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    private readonly float Square(double p, double dt)
    {
        var width = Math.Clamp(PulseWidth, 0.05, 0.95);
        var v = p < width ? 1.0 : -1.0;
        v += PolyBlep(p, dt);
        var q = p - width;
        if (q < 0) q += 1;
        v -= PolyBlep(q, dt);
        return (float)v;
    }

    // Smooths the step of a wave that jumps at phase 0, within one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
