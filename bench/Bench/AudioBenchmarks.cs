using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// The game's generated sounds. A track change regenerates the coming music loop and ambience on the main thread
/// while the mixer sits at its silent snapshot; goal: under 150 ms for a music loop, under 50 ms for an ambience.
/// Mixing the menu (music, ambience and a click) into one 10 ms device buffer: goal under 0.1 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly float[] _buffer = new float[480 * 2];

    [Benchmark] public float[] MenuMusic() => MusicTracks.Menu();

    [Benchmark] public float[] RussiaMusic() => MusicTracks.Russia();

    [Benchmark] public float[] UsaMusic() => MusicTracks.Usa();

    [Benchmark] public float[] DubaiMusic() => MusicTracks.Dubai();

    [Benchmark] public float[] RussiaAmbience() => AmbienceSounds.World(WorldName.RUSSIA, night: false);

    [GlobalSetup(Target = nameof(MixMenuBuffer))]
    public void SetUpMix()
    {
        _host = new HeadlessHost();
        AudioContent.Register();
        AudioEngine.ExternalOutput = true;
        var manager = AudioContent.CreateAudioManager().GetComponent<AudioManager>()!;
        _host.Step();
        manager.music!.PrepareTrack(manager.music.menuTrack);
        manager.ambiance!.PlayMenuTrack();
        _host.StepSeconds(2.2f);
        manager.PlayButtonSFX();
        AudioEngine.Sync();
    }

    [GlobalCleanup(Target = nameof(MixMenuBuffer))]
    public void TearDownMix() => _host.Dispose();

    [Benchmark]
    public float MixMenuBuffer()
    {
        AudioEngine.Mix(_buffer);
        return _buffer[0];
    }
}
