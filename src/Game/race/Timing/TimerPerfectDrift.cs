using System.Collections;
using Engine.UI;

namespace Game.Race.Timing;

/// <summary>The perfect-drift clock: counts down to a failed end, with a start hint shown until "GO".</summary>
public class TimerPerfectDrift : TimerEndOnZero
{
    public Text? gameTypeExplanationText;

    public override void Init()
    {
        base.Init();
        var panel = gameTypeExplanationText?.Transform.Parent?.GameObject;
        panel?.SetActive(true);
        if (gameTypeExplanationText is not null)
            gameTypeExplanationText.Value = LocalizationManager.Instance.GetLocalizedText("START_DRIFTING");
        StartSequence(HideHintAtGo(panel));
    }

    private IEnumerator HideHintAtGo(Engine.Core.GameObject? panel)
    {
        while (!_isTimerEnabled) yield return null;
        panel?.SetActive(false);
    }
}
