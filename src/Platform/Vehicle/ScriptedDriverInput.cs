using Engine.Core;
using Engine.Timing;

namespace Platform.Vehicle;

/// <summary>Puts a <see cref="ScriptedDriver"/> at the wheel of <see cref="target"/>: each physics step its choices become the car's inputs.</summary>
public sealed class ScriptedDriverInput : Behaviour
{
    public VehicleController? target;
    public ScriptedDriver driver = new();

    protected override void FixedUpdate()
    {
        var v = target;
        if (v is null || v.IsDestroyed) return;
        var t = v.Transform;
        driver.Drive(t.Position, t.Forward, v.m_speed, v.m_speedAngle, Time.FixedDeltaTime);
        v.steerInput = driver.Steer;
        v.throttleInput = driver.Throttle;
        v.brakeInput = driver.Brake;
        v.handbrakeInput = driver.Handbrake;
        v.analogSteering = driver.Analog;
    }
}
