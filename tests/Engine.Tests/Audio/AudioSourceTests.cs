/*
 * Checks how audio sources start, pause, stop and release their clips and voices, both when sound
 * is mixed and when nothing pulls it. Tests that look at samples set AudioEngine.ExternalOutput,
 * start a source, step the host and then mix a buffer themselves through Pull. That buffer is
 * interleaved stereo, so frame n has its left sample at 2n. The other tests step the host and read
 * positions and flags. The second class runs one scene both mixed and merely advanced, and
 * compares the results.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using static Engine.Tests.Audio.AudioTestKit;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void ClipPlayedOnce_StopsPlayingAfterItsLength_WhileALoopKeepsGoing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var once = Source("beep", Steady(0.1f, seconds: 0.3f), loop: false);
        var looped = Source("music", Steady(0.1f, seconds: 0.3f), loop: true);
        once.Play();
        looped.Play();

        host.Step(14); // 0.28 s
        Assert.True(once.IsPlaying);
        // Brings the total to 17 x 0.02 = 0.34 s, past the 0.3 s clip. The loop has wrapped by
        // then, so its time stays inside the clip.
        host.Step(3);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.InRange(looped.Time, 0f, 0.3f);
    }

    [Fact]
    public void PausedSource_HoldsItsPlaceAndGoesOnFromThere()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var source = Source("music", Steady(0.1f, seconds: 10f));
        source.Play();
        host.Step(25);
        source.Pause();
        host.Step();
        // The position is taken a frame after Pause, so the comparison starts from a source that
        // has already settled.
        var held = source.Time;
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);

        host.Step(50);
        Assert.Equal(held, source.Time, 1e-3f);

        source.UnPause();
        // 25 frames are 0.5 s. The tolerance of 0.03 s allows for about one frame of 0.02 s.
        host.Step(25);
        Assert.True(source.IsPlaying);
        Assert.Equal(held + 0.5f, source.Time, 0.03f);
    }

    [Fact]
    public void TimeSetWhileStopped_IsWhereTheNextPlayStarts()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var ramp = new float[48000];
        // Each sample holds its own time in seconds, so the first mixed value tells where playback
        // began: 0.5 means sample 24000.
        for (var i = 0; i < ramp.Length; i++) ramp[i] = i / 48000f;
        var source = Source("ramp", AudioClip.FromSamples("ramp", ramp, 1, 48000), loop: false);

        source.Time = 0.5f;
        source.Play();
        host.Step();

        Assert.Equal(0.5f, Pull(4)[0], 1e-4f);
    }

    [Fact]
    public void OneShots_OverlapAndEndOnTheirOwn()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var source = new GameObject("score").AddComponent<AudioSource>();
        var click = Steady(0.2f, seconds: 0.01f); // 480 frames

        source.PlayOneShot(click);
        source.PlayOneShot(click, 0.5f);
        host.Step();
        var buffer = Pull(1024);

        // Both shots sound together: 0.2 + 0.2 x 0.5 = 0.3.
        Assert.Equal(0.3f, buffer[0], 1e-5f);
        // Frame 600 lies beyond the 480 frames of the click, so both shots must have fallen silent
        // within this one buffer.
        Assert.Equal(0f, buffer[2 * 600], 1e-6f);
        // IsPlaying speaks for the source's own clip and ignores one-shots, which have their own
        // count.
        Assert.False(source.IsPlaying);
        // The finished shots and their voices are counted after another step.
        host.Step();
        Assert.Equal(0, source.OneShotsPlaying);
        Assert.Equal(0, AudioEngine.VoicesInUse);
    }

    [Fact]
    public void DisabledSource_RefusesToPlayWithALogLine_AndDisablingStopsIt()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Log.Written += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        var source = Source("button", Steady(0.1f));
        source.Play();
        Assert.True(source.IsPlaying);

        // Switching the object off stops the source at once. The Play that follows is refused with
        // a warning that names the source.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(warnings, w => w.Contains("'button'"));
    }

    [Fact]
    public void ChangingTheClip_StopsTheSource()
    {
        using var host = new HeadlessHost();
        var source = Source("music", Steady(0.1f));
        source.Play();
        source.Clip = Steady(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StreamingSource_MixesWhatItsCallbackWrites_UnderItsOwnLock()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var mixer = new AudioMixer("Car");
        mixer.ExposeVolume("master", mixer.Master);
        // -6.02 dB is a factor of about 0.5, which turns the callback's 0.4 into the 0.2 expected
        // below.
        mixer.SetFloat("master", -6.02f);
        var stream = new GameObject("engine").AddComponent<StreamingAudioSource>();
        stream.OutputAudioMixerGroup = mixer.Master;
        var level = 0.4f;
        var heldLock = false;
        var calls = 0;
        stream.Callback = (buffer, channels, rate) =>
        {
            // IsEntered asks about the calling thread, so this records whether the mixing thread
            // holds the stream's lock during the callback.
            heldLock = Monitor.IsEntered(stream.SyncRoot);
            calls++;
            // A failure here would not reach the test directly, because an exception in a callback
            // is logged and silenced. It would show up as a wrong level in the buffer.
            Assert.Equal(1, channels);
            Assert.Equal(48000, rate);
            buffer.Fill(level);
        };
        stream.Play();
        host.Step();

        var buffer = Pull(256);
        Assert.True(heldLock);
        Assert.Equal(0.2f, buffer[0], 1e-3f);
        // Index 511 is the right sample of the last of 256 frames, so the mono stream has to fill
        // both channels to the end.
        Assert.Equal(0.2f, buffer[511], 1e-3f);

        stream.Pause();
        host.Step();
        // An unchanged count shows that a paused or stopped stream is not called at all, which
        // silence alone would not prove.
        var before = calls;
        Assert.Equal(0f, AudioRecorder.Peak(Pull(256)));
        Assert.Equal(before, calls);
        stream.UnPause();
        stream.Stop();
        host.Step();
        Assert.Equal(0f, AudioRecorder.Peak(Pull(256)));
        Assert.Equal(before, calls);
    }

    [Fact]
    public void FailingStreamCallback_IsSilencedWithALogLine_AndRestartsOnPlay()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true;
        var stream = new GameObject("engine").AddComponent<StreamingAudioSource>();
        var fail = true;
        stream.Callback = (buffer, _, _) =>
        {
            if (fail) throw new InvalidOperationException("model not loaded");
            buffer.Fill(0.1f);
        };
        stream.Play();
        host.Step();
        var exceptions = Log.ExceptionCount;

        Assert.Equal(0f, AudioRecorder.Peak(Pull(64)));
        Assert.Equal(exceptions + 1, Log.ExceptionCount);
        fail = false;
        // The callback would succeed now, yet the stream stays silent: after a failure it is not
        // tried again until Stop and Play.
        Assert.Equal(0f, AudioRecorder.Peak(Pull(64)));

        stream.Stop();
        stream.Play();
        host.Step();
        Assert.Equal(0.1f, Pull(64)[0], 1e-5f);
    }

    [Fact]
    public void GeneratedClip_ReleasedByUnloadUnused_UnlessPlaying_AndReloadedByPlay()
    {
        using var host = new HeadlessHost();
        AudioEngine.ExternalOutput = true; // a mixing host: a play makes the samples
        var renders = 0;
        // Counting the calls shows when samples are really made, as opposed to when a clip is
        // created or asked for.
        AudioClip Make(string name) => AudioClip.Generated(name, 4800, 1, 48000, data => { renders++; Array.Fill(data, 0.3f); });
        var menu = Make("menu");
        var race = Make("race");
        var source = Source("music", race);
        source.Play();
        // Both clips have been rendered although just race was played, because preloading is on
        // unless it is turned off.
        Assert.Equal(2, renders);

        // The playing source keeps race loaded. Nothing plays menu, so its samples go, and the
        // later Play has to render them a third time.
        Resources.UnloadUnusedAssets();
        Assert.Equal(AudioDataLoadState.Unloaded, menu.LoadState);
        Assert.Equal(AudioDataLoadState.Loaded, race.LoadState);

        source.Clip = menu;
        source.Play();
        Assert.Equal(AudioDataLoadState.Loaded, menu.LoadState);
        Assert.Equal(3, renders);
        var data = new float[4];
        Assert.True(menu.GetData(data, 0));
        Assert.Equal(0.3f, data[0]);
    }

    [Fact]
    public void WithNothingMixing_AClipPlaysUnmade_AndAMixerComingLaterGetsItsSamples()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var renders = 0;
        // 24000 frames at 48000 Hz last 0.5 s. Preloading is off, so any render would come from
        // playback.
        var clip = AudioClip.Generated("track", 24000, 1, 48000, data => { renders++; Array.Fill(data, 0.25f); }, preload: false);
        var source = Source("music", clip, loop: false);
        source.PlayOneShot(clip);
        source.Play();
        // Ten frames are 0.2 s: the position and the one-shot move on although no samples exist.
        host.Step(10);

        Assert.Equal(0, renders);
        Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotsPlaying);
        Assert.Equal(0.2f, source.Time, 0.03f);

        AudioEngine.ExternalOutput = true;
        // One render serves both the source and its one-shot, since they share the clip.
        host.Step();
        Assert.Equal(1, renders);
        Assert.Equal(0.25f * 2, Pull(64)[0], 1e-4f); // the clip from 0.2 s and the one-shot, both sounding

        AudioEngine.ExternalOutput = false;
        // Another 0.4 s takes both to about 0.6 s, past the end of the clip, with nothing mixing
        // again.
        host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotsPlaying);
    }

    [Fact]
    public void ClipReleasedWhilePlaying_StopsItsSource()
    {
        using var host = new HeadlessHost();
        var clip = AudioClip.Generated("track", 48000, 1, 48000, data => Array.Fill(data, 0.1f));
        var source = Source("music", clip);
        source.Play();
        host.Step();

        // A direct unload succeeds even while the clip is playing, and the source is found stopped
        // after the next step.
        Assert.True(clip.UnloadAudioData());
        host.Step();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlainSampleClip_CannotBeReleased()
    {
        // A clip made from ready samples has no callback to make them again, so releasing it is
        // refused and it stays loaded.
        var clip = Steady(0.5f);
        Assert.False(clip.UnloadAudioData());
        Assert.Equal(AudioDataLoadState.Loaded, clip.LoadState);
    }

    [Fact]
    public void DestroyedSource_GivesBackItsVoices()
    {
        using var host = new HeadlessHost();
        var source = Source("music", Steady(0.1f));
        source.Play();
        source.PlayOneShot(Steady(0.1f));
        host.Step();
        // One voice belongs to the looping clip and one to the one-shot. Both must be returned
        // when the object is destroyed.
        Assert.Equal(2, AudioEngine.VoicesInUse);

        EngineObject.Destroy(source.GameObject);
        host.Step();

        Assert.Equal(0, AudioEngine.VoicesInUse);
    }
}

/// <summary>With nothing pulling the sound, playback is advanced, not mixed: the same ends, loops and positions.</summary>
public class AudioAdvanceTests
{
    /// <summary>
    /// Runs the same three sources with or without mixing and returns what a listener could tell
    /// apart: whether the one-time clip ended, and the positions.
    /// </summary>
    private static (bool OnceEnded, float OnceTime, float LoopTime, float PitchedTime) Play(bool mix)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        AudioEngine.MixWithoutOutput = mix;
        // The mixing flag is static, so the finally block resets it even when a run throws.
        // Otherwise later tests would mix too.
        try
        {
            var once = Source("beep", Steady(0.1f, seconds: 0.5f), loop: false);
            var looped = Source("music", Steady(0.1f, seconds: 0.3f), loop: true);
            var pitched = Source("engine", Steady(0.1f, seconds: 0.7f), loop: true);
            // An uneven pitch makes the position fall between samples, where rounding differences
            // between the two ways would add up.
            pitched.Pitch = 1.37f;
            once.Play();
            looped.Play();
            pitched.Play();
            host.Step(20);
            // Taken at 0.4 s, while the 0.5 s clip still plays. After 20 more frames it has ended.
            var mid = once.Time;
            host.Step(20);
            return (!once.IsPlaying, mid, looped.Time, pitched.Time);
        }
        finally { AudioEngine.MixWithoutOutput = false; }
    }

    [Fact]
    public void AdvancingPlayback_EndsLoopsAndPositions_AsMixingDoes()
    {
        var mixed = Play(mix: true);
        var advanced = Play(mix: false);
        Assert.True(mixed.OnceEnded);
        Assert.Equal(mixed.OnceEnded, advanced.OnceEnded);
        Assert.Equal(mixed.OnceTime, advanced.OnceTime, 1e-4f);
        Assert.Equal(mixed.LoopTime, advanced.LoopTime, 1e-4f);
        Assert.Equal(mixed.PitchedTime, advanced.PitchedTime, 1e-4f);
        // Agreement alone would also hold if both runs stood still, so the position is checked
        // against the expected 0.4 s too.
        Assert.InRange(advanced.OnceTime, 0.35f, 0.45f);
    }
}
