
namespace Game.Core.Catalogue;

/// <summary>An amount in one of the game's currencies.</summary>
[Serializable]
public sealed class ValueAndCurrency
{
    public int _value;
    public CurrencyInGame1 currency;
}
