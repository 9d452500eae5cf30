
namespace Game.Garage.CarSelection;

/// <summary>A price of a car or a pilot: the amount and its currency.</summary>
public class Price
{
    public CurrencyInGame1 currency;
    public int price;

    public Price()
    {
    }

    public Price(CurrencyInGame1 currency, int price)
    {
        this.currency = currency;
        this.price = price;
    }
}
