using Engine.Assets;
using Engine.Audio;
using Platform.EngineSound;

namespace Content.Audio;

/// <summary>
/// The cars' engine models, as the engine player reads them: one file of bytes per engine, under the output
/// sample rate ("48000/GTR"). Each model's top rpm is the car's top rpm, so the feed's rpm fraction lines up.
/// </summary>
public static class EngineModels
{
    /// <summary>The race car's twin-turbo straight six.</summary>
    public const string Gtr = "GTR";
    /// <summary>A big, slow-revving V8 with a heavy burble.</summary>
    public const string V8 = "V8";
    /// <summary>A high-revving four.</summary>
    public const string Four = "I4";

    public static readonly EngineModel[] All =
    {
        new() { name = Gtr, cylinders = 6, idleRpm = 900f, maxRpm = 7600f, noise = 0.2f, loadGain = 0.6f, drive = 1.8f, pulseDepth = 0.45f, cylinderSpread = 0.15f },
        new()
        {
            name = V8, cylinders = 8, idleRpm = 750f, maxRpm = 6800f, noise = 0.15f, loadGain = 0.5f, drive = 2.2f, pulseDepth = 0.6f, cylinderSpread = 0.35f,
            harmonics = new[] { (0.25f, 0.2f), (0.5f, 0.45f), (1f, 1f), (1.5f, 0.25f), (2f, 0.35f), (3f, 0.15f) },
        },
        new()
        {
            name = Four, cylinders = 4, idleRpm = 950f, maxRpm = 8800f, noise = 0.25f, loadGain = 0.7f, drive = 1.5f, pulseDepth = 0.35f, cylinderSpread = 0.1f,
            harmonics = new[] { (0.5f, 0.15f), (1f, 1f), (2f, 0.55f), (3f, 0.3f), (4f, 0.18f), (5f, 0.1f) },
        },
    };

    /// <summary>The resource path of an engine's model at the output sample rate.</summary>
    public static string PathOf(string engineName) => CarEngineAudioManagerRev.EnginePath(AudioSettings.SampleRate, engineName);

    public static void Register()
    {
        foreach (var model in All)
        {
            var m = model;
            Resources.Register(PathOf(m.name), () => m.ToBytes());
        }
    }
}
