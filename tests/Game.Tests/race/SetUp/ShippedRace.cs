using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>
/// A shipped race scene opened directly, run to "GO": the game's own car with its input binding, which the test
/// drives by writing the driving axes as the player's controls do. 50 frames a second, one physics step each.
/// </summary>
public sealed class ShippedRace : IDisposable
{
    public const float Dt = 0.02f;

    public readonly HeadlessHost Host;
    public readonly VehicleController Car;
    public readonly DriftManager Scorer;
    public readonly List<int> Banked = new();

    public ShippedRace(string scene)
    {
        Host = NewHost();
        var started = 0;
        EventManager.OnRaceStarted += () => started++;
        EventManager.OnDriftEnded += (_, score) => Banked.Add(score);
        Host.LoadScene(scene);
        Assert.True(Host.RunUntil(() => started > 0, 400), $"the race in '{scene}' never started");
        Car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        Scorer = Car.GetComponent<DriftManager>()!;
    }

    /// <summary>
    /// A headless host with the game's content and the real race scenes registered (other tests put stand-in
    /// scenes under track names), physics stepping at 50 a second.
    /// </summary>
    public static HeadlessHost NewHost(float frameTime = Dt, bool quietLog = true)
    {
        var host = new HeadlessHost(frameTime: frameTime, quietLog: quietLog);
        Time.FixedDeltaTime = Dt;
        global::Content.ContentRegistry.RegisterAll();
        global::Content.Race.SetUp.RaceScenes.Register();
        return host;
    }

    /// <summary>One frame with the axes set as the controls would set them.</summary>
    public void Frame(float steer, float throttle, float handbrake = 0f, bool analog = false)
    {
        DrivingAxes.Write("Horizontal", steer);
        DrivingAxes.Write("Vertical", throttle);
        DrivingAxes.Write("Jump", handbrake);
        DrivingAxes.SteeringIsAnalog = analog;
        Host.Step();
    }

    public void Frames(int n, float steer = 0f, float throttle = 0f)
    {
        for (var i = 0; i < n; i++) Frame(steer, throttle);
    }

    public void Drive(ScriptedDriver d)
    {
        var t = Car.Transform;
        d.Drive(t.Position, t.Forward, Car.m_speed, Car.m_speedAngle, Dt);
        Frame(d.Steer, d.Throttle - d.Brake, d.Handbrake, d.Analog);
    }

    /// <summary>Full throttle straight ahead until <paramref name="speed"/>, then half a second held there.</summary>
    public void RunUpTo(float speed)
    {
        var d = new ScriptedDriver { targetSpeed = speed };
        d.points.Add(Car.Transform.Position + Car.Transform.Forward * 10000f);
        for (var i = 0; i < 1000 && Car.m_speed < speed; i++) Frame(0f, 1f);
        for (var i = 0; i < 25; i++) Drive(d);
    }

    public void Dispose() => Host.Dispose();
}
