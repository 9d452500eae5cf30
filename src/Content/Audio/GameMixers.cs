using Engine.Assets;
using Engine.Audio;

namespace Content.Audio;

/// <summary>
/// The game's three mixers. Each exposes "master", the player's volume in decibels, on its master group, and
/// carries the snapshots the sounds move it between:
/// - "Music": the group "Music", with the music's full and silent snapshots for its cross-fades;
/// - "Effects": "UI" for the interface sounds, and "Ambiance" with one group for the garage and one per world,
///   with the ambience's full and silent snapshots;
/// - "Car": "Engine", with the normal and the pause snapshot.
/// </summary>
public static class GameMixers
{
    public const string MusicPath = "Audio/Mixers/Music";
    public const string EffectsPath = "Audio/Mixers/Effects";
    public const string CarPath = "Audio/Mixers/Car";

    public const string MusicGroup = "Music";
    public const string UiGroup = "UI";
    public const string AmbianceGroup = "Ambiance";
    public const string MenuAmbianceGroup = "Menu";
    public const string EngineGroup = "Engine";

    public const string MaxVolumeSnapshot = "Max Volume";
    public const string MinVolumeSnapshot = "Min Volume";
    public const string AmbianceMaxSnapshot = "Ambiance Max Volume";
    public const string AmbianceMinSnapshot = "Ambiance Min Volume";
    public const string CarMaxSnapshot = "Car Max Volume";
    public const string CarPauseSnapshot = "Car Pause Volume";

    /// <summary>The level, in decibels, of a silenced group.</summary>
    public const float Silent = Decibels.Floor;

    /// <summary>The garage's ambience sits a little lower than a world's, under the menu music.</summary>
    public const float MenuAmbianceDb = -4f;

    public static void Register()
    {
        Resources.Register(MusicPath, CreateMusic);
        Resources.Register(EffectsPath, CreateEffects);
        Resources.Register(CarPath, CreateCar);
    }

    public static AudioMixer Music => Resources.Load<AudioMixer>(MusicPath)!;
    public static AudioMixer Effects => Resources.Load<AudioMixer>(EffectsPath)!;
    public static AudioMixer Car => Resources.Load<AudioMixer>(CarPath)!;

    /// <summary>The group called <paramref name="name"/> of <paramref name="mixer"/>.</summary>
    public static AudioMixerGroup Group(AudioMixer mixer, string name)
        => mixer.Groups.FirstOrDefault(g => g.Name == name) ?? throw new ArgumentException($"Mixer '{mixer.Name}' has no group '{name}'.");

    /// <summary>The snapshot called <paramref name="name"/> of <paramref name="mixer"/>.</summary>
    public static AudioMixerSnapshot Snapshot(AudioMixer mixer, string name)
        => mixer.FindSnapshot(name) ?? throw new ArgumentException($"Mixer '{mixer.Name}' has no snapshot '{name}'.");

    /// <summary>The ambience group of <paramref name="world"/> in the effect mixer.</summary>
    public static AudioMixerGroup WorldAmbianceGroup(WorldName world) => Group(Effects, world.ToString());

    private static AudioMixer CreateMusic()
    {
        var mixer = new AudioMixer("Music");
        mixer.ExposeVolume(AudioManager.MasterParameter, mixer.Master);
        var music = mixer.AddGroup(MusicGroup);
        mixer.AddSnapshot(MaxVolumeSnapshot).SetVolume(music, 0f);
        mixer.AddSnapshot(MinVolumeSnapshot).SetVolume(music, Silent);
        return mixer;
    }

    private static AudioMixer CreateEffects()
    {
        var mixer = new AudioMixer("Effects");
        mixer.ExposeVolume(AudioManager.MasterParameter, mixer.Master);
        mixer.AddGroup(UiGroup);
        var ambiance = mixer.AddGroup(AmbianceGroup);
        var menu = mixer.AddGroup(MenuAmbianceGroup, ambiance);
        foreach (var world in Enum.GetValues<WorldName>()) mixer.AddGroup(world.ToString(), ambiance);
        mixer.AddSnapshot(AmbianceMaxSnapshot).SetVolume(ambiance, 0f).SetVolume(menu, MenuAmbianceDb);
        mixer.AddSnapshot(AmbianceMinSnapshot).SetVolume(ambiance, Silent).SetVolume(menu, MenuAmbianceDb);
        return mixer;
    }

    private static AudioMixer CreateCar()
    {
        var mixer = new AudioMixer("Car");
        mixer.ExposeVolume(AudioManager.MasterParameter, mixer.Master);
        var engine = mixer.AddGroup(EngineGroup);
        mixer.AddSnapshot(CarMaxSnapshot).SetVolume(engine, 0f);
        mixer.AddSnapshot(CarPauseSnapshot).SetVolume(engine, Silent);
        return mixer;
    }
}
