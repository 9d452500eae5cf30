using Engine.Hosting;
using Platform.Vehicle;

namespace Game.Tests.Race.Tracks;

/// <summary>
/// The scripted driver round a track's centre line, lap after lap, feeding the driving axes each frame: how the
/// headless races of the tests and benchmarks are driven.
/// </summary>
public sealed class CentreLineDriving
{
    public const float Step = 0.02f;

    private readonly ScriptedDriver _driver;

    public CentreLineDriving(VehicleController car, TrackName track, float speed = 15f)
    {
        Car = car;
        var line = new TrackCenterLine(TrackLayouts.PlanOf(track));
        _driver = new ScriptedDriver { targetSpeed = speed, reachRadius = 7f };
        for (var d = RaceTrackScene.StartDistance + 10f; d < RaceTrackScene.StartDistance + 10f + line.Length; d += 10f)
            _driver.points.Add(line.PointAt(d));
    }

    public VehicleController Car { get; }

    /// <summary>Drives one frame: the driver reads the car, writes the axes, and the host steps.</summary>
    public void Frame(HeadlessHost host)
    {
        var t = Car.Transform;
        _driver.Drive(t.Position, t.Forward, Car.m_speed, Car.m_speedAngle, Step);
        DrivingAxes.Write("Vertical", _driver.Throttle - _driver.Brake);
        DrivingAxes.Write("Horizontal", _driver.Steer);
        DrivingAxes.Write("Jump", _driver.Handbrake);
        host.Step();
    }
}
