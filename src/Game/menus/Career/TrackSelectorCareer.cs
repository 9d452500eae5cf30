namespace Game.Menus.Career;

/// <summary>
/// The career form of the track panel: the track's challenges with their prizes and stars, no price; its play
/// button sends the player to the garage with a car of the track's class. The panel's buttons call this form,
/// which passes them on to the quick-play form while that one is the enabled one.
/// </summary>
public class TrackSelectorCareer : TrackSelector
{
    public Track_Career_SO? track_Career_SO;

    private TrackSelector? QuickPlay => GetComponents<TrackSelector>().FirstOrDefault(f => f is not TrackSelectorCareer);

    public override void Init(Track_SO _trackSO)
    {
        trackSO = _trackSO;
        track_Career_SO = _trackSO as Track_Career_SO;
        GameObject.SetActive(true);
        if (prizePanel is not null)
        {
            var p = prizePanel.Transform.LocalPosition;
            prizePanel.Transform.LocalPosition = new System.Numerics.Vector3(-10f, p.Y, p.Z);
            cahedPrizePanelPos = prizePanel.Transform.LocalPosition;
        }
        SetTrackInfo();
        SetBestScore();
        trackRewardUI?.Init(_trackSO, true);
        if (track_Career_SO is not null) trackRewardUI?.trackPrizeListCareer?.GetComponent<TrackPrizeListCareer>()?.Init(track_Career_SO);
        HandleScreen();
        DeactivateOtherTrackSelectScript();
    }

    public override void DeactivateOtherTrackSelectScript()
    {
        foreach (var form in GetComponents<TrackSelector>()) form.Enabled = ReferenceEquals(form, this);
    }

    public override void HandleScreen()
    {
        ShowDailyTrackPanel(false);
        lockPanel?.SetActive(false);
        startText?.SetActive(true);
        watchVideoButton?.SetActive(false);
        prizePanel?.SetActive(true);
        bestScoreText?.Transform.Parent?.GameObject.SetActive(true);
    }

    public override void BuyOrSelect()
    {
        if (!Enabled)
        {
            QuickPlay?.BuyOrSelect();
            return;
        }
        AudioManager.instance?.PlayButtonSFX();
        SelectTrack();
        // The garage opens on a car of the class the track asks for: an owned one, else one to buy.
        if (track_Career_SO is not null && Database.Instance?.allCars is { } cars)
        {
            var index = CareerMapManager.CarForClass(track_Career_SO.CarClassNeeded, GameManager.Instance?.CurrentCarIndex ?? 0);
            var car = index >= 0 ? cars[index] : cars.FirstOrDefault(c => c.carProperties.carClass == track_Career_SO.CarClassNeeded);
            if (car is not null) stateMachine_MainMenu?.carSelector?.ShowCar(car.carProperties.JsonProperties.id);
        }
    }

    public override void Back()
    {
        if (!Enabled)
        {
            QuickPlay?.Back();
            return;
        }
        AudioManager.instance?.PlayButtonSFX();
        GameObject.SetActive(false);
        stateMachine_MainMenu?.SeasonTrackSelect_Action();
    }
}
