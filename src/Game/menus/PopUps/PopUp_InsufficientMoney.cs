using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>
/// Too little money or gold: the shortfall with the currency's icon and what to do. OK tells the game the player
/// wants more of that currency and leaves the pop-up open; its close button (<see cref="Hide"/>) hides it.
/// </summary>
public class PopUp_InsufficientMoney : PopUpClass
{
    public PopUpType _popUpType = PopUpType.InsufficientMoney;
    public Text? messageText;
    public Text? insufficientCurrencyAmount;
    public Image? currencyIcon;
    public CurrencyInGame1 currency;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpInsufficientArguments args) return;
        PlayWarningSound();
        ShowPopUp();
        currency = args.currency;
        if (insufficientCurrencyAmount is not null) insufficientCurrencyAmount.Value = Strings.Score(-args.neededMoney);
        if (currencyIcon is not null) currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(currency);
        var message = currency switch
        {
            CurrencyInGame1.Gold => Text("You_Dont_Have_Gold"),
            CurrencyInGame1.Money => Text("You_Dont_Have_Cash"),
            _ => null,
        };
        if (message is not null) SetMessageText(message + "\n" + Text("Go_to_store"));
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        EventManager.InsufficientPopUpButtonClicked(currency);
    }

    /// <summary>Neither creation nor any operation hides this pop-up: only its close control does.</summary>
    public override void ClosePopUp()
    {
    }

    public override bool OnBack()
    {
        if (!IsShown) return false;
        Hide();
        return true;
    }

    /// <summary>The close control: hides the visible panel.</summary>
    public void Hide() => childTransform?.SetActive(false);

    public void SetMessageText(string text)
    {
        if (messageText is not null) messageText.Value = text;
    }
}
