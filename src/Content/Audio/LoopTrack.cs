using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Content.Audio;

/// <summary>
/// A bar-based loop being composed in a mono buffer. Every note, drum hit and tail that runs past the end wraps
/// round to the start, so the finished buffer loops without a seam. Times are in beats.
/// </summary>
internal sealed class LoopTrack
{
    private const int Rate = AudioSettings.SampleRate;

    public LoopTrack(float bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Samples = new float[Frames(bpm, bars, beatsPerBar)];
    }

    public float Bpm { get; }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public float[] Samples { get; }

    public float SecondsPerBeat => 60f / Bpm;

    public int Length => Samples.Length;

    private float[] _scratch = Array.Empty<float>();

    // One reused buffer for the note or hit being rendered (zeroed), so composing allocates almost nothing.
    private Span<float> Scratch(int frames)
    {
        if (_scratch.Length < frames) _scratch = new float[Math.Max(frames, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, frames);
        span.Clear();
        return span;
    }

    /// <summary>Frames of a loop of <paramref name="bars"/> bars at <paramref name="bpm"/>.</summary>
    public static int Frames(float bpm, int bars, int beatsPerBar = 4) => SynthMix.Frames(bars * beatsPerBar * 60f / bpm);

    private int FrameOf(float beat) => (int)MathF.Round(beat * SecondsPerBeat * Rate);

    /// <summary>Adds <paramref name="segment"/> from the frame of <paramref name="beat"/>, wrapping past the end.</summary>
    public void AddWrapped(float beat, ReadOnlySpan<float> segment, float gain = 1f)
    {
        var n = Samples.Length;
        var start = ((FrameOf(beat) % n) + n) % n;
        for (var i = 0; i < segment.Length; i++)
        {
            var j = start + i;
            while (j >= n) j -= n;
            Samples[j] += segment[i] * gain;
        }
    }

    /// <summary>
    /// A note of <paramref name="beats"/> beats at MIDI note <paramref name="note"/>: the wave, a second voice
    /// detuned by <paramref name="detuneCents"/> when not 0, an optional low-pass, shaped by the envelope.
    /// </summary>
    public void Note(float beat, float beats, float note, Waveform shape, float amplitude, Envelope envelope,
        float lowPass = 0f, float detuneCents = 0f, float pulseWidth = 0.5f, float vibratoCents = 0f)
    {
        var held = beats * SecondsPerBeat;
        var frames = SynthMix.Frames(held + envelope.Release);
        var segment = Scratch(frames);
        var frequency = Oscillator.NoteFrequency(note);
        var a = new Oscillator(shape, frequency, Rate, pulseWidth);
        var b = new Oscillator(shape, frequency * MathF.Pow(2f, detuneCents / 1200f), Rate, pulseWidth) { Phase = 0.37 };
        var filter = lowPass > 0f ? OnePoleFilter.LowPass(lowPass) : default;
        var second = OnePoleFilter.LowPass(lowPass > 0f ? lowPass * 1.5f : 1f);
        // Cents to a frequency factor: 2^(c/1200) is 1 + c·ln2/1200 to well within a cent at these depths.
        var vibratoDepth = vibratoCents * MathF.Log(2f) / 1200f;
        var vibratoStep = 2f * MathF.PI * 5.5f / Rate;
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            if (vibratoCents != 0f)
            {
                // A gentle vibrato that sets in after the attack, as a player would.
                var depth = vibratoDepth * Math.Clamp((t - 0.15f) / 0.3f, 0f, 1f);
                a.Frequency = frequency * (1f + depth * MathF.Sin(vibratoStep * k));
            }
            var x = a.Next();
            if (detuneCents != 0f) x = 0.5f * (x + b.Next());
            if (lowPass > 0f) x = second.Process(filter.Process(x));
            segment[k] = x * envelope.LevelAt(t, held);
        }
        AddWrapped(beat, segment, amplitude);
    }

    /// <summary>Every note of a chord, as <see cref="Note"/>.</summary>
    public void Chord(float beat, float beats, ReadOnlySpan<int> notes, Waveform shape, float amplitude, Envelope envelope,
        float lowPass = 0f, float detuneCents = 0f)
    {
        foreach (var n in notes) Note(beat, beats, n, shape, amplitude, envelope, lowPass, detuneCents);
    }

