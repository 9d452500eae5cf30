namespace Game.Core.Catalogue;

/// <summary>A wallet of the player; dictionary keys of the save use the value names.</summary>
public enum CurrencyInGame1
{
    Money = 0,
    Gold = 1,
    Video = 2,
    NA = 3,
    MoneyFromCarrier = 4,
    GoldFromCarrier = 5,
}
