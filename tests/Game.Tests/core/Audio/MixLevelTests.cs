using Engine.Audio;
using Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Core.Audio;

/// <summary>
/// What the player hears, pulled from the mixer as the sound device would: each world's music under its
/// ambience and the button click, at the first-run volumes. With DRIFTGAME_AUDIO_RECORDINGS set to a folder,
/// the recordings are also written there as WAV files, for listening and measuring.
/// </summary>
public class MixLevelTests(ITestOutputHelper output)
{
    private const float RecordSeconds = 8f;

    private static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    private void Keep(string name, float[] stereo)
    {
        var folder = Environment.GetEnvironmentVariable("DRIFTGAME_AUDIO_RECORDINGS");
        output.WriteLine($"{name}: RMS {Db(AudioRecorder.Rms(stereo)):0.0} dBFS, peak {Db(AudioRecorder.Peak(stereo)):0.0} dBFS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        WavCodec.Write16(Path.Combine(folder, name + ".wav"), stereo, 2, AudioSettings.SampleRate);
    }

    public static TheoryData<string> Places() => ["MENU", nameof(WorldName.RUSSIA), nameof(WorldName.USA), nameof(WorldName.DUBAI)];

    [Theory]
    [MemberData(nameof(Places))]
    public void EachPlacesMusic_SoundsAtTheMusicLevel_UnderTheFirstRunVolume(string place)
    {
        using var audio = new AudioWorld(frameTime: 0.05f);
        AudioEngine.ExternalOutput = true;
        audio.Manager.SetMusicVolume(SaveManager.DefaultVolume);
        audio.Manager.SetEffectVolume(SaveManager.DefaultVolume);
        if (place == "MENU") audio.EnterMenu();
        else audio.EnterRace(Enum.Parse<WorldName>(place));
        // Past both halves of the cross-fade; the mixer levels follow game time, the samples the pull.
        audio.Host.StepSeconds(2.2f);

        var recording = AudioWorld.Pull(RecordSeconds);
        Keep("music-" + place.ToLowerInvariant(), recording);

        // The loop's own level, lowered by the first-run volume; the ambience adds a little under it.
        var expected = Db(MusicTracks.MusicRms) + SaveManager.DefaultVolume;
        Assert.InRange(Db(AudioRecorder.Rms(recording)), expected - 1f, expected + 1f);
        Assert.True(AudioRecorder.Peak(recording) < 0.99f, "the mix clips");
    }

    [Fact]
    public void TheButton_ClicksAtTheEffectLevel()
    {
        using var audio = new AudioWorld();
        AudioEngine.ExternalOutput = true;
        audio.Manager.SetEffectVolume(SaveManager.DefaultVolume);
        audio.Manager.PlayButtonSFX();
        audio.Host.Step();

        var recording = AudioWorld.Pull(0.25f);
        Keep("button", recording);
        var expected = Db(InterfaceSounds.EffectPeak * AudioContent.EffectSourceVolume) + SaveManager.DefaultVolume;
        Assert.InRange(Db(AudioRecorder.Peak(recording)), expected - 0.5f, expected + 0.5f);
        // A click: all of it in the first tenth of a second.
        var tail = recording.AsSpan((int)(0.1f * AudioSettings.SampleRate) * 2);
        Assert.True(AudioRecorder.Peak(tail) < 0.01f);
    }
}
