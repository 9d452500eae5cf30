using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Timing;

namespace Game.Race.DrivingInput;

/// <summary>
/// Moves the three driving axes ("Vertical", "Horizontal", "Jump") towards the targets the pedals, keys and pads
/// set: throttle and steering ramp at <see cref="responseSpeed"/> units per second, the handbrake jumps.
/// A ramp towards a non-zero target keeps running after it arrives; a release ramps back to 0 and then stops.
/// </summary>
public class GasAndSteerControl : Behaviour
{
    public const string VerticalAxis = "Vertical";
    public const string HorizontalAxis = "Horizontal";
    public const string JumpAxis = "Jump";

    public bool gas, steer, handBrake;
    public float gasToValue, steerToValue, handBrakeToValue;
    public float responseSpeed = 5f;

    // The axes outlive a scene: a rig of a new race starts from rest, so a pedal held while the race was
    // restarted does not drive the car off at "GO".
    protected override void Awake()
    {
        DrivingAxes.Write(VerticalAxis, 0f);
        DrivingAxes.Write(HorizontalAxis, 0f);
        DrivingAxes.Write(JumpAxis, 0f);
        DrivingAxes.SteeringIsAnalog = false;
    }

    /// <summary>A digital throttle target (keys, touch pedals): the axis ramps to it.</summary>
    public void Gas(float value) => SetGas(value, false);

    /// <summary>A digital steering target (keys, touch arrows): the axis ramps to it.</summary>
    public void Steer(float value) => SetSteer(value, false);

    /// <summary>An analog throttle (a trigger): the axis follows it proportionally, without a ramp.</summary>
    public void GasAnalog(float value) => SetGas(value, true);

    /// <summary>An analog steering (a stick): the axis follows it proportionally, and the car is told its steering is analog.</summary>
    public void SteerAnalog(float value) => SetSteer(value, true);

    private bool _gasAnalog, _steerAnalog;

    private void SetGas(float value, bool analog)
    {
        gasToValue = value;
        gas = true;
        _gasAnalog = analog;
        if (analog) DrivingAxes.Write(VerticalAxis, value);
    }

    private void SetSteer(float value, bool analog)
    {
        steerToValue = value;
        steer = true;
        _steerAnalog = analog;
        DrivingAxes.SteeringIsAnalog = analog;
        if (analog) DrivingAxes.Write(HorizontalAxis, value);
    }

    public void HandBrake(float value)
    {
        handBrakeToValue = value;
        handBrake = true;
    }

    protected override void Update()
    {
        var step = responseSpeed * Time.DeltaTime;
        if (gas) gas = Ramp(VerticalAxis, gasToValue, _gasAnalog ? float.PositiveInfinity : step);
        if (steer) steer = Ramp(HorizontalAxis, steerToValue, _steerAnalog ? float.PositiveInfinity : step);
        if (handBrake)
        {
            DrivingAxes.Write(JumpAxis, handBrakeToValue);
            if (handBrakeToValue == 0f) handBrake = false;
        }
    }

    // Returns whether the ramp keeps running: it stops once it has brought the axis back to 0. A ramp that
    // merely passes through 0 on its way to the other side (left to right) keeps going.
    private static bool Ramp(string axis, float target, float step)
    {
        var value = GameMath.MoveTowards(DrivingAxes.Read(axis), target, step);
        DrivingAxes.Write(axis, value);
        return value != 0f || target != 0f;
    }
}

/// <summary>The virtual driving axes of the cross-platform input layer, as the car's input binding reads them.</summary>
public static class DrivingAxes
{
    static DrivingAxes() => Statics.Register(() => SteeringIsAnalog = false);

    /// <summary>The steering axis was last set by an analog control (a stick); the car's input binding passes it on.</summary>
    public static bool SteeringIsAnalog { get; set; }

    public static float Read(string axis) => Input.RegisterVirtualAxis(axis).Value;

    public static void Write(string axis, float value) => Input.RegisterVirtualAxis(axis).Update(value);
}
