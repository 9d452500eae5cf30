using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.Settings;

/// <summary>
/// The settings screen shared by the menu and the race pause, kept with <see cref="GameManager"/>: the control
/// layout, the graphics quality tier, kilometres or miles, and the music, effects and car volumes (stored in
/// decibels, shown linear). Its second page is the language choice. Edits are stored only by <see cref="Save"/>.
/// </summary>
public class GameSettings : Behaviour
{
    public ToggleGroup? qualityToggleGroup;
    public Text? kmText;
    public Slider? musicVolumeSlider;
    public Slider? effectVolumeSlider;
    public Slider? carVolumeSlider;

    /// <summary>The unit names' keys, by the stored km setting (0 miles, 1 kilometres).</summary>
    public string[] kmMphNames = ["MILES", "KM"];

    /// <summary>One preview per control layout (0 buttons, 1 tilt, 2 steering wheel).</summary>
    public GameObject[] carControlGOList = [];

    public int carControlInt;
    public int kmMphInt;
    public int qualityInt;
    public float musicVolume;
    public float effectVolume;
    public float carVolume;
    public VolumeConverter volumeConverter = new();
    public Toggle[] qualityToggles = [];

    /// <summary>The settings page.</summary>
    public GameObject? settingsPanel;

    /// <summary>The language page.</summary>
    public LanguageManager? languageManager;

    public LanguageManager? LanguageManager => languageManager;

    private bool _created;

    protected override void Awake() => Create();

    private void Create()
    {
        if (_created) return;
        _created = true;
        carControlInt = SaveManager.GetCarControlSetting();
        qualityInt = SaveManager.GetQualitySettingSetting();
        kmMphInt = SaveManager.GetIsKm();
        musicVolume = SaveManager.GetMusicVolume();
        effectVolume = SaveManager.GetEffectVolume();
        carVolume = SaveManager.GetCarVolume();
    }

    protected override void OnEnable()
    {
        Create();
        ShowControlPreview(SaveManager.GetCarControlSetting());
        var index = 0;
        foreach (var toggle in GetComponentsInChildren<Toggle>())
        {
            if (!qualityToggles.Contains(toggle)) continue;
            toggle.SetIsOnWithoutNotify(index == qualityInt);
            index++;
        }
        Log.Info($"Settings: quality {qualityInt}");
        ShowUnit(SaveManager.GetIsKm());
        SetSlider(musicVolumeSlider, SaveManager.GetMusicVolume());
        SetSlider(effectVolumeSlider, SaveManager.GetEffectVolume());
        SetSlider(carVolumeSlider, SaveManager.GetCarVolume());
        if (qualityInt >= 0 && qualityInt < qualityToggles.Length) qualityToggles[qualityInt].SetIsOnWithoutNotify(true);
    }

    /// <summary>Silence shows as exactly 0 on its slider, so opening and saving again never drifts off silence.</summary>
    private void SetSlider(Slider? slider, float decibels)
    {
        if (slider is null) return;
        slider.SetValueWithoutNotify(decibels <= VolumeConverter.Silence ? 0f : volumeConverter.DecibelToLinear(decibels));
    }

    private void ShowControlPreview(int layout)
    {
        for (var i = 0; i < carControlGOList.Length; i++) carControlGOList[i].SetActive(i == layout);
    }

    private void ShowUnit(int unit)
    {
        if (kmText is not null && kmMphNames.Length > 0)
            kmText.Value = LocalizationManager.Instance.GetLocalizedText(kmMphNames[Math.Clamp(unit, 0, kmMphNames.Length - 1)]);
    }

    public void ChangeCarControlType()
    {
        AudioManager.instance?.PlayToggleSFX();
        carControlInt = carControlGOList.Length == 0 || carControlInt + 1 >= carControlGOList.Length ? 0 : carControlInt + 1;
        ShowControlPreview(carControlInt);
    }

    public void ChangeQuality(int _qualityInt)
    {
        AudioManager.instance?.PlayToggleSFX();
        qualityInt = _qualityInt;
    }

    public void ChangeKmOrMph()
    {
        AudioManager.instance?.PlayToggleSFX();
        kmMphInt = kmMphInt + 1 >= kmMphNames.Length ? 0 : kmMphInt + 1;
        ShowUnit(kmMphInt);
    }

    public void SetMusicVolume(float value)
    {
        musicVolume = volumeConverter.LinearToDecibel(value);
        AudioManager.instance?.SetMusicVolume(musicVolume);
    }

    public void SetEffectVolume(float value)
    {
        effectVolume = volumeConverter.LinearToDecibel(value);
        AudioManager.instance?.SetEffectVolume(effectVolume);
    }

    public void SetCarVolume(float value)
    {
        carVolume = volumeConverter.LinearToDecibel(value);
        AudioManager.instance?.SetCarVolume(carVolume);
    }

    public void Save()
    {
        AudioManager.instance?.PlayButtonSFX();
        if (qualityInt != SaveManager.GetQualitySettingSetting())
        {
            SaveManager.SaveQualitySetting(qualityInt);
            GameSettingsManager.Instance?.SetTrackBasedQualitySettings();
        }
        if (kmMphInt != SaveManager.GetIsKm()) SaveManager.SaveIsKm(kmMphInt);
        if (carControlInt != SaveManager.GetCarControlSetting()) SaveManager.SaveCarControlSetting(carControlInt);
        SaveManager.SaveMusicVolume(musicVolume);
        SaveManager.SaveEffectVolume(effectVolume);
        SaveManager.SaveCarVolume(carVolume);
        SaveManager.SaveAll();
        EventManager.SettingsChanged();
    }

    /// <summary>Hides the screen through the scene's state machine: in the menu it closes, in a race it returns to the pause panel.</summary>
    public void Close()
    {
        AudioManager.instance?.PlayButtonSFX();
        var machine = GameObject.FindWithTag(GameManager.MenuCanvas2DTag)?.GetComponent<StateMachine_BASE>();
        if (machine is not null) machine.ShowSettingsPanel(false);
        else CloseSettingsPanel();
    }

    public void ShowSettingsPanel()
    {
        AudioManager.instance?.PlayButtonSFX();
        GameObject.SetActive(true);
        settingsPanel?.SetActive(true);
        languageManager?.GameObject.SetActive(false);
    }

    public void ShowLanguagePanel()
    {
        AudioManager.instance?.PlayButtonSFX();
        settingsPanel?.SetActive(false);
        languageManager?.GameObject.SetActive(true);
    }

    /// <summary>Hides the screen without sound and without saving.</summary>
    public void CloseSettingsPanel() => GameObject.SetActive(false);

    /// <summary>Does nothing: a language change restarts the scene by itself.</summary>
    public void ShowConfirmRestartPopUp()
    {
    }
}
