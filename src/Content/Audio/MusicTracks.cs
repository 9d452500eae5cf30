/*
 * Renders background music as arrays of mono samples. Each public method creates its own
 * LoopTrack, adds chords, bass, drums and melody at beat positions, then ends with Finish and
 * returns that track's buffer. Parts are summed into the buffer, so the order in which they are
 * added does not shape the music, but Finish has to come last because it measures the complete
 * mix. The tracks share only the envelopes, the loudness and the bar count, and every call renders
 * the whole loop again.
 */
using Engine.Audio.Synthesis;

namespace Content.Audio;

/// <summary>
/// The game's four music loops, composed note by note: a calm menu groove and one track for each world that has
/// its own music. Each is eight bars that loop without a seam, mastered to the same loudness.
/// </summary>
public static class MusicTracks
{
    /// <summary>The loudness every track is mastered to (about -17 dBFS RMS), leaving room for the effects.</summary>
    public const float MusicRms = 0.14f;

    /// <summary>
    /// Envelope times are in seconds, not beats: Note converts its length to seconds before calling
    /// LevelAt and renders Release on top of it. A change of tempo therefore moves the notes but
    /// leaves their attacks and tails as long as before.
    /// </summary>
    private static readonly Envelope Pad = new(0.45f, 0.6f, 0.8f, 0.9f);
    private static readonly Envelope Pluck = new(0.004f, 0.28f, 0f, 0.08f);
    private static readonly Envelope Bass = new(0.006f, 0.25f, 0.55f, 0.08f);
    private static readonly Envelope Lead = new(0.02f, 0.2f, 0.7f, 0.15f);

    public const float MenuBpm = 96f, RussiaBpm = 126f, UsaBpm = 112f, DubaiBpm = 100f;
    /// <summary>
    /// The compositions are written for exactly this count at four beats a bar. The roots arrays of
    /// Usa and Dubai hold eight entries indexed by bar, so a larger value would run off their end;
    /// with a smaller one, the melodies placed up to beat 32 would wrap round over the opening.
    /// </summary>
    public const int LoopBars = 8;

    /// <summary>
    /// Gives the length of the array Menu returns without rendering it, since the LoopTrack
    /// constructor sizes its buffer with the same formula: 8 bars × 4 beats × 60 / 96 = 20 seconds
    /// of frames.
    /// </summary>
    public static int MenuFrames => LoopTrack.Frames(MenuBpm, LoopBars);
    public static int RussiaFrames => LoopTrack.Frames(RussiaBpm, LoopBars);
    public static int UsaFrames => LoopTrack.Frames(UsaBpm, LoopBars);
    public static int DubaiFrames => LoopTrack.Frames(DubaiBpm, LoopBars);

    /// <summary>A relaxed A-minor groove: warm pad, round bass, a soft arpeggio and light drums.</summary>
    public static float[] Menu()
    {
        var t = new LoopTrack(MenuBpm, LoopBars);
        int[][] chords = [[57, 60, 64, 67], [53, 57, 60, 64], [55, 60, 64, 67], [55, 59, 62, 67]];
        int[] roots = [45, 41, 48, 43];
        for (var c = 0; c < 4; c++)
        {
            // Each chord lasts two bars, so four of them fill the 32 beats.
            var at = c * 8f;
            t.Chord(at, 7.6f, chords[c], Waveform.Triangle, 0.05f, Pad, lowPass: 1600f, detuneCents: 7f);
            for (var bar = 0; bar < 2; bar++)
            {
                var b = at + bar * 4f;
                t.Note(b, 1.4f, roots[c], Waveform.Sine, 0.3f, Bass);
                t.Note(b + 1.5f, 0.45f, roots[c], Waveform.Sine, 0.22f, Bass);
                // The last bass note of a chord's second bar steps up a fifth to lead into the
                // next chord: 45 becomes 52 under the first one.
                t.Note(b + 2.5f, 1.2f, roots[c] + (bar == 1 ? 7 : 0), Waveform.Sine, 0.26f, Bass);
            }
            // Indexes into the four chord notes, so every chord needs at least four. Sixteen
            // half-beat steps run through the pattern twice, an octave above the pad, with an
            // accent every two beats.
            int[] order = [0, 2, 1, 3, 2, 1, 3, 2];
            for (var step = 0; step < 16; step++)
                t.Note(at + step * 0.5f, 0.4f, chords[c][order[step % 8]] + 12, Waveform.Triangle, step % 4 == 0 ? 0.09f : 0.065f, Pluck, lowPass: 2800f);
        }
        for (var bar = 0; bar < LoopBars; bar++)
        {
            var b = bar * 4f;
            t.Kick(b, 0.55f);
            t.Kick(b + 2.5f, 0.4f);
            // Each noise hit gets its own seed so that repeated hits do not share one noise
            // pattern. Snares use the odd numbers 1 to 31 and hats start at 100, which keeps the
            // two ranges apart.
            t.Snare(b + 1f, 0.12f, (uint)(bar * 4 + 1));
            t.Snare(b + 3f, 0.14f, (uint)(bar * 4 + 3));
            for (var h = 0; h < 4; h++) t.Hat(b + h + 0.5f, 0.05f, (uint)(bar * 8 + h + 100));
        }
        // Finish scales the whole mix to one level, so the amplitudes above only set the balance
        // between parts; doubling all of them would not make the track louder.
        return t.Finish(MusicRms);
    }

