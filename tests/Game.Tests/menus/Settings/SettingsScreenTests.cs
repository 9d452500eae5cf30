/*
 * Checks the settings screen against the three places a setting can live: the widgets, the stored
 * values read through SaveManager, and the running audio mixer. The tests open the screen from the
 * home menu, change widgets by click or by setting a slider's value, and then save, close or
 * confirm. Saving writes to the store, while slider moves reach the mixer at once and stay there
 * even when the screen is closed unsaved.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Menus.Settings;

public class SettingsScreenTests
{
    private const string Page = "GameManager/Settings Canvas/Settings/Settings Panel/";

    private static Slider Slider(string name) => MenuWorld.Object(Page + "Sound/" + name + " Volume/Slider").GetComponent<Slider>()!;

    /// <summary>
    /// Needs the home panel in front, since it presses the home screen's button. The click settles
    /// for a second before the check.
    /// </summary>
    private static GameSettings Open(MenuWorld menu)
    {
        menu.Click("Settings Button");
        var settings = menu.StartUp.Manager.gameSettings!;
        Assert.True(settings.GameObject.ActiveInHierarchy);
        return settings;
    }

    [Fact]
    public void EverySetting_IsSavedAndRestored_AfterTheStoresRestart()
    {
        using var menu = new MenuWorld();
        var settings = Open(menu);

        menu.Click(Page + "Controls/Change Controls Button");
        menu.Click(Page + "Quality/Quality HIGH");
        menu.Click(Page + "Units/Units Button");
        Slider("Music").Value = 0.5f;
        Slider("Effects").Value = 0f;
        Slider("Car").Value = 0.25f;
        menu.Click(Page + "Save Button");

        // Reopening the stores makes the reads below depend on what was persisted, not on values
        // still held in memory.
        menu.Host.ReopenStores();
        Assert.Equal(1, SaveManager.GetCarControlSetting());
        Assert.Equal(2, SaveManager.GetQualitySettingSetting());
        Assert.Equal(1, SaveManager.GetIsKm());
        // Sliders run on a linear scale but are stored in decibels: 0.5 becomes about -6.02 and
        // 0.25 about -12.04. Zero has no finite logarithm, so it is compared with
        // VolumeConverter.Silence.
        Assert.Equal(20f * MathF.Log10(0.5f), SaveManager.GetMusicVolume(), 3);
        Assert.Equal(VolumeConverter.Silence, SaveManager.GetEffectVolume());
        Assert.Equal(20f * MathF.Log10(0.25f), SaveManager.GetCarVolume(), 3);

        // Opened again, the screen shows what was stored; silence shows as exactly 0.
        menu.Click(Page + "Close Button");
        Open(menu);
        Assert.Equal(0.5f, Slider("Music").Value, 4);
        Assert.Equal(0f, Slider("Effects").Value);
        Assert.Equal(0.25f, Slider("Car").Value, 4);
        Assert.True(settings.qualityToggles[2].IsOn);
        Assert.True(settings.carControlGOList[1].ActiveSelf);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("KM"), settings.kmText!.Value);
    }

    [Fact]
    public void ClosingWithoutSaving_KeepsTheStoredSettings_ButTheSlidersChangeTheMixAtOnce()
    {
        using var menu = new MenuWorld();
        var settings = Open(menu);
        var stored = SaveManager.GetMusicVolume();

        Slider("Music").Value = 0.1f;
        // 20 * log10(0.1) is -20, reached without pressing Save.
        Assert.Equal(20f * MathF.Log10(0.1f), settings.musicVolume, 3);
        menu.Click(Page + "Units/Units Button");
        menu.Click(Page + "Close Button");

        Assert.False(settings.GameObject.ActiveInHierarchy);
        Assert.Equal(stored, SaveManager.GetMusicVolume());
        // The unit press moved the screen's choice to 1, but without a save the stored value stays
        // 0.
        Assert.Equal(0, SaveManager.GetIsKm());
        Assert.True(AudioManager.instance!.musicMixer!.GetFloat(AudioManager.MasterParameter, out var db));
        Assert.Equal(20f * MathF.Log10(0.1f), db, 3);
    }

    [Fact]
    public void TheUnitButton_WrapsPastTheLastName()
    {
        using var menu = new MenuWorld();
        var settings = Open(menu);

        // The index goes from 0 to 1 and back to 0, as there are two unit names.
        menu.Click(Page + "Units/Units Button");
        menu.Click(Page + "Units/Units Button");

        Assert.Equal(0, settings.kmMphInt);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("MILES"), settings.kmText!.Value);
    }

    [Fact]
    public void PickingAnotherLanguage_RelabelsTheConfirmButtonInThatLanguage_AndConfirmingReloadsTheMenuInIt()
    {
        using var menu = new MenuWorld();
        Open(menu);
        menu.Click(Page + "Language Button");
        var confirm = MenuWorld.Object("GameManager/Settings Canvas/Settings/Language Panel/Confirm Button/Text").GetComponent<Text>()!;
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("OK"), confirm.Value);

        menu.Click("GameManager/Settings Canvas/Settings/Language Panel/Language de");
        var german = LocalizationManager.Instance.GetLanguage("de");
        // German is passed explicitly because the current language has not been switched yet; just
        // the button's label is ahead of it.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("CONFIRM_AND_RESTART", german), confirm.Value);

        // No settling, so RunUntilLoaded watches from the click onwards and not from a second into
        // the reload.
        menu.Click("GameManager/Settings Canvas/Settings/Language Panel/Confirm Button", settleSeconds: 0f);
        menu.StartUp.RunUntilLoaded(GameManager.MainMenuSceneName);
        Assert.Equal("de", LocalizationManager.Instance.CurrentLanguage!.code);
        menu.Host.StepSeconds(1f);
        // The text is looked up afresh after the reload, and the expected string now comes from
        // the new current language.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedText("QUICK_PLAY"), MenuWorld.Object("Menu Canvas 2D/Main Menu Panel/Main Actions/Quick Play Button/Text").GetComponent<Text>()!.Value);
    }
}
