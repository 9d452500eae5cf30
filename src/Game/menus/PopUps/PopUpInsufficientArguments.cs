
namespace Game.Menus.PopUps;

/// <summary>The insufficient-money pop-up's request: the balance minus the price (zero or negative) and its currency.</summary>
public class PopUpInsufficientArguments : Base_PopUpEventArgumentsBase
{
    public int neededMoney;
    public CurrencyInGame1 currency;

    public PopUpInsufficientArguments(int neededMoney, CurrencyInGame1 currency)
    {
        this.neededMoney = neededMoney;
        this.currency = currency;
    }
}
