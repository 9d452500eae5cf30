using Engine.Core;
using Engine.UI;

namespace Game.Menus.Crates;

/// <summary>
/// The home screen's crate button: it shows the earlier of the amateur and pro crates, with the available
/// picture once that one can be opened, and otherwise the time left.
/// </summary>
public class CrateMainMenuButton : UnbiasedTimerGetter
{
    public string countdownTimesSaveName = nameof(CrateType.Amateur);
    public GameObject? crateAvailableImage;

    /// <summary>Shows the time left while counting (empty once a crate is ready).</summary>
    public Text? counterText;

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    public override void Init()
    {
        EnableTsiri(false);
        var now = CountdownTime.Now;
        var end = ReadTimestamp(nameof(CrateType.Amateur), now);
        foreach (var type in Enum.GetValues<CrateType>())
        {
            if (type is not (CrateType.Amateur or CrateType.Pro)) continue;
            var other = ReadTimestamp(type.ToString(), now);
            if (other < end) end = other;
        }
        UnbiasedTimerEndTimestamp = end;
        var ready = CountdownTimerFormatted == CountdownTime.End;
        crateAvailableImage?.SetActive(ready);
        EnableTsiri(ready);
    }

    private double _readAt;

    protected override void Update()
    {
        // A crate opened (or coming ready) since changes which end is the earlier one: look again every second.
        var now = Engine.Timing.Time.RealtimeSinceStartup;
        if (now - _readAt >= 1.0)
        {
            _readAt = now;
            Init();
        }
        if (counterText is null) return;
        var text = CountdownTimerFormatted;
        counterText.Value = text == CountdownTime.End ? "" : text;
    }
}
