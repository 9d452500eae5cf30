/*
 * Puts the two save dates of the request under their captions, each on a second line. The dates
 * arrive as finished text and are neither parsed nor compared. A request with other arguments is
 * dropped before the sound, and a choice refused by TakePress leaves the pop-up open.
 */
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>A choice between the local and the cloud save by their dates; both choices only hide it.</summary>
public class PopUp_SelectSaveData : PopUpClass
{
    public PopUpType _popUpType = PopUpType.SelectSaveData;
    public Text? cloudSaveDate;
    public Text? localSaveDate;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpSelectSaveDataMessage args) return;
        PlayWarningSound();
        ShowPopUp();
        if (cloudSaveDate is not null) cloudSaveDate.Value = "CLOUD : \n" + args.cloudSaveDateText;
        if (localSaveDate is not null) localSaveDate.Value = "LOCAL : \n" + args.localSaveDateText;
    }

    public void LocalSelected_Action()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }

    public void CloudSelected_Action()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
