using Engine.UI;

namespace Game.Menus.RewardClaim;

/// <summary>Display data of one reward kind.</summary>
public class RewardInfo
{
    /// <summary>Localisation key of the kind's name.</summary>
    public string _name = "";
    public Sprite? bigImage;
    public Sprite? mediumIcon;
    public Sprite? smallIcon;
    public CurrencyInGame1 currency = CurrencyInGame1.NA;

    /// <summary>The car modification slot the kind stands for; <c>NA</c> when it stands for none.</summary>
    public Mods mod = Mods.NA;
}
