using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.DailyRewards;

/// <summary>
/// The home screen's daily-reward button: it shows when a day can be claimed, and a second after the menu
/// opens it opens the calendar by itself when one can.
/// </summary>
public class DailyRewardMainMenuButton : UnbiasedTimerGetter
{
    public string countdownTimesSaveName = DailyRewardTimer.DefaultKey;
    public GameObject? availableImage;
    public DailyRewardTimer? dailyRewardTimer;
    public bool isGiftFree;

    /// <summary>Shows the time left while counting (empty when a day is ready).</summary>
    public Text? counterText;

    /// <summary>The strip behind <see cref="counterText"/>, hidden while there is no time to show.</summary>
    public GameObject? counterPanel;

    protected override void Start() => StartSequence(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        yield return new WaitForSeconds(1f);
        if (CountdownTimerFormatted != CountdownTime.End) yield break;
        var router = GameObject.FindWithTag(GameManager.MenuCanvas2DTag)?.GetComponent<StateMachine_MainMenu>();
        router?.DailyReward_Action();
    }

    public override void Init()
    {
        EnableTsiri(false);
        if (dailyRewardTimer is not null) countdownTimesSaveName = dailyRewardTimer.countdownTimesSaveName;
        UnbiasedTimerEndTimestamp = ReadTimestamp(countdownTimesSaveName, CountdownTime.Now);
        var ready = CountdownTimerFormatted == CountdownTime.End;
        availableImage?.SetActive(ready);
        EnableTsiri(ready);
    }

    protected override void Update()
    {
        if (counterText is null) return;
        var text = CountdownTimerFormatted;
        var counting = text != CountdownTime.End;
        counterText.Value = counting ? text : "";
        if (counterPanel is not null && counterPanel.ActiveSelf != counting) counterPanel.SetActive(counting);
    }
}
