using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;
using Engine.UI;

namespace Content.DevTools.TestScenes;

/// <summary>
/// The sound chain of the "Sound Test" scene: music, a synthesised engine stream and an effect, each through its own
/// mixer. Its steps are animation events of the scene's timeline clip, so the scene also shows events driving sound.
/// Levels are chosen to be measured: the music halves at -6.02 dB, the engine is a plain 110 Hz tone at 0.3, and the
/// effect's second play comes through the "Muffled" snapshot, 20 dB down.
/// </summary>
public sealed class SoundTestRig : Behaviour
{
    public const string MusicVolume = "musicVol";
    public const float EngineFrequency = 110f;
    public const float EngineAmplitude = 0.3f;
    public const float MuffledDb = -20f;

    /// <summary>The caption naming the step that plays.</summary>
    public Text? stepText;

    private static readonly string[] Steps =
    [
        "1/5  music at 0 dB",
        "2/5  music at -6.02 dB (half the amplitude)",
        "3/5  engine stream: 110 Hz",
        "4/5  effect at 0 dB",
        "5/5  effect through the \"Muffled\" snapshot (-20 dB)",
    ];

    private AudioMixer _musicMixer = null!;
    private AudioMixerSnapshot _normal = null!;
    private AudioMixerSnapshot _muffled = null!;
    private AudioSource _music = null!;
    private AudioSource _effect = null!;
    private AudioClip _whoosh = null!;
    private StreamingAudioSource _engine = null!;
    private Oscillator _engineTone = new(Waveform.Sine, EngineFrequency);

    public AudioMixer MusicMixer => _musicMixer;

    protected override void Awake()
    {
        _musicMixer = new AudioMixer("Sound Test Music");
        _musicMixer.ExposeVolume(MusicVolume, _musicMixer.Master);
        var effects = new AudioMixer("Sound Test Effects");
        _normal = effects.AddSnapshot("Normal");
        _muffled = effects.AddSnapshot("Muffled").SetVolume(effects.Master, MuffledDb);
        var car = new AudioMixer("Sound Test Car");

        var chord = SynthMix.ToClip("Sound Test Chord", 2f, b =>
        {
            var envelope = new Envelope(0.005f, 0f, 1f, 0.005f);
            foreach (var note in new[] { 57f, 60f, 64f })
                SynthMix.AddTone(b, 0f, 1.99f, Waveform.Triangle, Oscillator.NoteFrequency(note), 0.15f, envelope);
        });
        _music = Child("Music").AddComponent<AudioSource>();
        _music.Clip = chord;
        _music.Loop = true;
        _music.OutputAudioMixerGroup = _musicMixer.Master;

        _whoosh = SynthMix.ToClip("Sound Test Whoosh", 0.5f, b => SynthMix.AddNoise(b, 0f, 0.3f, 0.4f, new Envelope(0.05f, 0.1f, 0.6f, 0.15f), 7));
        _effect = Child("Effect").AddComponent<AudioSource>();
        _effect.OutputAudioMixerGroup = effects.Master;

        _engine = Child("Engine").AddComponent<StreamingAudioSource>();
        _engine.OutputAudioMixerGroup = car.Master;
        _engine.Callback = (span, channels, rate) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = _engineTone.Next() * EngineAmplitude;
        };
    }

    /// <summary>Event at 0 s: from the top, at full level.</summary>
    public void PlayMusic()
    {
        _musicMixer.ClearFloat(MusicVolume);
        _normal.TransitionTo(0f);
        _engine.Stop();
        _music.Play();
        Show(0);
    }

    /// <summary>Event at 1 s.</summary>
    public void HalveMusic()
    {
        _musicMixer.SetFloat(MusicVolume, -6.02f);
        Show(1);
    }

    /// <summary>Event at 2 s.</summary>
    public void PlayEngine()
    {
        _music.Stop();
        _engine.Play();
        Show(2);
    }

    /// <summary>Events at 3 s and 3.8 s; the parameter is the step shown.</summary>
    public void PlayEffect(int step)
    {
        _engine.Stop();
        _effect.PlayOneShot(_whoosh);
        Show(step);
    }

    /// <summary>Event at 3.6 s.</summary>
    public void MuffleEffects() => _muffled.TransitionTo(0.1f);

    private void Show(int step)
    {
        if (stepText is not null) stepText.Value = Steps[Math.Clamp(step, 0, Steps.Length - 1)];
    }

    private GameObject Child(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        return go;
    }
}
