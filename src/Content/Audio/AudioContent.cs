using Engine.Assets;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;

namespace Content.Audio;

/// <summary>
/// Registers the game's sounds and mixers as resources and builds the audio manager with its sound objects.
/// Every clip is generated on its first play and may be released and generated again; music and ambience are
/// mono loops, the interface sounds short mono clips.
/// </summary>
public static class AudioContent
{
    public const string MusicFolder = "Audio/Music/";
    public const string AmbienceFolder = AmbienceData.Folder;
    public const string EffectsFolder = "Audio/SFX/";
    public const string ModificationFolder = "Audio/SFX/Modification/";
    public const string AudioManagerPrefabPath = "Audio/AudioManager";

    public const string MenuName = "Menu";

    /// <summary>The linear level of every interface sound's source.</summary>
    public const float EffectSourceVolume = 0.9f;

    /// <summary>The overlapping score-line sound has this many sources: quick repeats sound together up to three.</summary>
    public const int ScoreDetailVoices = 3;

    public static void Register()
    {
        GameMixers.Register();
        EngineModels.Register();
        RegisterClip(MusicFolder + MenuName, MusicTracks.MenuFrames, MusicTracks.Menu);
        RegisterClip(MusicFolder + WorldName.RUSSIA, MusicTracks.RussiaFrames, MusicTracks.Russia);
        RegisterClip(MusicFolder + WorldName.USA, MusicTracks.UsaFrames, MusicTracks.Usa);
        RegisterClip(MusicFolder + WorldName.DUBAI, MusicTracks.DubaiFrames, MusicTracks.Dubai);
        RegisterClip(AmbienceFolder + MenuName, AmbienceSounds.Frames, AmbienceSounds.Menu);
        foreach (var (name, seconds, render) in InterfaceSounds.All)
        {
            var (n, r) = (name, render);
            Resources.Register(EffectsFolder + n, () => SynthMix.ToClip(n, seconds, r, preload: false));
        }
        foreach (var mod in Enum.GetValues<Mods>())
        {
            if (mod == Mods.NA) continue;
            var m = mod;
            Resources.Register(ModificationFolder + m, () => SynthMix.ToClip("Modification " + m, InterfaceSounds.ModSeconds, b => InterfaceSounds.Modification(m, b), preload: false));
        }
        Resources.RegisterPrefab(AudioManagerPrefabPath, CreateAudioManager);
    }

    /// <summary>The resource path of a world's day or night ambience (registered with the catalogue).</summary>
    public static string AmbiencePath(WorldName world, bool night) => AmbienceData.PathOf(world, night);

    /// <summary>A clip by resource path; null, silently, when the sounds are not registered (a test without them).</summary>
    public static AudioClip? Clip(string path) => Resources.TryLoad<AudioClip>(path);

    public static AudioClip? Effect(string name) => Clip(EffectsFolder + name);

    private static void RegisterClip(string path, int frames, Func<float[]> render)
    {
        // "Audio/Music/Menu" is "Music Menu": the music and the ambience of the menu keep apart in log lines.
        var name = path["Audio/".Length..].Replace('/', ' ');
        Resources.Register(path, () => AudioClip.Generated(name, frames, 1, AudioSettings.SampleRate, data => render().AsSpan(0, data.Length).CopyTo(data), preload: false));
    }

