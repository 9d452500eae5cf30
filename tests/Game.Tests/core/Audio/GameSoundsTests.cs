/*
 * Generates every looped track and short effect from the registered content and measures the raw
 * samples, without playing them through a mixer. The theories take their resource paths from Loops
 * and Effects, and Samples turns a loaded clip into a float array for the level, seam and likeness
 * checks. ContentRegistry.RegisterAll has to run before Resources.Load, since it registers the
 * generated clips under those paths.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Core.Audio;

/// <summary>The game's generated sounds: every one exists, sounds, stays clear of clipping and loops cleanly.</summary>
public class GameSoundsTests(ITestOutputHelper output)
{
    private static float[] Samples(AudioClip clip)
    {
        Assert.True(clip.LoadAudioData(), $"{clip.Name} could not be generated");
        // Samples counts frames per channel, so the interleaved buffer needs that number times the
        // channel count: 1,000 stereo frames take 2,000 floats. Loading comes first, because the
        // data is generated then.
        var data = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(data, 0));
        // With DRIFTGAME_AUDIO_RECORDINGS set to a folder, every clip is also written there, for listening.
        var folder = Environment.GetEnvironmentVariable("DRIFTGAME_AUDIO_RECORDINGS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            WavCodec.Write16(Path.Combine(folder, "clip-" + clip.Name + ".wav"), data, clip.Channels, clip.Frequency);
        }
        return data;
    }

    /// <summary>
    /// Music is listed by hand for the menu and three worlds, while ambience is taken from the enum
    /// with both path variants. A new WorldName value is therefore tested for ambience without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> Loops() =>
    [
        AudioContent.MusicFolder + AudioContent.MenuName,
        AudioContent.MusicFolder + WorldName.RUSSIA,
        AudioContent.MusicFolder + WorldName.USA,
        AudioContent.MusicFolder + WorldName.DUBAI,
        AudioContent.AmbienceFolder + AudioContent.MenuName,
        .. Enum.GetValues<WorldName>().SelectMany(w => new[] { AudioContent.AmbiencePath(w, false), AudioContent.AmbiencePath(w, true) }),
    ];

    [Theory]
    [MemberData(nameof(Loops))]
    public void EveryLoop_SoundsAtItsLevel_AndJoinsItselfWithoutAClick(string path)
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        var data = Samples(clip);
        var rms = AudioRecorder.Rms(data);
        var isMusic = path.StartsWith(AudioContent.MusicFolder, StringComparison.Ordinal);
        output.WriteLine($"{path}: {clip.Length:0.00} s, RMS {20 * MathF.Log10(rms):0.0} dBFS, peak {20 * MathF.Log10(AudioRecorder.Peak(data)):0.0} dBFS");

        Assert.InRange(clip.Length, isMusic ? 12f : 8f, 30f);
        // Ten percent either way is a little under 1 dB, so loops of one kind sit at nearly the
        // same loudness.
        Assert.InRange(rms, (isMusic ? MusicTracks.MusicRms : AmbienceSounds.AmbienceRms) * 0.9f, (isMusic ? MusicTracks.MusicRms : AmbienceSounds.AmbienceRms) * 1.1f);
        Assert.True(AudioRecorder.Peak(data) < 0.99f, "the loop clips");
        Assert.True(MathF.Abs(data.Average()) < 0.001f, "the loop carries an offset");
        // The jump from the last sample to the first is no bigger than the steps inside the loop: no bigger than
        // the step at the 99.9th percentile, so at least the steps from that rank up reach it (counted, not sorted).
        var seam = MathF.Abs(data[0] - data[^1]);
        var steps = data.Length - 1;
        var reaching = 0;
        for (var i = 1; i < data.Length; i++)
            if (MathF.Abs(data[i] - data[i - 1]) >= seam) reaching++;
        // With 100,000 steps, about 100 of them must be at least as large as the seam. A seam
        // bigger than nearly every step inside the loop would be heard as a click.
        Assert.True(reaching >= steps - (int)(steps * 0.999), $"seam step {seam} stands out: {reaching} of {steps} steps reach it");
    }

    [Fact]
    public void MusicTracks_AreDistinct()
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        string[] names = [AudioContent.MenuName, nameof(WorldName.RUSSIA), nameof(WorldName.USA), nameof(WorldName.DUBAI)];
        var tracks = names.Select(n => Samples(Resources.Load<AudioClip>(AudioContent.MusicFolder + n)!)).ToArray();
        for (var a = 0; a < tracks.Length; a++)
            for (var b = a + 1; b < tracks.Length; b++)
            {
                // Tracks differ in length, so only the part they share is compared.
                var n = Math.Min(tracks[a].Length, tracks[b].Length);
                double dot = 0, na = 0, nb = 0;
                for (var i = 0; i < n; i++)
                {
                    dot += tracks[a][i] * tracks[b][i];
                    na += tracks[a][i] * tracks[a][i];
                    nb += tracks[b][i] * tracks[b][i];
                }
                // The dot product divided by both magnitudes is 1 for identical tracks and -1 for
                // inverted ones, whatever their volume, hence the absolute value. A silent track
                // gives 0/0, which is NaN and fails the comparison.
                Assert.True(Math.Abs(dot / Math.Sqrt(na * nb)) < 0.2, $"{names[a]} and {names[b]} are too alike");
            }
    }

    /// <summary>
    /// Built from the sound list and the Mods enum, so a new entry in either is tested
    /// automatically; NA has no clip.
    /// </summary>
    public static TheoryData<string> Effects() =>
    [
        .. InterfaceSounds.All.Select(s => AudioContent.EffectsFolder + s.Name),
        .. Enum.GetValues<Mods>().Where(m => m != Mods.NA).Select(m => AudioContent.ModificationFolder + m),
    ];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryInterfaceSound_IsShortAudibleAndUnclipped(string path)
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        var data = Samples(clip);
        output.WriteLine($"{path}: {clip.Length:0.00} s, RMS {20 * MathF.Log10(AudioRecorder.Rms(data)):0.0} dBFS, peak {AudioRecorder.Peak(data):0.00}");
        Assert.InRange(clip.Length, 0.05f, 1.5f);
        // The lower bound rejects a nearly silent effect, the upper one keeps headroom below full
        // scale.
        Assert.InRange(AudioRecorder.Peak(data), 0.3f, 0.75f);
        // Soft ends: no click at the start or the end of the clip.
        Assert.True(MathF.Abs(data[0]) < 0.05f && MathF.Abs(data[^1]) < 0.05f, "the clip starts or ends with a click");
    }
}
