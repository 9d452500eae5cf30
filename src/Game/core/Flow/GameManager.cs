using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Engine.Sequences;

namespace Game.Core.Flow;

/// <summary>
/// The session object: the current selection (track, car, pilot, the car and pilot shown in the garage, the
/// track of the day), every scene load behind the loading screen, the reaction to each scene load, the saved
/// looks applied to a car or pilot as soon as it announces itself, and the play-time bookkeeping.
/// One instance lives from "First Scene" to the end of the run.
/// </summary>
public partial class GameManager : Behaviour
{
    public const string FirstSceneName = "First Scene";
    public const string MainMenuSceneName = "MainMenu";
    public const string MenuCanvas2DTag = "MenuCanvas2D";
    public const string EventSystemName = "EventSystem";
    public const string LightHoldersName = "Light_Holders_SetActive";
    public const string DailyTrackButtonPath = "Main Menu Panel/Left Panel/Daily Track Button";

    public static GameManager? instance;

    static GameManager() => Statics.Register(() => instance = null);

    /// <summary>The loading screen, on the same persistent object.</summary>
    public LoadingPanel? loadingPanel;

    /// <summary>The saving overlay.</summary>
    public SavingPanel? savingPanel;

    private Track_SO? selectedTrack_SO;
    private Car_SO? selectedCar_SO;
    private Pilot_SO? selectedPilot_SO;

    public SceneState sceneState = SceneState.None;

    private int currentCarIndex;
    private int currentCarId;
    private int currentPilotIndex;
    private int currentPilotId;

    private ModPartsOnCar? modPartsOnCar;
    private ModPartsOnPilot? modPartsOnPilot;
    private GameObject? carLightHolderOnGarage;

    /// <summary>Set by the big-reward pop-up's go-to-car action; consumed at the next menu load after a career race.</summary>
    public bool isNewCarUnlocked;

    private int _dailyTrackIndex = -1;
    private Transform? menuCanvas2D_MainMenu;

    /// <summary>The settings panel with its language page.</summary>
    public GameSettings? gameSettings;

    /// <summary>Written by the race pause.</summary>
    public bool gamePaused;

    /// <summary>The scene load in progress.</summary>
    private AsyncOperation? async;

    private bool _isDuplicate;

    public static GameManager? Instance => instance;

    public int CurrentCarIndex { get => currentCarIndex; set => currentCarIndex = value; }
    public int CurrentPilotIndex { get => currentPilotIndex; set => currentPilotIndex = value; }
    public int CurrentCarId { get => currentCarId; set => currentCarId = value; }
    public int CurrentPilotId { get => currentPilotId; set => currentPilotId = value; }
    public ModPartsOnCar? ModPartsOnCar => modPartsOnCar;
    public ModPartsOnPilot? ModPartsOnPilot => modPartsOnPilot;
    public Track_SO? SelectedTrack_SO { get => selectedTrack_SO; set => selectedTrack_SO = value; }
    public Car_SO? SelectedCar_SO => selectedCar_SO;
    public Pilot_SO? SelectedPilot_SO => selectedPilot_SO;
    public int dailyTrackIndex { get => _dailyTrackIndex; set => _dailyTrackIndex = value; }
    public GameObject? CarLightHolderOnGarage => carLightHolderOnGarage;

    /// <summary>The menu canvas found at the last menu load (it carries the menu router).</summary>
    public Transform? MenuCanvas2D_MainMenu => menuCanvas2D_MainMenu;

    /// <summary>The scene load in progress, or the last one.</summary>
    public AsyncOperation? CurrentLoad => async;

    public bool IsFirstScene => SceneManager.ActiveScene.Name == FirstSceneName;
    public bool IsMenuScene => SceneManager.ActiveScene.Name.Contains("Menu", StringComparison.Ordinal);

    protected override void Awake()
    {
        loadingPanel?.ShowLoadingPanel(true);
        _isDuplicate = !SingleInstance.Claim(ref instance, this);
        if (_isDuplicate) return;
        GameObject.DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += LevelStart;
    }

    protected override void OnEnable()
    {
        if (_isDuplicate) return;
        EventManager.OnCarLoaded += OnCarLoaded;
        EventManager.OnPilotLoaded += OnPilotLoaded;
        EventManager.OnInsufficientPopUpButtonClicked += OnInsufficientPopUpButtonClicked;
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= OnCarLoaded;
        EventManager.OnPilotLoaded -= OnPilotLoaded;
        EventManager.OnInsufficientPopUpButtonClicked -= OnInsufficientPopUpButtonClicked;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        SceneManager.SceneLoaded -= LevelStart;
        instance = null;
    }

    protected override void Update()
    {
        // The back key of phones is Escape here; quitting keeps everything written so far. In the menu the
        // router takes it as its back action and quits only from home; in a race it opens the pause panel.
        if (sceneState is SceneState.MainMenu or SceneState.InGame) return;
        if (Input.GetKeyDown(KeyCode.Escape)) Quit();
    }

    protected override void OnApplicationQuit() => SaveManager.SaveAll();

    /// <summary>Flushes both stores, then asks the host to stop.</summary>
    public static void Quit()
    {
        SaveManager.SaveAll();
        Application.Quit();
    }

    private void OnInsufficientPopUpButtonClicked(CurrencyInGame1 currency)
    {
    }

    // ---- selection ----

    /// <summary>Whether the quick-play position is today's track of the day.</summary>
    public bool isDailyTrack(int _trackIndex) => _trackIndex == dailyTrackIndex;

    /// <summary>False for a career track; otherwise whether the selected track's position is today's track of the day.</summary>
    public bool IsCurrentPlayingTrackDailyTrack()
    {
        if (selectedTrack_SO is null || selectedTrack_SO.gameMode != GameMode.QUICK_PLAY) return false;
        var progress = GameProgress.instance;
        if (progress is null) return false;
        return progress.GetTrackIndex(selectedTrack_SO.track.jsonProperties.id) == dailyTrackIndex;
    }

    /// <summary>Whether the pilot shown in the garage differs from the saved one.</summary>
    public bool isSelectedPilotChanged()
    {
        var data = GameProgress.instance?.AllData;
        return data is not null && currentPilotId != data.SelectedPilotID;
    }

    /// <summary>Copies the shown pilot into the save tree, in memory; the caller saves.</summary>
    public void SavePilotChange()
    {
        if (GameProgress.instance is { } progress) progress.AllData.SelectedPilotID = currentPilotId;
    }

    public void ShowSavingPanel(bool showText) => savingPanel?.ShowSavingPanel(true, showText);

    /// <summary>Hides the saving overlay at the end of this frame.</summary>
    public void HideSavingPanel()
    {
        if (GameObject.ActiveInHierarchy) StartSequence(HideSavingPanelAtEndOfFrame());
    }

    private System.Collections.IEnumerator HideSavingPanelAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        savingPanel?.ShowSavingPanel(false, false);
    }

    public void LogTrackStartEvents() => selectedTrack_SO?.LogTrackStartEvents();

    public void LogRaceStartAnalyticEvents() => selectedTrack_SO?.LogTrackStartEvents();

    private static void Warn(string message) => Log.Warning("GameManager: " + message);
}