    /// <summary>A driving D-minor track: pumping saw bass, four-to-the-floor drums and a square-wave lead.</summary>
    public static float[] Russia()
    {
        var t = new LoopTrack(RussiaBpm, LoopBars);
        int[][] chords = [[62, 65, 69], [58, 62, 65], [60, 65, 69], [60, 64, 67]];
        int[] roots = [38, 34, 41, 36];
        for (var bar = 0; bar < LoopBars; bar++)
        {
            var b = bar * 4f;
            // The four-bar progression plays twice.
            var c = bar % 4;
            t.Chord(b, 3.8f, chords[c], Waveform.Saw, 0.03f, Pad, lowPass: 1100f, detuneCents: 9f);
            for (var e = 0; e < 8; e++)
            {
                // Odd half-beats jump an octave, so the first bar alternates 38, 50, 38, 50.
                var note = roots[c] + (e % 2 == 1 ? 12 : 0);
                t.Note(b + e * 0.5f, 0.35f, note, Waveform.Saw, 0.2f, Bass, lowPass: 650f);
            }
            for (var k = 0; k < 4; k++) t.Kick(b + k, 0.6f, 0.22f);
            t.Snare(b + 1f, 0.2f, (uint)(bar * 2 + 7));
            t.Snare(b + 3f, 0.2f, (uint)(bar * 2 + 8));
            // An open hat renders 0.09 × 5 = 0.45 s, just under the 0.476 s beat at this tempo, so
            // each one ends before the next begins.
            for (var h = 0; h < 4; h++) t.Hat(b + h + 0.5f, 0.07f, (uint)(bar * 4 + h + 300), open: true);
        }
        (float Beat, float Len, int Note)[] phrase =
        [
            (0, 1, 69), (1, 0.5f, 74), (1.5f, 0.5f, 72), (2, 1, 69), (3, 1, 65),
            (4, 1.5f, 70), (5.5f, 0.5f, 69), (6, 1, 67), (7, 1, 65),
            (8, 1, 69), (9, 1, 72), (10, 1.5f, 77), (11.5f, 0.5f, 76),
            (12, 2, 74), (14, 1, 72), (15, 1, 67),
        ];
        for (var half = 0; half < 2; half++)
            foreach (var (beat, len, note) in phrase)
            {
                // The repeat ends differently: its notes from beat 12 on rise two semitones,
                // turning 74, 72, 67 into 76, 74, 69.
                var n = half == 1 && beat >= 12 ? note + 2 : note;
                t.Note(half * 16 + beat, len * 0.9f, n, Waveform.Square, 0.085f, Lead, lowPass: 2400f, pulseWidth: 0.35f, vibratoCents: 12f);
            }
        return t.Finish(MusicRms);
    }

