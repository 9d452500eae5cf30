namespace Content.Audio;

/// <summary>The last step of every generated sound: a set loudness and no hard peaks.</summary>
internal static class Mastering
{
    /// <summary>Root-mean-square level of the samples.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>
    /// Takes out any offset (the loop's mean, so the join stays seamless), scales to <paramref name="rms"/>, then
    /// bends everything above <paramref name="ceiling"/> smoothly under it.
    /// </summary>
    public static float[] Finish(float[] samples, float rms, float ceiling = 0.95f)
    {
        var mean = 0.0;
        foreach (var s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        for (var i = 0; i < samples.Length; i++) samples[i] -= (float)mean;
        var now = Rms(samples);
        if (now > 1e-9f)
        {
            var gain = rms / now;
            for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        if (Peak(samples) > ceiling)
            for (var i = 0; i < samples.Length; i++) samples[i] = ceiling * MathF.Tanh(samples[i] / ceiling);
        return samples;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public static float[] ToPeak(float[] samples, float peak)
    {
        var now = Peak(samples);
        if (now > 1e-9f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= peak / now;
        return samples;
    }
}