    /// <summary>
    /// Builds "Audio Manager" with its sound objects and wires them: the object the start-up scene holds.
    /// Call it inside a scene build (or instantiate the prefab) so the fields are set before the objects wake.
    /// </summary>
    public static GameObject CreateAudioManager()
    {
        var musicMixer = GameMixers.Music;
        var effectMixer = GameMixers.Effects;
        var carMixer = GameMixers.Car;
        var ui = GameMixers.Group(effectMixer, GameMixers.UiGroup);

        var root = new GameObject("Audio Manager");
        var manager = root.AddComponent<AudioManager>();
        manager.musicMixer = musicMixer;
        manager.effectMixer = effectMixer;
        manager.carMixer = carMixer;
        manager.car_MaxVolume_SnapShot = GameMixers.Snapshot(carMixer, GameMixers.CarMaxSnapshot);
        manager.car_PauseVolume_SnapShot = GameMixers.Snapshot(carMixer, GameMixers.CarPauseSnapshot);

        var musicObject = Child(root, "Music", GameMixers.Group(musicMixer, GameMixers.MusicGroup), 1f);
        var music = musicObject.AddComponent<AudioObject_Music>();
        music.menuTrack = Clip(MusicFolder + MenuName);
        music.inGameTrack_Russia = Clip(MusicFolder + WorldName.RUSSIA);
        music.inGameTrack_USA = Clip(MusicFolder + WorldName.USA);
        music.inGameTrack_Dubai = Clip(MusicFolder + WorldName.DUBAI);
        music.maxVolume_SnapShot = GameMixers.Snapshot(musicMixer, GameMixers.MaxVolumeSnapshot);
        music.minVolume_SnapShot = GameMixers.Snapshot(musicMixer, GameMixers.MinVolumeSnapshot);
        manager.music = music;

        var menuAmbiance = GameMixers.Group(effectMixer, GameMixers.MenuAmbianceGroup);
        var ambianceObject = Child(root, "Ambiance", menuAmbiance, 1f);
        var ambiance = ambianceObject.AddComponent<AudioObject_Ambiance>();
        ambiance.menuOutputGroup = menuAmbiance;
        ambiance.menuTrack = Clip(AmbienceFolder + MenuName);
        ambiance.inGameTrack_Russia = Clip(AmbiencePath(WorldName.RUSSIA, false));
        ambiance.inGameTrack_USA = Clip(AmbiencePath(WorldName.USA, false));
        ambiance.inGameTrack_Dubai = Clip(AmbiencePath(WorldName.DUBAI, false));
        ambiance.maxVolume_SnapShot = GameMixers.Snapshot(effectMixer, GameMixers.AmbianceMaxSnapshot);
        ambiance.minVolume_SnapShot = GameMixers.Snapshot(effectMixer, GameMixers.AmbianceMinSnapshot);
        manager.ambiance = ambiance;

        manager.button = Single(root, ui, "Button");
        manager.toggle = Single(root, ui, "Toggle");
        manager.claimButton = Single(root, ui, "Claim");
        manager.purchaseWithMoney = Single(root, ui, "Purchase Money");
        manager.purchaseWithCard = Single(root, ui, "Purchase Card");
        manager.unlockCar = Single(root, ui, "Unlock Car");
        manager.raceSaretBeep1 = Single(root, ui, "Race Start Beep 1");
        manager.raceSaretBeep2 = Single(root, ui, "Race Start Beep 2");
        manager.popUpWarning = Single(root, ui, "Pop Up Warning");
        manager.positiveFlag = Single(root, ui, "Positive Flag");
        manager.negativeFlag = Single(root, ui, "Negative Flag");
        manager.comeSound = Single(root, ui, "Come");
        manager.futuristicWhoosh = Single(root, ui, "Futuristic Whoosh");

        var modification = Child(root, "Modification", ui, EffectSourceVolume).AddComponent<AudioObject_Modify>();
        foreach (var mod in Enum.GetValues<Mods>())
            if (Clip(ModificationFolder + mod) is { } clip) modification.modAudioDict[mod] = clip;
        manager.modification = modification;

        var counterObject = Child(root, "Score Counter", ui, EffectSourceVolume);
        var counter = counterObject.AddComponent<AudioObject_Looped>();
        counter.loopedClip = Effect("Score Counter Loop");
        counter.endClip = Effect("Score Counter End");
        manager.scoreCounter = counter;

        var detailObject = Child(root, "Score Detail Come", ui, EffectSourceVolume, Effect("Score Detail Come"));
        for (var i = 1; i < ScoreDetailVoices; i++) AddSource(detailObject, ui, EffectSourceVolume, Effect("Score Detail Come"));
        manager.scoreDetailCome = detailObject.AddComponent<AudioObject_Overlapped>();
        return root;
    }

    /// <summary>
    /// A child "<paramref name="sound"/> Sound" of <paramref name="parent"/> with a source of that interface sound on the
    /// effect mixer's UI group, for a screen that plays it itself; null when the sounds are not registered.
    /// </summary>
    public static AudioSource? EffectSource(GameObject parent, string sound)
    {
        if (Resources.TryLoad<AudioMixer>(GameMixers.EffectsPath) is not { } effects || Effect(sound) is not { } clip) return null;
        var child = new GameObject(sound + " Sound");
        child.Transform.SetParent(parent.Transform, false);
        AddSource(child, GameMixers.Group(effects, GameMixers.UiGroup), EffectSourceVolume, clip);
        return child.GetComponent<AudioSource>();
    }

    private static AudioObject_Single Single(GameObject root, AudioMixerGroup group, string sound)
        => Child(root, sound, group, EffectSourceVolume, Effect(sound)).AddComponent<AudioObject_Single>();

    private static GameObject Child(GameObject root, string name, AudioMixerGroup group, float volume, AudioClip? clip = null)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, false);
        AddSource(child, group, volume, clip);
        return child;
    }

    private static void AddSource(GameObject target, AudioMixerGroup group, float volume, AudioClip? clip)
    {
        var source = target.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = group;
        source.Volume = volume;
        source.Clip = clip;
    }
}