    /// <summary>A bluesy E rock shuffle: boogie bass, power-chord stabs, a backbeat and a pentatonic lead.</summary>
    public static float[] Usa()
    {
        var t = new LoopTrack(UsaBpm, LoopBars);
        int[] roots = [40, 40, 45, 45, 47, 45, 40, 47];
        // Semitones above the bar's root, one per half-beat: on root 40 the bar runs 40, 40, 47,
        // 40, 49, 40, 47, 45.
        int[] boogie = [0, 0, 7, 0, 9, 0, 7, 5];
        for (var bar = 0; bar < LoopBars; bar++)
        {
            var b = bar * 4f;
            var r = roots[bar];
            for (var e = 0; e < 8; e++)
                t.Note(b + e * 0.5f, 0.42f, r + boogie[e], Waveform.Square, 0.13f, Bass, lowPass: 800f);
            // Root, fifth and octave without a third, so the same shape fits every root whether
            // the harmony is major or minor.
            int[] power = [r + 12, r + 19, r + 24];
            t.Chord(b, 0.7f, power, Waveform.Saw, 0.045f, Pluck, lowPass: 2200f, detuneCents: 6f);
            t.Chord(b + 2.5f, 0.5f, power, Waveform.Saw, 0.04f, Pluck, lowPass: 2200f, detuneCents: 6f);
            t.Kick(b, 0.6f);
            t.Kick(b + 1.5f, 0.35f);
            t.Kick(b + 2f, 0.55f);
            t.Snare(b + 1f, 0.26f, (uint)(bar * 2 + 40));
            t.Snare(b + 3f, 0.28f, (uint)(bar * 2 + 41));
            for (var h = 0; h < 8; h++) t.Hat(b + h * 0.5f, h % 2 == 0 ? 0.07f : 0.045f, (uint)(bar * 8 + h + 500));
        }
        (float Beat, float Len, int Note)[] riff =
        [
            (0, 0.5f, 76), (0.5f, 0.5f, 79), (1, 1, 81), (2.5f, 0.5f, 79), (3, 1, 76),
            (4, 0.5f, 74), (4.5f, 0.5f, 76), (5, 1.5f, 79), (7, 1, 76),
            (8, 0.5f, 81), (8.5f, 0.5f, 83), (9, 1, 86), (10.5f, 0.5f, 83), (11, 1, 81),
            (12, 1, 79), (13, 0.5f, 76), (13.5f, 0.5f, 74), (14, 2, 76),
        ];
        // The lead enters at beat 16, leaving the first four bars to the rhythm parts.
        foreach (var (beat, len, note) in riff)
            t.Note(16 + beat, len * 0.9f, note, Waveform.Triangle, 0.11f, Lead, lowPass: 3200f, vibratoCents: 18f);
        return t.Finish(MusicRms);
    }

    /// <summary>
    /// A desert groove in E Phrygian dominant: a held drone, a hand-drum rhythm and a plucked, oud-like melody.
    /// </summary>
    public static float[] Dubai()
    {
        var t = new LoopTrack(DubaiBpm, LoopBars);
        // Drone fills the buffer from end to end instead of starting at a beat. Rounding to whole
        // cycles over 19.2 seconds moves the pitch by at most about 0.026 Hz, so the two drones
        // keep their interval of a fifth.
        t.Drone(40, 0.06f, Waveform.Triangle, 500f);
        t.Drone(47, 0.035f, Waveform.Sine);
        int[] roots = [40, 40, 41, 41, 40, 40, 38, 40];
        for (var bar = 0; bar < LoopBars; bar++)
        {
            var b = bar * 4f;
            t.Note(b, 1.4f, roots[bar], Waveform.Sine, 0.28f, Bass);
            t.Note(b + 2.5f, 1.2f, roots[bar], Waveform.Sine, 0.22f, Bass);
            // A maqsum-style rhythm: low "doum" strokes and bright "tek" strokes.
            t.Doum(b, 0.5f);
            // Seeds advance by five a bar while four are used, so no two strokes in the loop share
            // one.
            t.NoiseHit(b + 1f, 0.16f, 0.035f, 2500f, 9000f, (uint)(bar * 5 + 70), 650f, 0.5f);
            t.NoiseHit(b + 1.5f, 0.12f, 0.035f, 2500f, 9000f, (uint)(bar * 5 + 71), 650f, 0.5f);
            t.Doum(b + 2.5f, 0.42f);
            t.NoiseHit(b + 3f, 0.16f, 0.035f, 2500f, 9000f, (uint)(bar * 5 + 72), 650f, 0.5f);
            t.NoiseHit(b + 3.5f, 0.08f, 0.02f, 4000f, 12000f, (uint)(bar * 5 + 73));
        }
        (float Beat, float Len, int Note)[] phrase =
        [
            (0, 0.5f, 64), (0.5f, 0.5f, 65), (1, 0.5f, 68), (1.5f, 0.5f, 69), (2, 1, 71), (3, 0.5f, 69), (3.5f, 0.5f, 68),
            (4, 1.5f, 65), (5.5f, 0.5f, 64), (6, 2, 64),
            (8, 0.5f, 71), (8.5f, 0.5f, 72), (9, 0.5f, 71), (9.5f, 0.5f, 69), (10, 1, 68), (11, 0.5f, 69), (11.5f, 0.5f, 68),
            (12, 0.5f, 65), (12.5f, 0.5f, 68), (13, 1, 65), (14, 2, 64),
        ];
        for (var half = 0; half < 2; half++)
            foreach (var (beat, len, note) in phrase)
            {
                // Sounding for 0.8 of the written length leaves a gap before the next note, which
                // keeps the plucks separate.
                t.Note(half * 16 + beat, len * 0.8f, note, Waveform.Saw, 0.13f, Pluck, lowPass: 1900f);
                // The second time round a softer voice doubles the tune an octave down.
                if (half == 1) t.Note(16 + beat, len * 0.8f, note - 12, Waveform.Triangle, 0.07f, Pluck, lowPass: 1500f);
            }
        return t.Finish(MusicRms);
    }
}
