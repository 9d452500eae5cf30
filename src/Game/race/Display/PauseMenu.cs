using Engine.Core;
using Engine.Timing;

namespace Game.Race.Display;

/// <summary>On the pause panel: swaps its button page and its settings page, and keeps the race frozen while shown.</summary>
public class PauseMenu : Behaviour
{
    public const string SettingsPanelPath = "Game Canvas/Settings Panel";

    public GameObject? settingsPanel;
    public GameObject? buttonsPanel;

    /// <summary>The time scale while the pause panel is shown.</summary>
    public const float PausedTimeScale = 0.00001f;

    protected override void Awake()
    {
        settingsPanel ??= Transform.Root.Find(SettingsPanelPath)?.GameObject;
    }

    protected override void Start() => settingsPanel?.SetActive(false);

    protected override void OnEnable()
    {
        buttonsPanel?.SetActive(true);
        settingsPanel?.SetActive(false);
        Time.TimeScale = PausedTimeScale;
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    public void ShowSettingsPanel()
    {
        buttonsPanel?.SetActive(false);
        settingsPanel?.SetActive(true);
        AudioManager.instance?.PlayButtonSFX();
    }

    public void CloseSettingsPanel()
    {
        settingsPanel?.SetActive(false);
        buttonsPanel?.SetActive(true);
        AudioManager.instance?.PlayButtonSFX();
    }
}
