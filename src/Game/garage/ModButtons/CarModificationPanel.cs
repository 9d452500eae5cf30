using Engine.UI;

namespace Game.Garage.ModButtons;

/// <summary>The car modification page; its item row scrolls back to the start when it closes.</summary>
public class CarModificationPanel : Panel
{
    public ScrollRect? scrollRect;

    protected override void OnDisable()
    {
        if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = 0f;
    }
}
