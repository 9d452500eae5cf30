/*
 * Answers a big-prize request by filling one panel in one of two ways and wiring its two buttons
 * afresh. A nonzero id in the request picks the car layout, and zero picks the currency layout.
 * The second button depends on the career track selected at that moment, not on the request. Each
 * button handler asks TakePress first and does nothing when the press is refused.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>
/// The result screen's big prize (a season's last track's bonus): a car with "GO_TO_CAR", or a currency amount
/// with "OK"; the second button goes to the next season or retries the main mission.
/// </summary>
public class PopUp_BigRewardMessage : PopUpClass
{
    public PopUpType _popUpType = PopUpType.BigRewardMessage;
    public Text? messageText;
    public Image? bigImage;
    public Image? smallImage;
    public Button? ok_Button;
    public Button? nextSeasonOrRetryButton;
    public StateMachine_InGame? stateMachine_InGame;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpBigPrizeMessage args) return;
        // Looked up on each request and kept for RetryMainMission_Action, which does nothing if
        // the lookup found no state machine.
        stateMachine_InGame = GameObject.FindWithTag(GameManager.MenuCanvas2DTag)?.GetComponent<StateMachine_InGame>();
        // The same buttons serve each request, so old handlers must go first; otherwise a press
        // would also run the action of an earlier prize.
        ok_Button?.OnClick.RemoveAllListeners();
        nextSeasonOrRetryButton?.OnClick.RemoveAllListeners();
        var okLabel = Label(ok_Button);
        var secondLabel = Label(nextSeasonOrRetryButton);
        ShowPopUp();

        var info = GameConstants.RewardInfoOf(args.rewardType);
        if (args.id != 0)
        {
            if (bigImage is not null && GameConstants.instance is { } constants && constants.carIconDict.TryGetValue(args.id, out var car)) bigImage.Sprite = car;
            if (messageText is not null) messageText.Value = info is null ? "" : Text(info._name);
            smallImage?.GameObject.SetActive(false);
            ok_Button?.OnClick.AddListener(GoToCar_Action);
            if (okLabel is not null) okLabel.Value = Text("GO_TO_CAR");
        }
        else
        {
            // A reward without info counts as NA, so beyond the NA check info can't be null; the
            // info! below relies on that.
            var currency = info?.currency ?? CurrencyInGame1.NA;
            if (currency == CurrencyInGame1.NA) return;
            if (bigImage is not null) bigImage.Sprite = info!.bigImage;
            if (smallImage is not null)
            {
                smallImage.GameObject.SetActive(true);
                smallImage.Sprite = GameConstants.instance?.CurrencyIcon(currency);
            }
            if (messageText is not null) messageText.Value = Strings.Score(args.amount);
            ok_Button?.OnClick.AddListener(OK_Action);
            if (okLabel is not null) okLabel.Value = Text("OK");
        }

        // A selected track that isn't a career track casts to null here and so gets the retry
        // button.
        var track = GameManager.Instance?.SelectedTrack_SO as Track_Career_SO;
        if (track is not null && track.GetStatusOfChallange(0) != LockStatus.Locked)
        {
            nextSeasonOrRetryButton?.OnClick.AddListener(GoToNextSeason_Action);
            if (secondLabel is not null) secondLabel.Value = Text("NEXT_SEASON");
        }
        else
        {
            nextSeasonOrRetryButton?.OnClick.AddListener(RetryMainMission_Action);
            if (secondLabel is not null) secondLabel.Value = Text("RETRY_MAIN_MISSION");
        }
    }

    /// <summary>
    /// Inactive children are searched too, because the labels are fetched before ShowPopUp, when
    /// the panel may still be hidden.
    /// </summary>
    private static Text? Label(Button? button) => button?.GameObject.GetComponentInChildren<Text>(includeInactive: true);

    public override void OK_Action()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }

    public void GoToCar_Action()
    {
        if (!TakePress()) return;
        if (GameManager.Instance is not { } manager) return;
        // Set before the load, so that code run by the loading already finds the flag.
        manager.isNewCarUnlocked = true;
        manager.LoadMainMenu();
    }

    public void GoToNextSeason_Action()
    {
        if (!TakePress()) return;
        if (GameManager.Instance is not { } manager || manager.SelectedTrack_SO is not Track_Career_SO track || Database.Instance is not { } database) return;
        // seasonIndex is used as a position in allCareerSeasons. With three seasons, a track of
        // season 1 leads to the first track of season 2, while season 2 gives 3, which is out of
        // range, and the selection stays as it is.
        var next = track.seasonIndex + 1;
        if (next >= database.allCareerSeasons.Count) return;
        // The track must be selected before LoadLevel, which is given only the car index.
        manager.SelectedTrack_SO = database.allCareerSeasons[next].careerTracks[0];
        manager.LoadLevel(manager.CurrentCarIndex);
    }

    public void RetryMainMission_Action()
    {
        if (!TakePress()) return;
        stateMachine_InGame?.ReloadSceneFromGameOver();
    }
}
