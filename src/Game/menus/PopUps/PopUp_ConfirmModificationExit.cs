using Engine.Assets;
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>
/// Leaving the car-modification page with mods in the basket: the button labelled "NO" (not buying) empties the
/// basket, puts the saved mods back on the car and leaves; the one labelled "YES" stays.
/// </summary>
public class PopUp_ConfirmModificationExit : PopUpClass
{
    public PopUpType _popUpType = PopUpType.ConfirmModificationExit;
    public Text? messageText;
    public StateMachine_MainMenu? stateMachine_MainMenu;
    public IModReceipt? modReceiptManager;
    public IModificationSelector? modificationSelector;
    public Text? ok_button_text;
    public Text? cancel_button_text;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType) return;
        PlayWarningSound();
        ShowPopUp();
        SetMessageText(Text("CONFIRM_MODIFICATION_EXIT_POPUP_MESSAGE"));
        if (ok_button_text is not null) ok_button_text.Value = Text("NO");
        if (cancel_button_text is not null) cancel_button_text.Value = Text("YES");
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        var router = stateMachine_MainMenu;
        (modReceiptManager ?? router?.Transform.Find(StateMachine_MainMenu.PricePanelPath)?.GameObject.GetComponent<IModReceipt>())?.EmptyBasket();
        GameManager.Instance?.ModPartsOnCar?.SetSavedModsOnGo();
        modificationSelector?.ResetCarsInModButtonLists();
        ClosePopUp();
        router?.GarageButton_Action();
        Resources.UnloadUnusedAssets();
    }

    /// <summary>The cancel button: stays on the page.</summary>
    public void Cancel()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }

    public void SetMessageText(string text)
    {
        if (messageText is not null) messageText.Value = text;
    }
}
