using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Timing;
using Platform.EngineSound;
using Platform.Vehicle;

namespace Game.Race.EngineSoundFeed;

/// <summary>
/// The race car's engine-sound feed: at start it adds the engine player to the car, loads the car's engine model
/// (resource "&lt;sample rate&gt;/&lt;engine name&gt;") and starts it; every frame it passes the engine's rpm (as a
/// fraction of the top rpm), throttle, gear and volume; it follows the car-volume setting, pauses with the race
/// and fades out under the result screen. The player plays through the car mixer's "Engine" group.
/// </summary>
public class CarEngineAudioManagerRev : Behaviour
{
    /// <summary>The car mixer's group the engine plays through.</summary>
    public const string EngineGroupName = "Engine";

    /// <summary>The level the fade at the race's end stops under: the engine stays faintly audible.</summary>
    public const float FadeFloor = 0.1f;

    public VehicleAudio? vehicleAudio;
    public VehicleController? vehicleController;

    /// <summary>Name of the car's engine model (designer setting).</summary>
    public string engineName = "";
    public float volume = 1f;
    public float pitch = 1f;
    /// <summary>Not used by the feed.</summary>
    public float idleRPM = 600f;

    /// <summary>The engine player on the car; none until an engine is loaded.</summary>
    public EnginePlayer? engineSimulator;

    public bool EngineRunning;

    /// <summary>The text of the last start-up failure.</summary>
    public string errorMessage = "";

    /// <summary>A rev-counter needle; not used by the feed.</summary>
    public Transform? revNeedle;
    public float needleRotation;

    public VolumeConverter? volumeConverter;

    /// <summary>1 divided by the car's highest engine rpm (designer setting).</summary>
    public float inverseMaxRPM = 1f / 7600f;

    private bool _fading;

    protected override void Awake()
    {
        vehicleAudio = GetComponent<VehicleAudio>();
        vehicleController = GetComponent<VehicleController>();
        volumeConverter = new VolumeConverter();
    }

    protected override void OnEnable() => EventManager.OnSettingsChanged += HandleSavedCarVolume;

    protected override void OnDisable() => EventManager.OnSettingsChanged -= HandleSavedCarVolume;

    protected override void Start()
    {
        // The garage shows the same car model; its engine stays off under the menu's music.
        if (GameManager.instance?.IsMenuScene ?? false) return;
        TDebug.Log("CarEngineAudioManagerRev start: " + engineName);
        if (!LoadEngine(engineName)) return;
        StartEngine();
        HandleSavedCarVolume();
    }

    /// <summary>The engine model's resource path: the output sample rate, then the engine name, joined by "/".</summary>
    public static string EnginePath(int sampleRate, string engineName)
        => sampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + engineName.Replace('\\', '/').Trim('/');

    /// <summary>
    /// Adds (or takes) the engine player and loads the model <paramref name="enginName"/> into it. A missing or
    /// broken model is logged, kept in <see cref="errorMessage"/>, and leaves the car silent; false then.
    /// </summary>
    public bool LoadEngine(string enginName)
    {
        var path = EnginePath(AudioSettings.SampleRate, enginName);
        engineSimulator = null;
        EngineRunning = false;
        var player = GetComponent<EnginePlayer>() ?? GameObject.AddComponent<EnginePlayer>();
        TDebug.Log("Load Engine: " + path);
        var bytes = Resources.TryLoad<byte[]>(path);
        Resources.UnloadUnusedAssets();
        if (bytes is null) return Fail("No asset:" + path);
        if (!player.LoadModel(bytes, out var error)) return Fail($"Engine model '{path}': {error}");
        engineSimulator = player;
        player.volume = volume;
        return true;
    }

    private bool Fail(string message)
    {
        errorMessage = message;
        TDebug.LogError(message);
        Log.Error($"Engine sound on '{Transform.GetPath()}': {message}; the car stays silent.");
        return false;
    }

    /// <summary>Starts the engine player, if there is one, through the car mixer's engine group.</summary>
    public void StartEngine()
    {
        if (engineSimulator is null) return;
        engineSimulator.Play();
        if (engineSimulator.source is { } source && source.OutputAudioMixerGroup is null) source.OutputAudioMixerGroup = EngineGroup();
        EngineRunning = true;
    }

    /// <summary>Pauses the engine player, if there is one (it fades out in a few milliseconds).</summary>
    public void PauseEngine()
    {
        if (engineSimulator is null) return;
        engineSimulator.Pause();
        EngineRunning = false;
    }

    /// <summary>Starts the fade under the result screen: the volume falls by 0.5 a second until just below 0.1.</summary>
    public void FadeOutCarVolume() => _fading = true;

    /// <summary>
    /// Applies the car-volume setting. Played through the car mixer, whose level already is that setting, the
    /// player's own volume stays at 1 (else the setting would count twice); without the mixer it takes the setting.
    /// </summary>
    public void HandleSavedCarVolume()
    {
        var routed = engineSimulator?.source?.OutputAudioMixerGroup is not null;
        volume = routed ? 1f : (volumeConverter ??= new VolumeConverter()).DecibelToLinear(SaveManager.GetCarVolume());
        SetEngineValues();
        TDebug.Log("Car volume has been set");
    }

    public void SetEngineValues()
    {
        if (engineSimulator is null) return;
        engineSimulator.pitch = pitch;
        engineSimulator.volume = volume;
    }

    /// <summary>Forgets the player and clears <see cref="EngineRunning"/>.</summary>
    public void DestroyEngine()
    {
        engineSimulator = null;
        EngineRunning = false;
    }

    protected override void Update()
    {
        if (_fading && volume > FadeFloor) volume -= 0.5f * Time.DeltaTime;
        var player = engineSimulator;
        if (player is null || player.IsDestroyed) return;
        var audio = vehicleAudio;
        player.volume = volume * (audio?.engineVolume ?? 1f);
        player.throttle = MathF.Abs(vehicleController?.throttleInput ?? 0f);
        player.rpm = (audio?.m_engineRpm ?? 0f) * inverseMaxRPM;
        player.gear = audio?.m_gear ?? 0;
    }

    private static AudioMixerGroup? EngineGroup()
    {
        var groups = AudioManager.instance?.carMixer?.FindMatchingGroups(EngineGroupName);
        return groups is { Length: > 0 } ? groups[0] : null;
    }
}
