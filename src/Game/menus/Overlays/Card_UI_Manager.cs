using System.Globalization;

namespace Game.Menus.Overlays;

/// <summary>The mod-card balance: "x" and the number, at once, without counting.</summary>
public class Card_UI_Manager : Money_UI_Manager
{
    public override void SetCurrencyText(int value)
    {
        if (currencyText is not null) currencyText.Value = "x" + value.ToString(CultureInfo.InvariantCulture);
    }
}
