/*
 * Init resolves a season and track index to a career track, fills the map, name and prize widgets,
 * then has HandleStatus turn the track's LockStatus into animator triggers and button
 * interactability. HandleStatus also writes: it can move the status on to Unlocked or Claimed.
 * OpenTrackPanel hands over the track_SO that Init stored, so Init must have succeeded before the
 * panel can receive a track.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.DevTools.Leftovers;

/// <summary>
/// The older career track button: shows a career track's map, name and prize, plays the lock and challenge
/// animations for its status (unlocking it when no stars are still needed) and opens the career track panel.
/// </summary>
public class CareerTrackButton : Behaviour
{
    public Text? trackNameNameText;
    public Image? mapRectImage;
    public GameObject? lockPanel;
    public Text? lockText;
    public GameObject? mainMissionPanel;
    public Text? mainMissionText;
    public GameObject? bonusMissionPanel;
    public Text? bonusMissionText;
    public Text? prizeAmount;
    public Image? prizeIcon;
    public Text? bonusPrizeAmount;
    public Image? bonusPrizeIcon;
    public Text? bigPrizeNameText;
    public Image? bigPrizeIcon;
    private Animator? _animator;
    public Track_Career_SO? track_SO;
    public RaceType raceType;
    public bool init;
    public Button? button;

    public void Init(int _seasonIndex, int _trackIndex)
    {
        // Components are looked up only while init is false; OnDisable clears it, so the first
        // Init after a disable fetches them again.
        if (!init)
        {
            _animator = GetComponent<Animator>();
            button = GetComponent<Button>();
        }
        var seasons = Database.instance?.allCareerSeasons;
        if (seasons is null || _seasonIndex < 0 || _seasonIndex >= seasons.Count) return;
        var tracks = seasons[_seasonIndex].careerTracks;
        // With 3 tracks, index 3 returns here, leaving the earlier track, texts and active state
        // in place.
        if (_trackIndex < 0 || _trackIndex >= tracks.Count) return;
        track_SO = tracks[_trackIndex];
        raceType = track_SO.track.raceType;

        if (mapRectImage is not null) mapRectImage.Sprite = track_SO.MapImage_Square;
        if (trackNameNameText is not null)
        {
            var words = LocalizationManager.Instance;
            // The ToString results serve as localisation keys; an unknown key gives an empty
            // string, leaving that side of " - " blank.
            trackNameNameText.Value = words.GetLocalizedText(track_SO.track.worldName.ToString()) + " - " + words.GetLocalizedText(track_SO.track.trackName.ToString());
        }
        if (prizeIcon is not null) prizeIcon.Sprite = GameConstants.RewardInfoOf(track_SO.GetRewardType())?.bigImage;

        init = true;
        GameObject.SetActive(true);
        HandleStatus();
    }

    private void HandleStatus()
    {
        if (track_SO is null) return;
        switch (track_SO.GetStatus())
        {
            case LockStatus.Locked:
            case LockStatus.UnlockedAndNotSeen:
                // 0 stars still needed unlocks the track at once; 1 keeps it locked.
                if (track_SO.GetStarsToUnlock() <= 0)
                {
                    // Set ahead of SaveAllCareerData below, so the new status is already in place
                    // when the career data is saved.
                    track_SO.SetStatus(LockStatus.Unlocked);
                    Trigger("LockStatus_Unlock");
                    AudioManager.instance?.FuturisticWhoosh();
                    GameProgress.instance?.SaveAllCareerData();
                    SetInteractable(true);
                }
                else
                {
                    Trigger("LockStatus_Locked");
                    SetInteractable(false);
                }
                Trigger("AllChallanges_NotComplete");
                break;
            case LockStatus.Unlocked:
                Trigger("LockStatus_AlreadyUnlocked");
                Trigger("AllChallanges_NotComplete");
                SetInteractable(true);
                break;
            case LockStatus.Claimed:
                Trigger("LockStatus_AlreadyUnlocked");
                Trigger("AllChallangesComplete_Already");
                SetInteractable(true);
                break;
            case LockStatus.ClaimedButNotSeen:
                // Moved on to Claimed so that a later Init takes the case above and does not
                // replay the "Now" animation.
                track_SO.SetStatus(LockStatus.Claimed);
                Trigger("LockStatus_AlreadyUnlocked");
                Trigger("AllChallangesComplete_Now");
                SetInteractable(true);
                break;
        }
    }

    private void Trigger(string name) => _animator?.SetTrigger(name);

    private void SetInteractable(bool value)
    {
        // Debug mode overrides the lock: a false value still leaves the button interactable.
        if (button is not null) button.Interactable = value || TDebug.DebugModeOn;
    }

    /// <summary>Bound to the button: the career track panel with this track, then the season's track list state.</summary>
    public void OpenTrackPanel()
    {
        // The panel is found by its object name under the root, so renaming it silently skips the
        // Init; the menu action runs regardless.
        var root = Transform.Root;
        if (track_SO is not null) root.Find("Track Select Panel")?.GameObject.GetComponent<TrackSelectorCareer>()?.Init(track_SO);
        root.GameObject.GetComponent<StateMachine_MainMenu>()?.SeasonTracksButton_Action();
    }

    public void SetStars() { }

    protected override void OnDisable() => init = false;
}
