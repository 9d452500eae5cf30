/*
 * Shows one chosen track and leads the player from there to a purchase, to the garage or back to
 * the list. Init stores the track, fills the texts and pictures, then lets HandleScreen pick
 * between the lock panel and the start button from the track's status. BuyOrSelect reads that
 * status again to choose between buying and selecting, and a purchase runs HandleScreen once more
 * so the panel follows the new state. Several forms may sit on the same object, with only the one
 * last initialised enabled.
 */
using System.Numerics;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>
/// The track panel ("Track Select Panel") in its quick-play form: the track's picture, facts and prizes, and
/// either its price with a buy button or the start button that takes the track to the garage for the car
/// choice. The career's form derives from it on the same object; opening one form switches the other off.
/// </summary>
public class TrackSelector : Behaviour, IBackHandler
{
    public const string TrackListPanelName = "Track List Panel";

    public Track_SO? trackSO;

    /// <summary>What shows while the track is the player's: the start button and its text.</summary>
    public GameObject? startText;
    public StateMachine_MainMenu? stateMachine_MainMenu;
    public GameObject? lockPanel;
    public Text? priceText;
    public Image? currencyIcon;
    public Image? raceTypeImage;
    public Image? trackImage;
    public Image? krokiImage;
    public Text? trackNameText;
    public Text? tarckLengthText;
    public Text? lapText;
    public GameObject? tireIcon;
    public Text? tireSpendText;
    public Text? raceTypeText;
    public Text? bestScoreText;
    public GameObject? prizePanel;
    public GameObject? dailyTrackPanel;
    public GameObject? watchVideoButton;
    /// <summary>
    /// Holds the prize panel's position as Init leaves it, after x has been set.
    /// </summary>
    public Vector3 cahedPrizePanelPos;
    public TrackRewardUI? trackRewardUI;

    /// <summary>Whether the race-type list was open under the panel when it opened (its back returns there).</summary>
    private bool _openedOverList;

    protected override void Awake() => stateMachine_MainMenu ??= Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();

    public virtual void Init(Track_SO _trackSO)
    {
        trackSO = _trackSO;
        // Read on opening so that Back can tell whether there is a list to return to.
        _openedOverList = Transform.Root.Find(TrackListPanelName)?.GameObject.ActiveSelf ?? false;
        GameObject.SetActive(true);
        if (prizePanel is not null)
        {
            var p = prizePanel.Transform.LocalPosition;
            // Only x is forced, to -10; y and z stay as they were.
            prizePanel.Transform.LocalPosition = new Vector3(-10f, p.Y, p.Z);
            cahedPrizePanelPos = prizePanel.Transform.LocalPosition;
        }
        SetTrackInfo();
        SetBestScore();
        trackRewardUI?.Init(trackSO, false);
        HandleScreen();
        DeactivateOtherTrackSelectScript();
    }

    public void SetTrackInfo()
    {
        if (trackSO is null) return;
        var texts = LocalizationManager.Instance;
        var track = trackSO.track;
        if (trackImage is not null) trackImage.Sprite = trackSO.MapImage_Square;
        if (krokiImage is not null) krokiImage.Sprite = trackSO.KrokiImage;
        if (trackNameText is not null) trackNameText.Value = texts.GetLocalizedText(track.worldName.ToString()) + " - " + texts.GetLocalizedText(track.trackName.ToString());
        // The length shown is the whole race, not one lap: a Length of 2000 with 3 loops is passed
        // on as 6000.
        if (tarckLengthText is not null) tarckLengthText.Value = Strings.TrackLength(trackSO.Length * track.loopCount);
        RaceTypeInfo? info = null;
        // With no entry for the race type, info stays null: the icon is cleared and the type's
        // enum name is shown instead of a localised one.
        if (GameConstants.instance is { } constants) constants.raceTypeDict.TryGetValue(track.raceType, out info);
        if (raceTypeImage is not null) raceTypeImage.Sprite = info?.icon;
        var tires = trackSO.TiresNeededForTrack;
        // A track that needs no tires hides both icon and number; one that needs 4 shows "-4".
        tireIcon?.SetActive(tires != 0);
        tireSpendText?.GameObject.SetActive(tires != 0);
        if (tireSpendText is not null && tires != 0) tireSpendText.Value = "-" + tires.ToString(CultureInfo.InvariantCulture);
        if (lapText is not null) lapText.Value = texts.GetLocalizedText("Number_of_Laps") + ": " + track.loopCount.ToString(CultureInfo.InvariantCulture);
        if (raceTypeText is not null) raceTypeText.Value = info?.GetLocalizedRaceTypeName(track.raceType) ?? track.raceType.ToString();
    }

    public void SetBestScore()
    {
        if (trackSO is not null && bestScoreText is not null) bestScoreText.Value = Strings.Score(trackSO.GetBestScore());
    }

