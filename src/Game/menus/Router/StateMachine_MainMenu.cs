using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Sequences;

namespace Game.Menus.Router;

/// <summary>
/// The menu scene's router on the object tagged "MenuCanvas2D": it shows one full-screen panel at a time, moves
/// the garage camera with each change and holds the links other menu parts need. It does nothing by itself: the
/// menu opens when <see cref="GameManager"/> reacts to the scene load and calls <see cref="HomeAction"/>.
/// Escape is the back action: it closes what is open on top, leaves a panel for home, and quits from home.
/// </summary>
public class StateMachine_MainMenu : StateMachine_BASE
{
    /// <summary>The child path of the receipt basket, asked before leaving the car-modification page.</summary>
    public const string PricePanelPath = "Car Modification Panel/Price Panel";

    public MainMenuStates currentState;
    public MainMenuStates1 currentActivePanel = MainMenuStates1.MainMenu;

    /// <summary>The countdown buttons of the home screen, re-initialised at each return home.</summary>
    public ITopPanelButton[] topPanelButtons = [];

    /// <summary>Only its <c>Leaderboard</c> entry is used.</summary>
    public SerializableDictionary<MainMenuStates1, Panel> statePanelsDict = new();

    /// <summary>The routed panels: an entry for every key an action opens.</summary>
    public SerializableDictionary<MainMenuStates1, Panel> panels = new();

    /// <summary>The car-mod pages; the <c>Color</c> entry carries the one mod list that shows every slot.</summary>
    public SerializableDictionary<Mods, UIContent> modStatePanelsDict = new();

    /// <summary>The pilot-mod pages.</summary>
    public SerializableDictionary<Mods_Pilot, GameObject> pilotStatePanelsDict = new();

    public IMainMenuCamera? mainMenuCamera;

    /// <summary>The reward-claim pop-up, read by the daily-reward button.</summary>
    public RewardClaimPopUp? rewardClaimPopUp;

    public GameObject? cardsPanel;
    public GameObject? tireBuyPanel;

    /// <summary>The garage's car selection.</summary>
    public ICarShowcase? carSelector;

    public bool canSelectNewMod = true;

    public MainMenuStates CurrentState => currentState;

    public MainMenuStates1 CurrentActivePanel => currentActivePanel;

    /// <summary>How many times the home panel was opened.</summary>
    public int HomeActionCount { get; private set; }

    /// <summary>The panel registered under <paramref name="state"/>, or null.</summary>
    public Panel? PanelOf(MainMenuStates1 state) => panels.TryGetValue(state, out var p) ? p : null;

    // ------------------------------------------------------------------ actions bound to the menu's controls

    public void HomeAction()
    {
        HomeActionCount++;
        ActivatePanel(MainMenuStates1.MainMenu);
        foreach (var button in topPanelButtons) button.Init();
    }

    public void HomeButton_Action() => HomeAction();

    public void CareerButton_Action()
    {
        ActivatePanel(MainMenuStates1.Career);
        (PanelOf(MainMenuStates1.Career) as CareerPanel)?.InitCareerPanelWithSeason();
        ButtonSound();
    }

    public void SelectMap_Action()
    {
        ActivatePanel(MainMenuStates1.Career);
        ButtonSound();
    }

    public void SeasonTracksButton_Action()
    {
        ActivatePanel(MainMenuStates1.Career);
        ButtonSound();
    }

    public void SeasonTrackSelect_Action()
    {
        ActivatePanel(MainMenuStates1.SelectSeasonTrack);
        ButtonSound();
    }

    public void QuickPlayButton_Action() => ActivatePanel(MainMenuStates1.QuickPlay);

    /// <summary>
    /// Routes to the settings: the routed panel is only the place the menu stands while the shared settings screen
    /// (<see cref="GameManager.gameSettings"/>) is open over it, so the screen opens with it (its opening plays the
    /// button sound) and closing the screen returns home.
    /// </summary>
    public void SettingsButton_Action()
    {
        ActivatePanel(MainMenuStates1.Settings);
        if (GameManager.Instance?.gameSettings is { } settings) settings.ShowSettingsPanel();
        else ButtonSound();
    }

