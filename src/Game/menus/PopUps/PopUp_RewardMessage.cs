using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>
/// A reward just given: the amount with a text after it and the kind's pictures. Its OK button runs the
/// requester's action first, then hides the pop-up.
/// </summary>
public class PopUp_RewardMessage : PopUpClass
{
    public const string OkButtonPath = "Full Panel/Panel/OK Button";

    public PopUpType _popUpType = PopUpType.RewardMessage;
    public Text? messageText;
    public Image? bigImage;
    public Image? smallImage;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpRewardMessage args) return;
        if (Transform.Find(OkButtonPath)?.GameObject.GetComponent<Button>() is { } ok)
        {
            ok.OnClick.RemoveAllListeners();
            // One press in a frame acts once, the caller's action included.
            var action = args.onClickAction;
            ok.OnClick.AddListener(() =>
            {
                if (!TakePress()) return;
                action?.Invoke();
                ClosePopUp();
            });
        }
        ShowPopUp();
        if (messageText is not null) messageText.Value = Strings.Score(args.amount) + args.extraMessage;
        var info = GameConstants.RewardInfoOf(args.rewardType);
        if (bigImage is not null) bigImage.Sprite = info?.bigImage;
        if (smallImage is not null) smallImage.Sprite = info?.smallIcon;
    }

    /// <summary>The back key presses the OK button, so the requester's action still runs.</summary>
    public override bool OnBack()
    {
        if (!IsShown) return false;
        if (Transform.Find(OkButtonPath)?.GameObject.GetComponent<Button>() is { } ok) ok.Press();
        else ClosePopUp();
        return true;
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
