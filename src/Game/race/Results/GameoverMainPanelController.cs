using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Race.Results;

/// <summary>The mission banner of the result panel: "mission completed" or "mission failed", then it tells the result screen it has played.</summary>
public class GameoverMainPanelController : Behaviour
{
    public const string TextPath = "Mission Panel/Text";
    public const string MissionCompleteBool = "isMissionComplete";
    public const string CompleteState = "Mission Complete", FailedState = "Mission Failed";

    private Animator? animator;
    private Text? text;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        text = Transform.Find(TextPath)?.GetComponent<Text>();
    }

    public void MissionCompleteAnimation() => Play("MISSION_COMPLETED", true);

    public void MissionFailedAnimation() => Play("MISSION_FAILED", false);

    private void Play(string key, bool complete)
    {
        if (text is not null) text.Value = LocalizationManager.Instance.GetLocalizedText(key);
        if (animator is not null && animator.IsActiveAndEnabled)
        {
            animator.SetBool(MissionCompleteBool, complete);
            animator.Play(complete ? CompleteState : FailedState);
        }
        else AnimaitonFinished();
    }

    /// <summary>Animation event: the banner has played.</summary>
    public void AnimaitonFinished()
    {
        var gameOver = GetComponentInParent<GameOver>(includeInactive: true);
        gameOver?.MissionPanelAnimationFinished();
    }

    /// <summary>Animation event: the tick lands.</summary>
    public void TickDropped() => AudioManager.instance?.PlayClaimButtonSFX();
}
