using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;
using Engine.Hosting;
using static Engine.Tests.Audio.AudioTestKit;

namespace Engine.Tests.Audio;

/// <summary>
/// A test scene as the game sets one up — music, effects and a synthesised engine through three mixers — recorded
/// frame by frame as the device would hear it (<see cref="AudioRecorder"/>), then measured.
/// </summary>
public class MixRecordingTests
{
    [Fact]
    public void TestScene_MixMeasuresAsItsLevelsAndSnapshotsSay()
    {
        using var host = new HeadlessHost();
        var recorder = new AudioRecorder();

        var musicMixer = new AudioMixer("Music");
        musicMixer.ExposeVolume("musicVol", musicMixer.Master);
        var effectsMixer = new AudioMixer("Effects");
        var normal = effectsMixer.AddSnapshot("Normal");
        var muffled = effectsMixer.AddSnapshot("Muffled").SetVolume(effectsMixer.Master, -20f);
        normal.TransitionTo(0f);
        var carMixer = new AudioMixer("Car");

        // music: a looping A minor chord of triangles
        var chord = SynthMix.ToClip("chord", 2f, b =>
        {
            var env = new Envelope(0.005f, 0f, 1f, 0.005f);
            foreach (var note in new[] { 57f, 60f, 64f })
                SynthMix.AddTone(b, 0f, 1.99f, Waveform.Triangle, Oscillator.NoteFrequency(note), 0.15f, env);
        });
        var music = Source("music", chord, musicMixer.Master);
        music.Play();

        // the engine: a 110 Hz tone made on the audio thread
        var engine = new GameObject("engine").AddComponent<StreamingAudioSource>();
        var osc = new Oscillator(Waveform.Sine, 110f);
        engine.Callback = (span, channels, rate) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = osc.Next() * 0.3f;
        };
        engine.OutputAudioMixerGroup = carMixer.Master;

        // an effect: a noise whoosh through the effects mixer
        var whoosh = SynthMix.ToClip("whoosh", 0.5f, b => SynthMix.AddNoise(b, 0f, 0.3f, 0.4f, new Envelope(0.05f, 0.1f, 0.6f, 0.15f), 7));
        var sfx = Source("sfx", whoosh, effectsMixer.Master, loop: false);

        recorder.Run(host, 1f);                            // 0-1 s: music
        musicMixer.SetFloat("musicVol", -6.02f);
        recorder.Run(host, 1f);                            // 1-2 s: music at half amplitude
        music.Stop();
        engine.Play();
        recorder.Run(host, 1f);                            // 2-3 s: the engine alone
        engine.Stop();
        sfx.PlayOneShot(whoosh);
        recorder.Run(host, 0.6f);                          // 3-3.6 s: the whoosh at full level
        muffled.TransitionTo(0.1f);
        recorder.Run(host, 0.2f);
        sfx.PlayOneShot(whoosh);
        recorder.Run(host, 0.6f);                          // 3.8-4.4 s: the whoosh 20 dB down
        recorder.SaveIfAsked("-scene");

        var full = AudioRecorder.Rms(recorder.Channel(0.2, 1.0));
        var half = AudioRecorder.Rms(recorder.Channel(1.2, 2.0));
        Assert.InRange(full, 0.05f, 0.5f);
        Assert.InRange(half / full, 0.49f, 0.51f);
        Assert.InRange(AudioRecorder.ZeroCrossingFrequency(recorder.Channel(2.1, 2.9)), 108f, 112f);
        Assert.InRange(AudioRecorder.Rms(recorder.Channel(2.1, 2.9)), 0.3f / MathF.Sqrt(2f) * 0.98f, 0.3f / MathF.Sqrt(2f) * 1.02f);
        var loud = AudioRecorder.Rms(recorder.Channel(3.0, 3.5));
        var soft = AudioRecorder.Rms(recorder.Channel(3.8, 4.3));
        Assert.InRange(20f * MathF.Log10(soft / loud), -21f, -19f);
        Assert.True(AudioRecorder.Peak(recorder.Channel(0, recorder.Seconds)) < 1f, "the mix clips");
    }
}
