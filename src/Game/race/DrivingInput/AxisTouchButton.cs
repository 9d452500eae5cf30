using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Race.DrivingInput;

/// <summary>
/// An on-screen pedal or steering button: pressing it sets its axis's target to <see cref="axisValue"/>, releasing
/// it sets the target back to 0. Its control is the <see cref="GasAndSteerControl"/> on the rig (its grandparent).
/// </summary>
public class AxisTouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string axisName = GasAndSteerControl.HorizontalAxis;
    public float axisValue = 1f;
    public Animator? handbrakeAnim;
    public Animator? acceleratorAnim;
    public Animator? brakeAnim;
    private GasAndSteerControl? control;
    private AxisTouchButton? m_PairedWith;
    private VirtualAxis? m_Axis;

    public bool IsPressed { get; private set; }

    protected override void Awake() => control = Transform.Parent?.Parent?.GetComponent<GasAndSteerControl>();

    protected override void OnEnable() => m_Axis = Input.RegisterVirtualAxis(axisName);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_PairedWith is null) FindPairedButton();
        IsPressed = true;
        Apply(axisValue);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        Apply(0f);
    }

    private void Apply(float value)
    {
        var c = control;
        if (c is null) return;
        // A press sets the target to this button's value; a release sets it back to 0.
        switch (axisName)
        {
            case GasAndSteerControl.HorizontalAxis:
                c.Steer(value);
                break;
            case GasAndSteerControl.VerticalAxis:
                c.Gas(value);
                if (axisValue == 1f) acceleratorAnim?.SetBool("isGas", value != 0f);
                else if (axisValue == -1f) brakeAnim?.SetBool("isBrake", value != 0f);
                break;
            case GasAndSteerControl.JumpAxis:
                c.HandBrake(value);
                handbrakeAnim?.SetBool("isUp", value != 0f);
                break;
        }
    }

    private void FindPairedButton()
    {
        foreach (var other in GameObject.FindObjectsOfType<AxisTouchButton>())
            if (other != this && other.axisName == axisName) m_PairedWith = other;
    }
}
