using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Platform.Tests.Support;

/// <summary>
/// A car from <see cref="VehicleFactory"/> on a large flat physics ground (a static box, top at y = 0), run by the
/// headless host one physics step per frame. Extra objects (walls, ramps) are added by <paramref name="extras"/>.
/// </summary>
internal sealed class CarScene : IDisposable
{
    public readonly HeadlessHost Host;
    public VehicleController Car = null!;
    public Rigidbody Body = null!;
    public float Elapsed;

    public CarScene(VehicleTuning? tuning = null, float fixedStep = 0.02f, Action<Scene>? extras = null, Vector3? start = null, Quaternion? startRotation = null, Action<GameObject>? carSetup = null)
    {
        Host = new HeadlessHost(fixedStep);
        Time.FixedDeltaTime = fixedStep;
        SceneManager.Register("Drive", scene =>
        {
            var ground = new GameObject("Ground");
            var box = ground.AddComponent<BoxCollider>();
            box.Size = new Vector3(4000f, 2f, 4000f);
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            extras?.Invoke(scene);
            var car = VehicleFactory.CreateCar("Car", tuning ?? new VehicleTuning());
            car.Transform.SetPositionAndRotation(start ?? new Vector3(0f, 0.6f, 0f), startRotation ?? Quaternion.Identity);
            carSetup?.Invoke(car);
            Car = car.GetComponent<VehicleController>()!;
            Body = car.GetComponent<Rigidbody>()!;
        });
        Host.LoadScene("Drive");
        Run(1f); // settle on the springs
        Elapsed = 0f;
    }

    public float Step => Time.FixedDeltaTime;
    public Vector3 Position => Car.Transform.Position;
    public Vector3 Forward => Car.Transform.Forward;

    public void Inputs(float steer = 0f, float throttle = 0f, float brake = 0f, float handbrake = 0f)
    {
        Car.steerInput = steer;
        Car.throttleInput = throttle;
        Car.brakeInput = brake;
        Car.handbrakeInput = handbrake;
    }

    /// <summary>One frame (one physics step).</summary>
    public void Frame()
    {
        Host.Step();
        Elapsed += Step;
    }

    public void Run(float seconds)
    {
        var n = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>The scripted driver chooses the inputs, then one frame runs.</summary>
    public void Drive(ScriptedDriver d)
    {
        d.Drive(Position, Forward, Car.m_speed, Car.m_speedAngle, Step);
        Inputs(d.Steer, d.Throttle, d.Brake, d.Handbrake);
        Car.analogSteering = d.Analog;
        Frame();
    }

    /// <summary>Brings the car to <paramref name="speed"/> at full throttle in a straight line, then holds it there for half a second.</summary>
    public void RunUpTo(float speed)
    {
        var d = new ScriptedDriver { targetSpeed = speed };
        d.points.Add(Position + Forward * 100000f);
        for (var i = 0; i < 3000 && Car.m_speed < speed; i++) { Inputs(throttle: 1f); Frame(); }
        for (var i = 0; i < 25; i++) Drive(d);
    }

    /// <summary>Heading about the vertical, degrees, clockwise seen from above (right turns make it grow).</summary>
    public float Yaw => MathF.Atan2(Forward.X, Forward.Z) * 180f / MathF.PI;

    public void Dispose() => Host.Dispose();
}
