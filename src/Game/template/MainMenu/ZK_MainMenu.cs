/*
 * Runs the main menu scene. Start closes the dialogues, restores the saved sound switch, starts
 * the menu sound and asks the handler for two banners and an interstitial. SoundsOn and SoundOFF
 * keep the saved flag, the audio pause and the two switch objects in step. OnExit goes to the ad
 * handler first and passes afterAdsExit, which opens the exit dialogue; the application quits only
 * in Exit.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.MainMenu;

/// <summary>
/// The second game's main menu: play, settings with the sound switch and the volume, exit behind an
/// interstitial, the store and link buttons, and the two top banners.
/// </summary>
public sealed class ZK_MainMenu : Behaviour
{
    public Scenes NextScene = Scenes.ZK_LevelSelection;
    public GameObject? SettingDialogue;
    public GameObject? ExitDialogue;
    public GameObject? Shop;
    public GameObject? LoadingScreen;
    public Text? totalCoins;
    public Slider? soundVolume;
    public GameObject? On;
    public GameObject? Off;
    public Handler? handler;

    protected override void Awake() => handler = Handler.Find();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        SettingDialogue?.SetActive(false);
        ExitDialogue?.SetActive(false);
        Shop?.SetActive(false);
        LoadingScreen?.SetActive(false);
        // The default of 1 means that a player with nothing stored starts with sound. Going
        // through the switch methods also sets the pause and the switch objects to match.
        if (Preferences.Plain.GetInt(TemplateKeys.Sound, 1) != 0) SoundsOn();
        else SoundOFF();
        ZK_SoundManager.instance?.playMainMenuSound();
        if (handler is not null)
        {
            handler.ShowSmallFirstBanner(AdPosition.TopRight);
            handler.ShowSecondBanner(AdPosition.TopLeft);
            handler.LoadInterstitialAd();
        }
    }

    protected override void Update()
    {
        // The phone's back key; Escape on the desktop.
        if (Input.GetKey(KeyCode.Escape)) ExitDialogue?.SetActive(true);
    }

    public void PlayBtn()
    {
        LogEvent("MM_Play_Pressed");
        ZK_SoundManager.PlayButton();
        // The two small banners belong to the menu: they would cover the next screens' corner buttons.
        handler?.HideFirstSmallBannerEvent();
        handler?.HideSecondSmallBannerEvent();
        LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(NextScene.ToString());
    }

    public void SoundOFF()
    {
        SetSound(0);
        AudioListener.Pause = true;
        // The visibility is crossed: On shows while the sound is off, and Off shows while it is
        // on.
        On?.SetActive(true);
        Off?.SetActive(false);
    }

    public void SoundsOn()
    {
        SetSound(1);
        AudioListener.Pause = false;
        On?.SetActive(false);
        Off?.SetActive(true);
    }

    /// <summary>
    /// Both switches store 0 or 1 through here and save at once; Start treats any value but 0 as
    /// on.
    /// </summary>
    private static void SetSound(int value)
    {
        Preferences.Plain.SetInt(TemplateKeys.Sound, value);
        Preferences.Plain.Save();
    }

    public void updateSoundVolume()
    {
        // Copies the slider into the save data only; the audio listener is not touched here.
        if (soundVolume is not null) ZK_SaveData.Instance.soundVolume = soundVolume.Value;
    }

    public void OnExit()
    {
        // The dialogue opens from the callback. Escape opens the same dialogue directly from
        // Update, without the interstitial or the medium banner.
        handler?.ShowInt(afterAdsExit, false);
    }

    public void afterAdsExit()
    {
        ExitDialogue?.SetActive(true);
        // RemoveMediume is the call that hides this banner again.
        handler?.ShowMediumBanner(AdPosition.BottomLeft);
    }

    public void Exit()
    {
        ZK_SoundManager.PlayButton();
        Application.Quit();
    }

    /// <summary>
    /// The dialogue must not be null: unlike the fields, the argument is used without a null check.
    /// </summary>
    public void DialogueOpen(GameObject dialogue)
    {
        ZK_SoundManager.PlayButton();
        dialogue.SetActive(true);
    }

    public void openLink(string url)
    {
        ZK_SoundManager.PlayButton();
        Platform.Links.LinkOpener.Open(url);
    }

    public void RemoveAds()
    {
        ZK_SoundManager.PlayButton();
        ZK_SaveData.Instance.checkAd = 1;
    }

    public void UnlockEverything() => ZK_SaveData.Instance.checkAd = 1;

    public void RemoveMediume() => handler?.HideMediumBannerEvent();

    public void LoadAD() => handler?.LoadInterstitialAd();

    public void LogEvent(string msg) => Admob_LogHelper.LogGAEvent(msg);

    public void playBtnSound() => ZK_SoundManager.PlayButton();
}
