using System.Globalization;
using Engine.Core;

namespace Game.Menus.Overlays;

/// <summary>A localised text that shows a gold amount after its text (" " and the amount as its postfix).</summary>
public class Gold : Behaviour
{
    public int goldCount;

    public int GoldCount
    {
        get => goldCount;
        set
        {
            goldCount = value;
            if (GetComponent<Localize>() is { } localize) localize.Postfix = " " + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
