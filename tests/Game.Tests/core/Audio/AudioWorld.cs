using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.Core.Audio;

/// <summary>
/// A headless run with the game's audio manager (the shipped sounds and mixers) and a session object, plus a
/// menu scene and a race scene to load. Playback advances with the frames; <see cref="Pull"/> mixes on demand.
/// </summary>
public sealed class AudioWorld : IDisposable
{
    public const string MenuScene = "Audio Check Menu";
    public const string RaceScene = "Audio Check Race";

    public readonly HeadlessHost Host;
    public readonly GameManager Session;
    public readonly AudioManager Manager;

    public AudioWorld(float frameTime = 1f / 60f, string? dataFolder = null)
    {
        Host = new HeadlessHost(frameTime, dataFolder);
        ContentRegistry.RegisterAll();
        SceneManager.Register(MenuScene, _ => { });
        SceneManager.Register(RaceScene, _ => { });
        Session = new GameObject("GameManager").AddComponent<GameManager>();
        Manager = AudioContent.CreateAudioManager().GetComponent<AudioManager>()!;
        Host.Step();
    }

    public AudioMixerGroup Group(AudioMixer mixer, string name) => GameMixers.Group(mixer, name);

    /// <summary>Loads the race scene of a track in <paramref name="world"/>.</summary>
    public void EnterRace(WorldName world)
    {
        Session.SelectedTrack_SO = new Track_SO { track = { worldName = world } };
        Host.LoadScene(RaceScene);
        Host.Step();
    }

    public void EnterMenu()
    {
        Host.LoadScene(MenuScene);
        Host.Step();
    }

    /// <summary>Mixes <paramref name="seconds"/> of output now (interleaved stereo).</summary>
    public static float[] Pull(float seconds)
    {
        var buffer = new float[(int)(seconds * AudioSettings.SampleRate) * 2];
        AudioEngine.Mix(buffer);
        return buffer;
    }

    public void Dispose() => Host.Dispose();
}
