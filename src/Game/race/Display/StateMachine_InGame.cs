using Engine.Core;
using Engine.Input;
using Engine.Timing;

namespace Game.Race.Display;

/// <summary>
/// The race scene's state machine, on the 2D canvas tagged "MenuCanvas2D": the pause panel, the settings screen,
/// restarting the race and going back to the menu. Escape and the gamepad's Start button open and close the pause
/// panel until the race has ended.
/// </summary>
public class StateMachine_InGame : StateMachine_BASE
{
    public GameObject? pausePanel;

    private bool _raceOver;

    /// <summary>The pause panel is open.</summary>
    public bool IsPaused => pausePanel is { ActiveSelf: true };

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.OnGameOver += OnGameOver;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.OnGameOver -= OnGameOver;
    }

    private void OnGameOver(bool success, RaceFinishDetail detail) => _raceOver = true;

    protected override void Start()
    {
        pausePanel?.SetActive(true);
        HidePausePanel();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetGamepadButtonDown(GamepadButton.Start)) return;
        if (GameManager.instance?.gameSettings is { } settings && settings.GameObject.ActiveSelf)
        {
            // Back from the settings screen to the pause panel.
            ShowSettingsPanel(false);
            return;
        }
        if (IsPaused) HidePausePanel();
        // A pop-up that froze the race (the time-is-up offer) keeps it frozen: no pause over it.
        else if (!_raceOver && Time.TimeScale >= 0.5f) ShowPausePanel();
    }

    public void ShowPausePanel()
    {
        Time.TimeScale = 0f;
        CloseAll();
        pausePanel?.SetActive(true);
        AudioManager.instance?.AudioOnPause();
        if (GameManager.instance is { } manager) manager.gamePaused = true;
    }

    public void HidePausePanel()
    {
        CloseAll();
        GameManager.instance?.gameSettings?.CloseSettingsPanel();
        AudioManager.instance?.AudioOnUnpause();
        AudioManager.instance?.PlayButtonSFX();
        Time.TimeScale = 1f;
        if (GameManager.instance is { } manager) manager.gamePaused = false;
    }

    public override void ShowSettingsPanel(bool value)
    {
        if (value)
        {
            CloseAll();
            GameManager.instance?.gameSettings?.ShowSettingsPanel();
        }
        else ShowPausePanel();
    }

    private void CloseAll()
    {
        pausePanel?.SetActive(false);
        GameManager.instance?.gameSettings?.CloseSettingsPanel();
    }

    /// <summary>Restart after the race: the race's tyres are charged again (none for precision and edge).</summary>
    public void ReloadSceneFromGameOver()
    {
        Engine.Logging.Log.Info("ReloadSceneFromGameOver started");
        var raceType = GameManager.instance?.SelectedTrack_SO?.track.raceType ?? RaceType.CLASSIC;
        var tires = GameConstants.instance is { } constants && constants.raceAndTireDict.TryGetValue(raceType, out var t) ? t : 0;
        if (tires > 0) GameProgress.instance?.AddTireHealth(-tires, false);
        Engine.Logging.Log.Info("OK");
        GameManager.instance?.ReloadLoadLevel();
    }

    /// <summary>Restart from the pause panel: no tyre charge.</summary>
    public void ReloadSceneFromPause() => GameManager.instance?.ReloadLoadLevel();

    public void LoadMainMenu() => GameManager.instance?.LoadMainMenu();
}
