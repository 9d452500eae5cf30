/*
 * Mirrors a balance from ZK_SaveData in a text field. While enabled, it listens to the static
 * event for its currency, and each event makes updateCash read the stored balance again; Start
 * draws the first value, since the events only follow a write.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Template.Widgets;

/// <summary>
/// Keeps a coin or gem counter on screen current. With both <see cref="cash"/> and <see cref="gems"/> set it
/// shows and follows coins only.
/// </summary>
public sealed class ZK_CashUpdate : Behaviour
{
    public Text? CashText;
    public Text? GemsText;
    public bool cash;
    public bool gems;
    public ZK_SaveData? database;

    private bool _subscribedCash;
    private bool _subscribedGems;

    protected override void Awake() => database = ZK_SaveData.Instance;

    protected override void OnEnable()
    {
        if (cash) { ZK_SaveData.allCashUpdate += updateCash; _subscribedCash = true; }
        else if (gems) { ZK_SaveData.allGemsUpdate += updateCash; _subscribedGems = true; }
    }

    protected override void OnDisable()
    {
        // The flags record which event was joined, so the right one is left even if cash or gems
        // changed meanwhile. A handler left on a static event would keep this object referenced
        // and called.
        if (_subscribedCash) ZK_SaveData.allCashUpdate -= updateCash;
        if (_subscribedGems) ZK_SaveData.allGemsUpdate -= updateCash;
        _subscribedCash = _subscribedGems = false;
    }

    protected override void Start() => updateCash();

    public void updateCash()
    {
        var save = database ?? ZK_SaveData.Instance;
        if (cash)
        {
            if (CashText is not null) CashText.Value = Strings.Score(save.Coins);
        }
        else if (gems)
        {
            if (GemsText is not null) GemsText.Value = save.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
