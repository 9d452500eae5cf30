/*
 * Checks that 16-bit WAV data written by WavCodec comes back through AudioClip, and that bad data
 * gives a failed clip instead of an exception. The two clip tests write into the data folder of
 * their own HeadlessHost and read that file back. The broken-input theory takes its byte arrays
 * from BrokenFiles, which cuts one of them from real codec output through Header.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Audio;

public class WavCodecTests
{
    [Fact]
    public void StereoClip_SurvivesAWriteAndReadAsSixteenBit()
    {
        using var host = new HeadlessHost();
        var samples = new float[] { 0f, 0.5f, -0.5f, 1f, 0.25f, -1f };
        var path = Path.Combine(host.DataFolderPath, "round.wav");
        WavCodec.Write16(path, samples, 2, 22050);

        var clip = AudioClip.FromWavFile(path);

        Assert.Equal(AudioDataLoadState.Loaded, clip.LoadState);
        // Six interleaved values over two channels make three samples, so Samples counts per
        // channel.
        Assert.Equal((2, 22050, 3), (clip.Channels, clip.Frequency, clip.Samples));
        var back = new float[6];
        clip.GetData(back, 0);
        // One 16-bit step is about 0.00003, so the tolerance of 0.0001 allows for rounding but not
        // for a wrong sample.
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back[i], 1e-4f);
    }

    [Fact]
    public void WavClip_ReleasesAndReloadsFromItsFile()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolderPath, "tone.wav");
        WavCodec.Write16(path, new float[] { 0.5f, 0.5f }, 1, 48000);
        var clip = AudioClip.FromWavFile(path);

        Assert.True(clip.UnloadAudioData());
        Assert.False(clip.GetData(new float[2], 0));
        Assert.True(clip.LoadAudioData());
        var data = new float[2];
        clip.GetData(data, 0);
        Assert.Equal(0.5f, data[1], 1e-4f);
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "not riff", "JUNKJUNKJUNKJUNK"u8.ToArray() },
        { "no data chunk", Header(withData: false) },
        { "truncated format", "RIFF\x24\0\0\0WAVEfmt \x10\0\0\0\x01\0"u8.ToArray() },
    };

    private static byte[] Header(bool withData)
    {
        using var ms = new MemoryStream();
        WavCodec.Write16(ms, new float[] { 0.1f }, 1, 48000);
        var bytes = ms.ToArray();
        // The first 36 bytes are the 12-byte RIFF header and the 24-byte format chunk, so the cut
        // falls just before the data chunk.
        return withData ? bytes : bytes[..36];
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenWav_GivesAFailedSilentClipAndALogLine(string what, byte[] bytes)
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };

        var clip = AudioClip.FromWavBytes(what, bytes);

        Assert.Equal(AudioDataLoadState.Failed, clip.LoadState);
        Assert.Equal(0, clip.Samples);
        Assert.Single(errors);
    }
}