    public void DailyReward_Action()
    {
        ActivatePanel(MainMenuStates1.DailyReward);
        ButtonSound();
    }

    public void FreeRewardsPanel_Action(bool value)
    {
        if (value) ActivatePanel(MainMenuStates1.FreeReward);
        ButtonSound();
    }

    public void Leaderboard_Action(bool _value)
    {
        if (statePanelsDict.TryGetValue(MainMenuStates1.Leaderboard, out var board)) board.GameObject.SetActive(_value);
        ButtonSound();
    }

    public void Cards_Action(bool value)
    {
        cardsPanel?.SetActive(value);
        ButtonSound();
    }

    public void TireBuyPanel_Action(bool value)
    {
        tireBuyPanel?.SetActive(value);
        ButtonSound();
    }

    /// <summary>Leaves the garage pages for home, unless the receipt basket holds mods: then it asks first.</summary>
    public void GarageButton_Action()
    {
        ButtonSound();
        var basket = Transform.Find(PricePanelPath)?.GameObject.GetComponent<IModReceipt>();
        if (currentActivePanel != MainMenuStates1.CarModification || basket is null || basket.IsBasketEmpty())
        {
            ActivatePanel(MainMenuStates1.MainMenu);
            (carSelector as ICarSelector)?.HandleCarAndScreen();
            mainMenuCamera?.SetCameraTarget(currentActivePanel);
            return;
        }
        EventManager.ShowPopUp(PopUpType.ConfirmModificationExit, new PopUpBasicArguments());
    }

    public void CarModificationMainPage()
    {
        CloseOpenPanels();
        ActivatePanel(MainMenuStates1.CarModification);
        OpenSelectedModificationPanel(Mods.Color);
        currentActivePanel = MainMenuStates1.CarModification;
        ButtonSound();
    }

    public void ModificationSelectedModPage(Mods _selectedMod) => OpenSelectedModificationPanel(_selectedMod);

    public void GoToPilotModification()
    {
        CloseOpenPanels();
        currentState = MainMenuStates.SelectMods;
        currentActivePanel = MainMenuStates1.PilotModification;
        PilotSelectedModPage(Mods_Pilot.Skin);
        ButtonSound();
    }

    public void PilotSelectedModPage(Mods_Pilot _selectedMod)
    {
        ActivatePanel(MainMenuStates1.PilotModification);
        mainMenuCamera?.SetCameraTarget(_selectedMod);
    }

    public void GoToPreviousPage()
    {
        switch (currentState)
        {
            case MainMenuStates.SelectMods:
            case MainMenuStates.TrackList:
                HomeAction();
                break;
            case MainMenuStates.DetailMod:
                mainMenuCamera?.SetCameraTarget(Mods.Color);
                CarModificationMainPage();
                break;
        }
    }

    public void BackFromGameTypes()
    {
        if (GameManager.Instance is { } manager) manager.SelectedTrack_SO = null;
        HomeAction();
    }

    public override void ShowSettingsPanel(bool value)
    {
        ButtonSound();
        var settings = GameManager.Instance?.gameSettings;
        if (settings is null) return;
        settings.GameObject.SetActive(value);
        if (value) settings.ShowSettingsPanel();
        // Closed while the menu stands on the settings route, nothing would be left on screen but the route's frame.
        else if (currentActivePanel == MainMenuStates1.Settings) HomeAction();
    }

    public void SpecialDelivery_Action() => ButtonSound();

    public void InAppClose() => ButtonSound();

    // The game has no shop of real-money purchases: these buttons do nothing.
    public void InApp_Money_Action()
    {
    }

    public void InApp_Gold_Action()
    {
    }

    public void InApp_Offers_Action()
    {
    }

    public void ShowInAppPanel(bool value)
    {
    }

    // ------------------------------------------------------------------ routing