    /// <summary>A soft kick drum: a sine falling from 120 to 45 Hz with a short click.</summary>
    public void Kick(float beat, float amplitude, float decay = 0.28f)
    {
        var frames = SynthMix.Frames(decay * 1.6f);
        var segment = Scratch(frames);
        var phase = 0.0;
        float sweep = 1f, level = 1f;
        var sweepStep = MathF.Exp(-28f / Rate);
        var levelStep = MathF.Exp(-1f / (decay * 0.45f * Rate));
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            phase += (45f + 75f * sweep) / Rate;
            var attack = Math.Min(1f, t / 0.002f);
            segment[k] = MathF.Sin(2f * MathF.PI * (float)(phase - Math.Floor(phase))) * level * attack;
            sweep *= sweepStep;
            level *= levelStep;
        }
        AddWrapped(beat, segment, amplitude);
    }

    /// <summary>A hand drum's low stroke: a sine from <paramref name="from"/> to <paramref name="to"/> hertz.</summary>
    public void Doum(float beat, float amplitude, float from = 130f, float to = 75f)
    {
        var frames = SynthMix.Frames(0.35f);
        var segment = Scratch(frames);
        var phase = 0.0;
        float sweep = 1f, level = 1f;
        var sweepStep = MathF.Exp(-20f / Rate);
        var levelStep = MathF.Exp(-1f / (0.09f * Rate));
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            phase += (to + (from - to) * sweep) / Rate;
            segment[k] = MathF.Sin(2f * MathF.PI * (float)(phase - Math.Floor(phase))) * level * Math.Min(1f, t / 0.002f);
            sweep *= sweepStep;
            level *= levelStep;
        }
        AddWrapped(beat, segment, amplitude);
    }

    /// <summary>A band of noise with a quick decay: snares, claps, hats and rim strokes.</summary>
    public void NoiseHit(float beat, float amplitude, float decay, float highPass, float lowPass, uint seed, float toneHz = 0f, float toneLevel = 0f)
    {
        var frames = SynthMix.Frames(decay * 5f);
        var segment = Scratch(frames);
        var noise = new Noise(seed);
        var hp = OnePoleFilter.HighPass(highPass);
        var lp = OnePoleFilter.LowPass(lowPass);
        var tone = new Oscillator(Waveform.Sine, Math.Max(1f, toneHz), Rate);
        float level = 1f, toneDecay = 1f;
        var levelStep = MathF.Exp(-1f / (decay * Rate));
        var toneStep = MathF.Exp(-1f / (decay * 0.6f * Rate));
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / Rate;
            var x = lp.Process(hp.Process(noise.Next()));
            if (toneLevel > 0f) x += tone.Next() * toneLevel * toneDecay;
            segment[k] = x * level * Math.Min(1f, t / 0.001f);
            level *= levelStep;
            toneDecay *= toneStep;
        }
        AddWrapped(beat, segment, amplitude);
    }

    /// <summary>A soft snare or clap.</summary>
    public void Snare(float beat, float amplitude, uint seed) => NoiseHit(beat, amplitude, 0.07f, 900f, 6000f, seed, 190f, 0.6f);

    /// <summary>A closed (short) or open (long) hi-hat.</summary>
    public void Hat(float beat, float amplitude, uint seed, bool open = false) => NoiseHit(beat, amplitude, open ? 0.09f : 0.025f, 6500f, 14000f, seed);

    /// <summary>
    /// A held tone that runs through the whole loop. Its pitch is nudged to a whole number of cycles per loop,
    /// so it joins itself without a click.
    /// </summary>
    public void Drone(float note, float amplitude, Waveform shape = Waveform.Sine, float lowPass = 0f)
    {
        var n = Samples.Length;
        var cycles = MathF.Round(Oscillator.NoteFrequency(note) * n / Rate);
        var osc = new Oscillator(shape, cycles * Rate / n, Rate);
        var filter = OnePoleFilter.LowPass(lowPass > 0f ? lowPass : Rate * 0.45f);
        // One warm-up pass settles the filter, so the first and last samples match.
        for (var k = 0; k < n; k++) filter.Process(osc.Next());
        osc.Phase = 0;
        for (var k = 0; k < n; k++) Samples[k] += filter.Process(osc.Next()) * amplitude;
    }

    /// <summary>Scales the loop to an RMS level and rounds off the rare peaks above <paramref name="ceiling"/>.</summary>
    public float[] Finish(float rms, float ceiling = 0.95f) => Mastering.Finish(Samples, rms, ceiling);
}
