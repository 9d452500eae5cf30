using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// The standard input binding: each physics step it reads the named axes into its <see cref="target"/>'s inputs:
/// steering from <see cref="steerAxis"/>, throttle and brake (one axis, -1..1) from <see cref="throttleAndBrakeAxis"/>
/// and the handbrake from <see cref="handbrakeAxis"/>. Without a target it does nothing. Once the race is over
/// (<see cref="VehicleEvents.GameOver"/>, heard while enabled) the handbrake reads 0.
/// </summary>
public sealed class VehicleStandardInput : Behaviour
{
    private bool _handbrakeCut;

    /// <summary>The controller driven; none until the race starts.</summary>
    public VehicleController? target;
    public string steerAxis = "Horizontal";
    public string throttleAndBrakeAxis = "Vertical";
    public string handbrakeAxis = "Jump";

    /// <summary>The handbrake is ignored from now on (the race is over).</summary>
    public bool handbrakeCut => _handbrakeCut;

    protected override void OnEnable() => VehicleEvents.GameOver += HandleGameOver;

    protected override void OnDisable() => VehicleEvents.GameOver -= HandleGameOver;

    private void HandleGameOver() => _handbrakeCut = true;

    protected override void FixedUpdate()
    {
        var t = target;
        if (t is null || t.IsDestroyed) return;
        var read = VehicleAxes.Reader;
        t.steerInput = Math.Clamp(read(steerAxis), -1f, 1f);
        t.throttleInput = Math.Clamp(read(throttleAndBrakeAxis), -1f, 1f);
        t.handbrakeInput = _handbrakeCut ? 0f : Math.Clamp(read(handbrakeAxis), 0f, 1f);
        t.analogSteering = VehicleAxes.SteeringIsAnalog();
    }
}
