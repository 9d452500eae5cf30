/*
 * Shows a text only for an InfoMessage request that carries PopUpInfoMessage arguments; with other
 * arguments it returns before the sound and the panel. A press that TakePress refuses leaves the
 * message open.
 */
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>A header and a message; OK hides it.</summary>
public class PopUp_InfoMessage : PopUpClass
{
    public PopUpType _popUpType = PopUpType.InfoMessage;
    public Text? messageText;
    public Text? headerText;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpInfoMessage args) return;
        PlayWarningSound();
        ShowPopUp();
        ShowTexts(headerText, args.header, messageText, args.message);
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
