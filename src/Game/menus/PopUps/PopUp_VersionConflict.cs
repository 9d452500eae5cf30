using Engine.UI;
using Platform.Links;

namespace Game.Menus.PopUps;

/// <summary>A newer version exists: OK opens the store page through the link opener and leaves the pop-up open.</summary>
public class PopUp_VersionConflict : PopUpClass
{
    /// <summary>The store page of the game. Not an https link, so the link opener refuses it on the desktop (and logs why).</summary>
    public const string StorePage = "market://details?id=com.pelandro.kestrunevalle";

    public PopUpType _popUpType = PopUpType.ConflictMessage;
    public Text? messageText;
    public Text? headerText;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpVersionConflict args) return;
        PlayWarningSound();
        ShowPopUp();
        ShowTexts(headerText, args.header, messageText, args.message);
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        LinkOpener.Open(StorePage);
    }

    /// <summary>The close button.</summary>
    public void Cancel()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
