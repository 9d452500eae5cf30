/*
 * Measures the cost of mixing one second of audio from a fixed set of playing sources. Setup
 * builds the host, mixer groups, clips and sources once, starts them all, and ends with a sync
 * before any mixing. The benchmark then pulls blocks through one shared buffer, and because the
 * clips loop, later calls still have sound to mix.
 */
using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// One second of sound at 48 kHz from 32 looping clip sources (mono and stereo, pitched) through a mixer's
/// groups plus one streaming source, mixed in device-sized buffers. Goal: under 20 ms (2% of one core).
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmarks
{
    private const int BufferFrames = 1024;

    private HeadlessHost _host = null!;
    private readonly float[] _buffer = new float[BufferFrames * 2];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Effects");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        var mono = SynthMix.ToClip("tone", 1f, b => SynthMix.AddTone(b, 0f, 0.9f, Waveform.Triangle, 220f, 0.2f, new Envelope(0.01f, 0.1f, 0.7f, 0.1f)));
        // Two interleaved channels at the sample rate make this clip one second long, like the
        // mono tone.
        var stereoData = new float[AudioSettings.SampleRate * 2];
        for (var i = 0; i < stereoData.Length; i++) stereoData[i] = MathF.Sin(i * 0.01f) * 0.1f;
        var stereo = AudioClip.FromSamples("pad", stereoData, 2, AudioSettings.SampleRate);
        for (var i = 0; i < 32; i++)
        {
            var source = new GameObject("source " + i).AddComponent<AudioSource>();
            // Multiples of four take the stereo clip, giving 8 stereo and 24 mono sources; as
            // those indices are even, the stereo ones all feed the Music group.
            source.Clip = i % 4 == 0 ? stereo : mono;
            source.Loop = true;
            // Pitch runs from 0.75 at source 0 to 1.37 at source 31, so no two sources step
            // through their clip at the same rate.
            source.Pitch = 0.75f + i * 0.02f;
            source.Volume = 0.1f;
            source.OutputAudioMixerGroup = i % 2 == 0 ? music : sfx;
            source.Play();
        }
        var engine = new GameObject("engine").AddComponent<StreamingAudioSource>();
        var osc = new Oscillator(Waveform.Saw, 110f);
        engine.Callback = (span, channels, rate) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = osc.Next() * 0.2f;
        };
        engine.OutputAudioMixerGroup = mixer.Master;
        engine.Play();
        AudioEngine.Sync();
    }

    [Benchmark(Description = "32 sources + 1 stream, 1 s at 48 kHz")]
    public void MixOneSecond()
    {
        var frames = AudioSettings.SampleRate;
        while (frames > 0)
        {
            // The last block may be short: 48,000 frames are 46 blocks of 1,024 and one of 896,
            // hence the slice of two floats per frame.
            var n = Math.Min(frames, BufferFrames);
            AudioEngine.Mix(_buffer.AsSpan(0, n * 2));
            frames -= n;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
