using Engine.Core;
using Engine.Input;

namespace Game.Race.DrivingInput;

/// <summary>
/// The gamepad for the same targets as the keys: the left stick steers, the right trigger (or the stick forward)
/// is the throttle, the left trigger (or the stick back) the brake and reverse, the South button the handbrake.
/// </summary>
public class GamepadController : Behaviour
{
    public const float DeadZone = 0.1f;

    private GasAndSteerControl? control;
    private float _lastGas, _lastSteer;

    protected override void Awake() => control = GetComponent<GasAndSteerControl>();

    protected override void Update()
    {
        var c = control;
        if (c is null || !Input.IsGamepadConnected) return;
        var steer = Dead(Input.GetGamepadAxis(GamepadAxis.LeftStickX));
        var triggers = Input.GetGamepadAxis(GamepadAxis.RightTrigger) - Input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        var stickY = Input.GetGamepadAxis(GamepadAxis.LeftStickY);
        var gas = Dead(MathF.Abs(triggers) >= MathF.Abs(stickY) ? triggers : stickY);
        if (gas != _lastGas) c.GasAnalog(gas);
        if (steer != _lastSteer) c.SteerAnalog(steer);
        _lastGas = gas;
        _lastSteer = steer;
        if (Input.GetGamepadButtonDown(GamepadButton.South)) c.HandBrake(1f);
        if (Input.GetGamepadButtonUp(GamepadButton.South)) c.HandBrake(0f);
    }

    /// <summary>0 inside the dead zone; beyond it the travel left is spread over 0..1, so the mapping stays proportional and reaches full lock.</summary>
    public static float Dead(float v)
    {
        var a = MathF.Min(1f, MathF.Abs(v));
        return a <= DeadZone ? 0f : MathF.Sign(v) * (a - DeadZone) / (1f - DeadZone);
    }
}
