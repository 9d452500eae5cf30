using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Sequences;

namespace Game.Core.Audio;

/// <summary>
/// The persistent owner of the game's music, ambience and interface sounds, from "First Scene" to the end of the
/// run. It switches music and ambience when a scene loads, applies the player's three volumes (decibels) to the
/// music, effect and car mixers, moves the car mixer between its normal and pause snapshots, and offers one play
/// operation per named sound. The sounds are child objects that the designers wire into its fields.
/// </summary>
public class AudioManager : Behaviour
{
    /// <summary>The exposed level, in decibels, of each of the three mixers.</summary>
    public const string MasterParameter = "master";

    /// <summary>The tag of the race car, whose engine sound pauses with the game.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Seconds the car mixer takes back to its normal level after a pause.</summary>
    public const float UnpauseTransitionSeconds = 0.5f;

    /// <summary>Seconds between the claim sound and the tyre sound of a tyre reward.</summary>
    public const float TireEarnDelaySeconds = 0.6f;

    public static AudioManager? instance;

    static AudioManager() => Statics.Register(() => instance = null);

    public AudioMixer? musicMixer;
    public AudioMixer? effectMixer;
    public AudioMixer? carMixer;
    public AudioMixerSnapshot? car_MaxVolume_SnapShot;
    public AudioMixerSnapshot? car_PauseVolume_SnapShot;

    public AudioObject_Music? music;
    public AudioObject_Ambiance? ambiance;

    public AudioObject_Single? button;
    public AudioObject_Single? toggle;
    public AudioObject_Single? claimButton;
    public AudioObject_Single? purchaseWithMoney;
    public AudioObject_Single? purchaseWithCard;
    public AudioObject_Single? unlockCar;
    public AudioObject_Single? raceSaretBeep1;
    public AudioObject_Single? raceSaretBeep2;
    public AudioObject_Single? popUpWarning;
    public AudioObject_Single? positiveFlag;
    public AudioObject_Single? negativeFlag;
    public AudioObject_Single? comeSound;
    public AudioObject_Single? futuristicWhoosh;

    public AudioObject_Modify? modification;
    public AudioObject_Looped? scoreCounter;
    public AudioObject_Overlapped? scoreDetailCome;

    private bool _isDuplicate;

    protected override void Awake()
    {
        // "First Scene" loaded again: the first manager keeps playing, this copy goes.
        _isDuplicate = !SingleInstance.Claim(ref instance, this);
        if (_isDuplicate) return;
        GameObject.DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        SetMusicVolume(SaveManager.GetMusicVolume());
        SetEffectVolume(SaveManager.GetEffectVolume());
        SetCarVolume(SaveManager.GetCarVolume());
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        instance = null;
    }

    // ---- volumes ----

    /// <summary>Sets the music mixer's level to <paramref name="value"/> decibels.</summary>
    public void SetMusicVolume(float value) => musicMixer?.SetFloat(MasterParameter, value);

    /// <summary>Sets the effect mixer's level to <paramref name="value"/> decibels.</summary>
    public void SetEffectVolume(float value) => effectMixer?.SetFloat(MasterParameter, value);

    /// <summary>Sets the car mixer's level to <paramref name="value"/> decibels.</summary>
    public void SetCarVolume(float value) => carMixer?.SetFloat(MasterParameter, value);

    // ---- scene changes and the race pause ----

    private void OnSceneLoaded(Scene scene)
    {
        var gameManager = GameManager.instance;
        if (gameManager is null || gameManager.IsFirstScene) return;
        if (gameManager.IsMenuScene)
        {
            music?.PlayMenuTrack();
            ambiance?.PlayMenuTrack();
        }
        else if (gameManager.SelectedTrack_SO is { } track)
        {
            var world = track.track.worldName;
            music?.PlayInGameTrack(world);
            ambiance?.PlayInGameTrack(world);
        }
        AudioOnUnpause();
    }

    /// <summary>Silences the car at once and pauses the race car's engine sound, if there is a race car.</summary>
    public void AudioOnPause()
    {
        car_PauseVolume_SnapShot?.TransitionTo(0f);
        PlayerEngine()?.PauseEngine();
    }

    /// <summary>Brings the car back to its level over half a second and restarts the race car's engine sound.</summary>
    public void AudioOnUnpause()
    {
        car_MaxVolume_SnapShot?.TransitionTo(UnpauseTransitionSeconds);
        PlayerEngine()?.StartEngine();
    }

    private static CarEngineAudioManagerRev? PlayerEngine()
        => GameObject.FindWithTag(PlayerTag)?.GetComponent<CarEngineAudioManagerRev>();

    // ---- sounds ----

    /// <summary>The cash sound for money and gold, the card sound for every other currency.</summary>
    public void PurchaseSFX(CurrencyInGame1 currency)
    {
        if (currency is CurrencyInGame1.Money or CurrencyInGame1.Gold) PlayPurchaseWithMoneySFX();
        else PlayPurchaseWithCard();
    }

    public void PlayModificationSFX(Mods mod) => modification?.PlayModificationSFX(mod);

    /// <summary>The claim sound, then after 0.6 s of game time the tyre (rim) sound.</summary>
    public void PlayTireEarnSFX() => StartSequence(TireEarn());

    private IEnumerator TireEarn()
    {
        PlayClaimButtonSFX();
        yield return new WaitForSeconds(TireEarnDelaySeconds);
        PlayModificationSFX(Mods.Rim);
    }

    public void PlayScoreCounter() => scoreCounter?.PlayLooped();

    public void StopScoreCounter() => scoreCounter?.Stop();

    public void PlayScoreDetailCome() => scoreDetailCome?.Play();

    public void PlayButtonSFX() => button?.Play();

    public void PlayToggleSFX() => toggle?.Play();

    public void PlayClaimButtonSFX() => claimButton?.Play();

    public void PlayPurchaseWithMoneySFX() => purchaseWithMoney?.Play();

    public void PlayPurchaseWithCard() => purchaseWithCard?.Play();

    public void PlayUnlockCar() => unlockCar?.Play();

    public void PlayBeep1() => raceSaretBeep1?.Play();

    public void PlayBeep2() => raceSaretBeep2?.Play();

    public void PlayWarning() => popUpWarning?.Play();

    public void PlayPositiveFlag() => positiveFlag?.Play();

    public void PlayNegativeFlag() => negativeFlag?.Play();

    public void Come() => comeSound?.Play();

    public void FuturisticWhoosh() => futuristicWhoosh?.Play();
}
