/*
 * Fills one track card from the career data and decides whether it can be pressed.
 * SeasonTrackListManager calls Init with the season and track index; Init sets the pictures, texts
 * and stars, turns the card on and ends in HandleStatus. That last step does more than display: it
 * can move the track's status forward, and it saves when enough stars open the track. A press
 * hands the stored track to the career track selector and then switches the menu state.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>One track card of a season's list: picture, place, race type, car class, prize and stars; a lock while it needs stars.</summary>
public class SeasonTrackButton : Behaviour
{
    public Text? carClassNameText;
    public Text? trackNameNameText;
    public Text? raceTypeNameText;
    public Image? mapRectImage;
    public Image? raceTypeImage;
    public Image? gradientImage;
    public GameObject? lockPanel;
    public Text? neededStarsText;
    public Text? priceNameText;
    public Image? prizeIcon;
    public Sprite? litStarSprite;
    public Sprite? dimStarSprite;
    public Image[] stars = [];
    public Animator? _animator;
    public Track_Career_SO? track_SO;
    public RaceType raceType;
    public bool init;
    public Button? button;

    /// <summary>
    /// Once the card is disabled, init reads false until the next Init.
    /// </summary>
    protected override void OnDisable() => init = false;

    public void Init(int _seasonIndex, int _trackIndex)
    {
        _animator ??= GetComponent<Animator>();
        button ??= GetComponent<Button>();
        var seasons = Database.Instance?.allCareerSeasons;
        if (seasons is null) return;
        // Neither index is checked here, so the caller must keep both in range, as the list
        // manager does by testing the season and stopping at the track count.
        track_SO = seasons[_seasonIndex].careerTracks[_trackIndex];
        raceType = track_SO.track.raceType;
        var texts = LocalizationManager.Instance;
        var constants = GameConstants.instance;
        RaceTypeInfo? info = null;
        // A race type without an entry leaves info null: the icon is then empty and the name falls
        // back to the enum's own text.
        constants?.raceTypeDict.TryGetValue(raceType, out info);
        if (mapRectImage is not null) mapRectImage.Sprite = track_SO.MapImage_Square;
        if (raceTypeImage is not null) raceTypeImage.Sprite = info?.icon;
        if (trackNameNameText is not null)
            trackNameNameText.Value = texts.GetLocalizedText(track_SO.track.worldName.ToString()) + " - " + texts.GetLocalizedText(track_SO.track.trackName.ToString());
        if (raceTypeNameText is not null) raceTypeNameText.Value = info?.GetLocalizedRaceTypeName(raceType) ?? raceType.ToString();
        if (carClassNameText is not null) carClassNameText.Value = track_SO.CarClassNeeded.ToString();

        var rewardInfo = constants?.rewardTypeDict.GetValueOrDefault(track_SO.GetRewardType());
        if (priceNameText is not null) priceNameText.Value = texts.GetLocalizedText(rewardInfo?._name ?? "");
        if (prizeIcon is not null) prizeIcon.Sprite = rewardInfo?.bigImage;

        // Stars are lit from the left by count, not by which mission was done. With two missions
        // and only the second done, lit is 1, so the first star is bright and the second dim.
        var lit = Enumerable.Range(0, track_SO.challanges.Count).Count(c => track_SO.GetStatusOfChallange(c) != LockStatus.Locked);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = i < lit ? litStarSprite : dimStarSprite;
            stars[i].Color = i < lit ? Engine.Maths.Color.White : new Engine.Maths.Color(1f, 1f, 1f, 0.35f);
        }
        init = true;
        // The list manager turns the cards off before filling them, so the card is made active
        // here, before HandleStatus sends its animator triggers.
        GameObject.SetActive(true);
        HandleStatus();
    }

    private void HandleStatus()
    {
        if (track_SO is null) return;
        var interactable = false;
        switch (track_SO.GetStatus())
        {
            case LockStatus.Locked:
            // Both states are settled by the star count, so a track marked UnlockedAndNotSeen
            // still shows as locked while stars are missing.
            case LockStatus.UnlockedAndNotSeen:
                // Counts the stars of all seasons together, not just those of this card's season.
                var earned = SeasonTrackListManager.EarnedStars();
                var needed = track_SO.GetStarsToUnlock();
                if (neededStarsText is not null) neededStarsText.Value = earned + "/" + needed;
                // Reaching the exact number is enough: 11 of 12 stays locked, 12 of 12 opens.
                if (earned < needed)
                {
                    _animator?.SetTrigger("LockStatus_Locked");
                    lockPanel?.SetActive(true);
                }
                else
                {
                    // The status moves on before the save is requested, and the unlock animation
                    // and sound belong to this change only; a track found in Unlocked takes the
                    // quieter case below.
                    track_SO.SetStatus(LockStatus.Unlocked);
                    _animator?.SetTrigger("LockStatus_Unlock");
                    AudioManager.instance?.FuturisticWhoosh();
                    GameProgress.instance?.SaveAllCareerData();
                    lockPanel?.SetActive(false);
                    interactable = true;
                }
                _animator?.SetTrigger("AllChallanges_NotComplete");
                break;
            case LockStatus.Unlocked:
                _animator?.SetTrigger("LockStatus_AlreadyUnlocked");
                _animator?.SetTrigger("AllChallanges_NotComplete");
                lockPanel?.SetActive(false);
                interactable = true;
                break;
            case LockStatus.Claimed:
                _animator?.SetTrigger("LockStatus_AlreadyUnlocked");
                _animator?.SetTrigger("AllChallangesComplete_Already");
                lockPanel?.SetActive(false);
                interactable = true;
                break;
            case LockStatus.ClaimedButNotSeen:
                // Moves on to Claimed, so the "Now" trigger goes with this showing and the Claimed
                // case uses the "Already" one.
                track_SO.SetStatus(LockStatus.Claimed);
                _animator?.SetTrigger("LockStatus_AlreadyUnlocked");
                _animator?.SetTrigger("AllChallangesComplete_Now");
                lockPanel?.SetActive(false);
                interactable = true;
                break;
            default:
                lockPanel?.SetActive(false);
                // Returns before the button is touched, so in the remaining states it keeps the
                // interactable value it had.
                return;
        }
        // Debug mode makes a locked card pressable, though its lock panel stays visible.
        if (button is not null) button.Interactable = interactable || TDebug.debugModeOn;
    }

    /// <summary>Bound to the card: the track panel in its career form.</summary>
    public void OpenTrackPanel()
    {
        if (track_SO is null) return;
        AudioManager.instance?.PlayButtonSFX();
        var career = Transform.Root.Find(TrackButton.TrackSelectPanelName)?.GameObject.GetComponent<TrackSelectorCareer>();
        // The selector receives the track before the menu state changes, so its career form is set
        // up when the switch is made.
        career?.Init(track_SO);
        Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>()?.SeasonTracksButton_Action();
    }
}
