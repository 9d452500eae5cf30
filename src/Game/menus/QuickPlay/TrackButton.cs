using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>
/// One quick-play track card: the map and sketch, the name, and either its lock (a price to pay, or the career
/// that opens it) or its best score with a play button that starts the race at once.
/// </summary>
public class TrackButton : Behaviour
{
    public const string TrackSelectPanelName = "Track Select Panel";

    public int trackIndex = -1;
    public Text? trackNameText;
    public Image? mapRectImage;
    public Image? krokiImage;
    public GameObject? lockPanel;
    public GameObject? purchaseLockButton;
    public Text? priceText;
    public Image? currencyIcon;
    public GameObject? careerModeLockButton;
    public GameObject? bestScorePanel;
    public Text? bestScoreText;
    public Track_SO? track_SO;
    public RaceType raceType;

    /// <summary>The race type's icon on the card, when it has one.</summary>
    public Image? raceTypeIcon;

    public void Init(int _trackID)
    {
        if (GameProgress.instance is not { } progress || Database.Instance is not { } database || database.allTracks.Count == 0) return;
        trackIndex = progress.GetTrackIndex(_trackID);
        track_SO = database.allTracks[trackIndex];
        raceType = track_SO.track.raceType;
        ShowStatus();
        if (priceText is not null) priceText.Value = Strings.Score(track_SO.track.price);
        if (currencyIcon is not null) currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(track_SO.track.currency);
        if (mapRectImage is not null) mapRectImage.Sprite = track_SO.MapImage_Square;
        if (krokiImage is not null) krokiImage.Sprite = track_SO.KrokiImage;
        if (raceTypeIcon is not null && GameConstants.instance is { } constants && constants.raceTypeDict.TryGetValue(raceType, out var info)) raceTypeIcon.Sprite = info.icon;
        if (bestScoreText is not null) bestScoreText.Value = Strings.Score(track_SO.GetBestScore());
        if (trackNameText is not null) trackNameText.Value = LocalizationManager.Instance.GetLocalizedText(track_SO.track.trackName.ToString());
        GameObject.SetActive(true);
    }

    private void ShowStatus()
    {
        switch (track_SO!.GetStatus())
        {
            case LockStatus.Locked:
                Set(lockPanel, true); Set(bestScorePanel, false); Set(purchaseLockButton, false); Set(careerModeLockButton, true);
                break;
            case LockStatus.Unlocked:
                Set(lockPanel, true); Set(bestScorePanel, false); Set(purchaseLockButton, true); Set(careerModeLockButton, false);
                break;
            case LockStatus.Purchased:
                Set(lockPanel, false); Set(bestScorePanel, true);
                break;
        }
    }

    private static void Set(GameObject? go, bool active) => go?.SetActive(active);

    /// <summary>The card: opens the track panel for this track.</summary>
    public void OpenTrackPanel()
    {
        if (track_SO is null) return;
        Transform.Root.Find(TrackSelectPanelName)?.GameObject.GetComponent<TrackSelector>()?.Init(track_SO);
    }

    /// <summary>The play button: races this track at once with the current car, when both are owned.</summary>
    public void SelectMap()
    {
        if (track_SO is null || GameManager.Instance is not { } manager)
        {
            Log.Info("Quick play: the play button has no track yet; nothing starts.");
            return;
        }
        manager.SelectedTrack_SO = track_SO;
        if (!CarOwnership.IsOwned(manager.CurrentCarIndex) || track_SO.GetStatus() != LockStatus.Purchased) return;
        manager.LoadLevel(manager.CurrentCarIndex);
        Transform.Root.GameObject.SetActive(false);
    }

    /// <summary>The price button: buys the track when the balance covers it (else the insufficient-money pop-up shows).</summary>
    public void TryBuy()
    {
        if (track_SO is null || GameProgress.instance is not { } progress) return;
        var track = track_SO.track;
        if (!progress.IsMoneySufficient(track.price, track.currency, true)) return;
        progress.MoneyChange(-track.price, track.currency, CurrencySource.Track, "");
        progress.BuyTrack(track.jsonProperties.id);
        AudioManager.instance?.PlayUnlockCar();
        ShowStatus();
    }
}
