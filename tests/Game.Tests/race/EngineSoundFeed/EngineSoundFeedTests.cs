/*
 * Checks the sound a car's engine feed makes by recording the mix of a headless host and measuring
 * pitch, loudness and silence. Most tests build a Rig, which registers and loads a small scene
 * with one car, then steps it frame by frame while a recorder listens. Drive returns the recording
 * position before its frames, and Since turns that position into the samples to analyse, so the
 * two calls go together. The end-of-race test uses a full race scene instead and reads the volumes
 * directly. The path test needs no scene at all.
 */
using System.Numerics;
using Content.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Platform.EngineSound;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Game.Tests.Race.EngineSoundFeed;

/// <summary>The race car's engine sound, heard through the mix: a car on a pad with the feed and the shipped engine models.</summary>
public class EngineSoundFeedTests(ITestOutputHelper output)
{
    /// <summary>
    /// Owns the host, so a test holds it in a using declaration and the host is disposed even when
    /// an assertion throws.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new(frameTime: 0.02f);
        public readonly AudioRecorder Recorder = new();
        /// <summary>
        /// Car and Feed are filled by the scene callback in the constructor, not by the constructor
        /// body, so they are usable only once the scene has been loaded.
        /// </summary>
        public VehicleController Car = null!;
        public CarEngineAudioManagerRev Feed = null!;

        public Rig(string engine, string scene = "Engine Pad")
        {
            Time.FixedDeltaTime = 0.02f;
            var session = new GameObject("GameManager");
            session.AddComponent<GameManager>();
            GameObject.DontDestroyOnLoad(session);
            EngineModels.Register();
            // The callback has to be registered before LoadScene asks for the scene by name. The
            // name is a parameter because the feed behaves differently in a scene named as a menu.
            SceneManager.Register(scene, _ =>
            {
                var go = FlatPad.WithCar();
                Feed = go.AddComponent<CarEngineAudioManagerRev>();
                // The name goes in right after the component is added, ahead of the first host
                // step, because the feed starts in that step and looks up its model by this name.
                Feed.engineName = engine;
                Feed.inverseMaxRPM = 1f / 7600f;
                Car = go.GetComponent<VehicleController>()!;
            });
            Host.LoadScene(scene);
            Host.Step(); // the feed starts
        }

