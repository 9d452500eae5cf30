/*
 * Turns a shortage of cards into a gold price and reports the player's answer through
 * EventManager. The price is worked out when the pop-up is shown and kept in neededGold, so OK
 * checks and reports the same amount that the player saw. Cancel closes without reporting
 * anything.
 */
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>Too few mod cards: the missing cards and the gold that replaces them; OK pays with gold when there is enough.</summary>
public class PopUp_InsufficientModCard : PopUpClass
{
    public PopUpType _popUpType = PopUpType.InsufficientCard;
    public Text? messageText;
    public Text? insufficientGold;
    public Text? insufficientCard;
    public Image? goldIcon;
    public int neededGold;

    public override PopUpType popUpType => _popUpType;

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType || arguments is not PopUpInsufficientModCardArguments args) return;
        PlayWarningSound();
        ShowPopUp();
        if (messageText is not null) messageText.Value = LocalizationManager.Instance.GetLocalizedText("INSUFFICIENT_MOD_CARD_POPUP_TEXT", true);
        // The request holds balance minus need, so the sign is turned: 3 cards owned and 8 needed
        // arrive as -5 and are shown and converted as 5.
        if (insufficientCard is not null) insufficientCard.Value = Strings.Score(-args.neededCards);
        neededGold = GameConstants.ModCardsToGoldConvertValue(-args.neededCards);
        if (insufficientGold is not null) insufficientGold.Value = Strings.Score(neededGold);
        if (goldIcon is not null) goldIcon.Sprite = GameConstants.instance?.CurrencyIcon(CurrencyInGame1.Gold);
    }

    public override void OK_Action()
    {
        if (!TakePress()) return;
        if (GameProgress.instance is { } progress && progress.IsMoneySufficient(neededGold, CurrencyInGame1.Gold, true))
        {
            // No MoneyChange call is made here; the price is only handed on with the result.
            EventManager.InsufficientCardsArePaidWithGold(true, neededGold);
            ClosePopUp();
            return;
        }
        ClosePopUp();
        // A refusal is reported with a price of 0, after the pop-up has closed.
        EventManager.InsufficientCardsArePaidWithGold(false, 0);
    }

    /// <summary>The close button.</summary>
    public void Cancel()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
