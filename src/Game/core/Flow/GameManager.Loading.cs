using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Sequences;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core.Flow;

public partial class GameManager
{
    /// <summary>Load progress from which the new scene may activate and the black screen starts.</summary>
    public const float ActivationProgress = 0.9f;

    /// <summary>Real seconds the load sequence waits before it starts loading, so the panel is drawn first.</summary>
    public const float LoadStartDelay = 0.1f;

    private bool _blackScreenStarted;
    private Sequence? _loadSequence;

    /// <summary>Whether the black screen was started during the load in progress.</summary>
    public bool IsBlackScreenStarted => _blackScreenStarted;

    /// <summary>The saved total play time plus the whole seconds since the current scene loaded.</summary>
    public int TotalPlayTime => SaveManager.GetTotalPlayTime() + (int)Time.TimeSinceSceneLoad;

    public void SaveTotalPlayTime() => SaveManager.SaveTotalPlayTime(TotalPlayTime);

    // ---- first start ----

    /// <summary>Called once when the start-up scene is ready: waits for the consent check, then opens the menu or the language choice.</summary>
    public void FirstStart() => StartSequence(FirstStartSequence());

    private IEnumerator FirstStartSequence()
    {
        while (!IsConsentCheckEnded()) yield return null;

        if (Preferences.Plain.HasKey(SaveManager.IsLanguageSetKey))
        {
            LoadMainMenu();
            yield break;
        }
        if (gameSettings?.LanguageManager is { } languages) languages.FirstRunSetLanguage();
        else
        {
            Warn("no language page to open at the first start; opening the menu.");
            LoadMainMenu();
        }
    }

    private static bool IsConsentCheckEnded() => GDPR_Consent_Pelandro.Instance is not { } consent || consent.isGDPRCheckEnded;

    // ---- loading ----

    /// <summary>Enters a race on the selected track with the car at <paramref name="carIndex"/>.</summary>
    public void LoadLevel(int carIndex)
    {
        var database = Database.instance;
        var progress = GameProgress.instance;
        var track = selectedTrack_SO;
        if (database is null || progress is null || track is null)
        {
            Warn("a race needs the catalogue, the progress and a selected track; the load is skipped.");
            return;
        }
        if (carIndex < 0 || carIndex >= database.allCars.Count || database.allPilots.Count == 0)
        {
            Warn($"car {carIndex} is not in the catalogue; the load is skipped.");
            return;
        }

        if (!CarOwnership.IsOwned(carIndex))
        {
            var owned = CarOwnership.OwnedSelectedCarIndex();
            Warn($"car {carIndex} is not the player's; the race takes car {owned}.");
            carIndex = owned;
        }
        SelectCarAndPilot(carIndex);

        ResetDailyTrackTimer();
        EventManager.TireSpend(track.track.raceType);

        progress.AllData.SelectedTrackID = track.track.jsonProperties.id;
        progress.AllData.SelectedCarID = selectedCar_SO!.carProperties.JsonProperties.id;
        progress.SaveAllData();
        progress.SaveAllToCloud();

        Resources.UnloadUnusedAssets();
        LoadScene(track.SceneName);
    }

    /// <summary>The race's car and pilot: the catalogue's car at <paramref name="carIndex"/> and the current pilot.</summary>
    public void SelectCarAndPilot(int carIndex)
    {
        var database = Database.instance;
        if (database is null || database.allCars.Count == 0 || database.allPilots.Count == 0) return;
        selectedPilot_SO = database.allPilots[Math.Clamp(currentPilotIndex, 0, database.allPilots.Count - 1)];
        currentCarIndex = Math.Clamp(carIndex, 0, database.allCars.Count - 1);
        selectedCar_SO = database.allCars[currentCarIndex];
        currentCarId = selectedCar_SO.carProperties.JsonProperties.id;
    }

    /// <summary>Restarts today's daily-track countdown when the race is on the quick-play track of the day.</summary>
    private void ResetDailyTrackTimer()
    {
        if (selectedTrack_SO is null || selectedTrack_SO.gameMode != GameMode.QUICK_PLAY) return;
        if (selectedTrack_SO.TrackIndex != dailyTrackIndex) return;
        var canvas = GameObject.FindWithTag(MenuCanvas2DTag);
        var button = canvas?.Transform.Find(DailyTrackButtonPath);
        if (button?.GameObject.GetComponent<IRestartableTimer>() is { } timer) timer.RestartTimer();
    }

    public void LoadMainMenu() => LoadScene(MainMenuSceneName);

    /// <summary>Loads the active scene again (race restart, language change).</summary>
    public void ReloadLoadLevel() => LoadScene(SceneManager.ActiveScene.Name);

    /// <summary>The common load path: books the play time, shows the loading screen and loads behind it.</summary>
    public void LoadScene(string _sceneName)
    {
        SaveTotalPlayTime();
        CheckTotalTimeForSinkSourceEvent();
        if (_sceneName == MainMenuSceneName) loadingPanel?.ShowLoadingPanel(true);
        else loadingPanel?.ShowLoadingPanel(true, selectedTrack_SO?.track.raceType ?? RaceType.CLASSIC);

        // One load at a time: a newer request takes over.
        StopSequence(_loadSequence);
        _loadSequence = StartSequence(LoadSceneAsync(_sceneName));
    }

