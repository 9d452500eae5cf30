/*
 * Passes button presses on to the state machine of the 2D menu canvas, except for the camera
 * button, which looks for a VehicleCameraController on the main camera's parent.
 */
using Engine.Core;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Race.Display;

/// <summary>The race buttons: pause, camera, and after the race home and restart.</summary>
public class InGameButtons : Behaviour
{
    public StateMachine_InGame? stateMachine_InGame;

    protected override void Awake() =>
        stateMachine_InGame ??= GameObject.FindWithTag(GameManager.MenuCanvas2DTag)?.GetComponent<StateMachine_InGame>();

    public void ChangeCamera()
    {
        AudioManager.instance?.PlayButtonSFX();
        Camera.Main?.Transform.Parent?.GetComponent<VehicleCameraController>()?.NextCameraMode();
    }

    public void Pause() => stateMachine_InGame?.ShowPausePanel();

    public void HomeButtonAction()
    {
        AudioManager.instance?.PlayButtonSFX();
        stateMachine_InGame?.LoadMainMenu();
    }

    public void RestartButtonAction()
    {
        AudioManager.instance?.PlayButtonSFX();
        // Goes through the after-race restart, which charges the race type's tyres before
        // reloading; the pause panel's restart charges none.
        stateMachine_InGame?.ReloadSceneFromGameOver();
    }
}
