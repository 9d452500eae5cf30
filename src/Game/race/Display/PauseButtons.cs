/*
 * Passes the pause panel's choices to the race state machine, but holds back leaving while a
 * career challenge is reached and unsettled. Home and Restart go through Ask, which either acts at
 * once or stores the choice in wantedActionState and opens the warning. ConfirmWarning then
 * carries out the stored choice, and CancelWarning drops it. HomeAction and RestartAction go
 * straight to the state machine without asking.
 */
using Engine.Core;

namespace Game.Race.Display;

/// <summary>
/// The pause panel's buttons. Leaving a career race that has reached a challenge asks first: confirming gives
/// the challenges their statuses from the race's start back, since the result screen never settled them.
/// </summary>
public class PauseButtons : Behaviour
{
    public enum WantedAction
    {
        Home = 0,
        Restart = 1,
        None = 2,
    }

    public const string ChallangeManagerPath = "Main Panel/Challange Manager";

    public StateMachine_InGame? stateMachine_InGame;
    public ChallangeManager? challangeManager;
    public GameObject? challangesPanel;
    public GameObject? warningPanel;
    public WantedAction wantedActionState = WantedAction.None;

    protected override void Awake()
    {
        var canvas = GameObject.FindWithTag(GameManager.MenuCanvas2DTag);
        stateMachine_InGame ??= canvas?.GetComponent<StateMachine_InGame>();
        challangeManager ??= canvas?.Transform.Find(ChallangeManagerPath)?.GetComponent<ChallangeManager>();
    }

    protected override void Start()
    {
        // A missing manager or track gives null, which also differs from CAREER, so the challenge
        // panel is hidden then too.
        if (GameManager.instance?.SelectedTrack_SO?.gameMode != GameMode.CAREER) challangesPanel?.SetActive(false);
        warningPanel?.SetActive(false);
    }

    /// <summary>A challenge of this career track was reached in this race and not settled yet.</summary>
    public static bool HasProgress()
    {
        if (GameManager.instance?.SelectedTrack_SO is not Track_Career_SO career) return false;
        // One challenge in either status is enough; both count as reached but not settled.
        for (var i = 0; i < career.challanges.Count; i++)
            if (career.GetStatusOfChallange(i) is LockStatus.UnlockedAndNotSeen or LockStatus.UnlockedAgain) return true;
        return false;
    }

    public void Home() => Ask(WantedAction.Home);

    public void Restart() => Ask(WantedAction.Restart);

    private void Ask(WantedAction action)
    {
        AudioManager.instance?.PlayButtonSFX();
        if (GameManager.instance?.SelectedTrack_SO?.gameMode != GameMode.CAREER || !HasProgress())
        {
            Go(action);
            return;
        }
        wantedActionState = action;
        warningPanel?.SetActive(true);
    }

    public void ConfirmWarning()
    {
        warningPanel?.SetActive(false);
        // With None stored there is nothing to carry out, so confirming just closes the warning.
        if (wantedActionState is not (WantedAction.Home or WantedAction.Restart)) return;
        // The statuses must be put back before Go, which starts leaving the race. If the track is
        // not a career track or no earlier states are held, the restore is skipped and the action
        // still runs.
        if (GameManager.instance?.SelectedTrack_SO is Track_Career_SO career && challangeManager?.LastStatesOfChallanges is { } last)
            career.ResetStatusOfChallangesWhichDidNotReachGameOverToItsLastStateAgain(last);
        Go(wantedActionState);
    }

    public void CancelWarning()
    {
        warningPanel?.SetActive(false);
        wantedActionState = WantedAction.None;
    }

    public void ResumeGame() => stateMachine_InGame?.HidePausePanel();

    public void ShowSettings()
    {
        AudioManager.instance?.PlayButtonSFX();
        stateMachine_InGame?.ShowSettingsPanel(true);
    }

    public void HomeAction() => stateMachine_InGame?.LoadMainMenu();

    public void RestartAction() => stateMachine_InGame?.ReloadSceneFromPause();

    private void Go(WantedAction action)
    {
        if (action == WantedAction.Home) stateMachine_InGame?.LoadMainMenu();
        else if (action == WantedAction.Restart) stateMachine_InGame?.ReloadSceneFromPause();
    }
}