    public virtual void DeactivateOtherTrackSelectScript()
    {
        // Disabling the sibling forms matters because OnBack ignores a disabled form, so a single
        // back press is handled by the form on show.
        foreach (var form in GetComponents<TrackSelector>()) form.Enabled = ReferenceEquals(form, this);
    }

    public virtual void HandleScreen()
    {
        if (trackSO is null) return;
        var isDaily = GameManager.Instance?.isDailyTrack(trackSO.TrackIndex) ?? false;
        // The switch below has the last word for the statuses it names, so a daily track that is
        // not purchased still ends up with the lock panel.
        if (isDaily) ShowLockedPanel(false);
        ShowDailyTrackPanel(isDaily);
        switch (trackSO.GetStatus())
        {
            case LockStatus.Locked:
            case LockStatus.Unlocked:
                ShowLockedPanel(true);
                break;
            case LockStatus.Purchased:
                ShowLockedPanel(false);
                break;
        }
        // Free races show neither prizes nor a best score; the score is hidden through its parent
        // so that its surroundings go too.
        var free = trackSO.track.raceType == RaceType.FREE;
        prizePanel?.SetActive(!free);
        bestScoreText?.Transform.Parent?.GameObject.SetActive(!free);
    }

    public void ShowLockedPanel(bool value)
    {
        // The start text and the lock panel are opposites, so one call keeps them from showing
        // together.
        startText?.SetActive(!value);
        lockPanel?.SetActive(value);
        var isDaily = trackSO is not null && (GameManager.Instance?.isDailyTrack(trackSO.TrackIndex) ?? false);
        // The video button needs both conditions: a locked panel and today's daily track.
        watchVideoButton?.SetActive(value && isDaily);
        // The price is refreshed only while the lock panel is there to show it.
        if (!value || trackSO is null) return;
        if (priceText is not null) priceText.Value = Strings.Score(trackSO.track.price);
        if (currencyIcon is not null) currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(trackSO.track.currency);
    }

    public void ShowDailyTrackPanel(bool _value) => dailyTrackPanel?.SetActive(_value);

    /// <summary>The panel's main button: buys a track not yet owned, or chooses an owned one.</summary>
    public virtual void BuyOrSelect()
    {
        AudioManager.instance?.PlayButtonSFX();
        if (trackSO is null)
        {
            Log.Info("Track panel: no track is chosen; nothing is bought or started.");
            return;
        }
        switch (trackSO.GetStatus())
        {
            case LockStatus.Locked:
            case LockStatus.Unlocked:
            case LockStatus.UnlockedAndNotSeen:
                TryBuy();
                break;
            case LockStatus.Purchased:
                SelectTrack();
                break;
        }
    }

    /// <summary>
    /// The balance is checked before anything is charged; without enough money the track and the
    /// balance stay unchanged.
    /// </summary>
    private void TryBuy()
    {
        if (trackSO is null || GameProgress.instance is not { } progress) return;
        if (progress.IsMoneySufficient(trackSO.track.price, trackSO.track.currency, true)) Purchase(trackSO.track.price);
    }

    /// <summary>
    /// Call only after TryBuy's checks, since the progress and the track are used here without a
    /// null test. The price goes in as a negative change, so 500 becomes -500, and the status is
    /// read again at the end, once the track has been recorded as bought.
    /// </summary>
    private void Purchase(int itemPrice)
    {
        var progress = GameProgress.instance!;
        var track = trackSO!.track;
        AudioManager.instance?.PurchaseSFX(track.currency);
        progress.MoneyChange(-itemPrice, track.currency, CurrencySource.Track, "");
        progress.BuyTrack(track.jsonProperties.id);
        AudioManager.instance?.PlayUnlockCar();
        HandleScreen();
    }

    /// <summary>Chooses the track and goes to the garage for the car choice.</summary>
    public void SelectTrack()
    {
        AudioManager.instance?.PlayButtonSFX();
        // The choice is stored before the garage opens, so it is already in place when the car is
        // picked.
        if (GameManager.Instance is { } manager) manager.SelectedTrack_SO = trackSO;
        // The list is closed as well, otherwise it would stay active behind the garage.
        Transform.Root.Find(TrackListPanelName)?.GameObject.SetActive(false);
        stateMachine_MainMenu?.GarageButton_Action();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Skips TryBuy and its charge: SelectTrack does not look at the track's status.
    /// </summary>
    public void SelectTrackFromDailyRewardVideoButton() => SelectTrack();

    public bool OnBack()
    {
        // Returning false reports the back press as not handled, both when the panel is hidden and
        // when another form on this object is the enabled one.
        if (!GameObject.ActiveInHierarchy || !Enabled) return false;
        Back();
        return true;
    }

    public virtual void Back()
    {
        AudioManager.instance?.PlayButtonSFX();
        GameObject.SetActive(false);
        // The list is only switched on, not initialised again, so its cards and scroll position
        // are kept.
        if (_openedOverList) Transform.Root.Find(TrackListPanelName)?.GameObject.SetActive(true);
    }
}
