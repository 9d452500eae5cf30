/*
 * Records the sound test scene's mix for one whole timeline and half a second more, then measures
 * time windows of it. Levels are compared as ratios to the first music window, so they test the
 * mixers and not the loudness of the clip. The windows keep clear of the step changes, where two
 * levels would blend.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.DevTools.TestScenes;

public class SoundTestSceneTests
{
    [Fact]
    public void TheSoundTestScene_TimelineEventsPlayEachStep_AtTheLevelsItsMixersSay()
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        host.LoadScene(SoundTestScene.Name);
        var recorder = new AudioRecorder();
        recorder.Run(host, SoundTestScene.Length + 0.5f);
        recorder.SaveIfAsked("-sound-test");

        float Rms(double from, double to) => AudioRecorder.Rms(recorder.Channel(from, to));
        var music = Rms(0.2, 0.95);
        Assert.InRange(music, 0.05f, 0.5f);
        Assert.InRange(Rms(1.2, 1.95) / music, 0.49f, 0.51f);
        var engine = recorder.Channel(2.1, 2.95);
        Assert.InRange(AudioRecorder.ZeroCrossingFrequency(engine), 108f, 112f);
        // The RMS of a sine is its amplitude divided by the square root of 2: an amplitude of 0.5
        // gives about 0.354, with 2 percent allowed either way.
        Assert.InRange(AudioRecorder.Rms(engine), SoundTestRig.EngineAmplitude / MathF.Sqrt(2f) * 0.98f, SoundTestRig.EngineAmplitude / MathF.Sqrt(2f) * 1.02f);
        // A level ratio in decibels is 20 times its base-10 logarithm, so half the level gives
        // about -6 dB.
        var drop = 20f * MathF.Log10(Rms(3.8, 4.3) / Rms(3.0, 3.5));
        Assert.InRange(drop, SoundTestRig.MuffledDb - 1f, SoundTestRig.MuffledDb + 1f);
        Assert.True(AudioRecorder.Peak(recorder.Channel(0, recorder.Seconds)) < 1f, "the mix clips");

        // the timeline looped: the music is back at full level, and the caption and bar follow it
        Assert.InRange(Rms(SoundTestScene.Length + 0.2, SoundTestScene.Length + 0.45) / music, 0.95f, 1.05f);
        var root = GameObject.Find(SoundTestScene.RootName)!;
        Assert.StartsWith("1/5", root.Transform.Find("Panel/Step")!.GameObject.GetComponent<Text>()!.Value);
        Assert.InRange(root.Transform.Find("Panel/Progress")!.GameObject.GetComponent<Image>()!.FillAmount, 0.05f, 0.2f);
    }
}