        /// <summary>Frames with these inputs, heard by the recorder; returns where the recording was before them.</summary>
        public double Drive(float seconds, float throttle = 0f, float handbrake = 0f)
        {
            // Taken before the loop, so the returned position marks the first sample these frames
            // produce.
            var from = Recorder.Seconds;
            // Rounding comes before the cast because the cast alone truncates: a quotient of
            // 14.9999 for 0.3 s would give 14 frames instead of 15.
            for (var i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
            {
                // Both inputs are written again before each frame, so a call that omits one drives
                // with it at zero rather than with the value left by an earlier call.
                Car.throttleInput = throttle;
                Car.handbrakeInput = handbrake;
                Recorder.Run(Host, 0.02f);
            }
            return from;
        }

        /// <summary>
        /// Returns the samples from the given position to the end of the recording. The skip drops
        /// the opening stretch, where the sound is still changing from the previous state: after an
        /// 0.8 s drive the default leaves 0.6 s.
        /// </summary>
        public float[] Since(double from, double skip = 0.2) => Recorder.Channel(from + skip, Recorder.Seconds);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Runs one car through idle, free revving, two upshifts, a pause and a resume. The order
    /// matters, since each stage starts from the speed, gear and engine state the previous one
    /// left.
    /// </summary>
    [Fact]
    public void ThePitchFollowsTheEnginesRpm_UpshiftsDropIt_AndAPauseSilencesItUntilTheResume()
    {
        using var rig = new Rig(EngineModels.Gtr);
        var model = rig.Feed.engineSimulator!.Model!;
        Assert.True(rig.Feed.EngineRunning);

        // Drive is evaluated first and advances the recording, and Since then reads up to the new
        // end. The rpm is sampled after the last frame, so the comparison relies on the idle being
        // steady.
        var idle = rig.Since(rig.Drive(0.8f));
        var idleRpm = rig.Car.engineRpm;
        // the handbrake holds the car and opens the clutch: full throttle revs the engine free to the limiter
        rig.Drive(1f, throttle: 1f, handbrake: 1f);
        var revved = rig.Since(rig.Drive(0.5f, throttle: 1f, handbrake: 1f), skip: 0.05);
        var revRpm = rig.Car.engineRpm;
        var fIdle = AudioRecorder.DominantFrequency(idle);
        var fRev = AudioRecorder.DominantFrequency(revved);
        output.WriteLine($"idle {idleRpm:F0} rpm: {fIdle:F1} Hz (firing {model.FiringFrequency(idleRpm):F1}); revved {revRpm:F0} rpm: {fRev:F1} Hz (firing {model.FiringFrequency(revRpm):F1}); RMS {AudioRecorder.Rms(idle):F3} / {AudioRecorder.Rms(revved):F3}");
        // The expected pitch comes from the model's own firing frequency at the measured rpm, with
        // 5% allowed either way, so the check does not depend on a fixed idle speed.
        Assert.InRange(fIdle, model.FiringFrequency(idleRpm) * 0.95f, model.FiringFrequency(idleRpm) * 1.05f);
        Assert.True(fRev > fIdle * 5f, $"{fRev:F1} Hz at {revRpm:F0} rpm");
        Assert.True(AudioRecorder.Rms(revved) > AudioRecorder.Rms(idle), "full throttle is louder than idle");

        // driving away from rest: each upshift drops the pitch
        rig.Drive(1.5f);
        var series = new List<(float F, int Gear)>();
        // At most 90 slices of 0.1 s, or 9 s of pulling away, so a car that does not reach third
        // gear ends in a failed count and not in an endless loop.
        for (var i = 0; i < 90 && rig.Car.currentGear < 3; i++)
        {
            var from = rig.Drive(0.1f, throttle: 1f);
            series.Add((AudioRecorder.DominantFrequency(rig.Since(from, skip: 0.02), 20f, 800f), rig.Car.currentGear));
        }
        // Five more slices follow the change into third, because the dip check below looks at up
        // to three slices from the shift onwards.
        for (var i = 0; i < 5; i++)
        {
            var from = rig.Drive(0.1f, throttle: 1f);
            series.Add((AudioRecorder.DominantFrequency(rig.Since(from, skip: 0.02), 20f, 800f), rig.Car.currentGear));
        }
        output.WriteLine("pulling away, every 0.1 s: " + string.Join(" ", series.Select(p => $"{p.F:F0}/{p.Gear}")));
        var dips = 0;
        for (var i = 1; i < series.Count; i++)
        {
            // Only a rise from first gear or higher counts. Engaging first from neutral is passed
            // over, which leaves 1 to 2 and 2 to 3 as the two expected dips.
            if (series[i].Gear <= series[i - 1].Gear || series[i - 1].Gear < 1) continue;
            var before = series[i - 1].F;
            // The lowest of three slices is used because the slice in which the gear changes may
            // still hold the old pitch. From 400 Hz, the minimum has to fall below 340 Hz to
            // count.
            var after = series.Skip(i).Take(3).Min(p => p.F);
            if (after < before * 0.85f) dips++;
        }
        Assert.Equal(2, dips);

        rig.Feed.PauseEngine();
        var paused = rig.Since(rig.Drive(0.3f, throttle: 1f), skip: 0.05);
        // Throttle stays down during the pause, so an exact zero peak shows that the pause
        // silences the engine and not the lack of input.
        Assert.Equal(0f, AudioRecorder.Peak(paused));
        rig.Feed.StartEngine();
        var resumed = rig.Since(rig.Drive(0.3f, throttle: 1f), skip: 0.05);
        Assert.True(AudioRecorder.Rms(resumed) > 0.02f, $"resumed RMS {AudioRecorder.Rms(resumed):F3}");
        rig.Recorder.SaveIfAsked("-engine-feed");
    }

    [Fact]
    public void AMissingEngineModel_IsLogged_AndTheCarDrivesOnSilent()
    {
        var errors = new List<string>();
        void Count(LogLevel level, string text) { if (level >= LogLevel.Error) errors.Add(text); }
        // Subscribed before the rig is built, because the feed starts inside the rig's
        // constructor. The finally block unsubscribes, so the handler does not go on collecting
        // errors from later tests.
        Log.Written += Count;
        try
        {
            using var rig = new Rig("No Such Engine");
            var from = rig.Drive(1f, throttle: 1f);
            Assert.Null(rig.Feed.engineSimulator);
            Assert.False(rig.Feed.EngineRunning);
            Assert.Equal("No asset:48000/No Such Engine", rig.Feed.errorMessage);
            Assert.Equal(0f, AudioRecorder.Peak(rig.Since(from)));
            Assert.True(rig.Car.m_speed > 3f);
            rig.Feed.PauseEngine(); // the pause and resume calls do nothing without a player
            rig.Feed.StartEngine();
        }
        finally { Log.Written -= Count; }
        // Exactly one error after 50 driven frames plus the pause and resume calls: the missing
        // model is reported once, not per frame.
        var line = Assert.Single(errors);
        Assert.Contains("No asset:48000/No Such Engine", line);
    }

    /// <summary>
    /// Shows three rules: a leading backslash is dropped, a trailing slash is dropped, and a
    /// backslash inside the name becomes a forward slash.
    /// </summary>
    [Theory]
    [InlineData("GTR", "48000/GTR")]
    [InlineData("\\V8", "48000/V8")]
    [InlineData("cars\\I4/", "48000/cars/I4")]
    public void TheEnginePathJoinsTheRateAndTheName_WithTheResourceSeparator(string name, string path)
        => Assert.Equal(path, CarEngineAudioManagerRev.EnginePath(48000, name));

    [Fact]
    public void AtTheRacesEndTheVolumeFallsToJustUnderATenthInAboutOnePointEightSeconds()
    {
        using var rig = new Rig(EngineModels.Gtr);
        rig.Feed.FadeOutCarVolume();
        // Stays at -1 until the floor is reached, so a fade that falls short fails the range
        // check. Reaching it on the 90th step (i = 89) gives 1.8 s.
        var reached = -1f;
        for (var i = 0; i < 150; i++)
        {
            rig.Host.Step();
            if (reached < 0f && rig.Feed.volume <= CarEngineAudioManagerRev.FadeFloor) reached = (i + 1) * 0.02f;
        }
        Assert.InRange(reached, 1.7f, 1.9f);
        // Read after all 150 steps, 3 s in, so the lower bound shows that the fade stops near the
        // floor instead of running on to zero.
        Assert.InRange(rig.Feed.volume, 0.09f, CarEngineAudioManagerRev.FadeFloor);
        Assert.True(rig.Feed.engineSimulator!.volume > 0f, "still faintly audible");
    }

    [Fact]
    public void AtTheEndOfARace_TheResultScreenFadesTheEngineUnderATenth()
    {
        using var race = new ShippedRace("Red Square Day");
        var feed = race.Car.GetComponent<CarEngineAudioManagerRev>()!;
        race.Frames(50, throttle: 1f);
        // The fade is not called directly here: raising the game-over event has to reach the feed
        // through the race scene's own wiring.
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        race.Frames(100);
        Assert.InRange(feed.volume, 0.09f, CarEngineAudioManagerRev.FadeFloor);
        Assert.True(feed.engineSimulator!.volume > 0f && feed.engineSimulator.volume < 0.1f, $"player at {feed.engineSimulator.volume:F3}");
    }

    [Fact]
    public void TheSameCarInTheGaragesMenuScene_StaysSilent()
    {
        // A scene of its own whose name marks it as a menu: registering "MainMenu" here would replace the shipped
        // menu scene for every test that runs after this one.
        using var rig = new Rig(EngineModels.Gtr, "Engine Pad Menu");
        var from = rig.Drive(0.5f);
        Assert.Null(rig.Feed.engineSimulator);
        Assert.False(rig.Feed.EngineRunning);
        // Nothing is skipped, so even a short burst of sound at the start would fail the test.
        Assert.Equal(0f, AudioRecorder.Peak(rig.Since(from, skip: 0)));
    }
}
