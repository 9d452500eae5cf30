using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Content.Audio;

/// <summary>
/// Background sound of the garage and of each world, by day and by night: filtered noise that moves slowly
/// (wind, sea, traffic), low hums and small creatures. Each loop ends by cross-fading into its own start.
/// </summary>
public static class AmbienceSounds
{
    private const int Rate = AudioSettings.SampleRate;

    /// <summary>Seconds of each ambience loop.</summary>
    public const float LoopSeconds = 12f;

    /// <summary>The loudness of every ambience (about -30 dBFS RMS): felt under the music, never in front of it.</summary>
    public const float AmbienceRms = 0.032f;

    private const float CrossFadeSeconds = 1.5f;

    public static int Frames => SynthMix.Frames(LoopSeconds);

    /// <summary>The garage: a low room tone and a faint electric hum.</summary>
    public static float[] Menu() => Loop((buffer, _) =>
    {
        Wind(buffer, 11u, 180f, 320f, 0.09f, 1f);
        Hum(buffer, 50f, 0.008f);
    });

    public static float[] World(WorldName world, bool night) => world switch
    {
        WorldName.RUSSIA => Loop((b, _) =>
        {
            // Cold wind in gusts over a wide square.
            Wind(b, 21u, 250f, 1100f, 0.5f, 0.13f);
            if (night) Hum(b, 60f, 0.006f);
        }),
        WorldName.TURKEY => Loop((b, _) =>
        {
            // Waves rolling in on the shore, a swell every four seconds.
            Waves(b, 31u, 4f);
            if (night) Crickets(b, 4200f, 33u, 0.010f);
        }),
        WorldName.USA => Loop((b, _) =>
        {
            // A city block: far traffic and the odd horn.
            Wind(b, 41u, 350f, 900f, 0.25f, 0.3f);
            Horn(b, 2.7f, 392f, 0.012f);
            Horn(b, 8.1f, 330f, 0.009f);
            if (night) Hum(b, 60f, 0.005f);
        }),
        WorldName.DUBAI => Loop((b, _) =>
        {
            // Desert wind with sand hissing along the ground.
            Wind(b, 51u, 300f, 800f, 0.6f, 0.09f);
            Sand(b, 52u, 0.25f);
            if (night) Crickets(b, 5200f, 53u, 0.008f);
        }),
        _ => Loop((b, _) =>
        {
            // A quiet town in the hills; crickets and a breeze.
            Wind(b, 61u, 200f, 600f, 0.35f, 0.12f);
            Crickets(b, 4600f, 63u, night ? 0.012f : 0.005f);
        }),
    };

    // Renders a loop a little longer than LoopSeconds and folds the extra tail over the start.
    private static float[] Loop(Action<float[], int> render)
    {
        var n = Frames;
        var x = SynthMix.Frames(CrossFadeSeconds);
        var long_ = new float[n + x];
        render(long_, n);
        var loop = new float[n];
        Array.Copy(long_, loop, n);
        for (var i = 0; i < x; i++)
        {
            var w = (float)i / x;
            loop[i] = long_[i] * w + long_[n + i] * (1f - w);
        }
        return Mastering.Finish(loop, AmbienceRms, 0.5f);
    }

    // Low-passed noise whose brightness and level drift with slow, irregular gusts.
    private static void Wind(float[] b, uint seed, float lowCut, float highCut, float gustDepth, float gustRate)
    {
        var noise = new Noise(seed);
        var lp1 = OnePoleFilter.LowPass(highCut);
        var lp2 = OnePoleFilter.LowPass(highCut);
        var hp = OnePoleFilter.HighPass(lowCut * 0.25f);
        for (var k = 0; k < b.Length; k++)
        {
            var t = (float)k / Rate;
            var gust = 0.5f + 0.5f * (0.6f * MathF.Sin(2f * MathF.PI * gustRate * t) + 0.4f * MathF.Sin(2f * MathF.PI * gustRate * 2.37f * t + 1.3f));
            lp1.Cutoff = lowCut + (highCut - lowCut) * gust;
            lp2.Cutoff = lp1.Cutoff;
            var level = 1f - gustDepth + gustDepth * gust;
            b[k] += hp.Process(lp2.Process(lp1.Process(noise.Next()))) * level;
        }
    }

    private static void Hum(float[] b, float frequency, float amplitude)
    {
        var a = new Oscillator(Waveform.Sine, frequency, Rate);
        var h = new Oscillator(Waveform.Sine, frequency * 2f, Rate);
        for (var k = 0; k < b.Length; k++) b[k] += (a.Next() + 0.4f * h.Next()) * amplitude * 4f;
    }

    private static void Waves(float[] b, uint seed, float period)
    {
        var noise = new Noise(seed);
        var lp = OnePoleFilter.LowPass(500f);
        var hp = OnePoleFilter.HighPass(60f);
        for (var k = 0; k < b.Length; k++)
        {
            var t = (float)k / Rate;
            var p = t / period % 1f;
            // Each wave swells, breaks brightly, then drains back with a hiss.
            var swell = p < 0.35f ? p / 0.35f : MathF.Exp(-(p - 0.35f) * 4f);
            lp.Cutoff = 300f + 1800f * swell;
            b[k] += hp.Process(lp.Process(noise.Next())) * (0.25f + swell);
        }
    }

    private static void Sand(float[] b, uint seed, float amplitude)
    {
        var noise = new Noise(seed);
        var hp = OnePoleFilter.HighPass(3500f);
        var lp = OnePoleFilter.LowPass(9000f);
        for (var k = 0; k < b.Length; k++)
        {
            var t = (float)k / Rate;
            var drift = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 0.11f * t + 0.7f);
            b[k] += lp.Process(hp.Process(noise.Next())) * amplitude * drift;
        }
    }

    // Crickets: short bursts of a high tone in trains of three, from a few insects out of step.
    private static void Crickets(float[] b, float pitch, uint seed, float amplitude)
    {
        var noise = new Noise(seed);
        for (var insect = 0; insect < 3; insect++)
        {
            var f = pitch * (1f + 0.04f * insect);
            var start = 0.2f + 0.45f * insect + 0.1f * (noise.Next() + 1f);
            for (var chirp = start; chirp < LoopSeconds + CrossFadeSeconds; chirp += 0.9f + 0.15f * insect)
                for (var pulse = 0; pulse < 3; pulse++)
                    SynthMix.AddTone(b, chirp + pulse * 0.045f, 0.02f, Waveform.Sine, f, amplitude * 20f, new Envelope(0.004f, 0.01f, 0.6f, 0.01f));
        }
    }

    private static void Horn(float[] b, float at, float frequency, float amplitude)
    {
        // Far away, so only its low part carries.
        var env = new Envelope(0.03f, 0.1f, 0.8f, 0.2f);
        var horn = SynthMix.Buffer(1f);
        SynthMix.AddTone(horn, 0f, 0.5f, Waveform.Square, frequency, amplitude * 20f, env);
        SynthMix.AddTone(horn, 0f, 0.5f, Waveform.Square, frequency * 1.26f, amplitude * 14f, env);
        OnePoleFilter.LowPass(900f).Process(horn);
        SynthMix.MixInto(b, horn, 1f, SynthMix.Frames(at));
    }
}
