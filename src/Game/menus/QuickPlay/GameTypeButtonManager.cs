/*
 * Fills the card from the GameConstants entry of its race type each time it is enabled, so the
 * texts are translated anew at each showing. A FREE race gets fixed texts and no prize picture;
 * the other types show their end-of-race reward. A press hands the race type to the track list.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>A race-type card: its name, description, icon and prize; it opens the list of every track of that race type.</summary>
public class GameTypeButtonManager : Behaviour
{
    public const string PrizeHeaderPath = "Prize Panel/Header";

    public RaceType raceType;
    public Text? gameTypeNameText;
    public Text? gameTypeInfoText;
    public Image? gameTypeIcon;
    public Text? priceNameText;
    public Image? prizeIcon;
    public TrackListManager? trackListmanager;
    public StateMachine_MainMenu? stateMachine_MainMenu;

    /// <summary>
    /// An assigned state machine is kept; the search from the root runs only when there is none.
    /// </summary>
    protected override void Awake() => stateMachine_MainMenu ??= Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();

    protected override void OnEnable()
    {
        // Without constants or an entry for this race type, the card keeps what it already shows.
        if (GameConstants.instance is not { } constants || !constants.raceTypeDict.TryGetValue(raceType, out var info)) return;
        var texts = LocalizationManager.Instance;
        if (gameTypeNameText is not null) gameTypeNameText.Value = texts.GetLocalizedText(info._name);
        if (gameTypeInfoText is not null) gameTypeInfoText.Value = texts.GetLocalizedText(info.info);
        if (gameTypeIcon is not null) gameTypeIcon.Sprite = info.icon;
        if (raceType == RaceType.FREE)
        {
            if (priceNameText is not null) priceNameText.Value = texts.GetLocalizedText("MAX_FUN");
            if (Transform.Find(PrizeHeaderPath)?.GameObject is { } headerObject)
            {
                // Switched off before the text is replaced, so that the component can't put its
                // own text back.
                if (headerObject.GetComponent<Localize>() is { } localize) localize.Enabled = false;
                if (headerObject.GetComponent<Text>() is { } header) header.Value = texts.GetLocalizedText("NO_TIME_LIMIT");
            }
            // Nothing in this class shows the icon again, so a card should not change from FREE to
            // another type.
            prizeIcon?.GameObject.SetActive(false);
            return;
        }
        var prize = GameConstants.RewardInfoOf(info.endGameReward);
        // A reward without info gives an empty name and no picture.
        if (priceNameText is not null) priceNameText.Value = prize is null ? "" : texts.GetLocalizedText(prize._name);
        if (prizeIcon is not null) prizeIcon.Sprite = prize?.bigImage;
    }

    public void OpenTrackListPanel()
    {
        AudioManager.instance?.PlayButtonSFX();
        trackListmanager?.Init(raceType, -1);
    }
}
