/*
 * Synthesises the interface and garage effects by adding short tones and noise bursts into a
 * sample buffer that the caller supplies. AudioContent walks the All table and registers a clip
 * per entry, and calls Modification with the mod slot for the garage sounds. Renderers layer their
 * parts with start times and lengths in seconds, then scale the sum to a common peak, so the
 * amplitudes inside one sound matter only relative to each other. Because layers are added rather
 * than written, a renderer needs a zeroed buffer. The envelopes shared between sounds are
 * read-only, and noise seeds are constants or derived from arguments.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Content.Audio;

/// <summary>
/// The short sounds of the menus and the race: clicks, chimes, beeps, whooshes and the garage's tool sounds.
/// Sine and triangle voices with soft attacks keep them clear without being harsh.
/// </summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Turns sample indexes into seconds in Spray and NeonHum, so it has to be the rate that
    /// SynthMix.Frames counts with, or envelopes would drift from their buffers.
    /// </summary>
    private const int Rate = AudioSettings.SampleRate;

    /// <summary>The peak every interface sound is scaled to.</summary>
    public const float EffectPeak = 0.7f;

    /// <summary>Seconds and renderer of every interface sound, by name.</summary>
    public static readonly (string Name, float Seconds, Action<float[]> Render)[] All =
    [
        ("Button", 0.09f, Button),
        ("Toggle", 0.12f, Toggle),
        ("Claim", 0.6f, Claim),
        ("Purchase Money", 0.7f, PurchaseMoney),
        ("Purchase Card", 0.6f, PurchaseCard),
        ("Unlock Car", 1.3f, UnlockCar),
        ("Race Start Beep 1", 0.3f, b => Beep(b, 660f, 0.16f)),
        ("Race Start Beep 2", 0.7f, b => Beep(b, 1320f, 0.45f)),
        ("Pop Up Warning", 0.45f, Warning),
        ("Positive Flag", 0.4f, PositiveFlag),
        ("Negative Flag", 0.45f, NegativeFlag),
        ("Come", 0.4f, Come),
        ("Futuristic Whoosh", 0.9f, FuturisticWhoosh),
        ("Score Counter Loop", 0.4f, ScoreTicks),
        ("Score Counter End", 0.5f, ScoreEnd),
        ("Score Detail Come", 0.25f, ScoreDetail),
        ("Card Slide", 0.3f, CardSlide),
        ("Card Turn", 0.25f, CardTurn),
    ];

    /// <summary>
    /// Sustain is zero and the release short, so a blip held for 0.01 s is over about 0.03 s after
    /// it starts.
    /// </summary>
    private static readonly Envelope Blip = new(0.002f, 0.05f, 0f, 0.02f);
    /// <summary>
    /// The 0.3 s release does the ringing: tones using it are held for only a few hundredths of a
    /// second and then left to die away.
    /// </summary>
    private static readonly Envelope Bell = new(0.003f, 0.35f, 0.15f, 0.3f);

    /// <summary>
    /// Callers ignore the returned array and All takes renderers that return nothing, so the work
    /// has to happen in the buffer itself.
    /// </summary>
    private static float[] Done(float[] b)
    {
        // A Bell tail can outlast its clip (in Come, 0.22 + 0.05 + 0.3 = 0.57 s against 0.4 s), so
        // the closing fade keeps the cut from clicking. Fading comes before scaling so that the
        // peak is measured on the samples that will be heard.
        SynthMix.Fade(b, 0.001f, 0.01f);
        return Mastering.ToPeak(b, EffectPeak);
    }

    public static void Button(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.01f, Waveform.Sine, 1250f, 1f, Blip, slideTo: 900f);
        // Starts an octave above the sliding sine but stays put, giving the press a crisp edge.
        SynthMix.AddTone(b, 0f, 0.01f, Waveform.Triangle, 2500f, 0.25f, new Envelope(0.001f, 0.015f, 0f, 0.01f));
        Done(b);
    }

    public static void Toggle(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.01f, Waveform.Sine, 900f, 0.8f, Blip);
        // Starts after the first blip has ended at about 0.03 s, a fifth higher (900 x 1.5 =
        // 1350), so the two read as separate steps.
        SynthMix.AddTone(b, 0.045f, 0.01f, Waveform.Sine, 1350f, 0.8f, Blip);
        Done(b);
    }

    public static void Claim(float[] b)
    {
        // A coin: two bright partials, the second a fourth above, a hair later.
        SynthMix.AddTone(b, 0f, 0.05f, Waveform.Sine, 1568f, 0.7f, Bell);
        SynthMix.AddTone(b, 0.07f, 0.05f, Waveform.Sine, 2093f, 0.8f, Bell);
        // An octave over the second partial and starting with it, kept faint so it brightens the
        // note without being heard as a third one.
        SynthMix.AddTone(b, 0.07f, 0.05f, Waveform.Sine, 4186f, 0.12f, Bell);
        Done(b);
    }

    public static void PurchaseMoney(float[] b)
    {
        // The drawer's rattle, then a cash-register ding.
        SynthMix.AddNoise(b, 0f, 0.06f, 0.25f, new Envelope(0.002f, 0.05f, 0.2f, 0.05f), 901u, OnePoleFilter.HighPass(2500f));
        // The ding enters at 0.08 s while the rattle is still releasing (0.06 + 0.05 = 0.11 s),
        // which ties the two together. Its upper partials, a fifth and an octave above, get
        // progressively quieter.
        SynthMix.AddTone(b, 0.08f, 0.06f, Waveform.Sine, 1760f, 0.7f, Bell);
        SynthMix.AddTone(b, 0.08f, 0.06f, Waveform.Sine, 2637f, 0.35f, Bell);
        SynthMix.AddTone(b, 0.08f, 0.06f, Waveform.Sine, 3520f, 0.15f, Bell);
        Done(b);
    }

    public static void PurchaseCard(float[] b)
    {
        // A card swipe (a noise sweep up), then a two-note confirmation.
        Sweep(b, 0f, 0.22f, 800f, 5000f, 0.5f, 902u);
        SynthMix.AddTone(b, 0.25f, 0.08f, Waveform.Sine, 1047f, 0.6f, new Envelope(0.005f, 0.1f, 0.3f, 0.1f));
        // Overlaps the first note's release and ends at 0.34 + 0.08 + 0.15 = 0.57 s, just inside
        // the 0.6 s clip.
        SynthMix.AddTone(b, 0.34f, 0.08f, Waveform.Sine, 1568f, 0.6f, new Envelope(0.005f, 0.1f, 0.3f, 0.15f));
        Done(b);
    }

    public static void UnlockCar(float[] b)
    {
        // A rising major arpeggio that lands on a held chord.
        int[] notes = [60, 64, 67, 72];
        for (var i = 0; i < notes.Length; i++)
        {
            // Adding 12 raises each note an octave, so the arpeggio plays 72, 76, 79, 84, the same
            // notes the chord below then holds.
            var f = Oscillator.NoteFrequency(notes[i] + 12);
            SynthMix.AddTone(b, i * 0.09f, 0.08f, Waveform.Triangle, f, 0.5f, new Envelope(0.004f, 0.15f, 0.3f, 0.15f));
        }
        foreach (var n in (ReadOnlySpan<int>)[72, 76, 79, 84])
            SynthMix.AddTone(b, 0.38f, 0.45f, Waveform.Sine, Oscillator.NoteFrequency(n), 0.3f, new Envelope(0.02f, 0.3f, 0.5f, 0.4f));
        Done(b);
    }

    /// <summary>
    /// The clip has to last at least held plus the 0.06 s release: the start beeps need 0.22 s of
    /// 0.3 s and 0.51 s of 0.7 s.
    /// </summary>
    public static void Beep(float[] b, float frequency, float held)
    {
        SynthMix.AddTone(b, 0f, held, Waveform.Triangle, frequency, 0.8f, new Envelope(0.005f, 0.04f, 0.8f, 0.06f));
        SynthMix.AddTone(b, 0f, held, Waveform.Sine, frequency * 2f, 0.15f, new Envelope(0.005f, 0.04f, 0.6f, 0.06f));
        Done(b);
    }

    public static void Warning(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.1f, Waveform.Triangle, 660f, 0.8f, new Envelope(0.005f, 0.05f, 0.7f, 0.05f));
        // Begins just after the first tone has died at 0.15 s and drops a fifth, from 660 to 440
        // Hz.
        SynthMix.AddTone(b, 0.16f, 0.14f, Waveform.Triangle, 440f, 0.8f, new Envelope(0.005f, 0.05f, 0.7f, 0.1f));
        Done(b);
    }

    public static void PositiveFlag(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.06f, Waveform.Sine, 1319f, 0.7f, Bell);
        SynthMix.AddTone(b, 0.09f, 0.08f, Waveform.Sine, 1760f, 0.8f, Bell);
        Done(b);
    }

    public static void NegativeFlag(float[] b)
    {
        var env = new Envelope(0.01f, 0.1f, 0.6f, 0.12f);
        SynthMix.AddTone(b, 0f, 0.28f, Waveform.Triangle, 233f, 0.8f, env, slideTo: 165f);
        // Slightly detuned from the tone above, so the pair beats at about 3 Hz at first and 2 Hz
        // at the end, which gives the sour edge.
        SynthMix.AddTone(b, 0f, 0.28f, Waveform.Triangle, 236f, 0.5f, env, slideTo: 167f);
        // Filters the whole buffer in place, so it must follow both tones and come before Done,
        // which would otherwise scale to a peak the filter then lowers.
        OnePoleFilter.LowPass(1500f).Process(b);
        Done(b);
    }

    public static void Come(float[] b)
    {
        Sweep(b, 0f, 0.3f, 300f, 3000f, 0.6f, 903u);
        SynthMix.AddTone(b, 0.22f, 0.05f, Waveform.Sine, 880f, 0.35f, Bell);
        Done(b);
    }

    public static void FuturisticWhoosh(float[] b)
    {
        Sweep(b, 0f, 0.7f, 400f, 6000f, 0.6f, 904u);
        SynthMix.AddTone(b, 0f, 0.6f, Waveform.Sine, 220f, 0.4f, new Envelope(0.15f, 0.3f, 0.5f, 0.2f), slideTo: 1320f);
        // Stays about a fifth above the sine all the way, since both pitches rise roughly sixfold.
        SynthMix.AddTone(b, 0f, 0.6f, Waveform.Triangle, 331f, 0.15f, new Envelope(0.2f, 0.3f, 0.5f, 0.2f), slideTo: 1980f);
        Done(b);
    }

    public static void ScoreTicks(float[] b)
    {
        // Eight ticks in 0.4 s, a step apart in pitch, so the loop reads as counting.
        for (var i = 0; i < 8; i++)
            SynthMix.AddTone(b, i * 0.05f, 0.004f, Waveform.Sine, i % 2 == 0 ? 2000f : 2400f, 0.6f, new Envelope(0.001f, 0.012f, 0f, 0.005f));
        // Skips Done because this clip loops: edge fades would soften the first tick on every
        // pass. Eight steps of 0.05 s fill the 0.4 s exactly, so the beat carries on across the
        // seam. The peak is lower than the others, 0.7 x 0.7 = 0.49.
        Mastering.ToPeak(b, EffectPeak * 0.7f);
    }

    public static void ScoreEnd(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.06f, Waveform.Sine, 2093f, 0.7f, Bell);
        SynthMix.AddTone(b, 0f, 0.06f, Waveform.Sine, 3136f, 0.3f, Bell);
        Done(b);
    }

    public static void ScoreDetail(float[] b)
    {
        SynthMix.AddTone(b, 0f, 0.04f, Waveform.Sine, 500f, 0.7f, new Envelope(0.003f, 0.08f, 0f, 0.05f), slideTo: 1100f);
        Sweep(b, 0f, 0.1f, 1500f, 6000f, 0.2f, 905u);
        Done(b);
    }

    public static void CardSlide(float[] b)
    {
        // A card drawn across felt: a soft band of noise that brightens as it moves, with a low thump as it lands.
        Sweep(b, 0f, 0.22f, 900f, 3500f, 0.5f, 906u);
        // Lands at 0.16 s, while the sweep is already fading towards its end at 0.22 s.
        SynthMix.AddTone(b, 0.16f, 0.02f, Waveform.Sine, 180f, 0.5f, new Envelope(0.004f, 0.08f, 0f, 0.04f), slideTo: 120f);
        Done(b);
    }

    public static void CardTurn(float[] b)
    {
        // The flip: a short snap of bright noise, then a rising chime as the face shows.
        SynthMix.AddNoise(b, 0f, 0.015f, 0.6f, new Envelope(0.001f, 0.03f, 0f, 0.02f), 907u, OnePoleFilter.HighPass(3000f));
        SynthMix.AddTone(b, 0.03f, 0.03f, Waveform.Sine, 1047f, 0.55f, Bell, slideTo: 1568f);
        // Doubles the chime an octave up at both ends of the slide (2094 to 3136 Hz), so the two
        // glide as one voice.
        SynthMix.AddTone(b, 0.03f, 0.03f, Waveform.Triangle, 2094f, 0.12f, Bell, slideTo: 3136f);
        Done(b);
    }

    // ---- the garage's tool sounds, one per modification slot ----

    /// <summary>Seconds of each modification sound.</summary>
    public const float ModSeconds = 0.8f;

    /// <summary>The sound of trying on a mod of <paramref name="mod"/>'s slot; every slot but NA has one.</summary>
    public static void Modification(Mods mod, float[] b)
    {
        switch (mod)
        {
            case Mods.Color: Spray(b, 0.45f, 911u); break;
            case Mods.Caliper_Color: Spray(b, 0.22f, 912u); break;
            case Mods.Glass_Color:
                Spray(b, 0.2f, 913u);
                SynthMix.AddTone(b, 0.25f, 0.05f, Waveform.Sine, 3520f, 0.3f, Bell);
                break;
            case Mods.Rim:
                Clank(b, 0f, 420f);
                Clank(b, 0.14f, 510f);
                break;
            case Mods.Side_Decal:
            case Mods.Front_Decal:
                // A sticker peeled off its backing and smoothed on.
                Sweep(b, 0f, 0.18f, 2000f, 6000f, 0.5f, mod == Mods.Side_Decal ? 914u : 915u);
                // Both decals share this stroke and its seed; only the peel before it differs
                // between them.
                Sweep(b, 0.25f, 0.25f, 600f, 1500f, 0.35f, 916u);
                break;
            case Mods.Neon:
                NeonHum(b, 0.55f);
                break;
            case Mods.HeadlightColor:
                SynthMix.AddNoise(b, 0f, 0.01f, 0.6f, new Envelope(0.001f, 0.01f, 0f, 0.01f), 917u, OnePoleFilter.HighPass(1500f));
                // The 0.03 s rise, against the default 0.15 s for Neon, makes the lamp come on
                // almost with the click.
                NeonHum(b, 0.3f, 0.03f);
                break;
            case Mods.Smoke:
                SynthMix.AddNoise(b, 0f, 0.35f, 0.6f, new Envelope(0.03f, 0.2f, 0.5f, 0.3f), 918u, OnePoleFilter.LowPass(2500f));
                break;
            // Click i starts at i x (0.05 + 0.01i): 0, 0.06, 0.14, 0.24, 0.36 and 0.5 s, so each
            // gap is 0.02 s longer than the last. Seeds run from 919 to 924, so a seventh click
            // would reuse the 925 of Suspension.
            case Mods.Camber:
                // A ratchet: quick clicks slowing down.
                for (var i = 0; i < 6; i++)
                    SynthMix.AddNoise(b, i * (0.05f + i * 0.01f), 0.004f, 0.7f, new Envelope(0.0005f, 0.01f, 0f, 0.01f), 919u + (uint)i, OnePoleFilter.HighPass(1200f));
                break;
            case Mods.Suspension:
                // Air out of a spring, then the body settling.
                SynthMix.AddNoise(b, 0f, 0.2f, 0.4f, new Envelope(0.01f, 0.1f, 0.4f, 0.15f), 925u, OnePoleFilter.HighPass(2000f));
                SynthMix.AddTone(b, 0.3f, 0.05f, Waveform.Sine, 90f, 0.9f, new Envelope(0.003f, 0.15f, 0f, 0.05f), slideTo: 55f);
                break;
            case Mods.Spoiler:
                SynthMix.AddTone(b, 0f, 0.05f, Waveform.Sine, 140f, 0.9f, new Envelope(0.002f, 0.18f, 0f, 0.05f), slideTo: 80f);
                Clank(b, 0.01f, 780f, 0.3f);
                break;
            default:
                // Leaves the buffer untouched and skips Done. AudioContent registers a clip for
                // each value but NA, so a new slot without a case here would get a clip with
                // nothing drawn in it.
                return;
        }
        Done(b);
    }

    private static void Spray(float[] b, float held, uint seed)
    {
        var noise = new Noise(seed);
        var hp = OnePoleFilter.HighPass(3000f);
        var env = new Envelope(0.02f, 0.05f, 0.8f, 0.12f);
        // Stops where the release ends or the buffer does, whichever is first; a hold of 0.45 s
        // renders 0.57 s.
        var frames = Math.Min(b.Length, SynthMix.Frames(held + env.Release));
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            // The can's valve flutters a little.
            var flutter = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 23f * t);
            b[k] += hp.Process(noise.Next()) * env.LevelAt(t, held) * flutter * 0.5f;
        }
    }

    // A struck metal part: a few inharmonic partials decaying at their own rates.
    private static void Clank(float[] b, float at, float fundamental, float amplitude = 0.6f)
    {
        (float Ratio, float Level, float Decay)[] partials = [(1f, 1f, 0.25f), (2.76f, 0.6f, 0.15f), (5.4f, 0.35f, 0.08f), (8.93f, 0.2f, 0.05f)];
        foreach (var (ratio, level, decay) in partials)
            SynthMix.AddTone(b, at, 0.002f, Waveform.Sine, fundamental * ratio, amplitude * level, new Envelope(0.001f, decay, 0f, 0.02f));
        // The pitch, cut to a whole number, doubles as the seed, so the two clanks of Rim get
        // different strike noise.
        SynthMix.AddNoise(b, at, 0.003f, amplitude * 0.5f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), (uint)fundamental, OnePoleFilter.HighPass(3000f));
    }

    private static void NeonHum(float[] b, float held, float rise = 0.15f)
    {
        var env = new Envelope(rise, 0.1f, 0.8f, 0.15f);
        var frames = Math.Min(b.Length, SynthMix.Frames(held + env.Release));
        var fundamental = new Oscillator(Waveform.Triangle, 120f, Rate);
        var buzz = new Oscillator(Waveform.Sine, 240f, Rate);
        var lp = OnePoleFilter.LowPass(2000f);
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            var x = fundamental.Next() * 0.6f + buzz.Next() * 0.3f;
            b[k] += lp.Process(x) * env.LevelAt(t, held) * 0.5f;
        }
    }

    // Noise through a low-pass whose corner glides from one frequency to another: whooshes and swipes.
    private static void Sweep(float[] b, float at, float seconds, float from, float to, float amplitude, uint seed)
    {
        var noise = new Noise(seed);
        var lp = OnePoleFilter.LowPass(from);
        // This corner stays fixed while the low-pass moves, so the band widens upwards as a rising
        // sweep opens.
        var hp = OnePoleFilter.HighPass(from * 0.3f);
        var first = SynthMix.Frames(at);
        var frames = SynthMix.Frames(seconds);
        // A sweep reaching past the buffer is cut short, not squeezed, because progress is
        // measured against its full length. Zero frames skip the loop and with it the division.
        for (var k = 0; k < frames && first + k < b.Length; k++)
        {
            var p = (float)k / frames;
            // Moves by equal ratios in equal times, as pitch is heard: from 400 to 6000 Hz the
            // midpoint is about 1549 Hz, not 3200. Both ends must be above zero.
            lp.Cutoff = from * MathF.Pow(to / from, p);
            // Half a sine wave rises from zero to full at the middle and back, so a sweep needs no
            // envelope of its own.
            var level = MathF.Sin(MathF.PI * p);
            b[first + k] += hp.Process(lp.Process(noise.Next())) * level * amplitude;
        }
    }
}
