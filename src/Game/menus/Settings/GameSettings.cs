using Engine.Core;

namespace Game.Menus.Settings;

/// <summary>
/// The settings screen shared by the menu and the race pause, kept with <see cref="GameManager"/>.
/// Its second page is the language choice.
/// </summary>
public class GameSettings : Behaviour
{
    /// <summary>The settings page.</summary>
    public GameObject? settingsPanel;

    /// <summary>The language page.</summary>
    public LanguageManager? languageManager;

    public LanguageManager? LanguageManager => languageManager;

    public void ShowSettingsPanel()
    {
        GameObject.SetActive(true);
        settingsPanel?.SetActive(true);
        languageManager?.GameObject.SetActive(false);
    }

    public void ShowLanguagePanel()
    {
        settingsPanel?.SetActive(false);
        languageManager?.GameObject.SetActive(true);
    }

    /// <summary>Hides the screen without saving.</summary>
    public void CloseSettingsPanel() => GameObject.SetActive(false);
}
