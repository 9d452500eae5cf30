using Engine.Core;

namespace Game.Race.DrivingInput;

/// <summary>
/// Shows the control rig of the chosen control type: 1 the tilt rig, 2 the steering-wheel rig, anything else the
/// button rig. On the desktop every rig drives with the keys and the gamepad; the button rig adds the on-screen
/// pedals and arrows for the mouse.
/// </summary>
public class MobileControlManager : Behaviour
{
    public GameObject? tiltControl;
    public GameObject? buttonControl;
    public GameObject? steerControl;

    protected override void OnEnable()
    {
        EventManager.OnSettingsChanged += SetSelectedMobileRig;
        SetSelectedMobileRig();
    }

    protected override void OnDisable() => EventManager.OnSettingsChanged -= SetSelectedMobileRig;

    public void SetSelectedMobileRig()
    {
        tiltControl?.SetActive(false);
        buttonControl?.SetActive(false);
        steerControl?.SetActive(false);
        var rig = SaveManager.GetCarControlSetting() switch
        {
            1 => tiltControl,
            2 => steerControl,
            _ => buttonControl,
        };
        if (rig is null) return;
        rig.SetActive(true);
        rig.GetComponent<KeyboardController>()?.Activate();
    }
}