    private void ActivatePanel(MainMenuStates1 _state)
    {
        if (PanelOf(currentActivePanel) is { } current && current.GameObject.ActiveInHierarchy) current.OnClosePanel();
        currentActivePanel = _state;
        PanelOf(_state)?.OnInitPanel();
        mainMenuCamera?.SetCameraTarget(_state);
    }

    /// <summary>Closes every routed panel whose object is active in the scene.</summary>
    private void CloseOpenPanels()
    {
        foreach (var entry in panels)
            if (entry.Value.GameObject.ActiveInHierarchy) entry.Value.OnClosePanel();
    }

    private void OpenSelectedModificationPanel(Mods _selectedMod)
    {
        mainMenuCamera?.SetCameraTarget(_selectedMod);
        currentState = MainMenuStates.DetailMod;
        if (modStatePanelsDict.TryGetValue(Mods.Color, out var page) && page.GameObject.GetComponent<IModButtonList>() is { } list)
        {
            list.mod_Car = _selectedMod;
            list.Init();
        }
    }

    private void CloseAllCarModsPanels(Mods _selectedMod)
    {
        foreach (var entry in modStatePanelsDict)
            if (entry.Key != _selectedMod && entry.Value.GameObject.ActiveSelf) entry.Value.GameObject.SetActive(false);
    }

    private void CloseAllPilotModsPanels()
    {
        foreach (var entry in pilotStatePanelsDict) entry.Value.SetActive(false);
    }

    private IEnumerator CheckIfGoneAndDeactivateModPanel(Mods _selectedMod)
    {
        if (!modStatePanelsDict.TryGetValue(_selectedMod, out var page)) yield break;
        while (page.ActiveState != AnimaitonState.Gone) yield return WaitForFixedUpdate.Instance;
        yield return WaitForFixedUpdate.Instance;
        page.GameObject.SetActive(false);
    }

    private IEnumerator DeactivateModButtonsForSeconds(float sec)
    {
        canSelectNewMod = false;
        yield return new WaitForSeconds(sec);
        canSelectNewMod = true;
    }

    private void CloseMainPanelsWithAnimation(MainMenuStates1[] states)
    {
        foreach (var state in states) PanelOf(state)?.OnClosePanel();
    }

    private static void ButtonSound() => AudioManager.instance?.PlayButtonSFX();

    // ------------------------------------------------------------------ the back key

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackKey();
    }

    /// <summary>
    /// Escape: closes the topmost thing open over the panels (a pop-up, the settings, the leaderboard, a track
    /// panel), else leaves the current panel the way its back button does, and at home quits with both stores
    /// written. The reward-claim pop-up waits for its claim button.
    /// </summary>
    public void BackKey()
    {
        if (rewardClaimPopUp is { } claim && claim.GameObject.ActiveInHierarchy) return;
        // Pop-ups lie over everything; then what lies over the panels (the track panel before its list).
        foreach (var popUp in GameObject.FindObjectsOfType<PopUpClass>())
            if (popUp.OnBack()) return;
        var handlers = GetComponentsInChildren<IBackHandler>();
        for (var i = handlers.Length - 1; i >= 0; i--)
            if (handlers[i].OnBack()) return;
        if (GameManager.Instance?.gameSettings is { } settings && settings.GameObject.ActiveSelf)
        {
            ShowSettingsPanel(false);
            return;
        }
        if (statePanelsDict.TryGetValue(MainMenuStates1.Leaderboard, out var board) && board.GameObject.ActiveSelf)
        {
            Leaderboard_Action(false);
            return;
        }
        switch (currentActivePanel)
        {
            case MainMenuStates1.MainMenu:
                GameManager.Quit();
                break;
            case MainMenuStates1.CarModification:
                if (currentState == MainMenuStates.DetailMod) GarageButton_Action();
                else GoToPreviousPage();
                break;
            case MainMenuStates1.SelectSeasonTrack:
                SelectMap_Action();
                break;
            case MainMenuStates1.QuickPlay:
                BackFromGameTypes();
                break;
            default:
                HomeButton_Action();
                break;
        }
    }
}
