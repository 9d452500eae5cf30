using BenchmarkDotNet.Attributes;
using Platform.EngineSound;

namespace Bench;

/// <summary>
/// The engine synthesis on the audio thread: one second of a loaded engine at 48 kHz, rendered in 512-frame
/// blocks as the device asks for them, the values changing as a race feeds them. Goal: under 2 % of one core,
/// that is under 20 ms per call, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class EngineSoundBenchmarks
{
    private const int Rate = 48000;
    private readonly float[] _block = new float[512];
    private EngineSynth _synth = null!;

    [Params("GTR", "V8")]
    public string Engine = "GTR";

    [GlobalSetup]
    public void SetUp()
    {
        var model = Content.Audio.EngineModels.All.First(m => m.name == Engine);
        _synth = new EngineSynth(model) { Rpm = 0.5f, Throttle = 1f, Gear = 3, Volume = 1f };
    }

    [Benchmark]
    public float OneSecondAt48kHz()
    {
        var sum = 0f;
        for (var done = 0; done < Rate; done += _block.Length)
        {
            _synth.Rpm = 0.3f + 0.6f * done / Rate; // a rev through the band, as a race feeds it once a frame
            _synth.Render(_block, 1, Rate);
            sum += _block[0];
        }
        return sum;
    }
}
