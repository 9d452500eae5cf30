namespace Engine.Audio.Synthesis;

/// <summary>
/// Helpers to build sounds in mono float buffers: tones and noise bursts with envelopes, mixing, gain,
/// normalising, fades, and making a clip. Times are seconds; buffers are at <see cref="AudioSettings.SampleRate"/>
/// unless a rate is given.
/// </summary>
public static class SynthMix
{
    /// <summary>Frames in <paramref name="seconds"/> at <paramref name="sampleRate"/>.</summary>
    public static int Frames(float seconds, int sampleRate = AudioSettings.SampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    /// <summary>A zeroed mono buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(float seconds, int sampleRate = AudioSettings.SampleRate) => new float[Frames(seconds, sampleRate)];

    /// <summary>
    /// Adds a note: <paramref name="shape"/> at <paramref name="frequency"/> hertz, held <paramref name="held"/>
    /// seconds from <paramref name="start"/>, shaped by <paramref name="envelope"/> (its release follows the hold),
    /// at <paramref name="amplitude"/>. <paramref name="slideTo"/> glides the pitch to that frequency over the note.
    /// </summary>
    public static void AddTone(float[] buffer, float start, float held, Waveform shape, float frequency, float amplitude,
        Envelope envelope, float slideTo = 0f, int sampleRate = AudioSettings.SampleRate)
    {
        var first = Frames(start, sampleRate);
        var count = Frames(held + envelope.Release, sampleRate);
        var osc = new Oscillator(shape, frequency, sampleRate);
        var total = Math.Max(1, count);
        for (var k = 0; k < count && first + k < buffer.Length; k++)
        {
            if (first + k < 0) { osc.Next(); continue; }
            if (slideTo > 0f) osc.Frequency = frequency + (slideTo - frequency) * k / total;
            var t = (float)k / sampleRate;
            buffer[first + k] += osc.Next() * amplitude * envelope.LevelAt(t, held);
        }
    }

    /// <summary>Adds a noise burst, optionally through a filter, shaped like <see cref="AddTone"/>.</summary>
    public static void AddNoise(float[] buffer, float start, float held, float amplitude, Envelope envelope, uint seed,
        OnePoleFilter? filter = null, int sampleRate = AudioSettings.SampleRate)
    {
        var first = Frames(start, sampleRate);
        var count = Frames(held + envelope.Release, sampleRate);
        var noise = new Noise(seed);
        var f = filter ?? default;
        var filtered = filter.HasValue;
        for (var k = 0; k < count && first + k < buffer.Length; k++)
        {
            var x = noise.Next();
            if (filtered) x = f.Process(x);
            if (first + k < 0) continue;
            buffer[first + k] += x * amplitude * envelope.LevelAt((float)k / sampleRate, held);
        }
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from frame <paramref name="offset"/>.</summary>
    public static void MixInto(float[] target, ReadOnlySpan<float> source, float gain = 1f, int offset = 0)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j < 0) continue;
            if (j >= target.Length) break;
            target[j] += source[i] * gain;
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public static void Gain(Span<float> buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; a silent buffer is left alone.</summary>
    public static void Normalize(Span<float> buffer, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max > 1e-9f) Gain(buffer, peak / max);
    }

    /// <summary>Linear fade in over <paramref name="fadeIn"/> seconds and out over <paramref name="fadeOut"/> (avoids clicks at the ends).</summary>
    public static void Fade(Span<float> buffer, float fadeIn, float fadeOut, int sampleRate = AudioSettings.SampleRate)
    {
        var fi = Math.Min(buffer.Length, Frames(fadeIn, sampleRate));
        var fo = Math.Min(buffer.Length, Frames(fadeOut, sampleRate));
        for (var i = 0; i < fi; i++) buffer[i] *= (float)i / fi;
        for (var i = 0; i < fo; i++) buffer[buffer.Length - 1 - i] *= (float)i / fo;
    }

    /// <summary>Soft-limits every sample into -1..1 (tanh), for mixes that may peak over.</summary>
    public static void SoftClip(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
    }

    /// <summary>
    /// A reloadable mono clip whose samples <paramref name="render"/> makes; the render runs again after the
    /// clip's data is released, so it must give the same samples each time.
    /// </summary>
    public static AudioClip ToClip(string name, float seconds, Action<float[]> render, bool preload = true, int sampleRate = AudioSettings.SampleRate)
        => AudioClip.Generated(name, Frames(seconds, sampleRate), 1, sampleRate, render, preload);
}
