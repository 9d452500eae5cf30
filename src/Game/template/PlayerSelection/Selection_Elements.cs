/*
 * Groups the scene references that ZK_PlayerSelection switches, fills and animates, with no
 * behaviour of its own. That class checks the ones it uses for null, so a layout may leave some
 * unset.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Template.PlayerSelection;

/// <summary>The car selection's interface objects.</summary>
public sealed class Selection_Elements
{
    public GameObject? LoadingScreen;
    public Image? Speed_Bar;
    public Image? Handling_Bar;
    public Image? Acceleration_Bar;
    public Button? PlayBtn;
    public GameObject? NextBtn;
    public GameObject? PrevBtn;
    public Button? BuyButton;
    public Button? buywithGems;
    public Button? buywithWatchVideo;
    public Text? playerPrice;
    public GameObject? priceObject;
    public Image? unlockAllPlayersBtn;
    public GameObject? customizedButton;
    public GameObject? CustomizationPanel;
}
