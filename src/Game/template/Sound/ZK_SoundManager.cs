using Engine.Audio;
using Engine.Core;

namespace Game.Template.Sound;

/// <summary>
/// The second game's persistent sound manager: the button sound and the two music players (menu and
/// gameplay), of which one is on at a time. The first one made survives scene loads; a later one removes itself.
/// </summary>
public sealed class ZK_SoundManager : Behaviour
{
    private static ZK_SoundManager? _instance;

    public AudioClip? buttonMainSound;
    public AudioSource? soundSource;
    public GameObject? mainMenuSound;
    public GameObject? gamePlaySound;

    static ZK_SoundManager() => Statics.Register(() => _instance = null);

    public static ZK_SoundManager? instance => _instance is { IsDestroyed: false } i ? i : null;

    protected override void Awake()
    {
        if (SingleInstance.Claim(ref _instance, this)) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start() => playMainMenuSound();

    public void playMainMenuSound()
    {
        mainMenuSound?.SetActive(true);
        gamePlaySound?.SetActive(false);
    }

    public void playGamePlaySound()
    {
        mainMenuSound?.SetActive(false);
        gamePlaySound?.SetActive(true);
    }

    public void onButtonClickSound(AudioClip clip) => soundSource?.PlayOneShot(clip);

    /// <summary>The button sound, when there is a manager: what every screen of the second game plays on a press.</summary>
    public static void PlayButton()
    {
        if (instance is { soundSource: { } source, buttonMainSound: { } clip }) source.PlayOneShot(clip);
    }
}
