using Engine.Assets;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Game.Core;

namespace Content.Data;

/// <summary>
/// The ambience beds of the worlds, a day and a night one each: a few seconds of shaped noise that loop
/// without a click (the ends are cross-faded). Made on first play, so start-up costs nothing.
/// </summary>
public static class AmbienceData
{
    public const string Folder = "Audio/Ambience/";
    private const float Seconds = 6f;
    private const float FadeSeconds = 0.5f;

    public static string PathOf(WorldName world, bool night) => Folder + world + (night ? " Night" : " Day");

    public static void Register()
    {
        foreach (var world in Enum.GetValues<WorldName>())
        {
            foreach (var night in new[] { false, true })
            {
                var w = world;
                var n = night;
                Resources.Register(PathOf(w, n), () => Create(w, n));
            }
        }
    }

    public static AudioClip Create(WorldName world, bool night)
    {
        var rate = AudioSettings.SampleRate;
        var frames = (int)(Seconds * rate);
        var seed = 0x5EED0000u + (uint)world * 2u + (night ? 1u : 0u);
        return AudioClip.Generated(Path.GetFileName(PathOf(world, night)), frames, 1, rate, data => Fill(data, rate, seed, world, night), preload: false);
    }

    private static void Fill(float[] data, int rate, uint seed, WorldName world, bool night)
    {
        // One fade longer than the clip: the extra tail is cross-faded into the head, so the loop has no seam.
        var fade = (int)(FadeSeconds * rate);
        var raw = new float[data.Length + fade];
        var noise = new Noise(seed);
        // Day: the city's broad hum; night: a darker bed, quieter, with sparse high chirps.
        var bed = OnePoleFilter.LowPass(night ? 350f : 900f + 120f * (int)world, rate);
        var air = OnePoleFilter.HighPass(3000f, rate);
        var level = night ? 0.10f : 0.16f;
        var chirpEvery = (int)(rate * (0.7f + 0.15f * (int)world));
        var chirpLength = rate / 25;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)i / rate;
            var swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / Seconds * 2f);
            var sample = bed.Process(noise.Next()) * level * 3f * swell;
            if (night && i % chirpEvery < chirpLength)
            {
                var phase = (float)(i % chirpEvery) / chirpLength;
                sample += air.Process(noise.Next()) * 0.05f * MathF.Sin(MathF.PI * phase);
            }
            raw[i] = sample;
        }
        Array.Copy(raw, data, data.Length);
        for (var i = 0; i < fade; i++)
        {
            var k = (float)i / fade;
            data[i] = raw[i] * k + raw[data.Length + i] * (1f - k);
        }
    }
}
