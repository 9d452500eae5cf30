using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>
/// Records what the sound device would get: frame by frame, the frame's worth of the mix (as the device
/// thread would pull it), into one interleaved stereo buffer. Setting DRIFTGAME_AUDIO_RECORDING to a file
/// path makes the recording tests also write their recordings there as 16-bit WAV, for listening or for sox.
/// </summary>
internal sealed class MixRecorder
{
    private readonly List<float> _samples = new();
    private double _carry;

    public MixRecorder() => AudioEngine.ExternalOutput = true;

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => _samples.Count / 2.0 / AudioSettings.SampleRate;

    /// <summary>Runs frames of <paramref name="host"/> for <paramref name="seconds"/>, mixing after each.</summary>
    public void Run(HeadlessHost host, float seconds, Action? eachFrame = null)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / host.FrameTime));
        var chunk = new float[4096];
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            host.Step();
            var wanted = host.FrameTime * (double)AudioSettings.SampleRate + _carry;
            var n = (int)wanted;
            _carry = wanted - n;
            if (chunk.Length < n * 2) chunk = new float[n * 2];
            AudioEngine.Mix(chunk.AsSpan(0, n * 2));
            for (var k = 0; k < n * 2; k++) _samples.Add(chunk[k]);
        }
    }

    /// <summary>The left channel from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public float[] Left(double from, double to)
    {
        var a = (int)(from * AudioSettings.SampleRate);
        var b = Math.Min(_samples.Count / 2, (int)(to * AudioSettings.SampleRate));
        var result = new float[Math.Max(0, b - a)];
        for (var i = 0; i < result.Length; i++) result[i] = _samples[2 * (a + i)];
        return result;
    }

    /// <summary>Writes the recording where DRIFTGAME_AUDIO_RECORDING says (with <paramref name="suffix"/> before ".wav"); nothing when unset.</summary>
    public string? SaveIfAsked(string suffix)
    {
        var target = Environment.GetEnvironmentVariable("DRIFTGAME_AUDIO_RECORDING");
        if (string.IsNullOrEmpty(target)) return null;
        var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(target)) ?? ".", Path.GetFileNameWithoutExtension(target) + suffix + ".wav");
        WavCodec.Write16(path, _samples.ToArray(), 2, AudioSettings.SampleRate);
        return path;
    }

    /// <summary>Frequency in hertz from upward zero crossings.</summary>
    public static float ZeroCrossingFrequency(float[] samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) crossings++;
        return crossings / (samples.Length / (float)AudioSettings.SampleRate);
    }
}
