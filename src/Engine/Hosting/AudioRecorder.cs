using Engine.Audio;
using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// A test tool that hears what the sound device would: it runs headless frames and after each one mixes that
/// frame's worth of sound (as the device thread would pull it) into one interleaved stereo recording, which it
/// can measure and write as 16-bit WAV. Taking the mixer's output for itself, it sets
/// <see cref="AudioEngine.ExternalOutput"/> while it exists.
/// </summary>
public sealed class AudioRecorder
{
    /// <summary>When set to a file path, <see cref="SaveIfAsked"/> writes recordings beside it.</summary>
    public const string PathVariable = "DRIFTGAME_AUDIO_RECORDING";

    private readonly List<float> _samples = new();
    private float[] _chunk = new float[4096];
    private double _carry;

    public AudioRecorder() => AudioEngine.ExternalOutput = true;

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => _samples.Count / 2.0 / AudioSettings.SampleRate;

    /// <summary>Runs frames of <paramref name="host"/> for <paramref name="seconds"/> of real time, recording after each.</summary>
    public void Run(HeadlessHost host, float seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / host.FrameTime));
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            var wanted = host.FrameTime * (double)AudioSettings.SampleRate + _carry;
            var n = (int)wanted;
            _carry = wanted - n;
            if (_chunk.Length < n * 2) _chunk = new float[n * 2];
            AudioEngine.Mix(_chunk.AsSpan(0, n * 2));
            for (var k = 0; k < n * 2; k++) _samples.Add(_chunk[k]);
        }
    }

    /// <summary>One channel (0 left, 1 right) from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public float[] Channel(double from, double to, int channel = 0)
    {
        var a = Math.Max(0, (int)(from * AudioSettings.SampleRate));
        var b = Math.Min(_samples.Count / 2, (int)(to * AudioSettings.SampleRate));
        var result = new float[Math.Max(0, b - a)];
        for (var i = 0; i < result.Length; i++) result[i] = _samples[2 * (a + i) + channel];
        return result;
    }

    /// <summary>Writes the recording as 16-bit stereo WAV.</summary>
    public void Save(string path) => WavCodec.Write16(path, _samples.ToArray(), 2, AudioSettings.SampleRate);

    /// <summary>
    /// Writes the recording beside the path in <see cref="PathVariable"/>, named after it with <paramref name="suffix"/>
    /// ("mix.wav" and "-scene" give "mix-scene.wav"); nothing when the variable is unset. Answers the path written.
    /// </summary>
    public string? SaveIfAsked(string suffix)
    {
        var target = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(target)) return null;
        var full = Path.GetFullPath(target);
        var path = Path.Combine(Path.GetDirectoryName(full) ?? ".", Path.GetFileNameWithoutExtension(full) + suffix + ".wav");
        Save(path);
        Log.Info($"Recording written to {path}");
        return path;
    }

    /// <summary>Root mean square of <paramref name="samples"/>.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>
    /// The strongest frequency in hertz between <paramref name="low"/> and <paramref name="high"/>, by a Goertzel scan
    /// in 1 Hz steps refined to 0.1 Hz around the best: the pitch of a tone rich in harmonics.
    /// </summary>
    public static float DominantFrequency(ReadOnlySpan<float> samples, float low = 20f, float high = 2000f)
    {
        float best = low;
        var bestPower = -1.0;
        for (var f = low; f < high; f += 1f) Try(samples, f, ref best, ref bestPower);
        var centre = best;
        for (var f = centre - 1f; f <= centre + 1f; f += 0.1f) Try(samples, f, ref best, ref bestPower);
        return best;

        static void Try(ReadOnlySpan<float> x, float f, ref float best, ref double bestPower)
        {
            var w = 2.0 * Math.Cos(2.0 * Math.PI * f / AudioSettings.SampleRate);
            double s1 = 0, s2 = 0;
            foreach (var v in x) { var s0 = v + w * s1 - s2; s2 = s1; s1 = s0; }
            var power = s1 * s1 + s2 * s2 - w * s1 * s2;
            if (power > bestPower) { bestPower = power; best = f; }
        }
    }

    /// <summary>Frequency in hertz of a plain tone, from its upward zero crossings.</summary>
    public static float ZeroCrossingFrequency(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) crossings++;
        return samples.Length == 0 ? 0f : crossings / (samples.Length / (float)AudioSettings.SampleRate);
    }
}
