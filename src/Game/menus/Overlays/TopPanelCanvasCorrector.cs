using Engine.Core;
using Engine.UI;

namespace Game.Menus.Overlays;

/// <summary>Switches its canvas's sorting override off and on again at creation, so the top bar takes its own sorting order.</summary>
public class TopPanelCanvasCorrector : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.OverrideSorting = false;
        canvas.OverrideSorting = true;
    }
}