    private IEnumerator LoadSceneAsync(string _sceneName)
    {
        _blackScreenStarted = false;
        GameObject.Find(EventSystemName)?.SetActive(false);
        SetSlider(0f);

        yield return new WaitForSecondsRealtime(LoadStartDelay);

        var load = SceneManager.LoadSceneAsync(_sceneName);
        if (load is null) yield break;
        load.AllowSceneActivation = false;
        async = load;
        TDebug.Log("loading basladi");

        while (!load.IsDone)
        {
            SetSlider(load.Progress);
            if (load.Progress >= ActivationProgress)
            {
                if (!_blackScreenStarted)
                {
                    loadingPanel?.ShowBlackScreen();
                    _blackScreenStarted = true;
                }
                SetSlider(1f);
                load.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    private void SetSlider(float value)
    {
        if (loadingPanel?.loadingSlider is { } slider) slider.Value = value;
    }

    // ---- the scene-load step ----

    private void LevelStart(Scene scene)
    {
        Time.TimeScale = 1f;
        foreach (var text in GameObject.FindObjectsOfType<Localize>(includeInactive: true)) text.Init();

        if (scene.Name == FirstSceneName) return;

        GameSettingsManager.instance?.SetResolution();

        if (!scene.Name.Contains("Menu", StringComparison.Ordinal))
        {
            sceneState = SceneState.InGame;
            selectedTrack_SO?.LogTrackStartEvents();
            EventManager.RaceLoaded();
            return;
        }

        sceneState = SceneState.MainMenu;
        menuCanvas2D_MainMenu = GameObject.FindWithTag(MenuCanvas2DTag)?.Transform;
        carLightHolderOnGarage = GameObject.Find(LightHoldersName);
        if (menuCanvas2D_MainMenu is null) Warn($"the menu scene has no object tagged \"{MenuCanvas2DTag}\".");
        if (carLightHolderOnGarage is null) Warn($"the menu scene has no object named \"{LightHoldersName}\".");
        var router = menuCanvas2D_MainMenu?.GameObject.GetComponent<StateMachine_MainMenu>();

        switch (selectedTrack_SO)
        {
            case null:
                router?.HomeAction();
                break;
            case Track_Career_SO careerTrack:
                router?.HomeAction();
                if (isNewCarUnlocked)
                {
                    if (careerTrack.challanges.Count > 1 && careerTrack.challanges[1].reward is { } reward)
                        StartSequence(ContinueToNewUnlockedItemInMainMenu(reward.RewardType, reward.ItemID));
                    isNewCarUnlocked = false;
                }
                else StartSequence(ContinueToCareerModeInMainMenu());
                break;
            default:
                selectedTrack_SO = null;
                router?.HomeAction();
                break;
        }
    }

    /// <summary>
    /// Back from a career race (the home panel opened already): at the end of this frame the career opens at the
    /// season just raced, its map
    /// marking the mission to play next.
    /// </summary>
    public IEnumerator ContinueToCareerModeInMainMenu()
    {
        var season = (selectedTrack_SO as Track_Career_SO)?.seasonIndex ?? 0;
        var router = menuCanvas2D_MainMenu?.GameObject.GetComponent<StateMachine_MainMenu>();
        yield return WaitForEndOfFrame.Instance;
        router?.CareerButton_Action();
        var career = menuCanvas2D_MainMenu?.Find(CareerTrackPin.CareerPanelName)?.GameObject.GetComponent<CareerPanel>();
        if (career is null) yield break;
        if (season < career.SeasonButtons.Length) career.SeasonButtons[season].Init(season);
        career.ActivateSeason(season);
        if (season < career.SeasonButtons.Length) career.SeasonButtons[season].Toggle?.SetIsOnWithoutNotify(true);
    }

    /// <summary>At the end of this frame, shows a newly won car in the garage; other item types do nothing.</summary>
    public IEnumerator ContinueToNewUnlockedItemInMainMenu(RewardTypes itemType, int id)
    {
        yield return WaitForEndOfFrame.Instance;
        if (itemType != RewardTypes.Car) yield break;
        menuCanvas2D_MainMenu?.GameObject.GetComponent<StateMachine_MainMenu>()?.carSelector?.ShowCar(id);
    }

    // ---- announcements ----

    private void OnCarLoaded(Component vehicleController)
    {
        modPartsOnCar = vehicleController.GameObject.GetComponent<ModPartsOnCar>();
        if (modPartsOnCar is null) Warn($"the car '{vehicleController.GameObject.Name}' has no mod parts.");
        modPartsOnCar?.SetSavedModsOnGo();
        if (GameObject.ActiveInHierarchy) StartSequence(HideLoadingPanelAtEndOfFrame());
    }

    private IEnumerator HideLoadingPanelAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (loadingPanel is { IsActiveAndEnabled: true } panel) panel.ShowLoadingPanel(false);
    }

    private void OnPilotLoaded(ModPartsOnPilot pilot)
    {
        modPartsOnPilot = pilot;
        pilot.SetSavedModsOnGo();
    }

    // ---- play-time bookkeeping ----

    /// <summary>Advances "LastSentSourceSinkDataMinute" by at most one threshold that the play time has passed.</summary>
    public void CheckTotalTimeForSinkSourceEvent()
    {
        if (Preferences.Plain.GetInt(SaveManager.TrackSpentEarnedValuesWithIntervalKey) <= 0) return;
        var last = SaveManager.GetLastSentSourceSinkDataMinute();
        var minutes = TotalPlayTime / 60;
        foreach (var threshold in GameConstants.TimeIntervalMinutesForSinkSourceEvents)
        {
            if (threshold <= last) continue;
            if (threshold < minutes) SaveManager.SaveLastSentSourceSinkDataMinute(threshold);
            break;
        }
    }
}
