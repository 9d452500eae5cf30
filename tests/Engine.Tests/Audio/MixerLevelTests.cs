/*
 * Checks the level that reaches the mixed buffer after source volume, mixer groups, snapshots,
 * listener settings and distance have acted on it. Sources play steady clips, so a sample divided
 * by the clip's value is the total gain. The usual order is to set levels, play, step the host and
 * then Pull a buffer, with ExternalOutput on. Snapshot tests mostly read VolumeDb instead, which
 * moves as the host steps. Buffers are interleaved stereo, left sample first.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;
using static Engine.Tests.Audio.AudioTestKit;

namespace Engine.Tests.Audio;

public class MixerLevelTests
{
    /// <summary>
    /// The factor is 10^(dB/20), and decibels add along the chain: -6.02 and -6.02 give -12.04 dB,
    /// or 0.25. At -80 dB the true factor of 0.0001 is far below the tolerance of the check, so 0
    /// stands for it.
    /// </summary>
    public static TheoryData<float, float, float> Levels => new()
    {
        // master dB, music group dB, expected amplitude factor
        { 0f, 0f, 1f },
        { -6.02f, 0f, 0.5f },
        { 0f, -6.02f, 0.5f },
        { -6.02f, -6.02f, 0.25f },
        { -20f, 0f, 0.1f },
        { 6.02f, 0f, 2f },
        { -80f, 0f, 0f },
        { -144f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void MixedAmplitude_FollowsTheDecibelLevelsOfTheGroupChain(float masterDb, float musicDb, float factor)
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Music Mixer");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("master", mixer.Master);
        mixer.ExposeVolume("music", music);
        var source = Source("music", Steady(0.25f), music);
        source.Play();
        Assert.True(mixer.SetFloat("master", masterDb));
        Assert.True(mixer.SetFloat("music", musicDb));
        host.Step();

        var buffer = Pull();

        // Every sample is compared, so a level set before the first mix must apply from the first
        // frame, without a ramp.
        Assert.All(buffer, s => Assert.Equal(0.25f * factor, s, 3e-4f));
    }

    [Fact]
    public void SourceVolumeAndListenerVolume_MultiplyTheGroupLevel()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Effects");
        mixer.ExposeVolume("master", mixer.Master);
        mixer.SetFloat("master", -6.02f);
        var source = Source("click", Steady(0.8f), mixer.Master);
        source.Volume = 0.5f;
        AudioListener.Volume = 0.5f;
        source.Play();
        host.Step();

        // 0.8 x 0.5 (source) x 0.5 (listener) x 0.5 (-6.02 dB) = 0.1.
        Assert.Equal(0.1f, Pull()[100], 3e-4f);
    }

    [Fact]
    public void LevelChangeWhilePlaying_RampsAcrossOneBufferWithoutAJump()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Car");
        mixer.ExposeVolume("master", mixer.Master);
        var source = Source("engine", Steady(0.5f), mixer.Master);
        source.Play();
        host.Step();
        // Mixing once at full level gives the next buffer a level to ramp from. Without it the new
        // level would apply at once.
        Pull();
        mixer.SetFloat("master", -6.02f);
        host.Step();

        var buffer = Pull(512);

        Assert.Equal(0.5f, buffer[0], 2e-3f);
        // Index 512 is the left sample of frame 256, halfway through the 512 frames, so the ramp
        // from 0.5 to 0.25 stands at 0.375. Index 1022 is the last frame.
        Assert.Equal(0.375f, buffer[512], 2e-3f);
        Assert.Equal(0.25f, buffer[1022], 2e-3f);
        Assert.Equal(0.25f, Pull(16)[0], 1e-4f);
    }

    [Fact]
    public void UnknownParameter_IsRefusedWithALogLine()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var mixer = new AudioMixer("Effects");
        mixer.ExposeVolume("master", mixer.Master);

        // Parameter names are case-sensitive, so "Master" does not find "master". The 0 dB read
        // below shows the refused value went nowhere.
        Assert.False(mixer.SetFloat("Master", -10f));
        Assert.False(mixer.GetFloat("volume", out _));
        Assert.True(mixer.GetFloat("master", out var db));
        Assert.Equal(0f, db);
        Assert.Contains(errors, e => e.Contains("Effects") && e.Contains("'Master'"));
    }

    [Fact]
    public void SnapshotTransition_IsHalfwayAtHalfItsTime()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Car");
        var car = mixer.AddGroup("Car");
        var max = mixer.AddSnapshot("Max").SetVolume(car, 0f);
        var pause = mixer.AddSnapshot("Pause").SetVolume(car, -40f);
        var source = Source("engine", Steady(0.5f), car);
        source.Play();
        host.Step();

        pause.TransitionTo(2f);
        // Half of the 2 s transition has passed. The blend is linear in decibels, so 0 to -40 dB
        // stands at -20 dB, a factor of 0.1, and 0.5 becomes 0.05.
        host.Step(50); // 1 s
        Assert.Equal(-20f, car.VolumeDb, 0.01f);
        // The last sample of the 1024 frames is read, where any ramp within the buffer has
        // finished.
        Assert.Equal(0.05f, Pull()[2047], 1e-3f);

        host.Step(50);
        Assert.Equal(-40f, car.VolumeDb, 0.01f);
        // A further second past the end must neither overshoot nor drift.
        host.Step(50);
        Assert.Equal(-40f, car.VolumeDb, 0.01f);
        Assert.Same(pause, mixer.TargetSnapshot);

        // A transition of zero length takes effect inside the call, without a step.
        max.TransitionTo(0f);
        Assert.Equal(0f, car.VolumeDb);
    }

    [Fact]
    public void TransitionStartedMidway_GoesOnFromTheLevelReached()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var mixer = new AudioMixer("Music");
        var low = mixer.AddSnapshot("Low");
        var high = mixer.AddSnapshot("High");
        low.SetVolume(mixer.Master, -80f);
        high.SetVolume(mixer.Master, 0f);
        // The first snapshot added is the active one, so editing its volume changes the group at
        // once.
        Assert.Equal(-80f, mixer.Master.VolumeDb);

        high.TransitionTo(1f);
        host.Step(25);
        Assert.Equal(-40f, mixer.Master.VolumeDb, 0.01f);
        low.TransitionTo(1f);
        // Halfway from -40 back to -80 dB is -60. Starting from High's 0 dB instead would give
        // -40.
        host.Step(25);
        Assert.Equal(-60f, mixer.Master.VolumeDb, 0.01f);
    }

    [Theory]
    [InlineData(AudioMixerUpdateMode.Normal, 0f)]
    [InlineData(AudioMixerUpdateMode.UnscaledTime, -20f)]
    public void PausedGame_HoldsOnlyTransitionsOnScaledTime(AudioMixerUpdateMode mode, float expectedDb)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var mixer = new AudioMixer("Music") { UpdateMode = mode };
        // Added first, so it is the active snapshot and the group starts at 0 dB.
        mixer.AddSnapshot("Max");
        var min = mixer.AddSnapshot("Min").SetVolume(mixer.Master, -40f);
        Time.TimeScale = 0f;

        min.TransitionTo(2f);
        // One second is half of the 2 s transition: on unscaled time the level reaches -20 dB, on
        // scaled time it has not moved from 0.
        host.Step(50);

        Assert.Equal(expectedDb, mixer.Master.VolumeDb, 0.01f);
    }

    [Fact]
    public void ExposedParameter_HoldsItsGroupAgainstSnapshotsUntilCleared()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Car");
        mixer.ExposeVolume("master", mixer.Master);
        mixer.AddSnapshot("Max");
        var quiet = mixer.AddSnapshot("Quiet").SetVolume(mixer.Master, -30f);

        mixer.SetFloat("master", -10f);
        // The snapshot becomes the target but cannot move the group while the exposed value holds
        // it. Clearing that value lets its -30 dB through at once.
        quiet.TransitionTo(0f);
        Assert.Equal(-10f, mixer.Master.VolumeDb);

        mixer.ClearFloat("master");
        Assert.Equal(-30f, mixer.Master.VolumeDb);
    }

    [Fact]
    public void PausedListener_SilencesAllButSourcesThatIgnoreIt()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var world = Source("world", Steady(0.25f));
        var menu = Source("menu click", Steady(0.125f));
        menu.IgnoreListenerPause = true;
        world.Play();
        menu.Play();
        AudioListener.Pause = true;
        host.Step();
        // The clip levels differ, so the sum tells who is heard: 0.125 is the menu alone, and
        // 0.375 is both.
        Assert.Equal(0.125f, Pull()[10], 1e-5f);

        AudioListener.Pause = false;
        host.Step();
        Assert.Equal(0.375f, Pull()[10], 1e-5f);
    }

    [Fact]
    public void SpatialSource_IsQuieterFarAwayAndPannedToItsSide()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source("cone", Steady(0.5f));
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.Transform.Position = new Vector3(4f, 0f, 0f); // 4 m to the right
        source.Play();
        host.Step();

        var buffer = Pull(64);

        Assert.Equal(0f, buffer[0], 1e-5f);
        // Gain is the near distance over the actual one, 1/4, so 0.5 arrives as 0.125. It all goes
        // to the right channel, and the left stays silent.
        Assert.Equal(0.125f, buffer[1], 1e-5f);
    }

    [Fact]
    public void SpatialSource_WithNearDistanceRaisedPastTheFarOne_PlaysAtFullLevelWithin()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source("horn", Steady(0.5f));
        source.SpatialBlend = 1f;
        source.MaxDistance = 10f;
        // Raising the near distance past the far one takes the far one along, from 10 to 20. The
        // source at 15 m is then inside the near distance and is not attenuated.
        source.MinDistance = 20f;
        source.Transform.Position = new Vector3(0f, 0f, 15f); // straight ahead, inside the near distance
        source.Play();
        host.Step();

        Assert.Equal(20f, source.MaxDistance);
        var buffer = Pull(64);
        // Straight ahead, both channels carry the full 0.5, so centring costs no level.
        Assert.Equal(0.5f, buffer[0], 1e-5f);
        Assert.Equal(0.5f, buffer[1], 1e-5f);
    }
}
