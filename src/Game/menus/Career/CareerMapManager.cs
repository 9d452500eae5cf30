/*
 * Draws one season's map and keeps track of the selected track. Awake collects the pins of each
 * season page; ChoseSeason then picks the season and its page objects, BuildMap prepares the pins
 * and finds two candidate tracks, and FindSelected chooses between them. Selection ends in
 * SetTrackAsSelected, which stores the track, moves the marker, starts the sequence that refills
 * the information area and sets the play button. SelectMap later starts the race from that stored
 * track.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>
/// The chosen season's map: its pins, the marked next mission, the selected track and the information area with
/// the track's missions and prizes; the play button starts the career race. It sits on the career panel's object.
/// </summary>
public class CareerMapManager : Behaviour
{
    public static readonly System.Numerics.Vector3 tsiriOffset = new(0f, 104f, 0f);

    public Sprite?[] pinSprites = [];
    public Image? bigPrizeIcon;
    public Text?[] missionTexts = [];
    public GameObject?[] missionPrizePanels = [];
    public GameObject?[] claimedLine = [];
    public UIContent[] panels = [];
    public Image? mapRect;
    public Image? krokiRect;
    public Text? mapName;
    public Button? playButton;
    public Text? playButtonText;
    public RectTransform? careerMap;
    public System.Numerics.Vector2[] careerMapPositions = [];
    /// <summary>
    /// The outer index is the season and the inner one the track, so the pins under a page must
    /// stand in the same order as the season's careerTracks.
    /// </summary>
    public List<CareerTrackPin[]> pins = new();
    public Career_Season_SO? selectedSeason;
    public Track_SO? selectedTrack;
    /// <summary>
    /// Holds a track id, not a position among the pins; -1 means nothing has been selected yet.
    /// </summary>
    public int currentSelectedPinId = -1;
    public GameObject? tsiri;
    public float worldChangeAnimSeconds = 0.4f;
    public SlideImage? slider;
    public CareerPanel? careerPanel;

    protected override void Awake()
    {
        careerPanel = GetComponent<CareerPanel>();
        if (careerPanel is not null) worldChangeAnimSeconds = careerPanel.totalAnimationTime;
        pins.Clear();
        // A page without children still adds an empty array, which keeps the list position equal
        // to the season index.
        if (careerPanel is not null)
            foreach (var page in careerPanel.seasonPanels)
                pins.Add(page.Transform.ChildCount > 0 ? page.Transform.GetChild(0).GameObject.GetComponentsInChildren<CareerTrackPin>(true) : []);
        if (playButton is not null) playButtonText ??= playButton.GetComponentInChildren<Text>(true);
    }

    public void ChoseSeason(int seasonIndex)
    {
        var seasons = Database.Instance?.allCareerSeasons;
        if (seasons is null || seasonIndex < 0 || seasonIndex >= seasons.Count) return;
        selectedSeason = seasons[seasonIndex];
        if (careerMap is not null && seasonIndex < careerMapPositions.Length) careerMap.AnchoredPosition = careerMapPositions[seasonIndex];
        if (careerPanel is not null && seasonIndex < careerPanel.seasonPanels.Length)
        {
            var page = careerPanel.seasonPanels[seasonIndex];
            // The marker is looked for directly under the page first, then under the page's first
            // child.
            tsiri = page.Transform.Find("PinPositions/Tsiri")?.GameObject ?? page.Transform.GetChild(0).Find("PinPositions/Tsiri")?.GameObject;
            slider = page.GetComponent<SlideImage>();
        }
        // BuildMap has to run first: it initialises the pins and returns the two indexes
        // FindSelected chooses from.
        var (lastSelected, firstBonus) = BuildMap(seasonIndex);
        FindSelected(seasonIndex, lastSelected, firstBonus);
    }

    /// <summary>
    /// Gives null when the season has no page or the track no pin, so callers can use "?." on it.
    /// Only the upper ends are tested, so both indexes must be 0 or more.
    /// </summary>
    private CareerTrackPin? Pin(int seasonIndex, int trackIndex) =>
        seasonIndex < pins.Count && trackIndex < pins[seasonIndex].Length ? pins[seasonIndex][trackIndex] : null;

    private (int LastSelected, int FirstBonus) BuildMap(int seasonIndex)
    {
        var tracks = selectedSeason!.careerTracks;
        int lastSelected = 0, firstBonus = 0;
        var lastFound = false;
        // Walking backwards makes the first track met that is not locked the furthest open one,
        // while firstBonus is overwritten until it rests on the lowest index that qualifies. With
        // five tracks, 0 to 2 open and the second challenge Unlocked on track 0 alone, the result
        // is lastSelected 2 and firstBonus 1.
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            // A track without a pin is skipped before the status checks, so it can become neither
            // result.
            if (Pin(seasonIndex, i) is not { } pin) continue;
            pin.GameObject.SetActive(true);
            pin.Init(tracks[i]);
            if (tracks[i].GetStatusOfChallange(1) != LockStatus.Unlocked) firstBonus = i;
            if (!lastFound && tracks[i].GetStatus() != LockStatus.Locked)
            {
                lastSelected = i;
                lastFound = true;
            }
            pin.SetImageScaleToDefault();
            pin.SetPinChallageImages();
        }
        return (lastSelected, firstBonus);
    }

    private void FindSelected(int seasonIndex, int lastSelected, int firstBonus)
    {
        var tracks = selectedSeason!.careerTracks;
        if (tracks.Count == 0) return;
        var t = tracks[lastSelected];
        var main = t.GetStatusOfChallange(0);
        var isLast = lastSelected == tracks.Count - 1;
        // When the furthest open track is not the season's last and its first challenge is not
        // locked, the mission moves on by one: lastSelected 2 of five tracks marks and selects
        // track 3.
        if (!isLast && main != LockStatus.Locked)
        {
            GameProgress.instance?.SaveAllCareerData();
            var next = tracks[lastSelected + 1];
            Pin(seasonIndex, lastSelected + 1)?.Init(next);
            Pin(seasonIndex, lastSelected + 1)?.SetAsActiveMission(pinSprites.Length > 0 ? pinSprites[0] : null);
            SetTrackAsSelected(next.track.jsonProperties.id);
        }
        else if (isLast && main is LockStatus.Unlocked or LockStatus.UnlockedAgain)
        {
            // At the end of the season the selection goes to the first track whose second
            // challenge is not Unlocked; if BuildMap found none, firstBonus is still 0 and the
            // first track is chosen.
            Pin(seasonIndex, firstBonus)?.Init(tracks[firstBonus]);
            SetTrackAsSelected(tracks[firstBonus].track.jsonProperties.id);
        }
        else
        {
            // Otherwise the furthest open track itself is the mission, for example while its first
            // challenge is still locked.
            Pin(seasonIndex, lastSelected)?.Init(t);
            Pin(seasonIndex, lastSelected)?.SetAsActiveMission(pinSprites.Length > 0 ? pinSprites[0] : null);
            SetTrackAsSelected(t.track.jsonProperties.id);
        }
    }

    public void SetTrackAsSelected(int trackID)
    {
        if (selectedSeason is null) return;
        var progress = GameProgress.instance;
        var season = selectedSeason.seasonIndex;
        var index = progress?.GetCareerTrackIndexInSeason(season, trackID) ?? -1;
        // An id that does not resolve to a track of this season leaves the whole selection as it
        // was.
        if (index < 0 || index >= selectedSeason.careerTracks.Count) return;
        // The old id is resolved within the season shown now. If that gives -1, or the same track
        // is chosen again, no pin is deselected.
        var previous = currentSelectedPinId == -1 ? -1 : progress?.GetCareerTrackIndexInSeason(season, currentSelectedPinId) ?? -1;
        if (currentSelectedPinId != -1 && previous != -1 && previous != index) Pin(season, previous)?.SetImageAsDeselected();

        var track = selectedSeason.careerTracks[index];
        selectedTrack = track;
        // The sequence starts only while the panel is active. The rest of the selection applies
        // either way, so a choice made while hidden leaves the information area unchanged.
        if (GameObject.ActiveInHierarchy) StartSequence(ShowInformation(track));
        var pin = Pin(season, index);
        if (pin is not null && tsiri is not null)
        {
            // Above the pin, in the map's own units.
            var p = RectTransform.Of(pin.GameObject).AnchoredPosition;
            // Only the offset's X and Y are used: a pin at (50, 20) puts the marker at (50, 124).
            RectTransform.Of(tsiri).AnchoredPosition = new System.Numerics.Vector2(p.X + tsiriOffset.X, p.Y + tsiriOffset.Y);
        }
        // Stored only now because the lookup of the previous pin above still needed the old id.
        currentSelectedPinId = trackID;
        pin?.SetImageAsSelected();
        if (pin is not null && slider is not null)
        {
            var at = RectTransform.Of(pin.GameObject).AnchoredPosition;
            // The map has to move the opposite way to bring the pin into view, so a pin at (120,
            // -40) snaps to (-120, 40).
            slider.Snap(new System.Numerics.Vector2(-at.X, -at.Y));
        }
        // A locked track can still be selected and its missions read; only the play button is
        // switched off.
        var open = track.GetStatus() != LockStatus.Locked;
        if (playButton is not null) playButton.Interactable = open;
        if (playButtonText is not null) playButtonText.Value = LocalizationManager.Instance.GetLocalizedText(open ? "PLAY" : "LOCKED");
    }

    private IEnumerator ShowInformation(Track_Career_SO track)
    {
        // The panels leave, the wait lasts as long as their movement, and the contents change
        // before they return. Without the wait the texts and pictures would change while still in
        // view.
        foreach (var panel in panels) panel.Go(worldChangeAnimSeconds);
        yield return new WaitForSeconds(worldChangeAnimSeconds);
        FillMissions(track);
        if (mapRect is not null) mapRect.Sprite = track.MapImage_Square;
        if (krokiRect is not null) krokiRect.Sprite = track.KrokiImage;
        if (mapName is not null) mapName.Value = LocalizationManager.Instance.GetLocalizedText(track.track.trackName.ToString());
        foreach (var panel in panels) panel.ComeWithoutRunningControl(worldChangeAnimSeconds);
    }

    /// <summary>The mission texts, their prizes (the season's big prize on its last track's last mission) and the claimed lines.</summary>
    public void FillMissions(Track_Career_SO track)
    {
        var constants = GameConstants.instance;
        // TrackIndex counts from 0, so in a season of five tracks the last one satisfies 4 + 1 ==
        // 5.
        var isLastOfSeason = track.Season is { } season && track.TrackIndex + 1 == season.careerTracks.Count;
        // Challenges beyond the available text slots are not shown.
        for (var c = 0; c < track.challanges.Count && c < missionTexts.Length; c++)
        {
            var challenge = track.challanges[c];
            if (missionTexts[c] is { } text)
            {
                var parts = challenge.requirements.Select(r => r.GetLocalizedNameWithAmountsApplied());
                // The translated "AND" stands only between requirements, so a single requirement
                // appears without it.
                text.Value = string.Join(LocalizationManager.Instance.GetLocalizedText("AND"), parts);
            }
            var prizePanel = c < missionPrizePanels.Length ? missionPrizePanels[c] : null;
            var reward = challenge.reward;
            // The last challenge of the season's last track shows the big prize in place of its
            // ordinary prize panel.
            if (c == track.challanges.Count - 1 && isLastOfSeason)
            {
                prizePanel?.SetActive(false);
                bigPrizeIcon?.Transform.Parent?.GameObject.SetActive(true);
                // A car is pictured by its own item id, other rewards by the picture of their
                // reward type.
                if (bigPrizeIcon is not null)
                    bigPrizeIcon.Sprite = reward.rewardType == RewardTypes.Car
                        ? constants?.carIconDict.GetValueOrDefault(reward.itemId)
                        : constants?.rewardTypeDict.GetValueOrDefault(reward.rewardType)?.bigImage;
            }
            else
            {
                prizePanel?.SetActive(true);
                // On the season's last track the earlier challenges hide the big prize, and the
                // last one turns it on again; this relies on the loop running in ascending order.
                if (!isLastOfSeason || c < track.challanges.Count - 1) bigPrizeIcon?.Transform.Parent?.GameObject.SetActive(false);
                // A currency prize shows its amount and currency; an item prize (a card, a crate) its own picture.
                var currency = reward.GetCurrency;
                if (prizePanel?.GetComponentInChildren<Text>(true) is { } amount) amount.Value = reward.amount > 0 ? Strings.Score(reward.amount) : "";
                if (prizePanel?.GetComponentInChildren<Image>(true) is { } icon)
                    icon.Sprite = currency != CurrencyInGame1.NA
                        ? constants?.currencyIconDict.GetValueOrDefault(currency)
                        : constants?.rewardTypeDict.GetValueOrDefault(reward.rewardType)?.bigImage;
            }
            var done = track.GetStatusOfChallange(c) is LockStatus.Unlocked or LockStatus.UnlockedAgain;
            var line = c < claimedLine.Length ? claimedLine[c] : null;
            // The group sits on the prize panel's parent, so a finished mission dims everything
            // under that parent to 0.7.
            var group = prizePanel?.Transform.Parent?.GameObject.GetComponent<CanvasGroup>();
            line?.SetActive(done);
            if (group is not null) group.Alpha = done ? 0.7f : 1f;
            // Only the first challenge's claimed line gets an amount: the reward times the
            // claimed-again multiplier, rounded with a step of 10.
            if (done && c == 0 && line?.GetComponentInChildren<Text>(true) is { } again)
                again.Value = Strings.Score(Tools.RoundNumberTo(GameConstants.ClaimedAgainMultiplier * reward.amount, 10));
        }
    }

    /// <summary>
    /// Bound to the play button: starts the selected career race with the chosen car. When the player owns no
    /// car of the class the track asks for, the garage shows a car of that class instead, so no race starts with
    /// a car the player does not own.
    /// </summary>
    public void SelectMap()
    {
        var manager = GameManager.Instance;
        if (manager is null || selectedTrack is not Track_Career_SO track) return;
        manager.SelectedTrack_SO = track;
        if (track.GetStatus() == LockStatus.Locked) return;
        if (GameProgress.instance is { } progress)
        {
            // Written before a car is looked for, so the track is remembered even when the player
            // is sent to the garage.
            progress.AllCareer_Data.GeneralInfo.lastPlayedSeasonIndex = track.seasonIndex;
            progress.AllCareer_Data.GeneralInfo.lastPlayedTrackIndex = track.TrackIndex;
        }
        var car = CarForClass(track.CarClassNeeded, manager.CurrentCarIndex);
        // A negative index is CarForClass saying that no owned car fits.
        if (car < 0)
        {
            Log.Info($"No car of class {track.CarClassNeeded} is owned: the garage shows one to buy");
            ShowCarOfClass(track.CarClassNeeded);
            return;
        }
        manager.LoadLevel(car);
    }

    /// <summary>The car to race with: the chosen one when it is owned and of the class, else the first owned car of the class; -1 when none.</summary>
    public static int CarForClass(CarClass carClass, int chosen)
    {
        var cars = Database.Instance?.allCars;
        if (cars is null) return -1;
        // The range test comes first and protects the list access, so an invalid chosen index
        // simply does not fit and the scan below takes over. If car 4 is chosen but has the wrong
        // class, and owned cars 1 and 6 fit, the result is 1.
        bool Fits(int i) => i >= 0 && i < cars.Count && cars[i].carProperties.carClass == carClass && CarOwnership.IsOwned(i);
        if (Fits(chosen)) return chosen;
        for (var i = 0; i < cars.Count; i++)
            if (Fits(i)) return i;
        return -1;
    }

    private void ShowCarOfClass(CarClass carClass)
    {
        var router = Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();
        var cars = Database.Instance?.allCars;
        // Takes the first car of the class in catalogue order. If the catalogue has none, only the
        // home page opens.
        var car = cars?.FirstOrDefault(c => c.carProperties.carClass == carClass);
        router?.HomeButton_Action();
        // ShowCar is given the car's id from its properties, unlike LoadLevel, which gets a list
        // index.
        if (car is not null) router?.carSelector?.ShowCar(car.carProperties.JsonProperties.id);
    }
}
