using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Race;

/// <summary>
/// An on-screen pedal or steering button: pressing it sets its axis's target to <see cref="axisValue"/>, releasing
/// it sets the target back to 0. Its control is the <see cref="GasAndSteerControl"/> on the rig (its grandparent).
/// </summary>
public class AxisTouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string axisName = GasAndSteerControl.HorizontalAxis;
    public float axisValue = 1f;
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
        switch (axisName)
        {
            case GasAndSteerControl.HorizontalAxis: c.Steer(value); break;
            case GasAndSteerControl.VerticalAxis: c.Gas(value); break;
            case GasAndSteerControl.JumpAxis: c.HandBrake(value); break;
        }
    }

    private void FindPairedButton()
    {
        foreach (var other in GameObject.FindObjectsOfType<AxisTouchButton>())
            if (other != this && other.axisName == axisName) m_PairedWith = other;
    }
}
