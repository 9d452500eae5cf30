using Engine.Core;

namespace Game.Menus.Router;

/// <summary>
/// The menu scene's router on the object tagged "MenuCanvas2D". It does nothing by itself: the menu opens when
/// <see cref="GameManager"/> reacts to the scene load and calls <see cref="HomeAction"/>.
/// </summary>
public class StateMachine_MainMenu : StateMachine_BASE
{
    /// <summary>The home panel of the menu.</summary>
    public GameObject? mainMenuPanel;

    /// <summary>The garage's car selection.</summary>
    public ICarShowcase? carSelector;

    /// <summary>How many times the home panel was opened (the scene loads that reached the menu).</summary>
    public int HomeActionCount { get; private set; }

    public void HomeAction()
    {
        HomeActionCount++;
        mainMenuPanel?.SetActive(true);
    }

    public void HomeButton_Action() => HomeAction();

    public override void ShowSettingsPanel(bool value)
    {
        var settings = GameManager.Instance?.gameSettings;
        if (settings is null) return;
        settings.GameObject.SetActive(value);
        if (value) settings.ShowSettingsPanel();
    }
}
