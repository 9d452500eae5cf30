using System.Numerics;
using Platform.Vehicle;

namespace Platform.Tests.Support;

/// <summary>The car's physics on a free body over a flat road, stepped at the game's fixed step.</summary>
internal sealed class DynamicsRig
{
    public const float Dt = 0.02f;
    public readonly VehicleDynamics Car;
    public readonly FreeBody Body;
    public readonly FlatGround Ground = new();
    public float Time;

    public DynamicsRig(VehicleTuning? tuning = null)
    {
        Car = new VehicleDynamics(tuning ?? new VehicleTuning());
        Body = new FreeBody(Car.Tuning, new Vector3(0, 0.55f, 0));
        for (var i = 0; i < 50; i++) Step(); // settle on the springs
        Time = 0f;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Body.Rotation);

    public void Step()
    {
        Car.Step(Body, Ground, Dt);
        Body.Integrate(Dt);
        Time += Dt;
    }

    public void Drive(ScriptedDriver d)
    {
        d.Drive(Body.Position, Forward, Car.Speed, Car.SlipAngle, Dt);
        Car.SteerInput = d.Steer;
        Car.ThrottleInput = d.Throttle;
        Car.BrakeInput = d.Brake;
        Car.HandbrakeInput = d.Handbrake;
        Step();
    }

    /// <summary>Brings the car to <paramref name="speed"/> in a straight line with the driver.</summary>
    public void RunUpTo(float speed)
    {
        var d = new ScriptedDriver { targetSpeed = speed };
        d.points.Add(new Vector3(0, 0, 100000));
        for (var i = 0; i < 3000 && Car.Speed < speed - 0.3f; i++) Drive(d);
        for (var i = 0; i < 25; i++) Drive(d);
    }
}
