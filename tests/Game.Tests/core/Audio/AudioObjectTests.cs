/*
 * Tests the sound components one at a time on bare game objects, without the audio manager or the
 * shipped content. Tone makes a short generated clip and Sound builds an object with a chosen
 * number of AudioSources. Each test then triggers the component and steps a HeadlessHost, whose
 * frames advance playback and fades. The host has to exist before any object is made and is
 * disposed with the test.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Core.Audio;

/// <summary>The sound objects on their own, with plain clips and sources.</summary>
public class AudioObjectTests
{
    private static AudioClip Tone(string name, float seconds = 1f)
    {
        // Length in seconds becomes a frame count, so one second is exactly SampleRate mono
        // frames. The constant 0.25 keeps the clip from being silent.
        var frames = (int)(seconds * AudioSettings.SampleRate);
        return AudioClip.Generated(name, frames, 1, AudioSettings.SampleRate, d => Array.Fill(d, 0.25f));
    }

    private static T Sound<T>(string name, int sources, AudioClip? clip) where T : AudioObject_Base, new()
    {
        var go = new GameObject(name);
        // The sources go on before the sound component, which must already know them when this
        // method returns: the overlap test reads three available sources before any frame has run.
        for (var i = 0; i < sources; i++) go.AddComponent<AudioSource>().Clip = clip;
        return go.AddComponent<T>();
    }

    [Fact]
    public void PressingTwiceWhileTheClickSounds_DoesNotRestartIt()
    {
        using var host = new HeadlessHost();
        var button = Sound<AudioObject_Single>("Button", 1, Tone("click"));
        button.Play();
        // Twelve frames bring the one-second clip past 0.15 s but not to its end, so the second
        // press arrives while it is still sounding.
        host.Step(12);
        var played = button._audioSource!.Time;
        Assert.True(played > 0.15f);

        button.Play();
        host.Step();
        Assert.True(button._audioSource.Time > played, "the second press restarted the click");
    }

    [Fact]
    public void FiveQuickArrivals_OnThreeSources_PlayThreeOverlappingSounds()
    {
        using var host = new HeadlessHost();
        var detail = Sound<AudioObject_Overlapped>("Score Detail", 3, Tone("pop"));
        Assert.Equal(3, detail.availableAudioSources.Length);

        // The last two calls find all three sources busy and are dropped. Had they been queued,
        // something would still sound after 1.2 s, when the one-second clips are over.
        for (var i = 0; i < 5; i++) detail.Play();
        Assert.All(detail.availableAudioSources, s => Assert.True(s.IsPlaying));

        host.StepSeconds(1.2f);
        Assert.All(detail.availableAudioSources, s => Assert.False(s.IsPlaying));
        detail.Play();
        Assert.Equal(1, detail.availableAudioSources.Count(s => s.IsPlaying));
    }

    [Fact]
    public void LoopedSound_LoopsItsClip_AndClosesWithTheEndClipOnce()
    {
        using var host = new HeadlessHost();
        var counter = Sound<AudioObject_Looped>("Counter", 1, null);
        counter.loopedClip = Tone("ticks", 0.2f);
        counter.endClip = Tone("ding", 0.3f);

        counter.PlayLooped();
        // One second covers five passes of the 0.2 s clip, so a source that is still playing must
        // have looped.
        host.StepSeconds(1f);
        var source = counter._audioSource!;
        Assert.Same(counter.loopedClip, source.Clip);
        Assert.True(source.Loop && source.IsPlaying);

        // Stopping swaps in the end clip with looping off, so its 0.3 s run out within the next
        // half second. Stop, used further down, cuts the sound without it.
        counter.StopLooped();
        Assert.Same(counter.endClip, source.Clip);
        Assert.False(source.Loop);
        host.StepSeconds(0.5f);
        Assert.False(source.IsPlaying);

        counter.PlayLooped();
        Assert.True(source.IsPlaying && source.Loop);
        counter.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ModificationSound_PlaysTheSlotsClip_AndNothingForASlotWithoutOne()
    {
        using var host = new HeadlessHost();
        var modify = Sound<AudioObject_Modify>("Modification", 1, null);
        var rim = Tone("rim", 0.3f);
        modify.modAudioDict[Mods.Rim] = rim;

        // The dictionary holds no entry for NA, so the lookup has to tolerate a missing key.
        modify.PlayModificationSFX(Mods.NA);
        Assert.False(modify._audioSource!.IsPlaying);

        modify.PlayModificationSFX(Mods.Rim);
        Assert.Same(rim, modify._audioSource.Clip);
        Assert.True(modify._audioSource.IsPlaying);
    }

    [Fact]
    public void SoundObjectsWithoutASource_DoNothing()
    {
        using var host = new HeadlessHost();
        var single = Sound<AudioObject_Single>("Single", 0, null);
        var looped = Sound<AudioObject_Looped>("Looped", 0, null);
        var overlapped = Sound<AudioObject_Overlapped>("Overlapped", 0, null);
        var modify = Sound<AudioObject_Modify>("Modify", 0, null);
        var music = Sound<AudioObject_Music>("Music", 0, null);
        var ambiance = Sound<AudioObject_Ambiance>("Ambiance", 0, null);

        single.Play();
        single.Stop();
        looped.PlayLooped();
        looped.StopLooped();
        overlapped.Play();
        modify.PlayModificationSFX(Mods.Rim);
        music.PlayMenuTrack();
        music.PlayInGameTrack(WorldName.RUSSIA);
        ambiance.PlayMenuTrack();
        ambiance.PlayInGameTrack();
        // Runs longer than a whole cross-fade, so a fade wrongly started without a source would
        // have time to fail.
        host.StepSeconds(2.5f);
        Assert.Null(music.FadeOut);
    }

    [Fact]
    public void ASecondTrackChange_WithinTheFade_PlaysOnlyTheSecondClip_AfterAFullFade()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var mixer = new AudioMixer("Music");
        var group = mixer.AddGroup("Music");
        var music = Sound<AudioObject_Music>("Music", 1, null);
        music._audioSource!.OutputAudioMixerGroup = group;
        music.maxVolume_SnapShot = mixer.AddSnapshot("Max").SetVolume(group, 0f);
        music.minVolume_SnapShot = mixer.AddSnapshot("Min").SetVolume(group, -80f);
        var first = Tone("first", 5f);
        var second = Tone("second", 5f);

        music.PrepareTrack(first);
        host.StepSeconds(0.5f);
        // Half of the one-second fade from 0 to -80 dB gives about -40 dB.
        Assert.InRange(group.VolumeDb, -45f, -35f);
        music.PrepareTrack(second);
        // This is 1.3 s after the first request, which alone would have swapped its clip at about
        // 1 s. It has not, because the second request began a full fade of its own; that one ends
        // during the next 0.3 s.
        host.StepSeconds(0.8f);
        Assert.NotSame(first, music._audioSource.Clip);
        Assert.False(music._audioSource.IsPlaying);

        host.StepSeconds(0.3f);
        Assert.Same(second, music._audioSource.Clip);
        Assert.True(music._audioSource.IsPlaying);
        Assert.Same(second, music.activeIngameTrack);
        host.StepSeconds(1f);
        Assert.Equal(0f, group.VolumeDb, 3);
    }

    [Fact]
    public void ATrackChange_ReleasesTheMenuTrackAndThePreviousTrack()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        AudioEngine.ExternalOutput = true; // a mixing host: the playing track's samples are made
        var music = Sound<AudioObject_Music>("Music", 1, null);
        music.menuTrack = Tone("menu", 3f);
        music.inGameTrack_Russia = Tone("russia", 3f);
        music.inGameTrack_USA = Tone("usa", 3f);

        music.PlayMenuTrack();
        // Steps just past the one-second fade-out, the point where the clip is swapped and the old
        // track's samples can be released.
        host.StepSeconds(1.1f);
        music.PlayInGameTrack(WorldName.RUSSIA);
        host.StepSeconds(1.1f);
        Assert.Equal(AudioDataLoadState.Unloaded, music.menuTrack.LoadState);
        Assert.Equal(AudioDataLoadState.Loaded, music.inGameTrack_Russia.LoadState);

        music.PlayInGameTrack(WorldName.USA);
        host.StepSeconds(1.1f);
        Assert.Equal(AudioDataLoadState.Unloaded, music.inGameTrack_Russia.LoadState);
        Assert.Equal(AudioDataLoadState.Loaded, music.inGameTrack_USA.LoadState);
        Assert.True(music._audioSource!.IsPlaying);
    }
}
