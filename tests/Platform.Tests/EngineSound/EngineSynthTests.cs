/*
 * Tests the engine sound at three levels: the synth rendered directly, the model's byte format,
 * and the player component inside a headless host. The synth tests render mono samples and judge
 * them by dominant frequency or loudness, after a first stretch is thrown away so the glide has
 * settled. The player tests call Render directly with stereo buffers, or let host steps and
 * AudioEngine.Mix carry the sound through the streaming source. In that last path the order of
 * steps and mixes matters, since a pause takes effect across both.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Platform.EngineSound;

namespace Platform.Tests.EngineSound;

public class EngineSynthTests
{
    private const int Rate = 48000;

    /// <summary>
    /// Returns mono samples and advances the synth, so a second call continues where the first
    /// stopped. 0.3 s gives 14400 samples: 28 blocks of 512 and a last one of 64, which is why the
    /// block length is clamped.
    /// </summary>
    private static float[] RenderSeconds(EngineSynth synth, float seconds)
    {
        var buffer = new float[(int)(Rate * seconds)];
        // rendered in small blocks, as the audio thread would
        for (var o = 0; o < buffer.Length; o += 512) synth.Render(buffer.AsSpan(o, Math.Min(512, buffer.Length - o)), 1, Rate);
        return buffer;
    }

    private static float DominantFrequency(ReadOnlySpan<float> s) => AudioRecorder.DominantFrequency(s);

    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void TheFundamentalFollowsTheRpm(float rpmFraction)
    {
        var model = new EngineModel();
        var synth = new EngineSynth(model) { Rpm = rpmFraction, Throttle = 0.6f, Gear = 2 };
        RenderSeconds(synth, 0.3f); // let the glide settle
        var f = DominantFrequency(RenderSeconds(synth, 0.5f));
        var expected = model.FiringFrequency(rpmFraction * model.maxRpm);
        Assert.InRange(f, expected * 0.98f, expected * 1.02f);
    }

    [Fact]
    public void TheLimiterChopsTheToneAtTheTopAndNotBelow()
    {
        // Returns the quietest window's level divided by the loudest's: near 1 for a steady tone,
        // near 0 when the sound is cut. Half a second holds 24000 samples, so 50 windows of 480.
        // Total silence would give 0/0, a NaN that fails both assertions.
        static float EnvelopeSwing(float rpm)
        {
            var synth = new EngineSynth(new EngineModel()) { Rpm = rpm, Throttle = 1f, Gear = 3 };
            RenderSeconds(synth, 0.2f);
            var s = RenderSeconds(synth, 0.5f);
            // RMS over 10 ms windows: the limiter cuts show as deep dips
            var windows = new List<float>();
            for (var o = 0; o + 480 <= s.Length; o += 480)
            {
                double acc = 0;
                for (var i = o; i < o + 480; i++) acc += s[i] * s[i];
                windows.Add((float)Math.Sqrt(acc / 480));
            }
            return windows.Min() / windows.Max();
        }
        Assert.True(EnvelopeSwing(1f) < 0.4f);
        Assert.True(EnvelopeSwing(0.8f) > 0.6f);
    }

    [Fact]
    public void AModelSurvivesItsFileFormat()
    {
        var model = new EngineModel { name = "V8 test", cylinders = 8, maxRpm = 8000, noise = 0.3f, harmonics = new[] { (1f, 1f), (2f, 0.5f) } };
        var back = EngineModel.TryParse(model.ToBytes(), out var error);
        Assert.NotNull(back);
        Assert.Equal("", error);
        Assert.Equal("V8 test", back!.name);
        Assert.Equal(8, back.cylinders);
        Assert.Equal(8000f, back.maxRpm);
        Assert.Equal(model.harmonics, back.harmonics);
    }

    /// <summary>
    /// Each entry breaks one thing: no bytes, a foreign header, a file cut after 20 bytes, a
    /// changed byte 4, and a well-formed model with zero cylinders. The clone keeps the good bytes
    /// intact for the cut one.
    /// </summary>
    public static TheoryData<byte[]> BadModels()
    {
        var good = new EngineModel().ToBytes();
        var wrongVersion = (byte[])good.Clone();
        wrongVersion[4] = 9;
        var zeroCylinders = new EngineModel { cylinders = 0 }.ToBytes();
        return new TheoryData<byte[]> { Array.Empty<byte>(), "RIFF...."u8.ToArray(), good[..20], wrongVersion, zeroCylinders };
    }

    [Theory]
    [MemberData(nameof(BadModels))]
    public void ABrokenModelIsRefusedAndThePlayerStaysSilent(byte[] bytes)
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Car").AddComponent<EnginePlayer>();
        Assert.False(player.LoadModel(bytes, out var error));
        Assert.NotEqual("", error);
        player.Play();
        var buffer = new float[256];
        // Filled with ones so that zeros afterwards prove Render cleared the buffer itself, even
        // though it returns false.
        buffer.AsSpan().Fill(1f);
        Assert.False(player.Render(buffer, 2, Rate));
        Assert.All(buffer, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void APausedPlayerRendersSilenceAndResumesWithSound()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Car").AddComponent<EnginePlayer>();
        Assert.True(player.LoadModel(new EngineModel().ToBytes(), out _));
        player.rpm = 0.4f;
        player.throttle = 1f;
        var buffer = new float[2048];
        player.Play();
        Assert.True(player.Render(buffer, 2, Rate));
        Assert.Contains(buffer, v => Math.Abs(v) > 0.01f);
        // A pause fades out within a few milliseconds, without a jump, and is silent after.
        player.Pause();
        // The buffer is interleaved stereo, so this is the last right sample. It is compared with
        // the first left sample of the next block, which takes both channels as carrying the same
        // signal; the loop below then follows the left channel only.
        var last = buffer[^1];
        Assert.True(player.Render(buffer, 2, Rate));
        var jump = MathF.Abs(buffer[0] - last);
        for (var i = 2; i < buffer.Length; i += 2) jump = MathF.Max(jump, MathF.Abs(buffer[i] - buffer[i - 2]));
        Assert.True(jump < 0.1f, $"a step of {jump:F3} at the pause");
        Assert.All(buffer[(2 * Rate / 100)..], v => Assert.Equal(0f, v)); // silent from 10 ms on
        Assert.True(player.IsFadedOut);
        // The block holding the fade-out still returned true; only the next one, wholly silent,
        // returns false.
        Assert.False(player.Render(buffer, 2, Rate));
        Assert.All(buffer, v => Assert.Equal(0f, v));

        // the resume fades in from silence
        player.Play();
        Assert.True(player.Render(buffer, 2, Rate));
        Assert.True(MathF.Abs(buffer[0]) < 0.01f, $"first sample {buffer[0]}");
        Assert.Contains(buffer[(2 * Rate / 100)..], v => Math.Abs(v) > 0.01f);
    }

    [Fact]
    public void ThePlayerIsHeardThroughItsStreamingSourceUntilPaused()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Car").AddComponent<EnginePlayer>();
        Assert.True(player.LoadModel(new EngineModel().ToBytes(), out _));
        player.rpm = 0.5f;
        player.throttle = 1f;
        player.Play();
        host.Step();
        Assert.NotNull(player.source);
        var mixed = new float[4096];
        AudioEngine.Mix(mixed);
        var peak = 0f;
        foreach (var v in mixed) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.True(peak > 0.01f, $"peak {peak}");

        // the mixed engine is the player's own tone: its fundamental follows the rpm fed on the game thread
        var model = player.Model!;
        var left = new float[Rate / 4];
        // Each mix is 2048 stereo frames, so with the first one above about 170 ms have passed
        // before the measurement.
        for (var o = 0; o < 3; o++) AudioEngine.Mix(new float[4096]); // let the glide settle
        var chunk = new float[1024];
        // Gathers a quarter second of the left channel, 512 frames per mix. 12000 is not a
        // multiple of 512, so the inner bound drops the surplus of the last chunk.
        for (var o = 0; o < left.Length; o += 512)
        {
            AudioEngine.Mix(chunk);
            for (var i = 0; i < 512 && o + i < left.Length; i++) left[o + i] = chunk[2 * i];
        }
        var expected = model.FiringFrequency(0.5f * model.maxRpm);
        Assert.Equal(Rate, AudioSettings.SampleRate);
        Assert.InRange(DominantFrequency(left), expected * 0.97f, expected * 1.03f);

        player.Pause();
        // The fade is rendered only by a mix, and the source is paused only by a later step that
        // finds it finished, hence step, mix, step.
        host.Step();
        AudioEngine.Mix(mixed); // the fade-out
        host.Step();
        Assert.False(player.source!.IsPlaying, "the source pauses once the sound has faded out");
        AudioEngine.Mix(mixed);
        Assert.All(mixed, v => Assert.Equal(0f, v));
    }
}
