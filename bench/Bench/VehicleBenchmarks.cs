using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Bench;

/// <summary>
/// One car driven by the scripted driver on a mesh: lapping a road ribbon between walls, or drifting in circles on
/// a 200 m square pad of 2 m cells (20,000 triangles). One physics step per frame (its four wheel casts, the tyre
/// model, the rigid body and the contacts). Target: under 5 % of a 60 Hz frame (0.83 ms), nothing allocated per step.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private HeadlessHost _host = null!;
    private VehicleController _car = null!;

    [Params(false, true)]
    public bool Drifting;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameTime: 0.02f);
        Time.FixedDeltaTime = 0.02f;
        var line = new TrackCenterLine(new[]
        {
            new Vector2(0f, 0f), new Vector2(0f, 200f), new Vector2(60f, 260f),
            new Vector2(160f, 260f), new Vector2(220f, 200f), new Vector2(220f, 0f),
            new Vector2(160f, -60f), new Vector2(60f, -60f),
        });
        SceneManager.Register("Bench Track", _ =>
        {
            var car = VehicleFactory.CreateCar("Car", new VehicleTuning());
            if (Drifting)
            {
                Pad(200f, 2f);
                car.Transform.Position = new Vector3(0f, 0.6f, -30f);
            }
            else
            {
                Mesh("Road", RibbonGeometry.Flat(line, -9f, 9f, 0f));
                Mesh("Left Wall", RibbonGeometry.Wall(line, -10f, 1.5f));
                Mesh("Right Wall", RibbonGeometry.Wall(line, 10f, 1.5f));
                car.Transform.Position = line.PointAt(0f) + new Vector3(0f, 0.6f, 0f);
                car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, line.YawAt(0f) * MathF.PI / 180f);
            }
            var input = new GameObject("Driver").AddComponent<ScriptedDriverInput>();
            input.target = car.GetComponent<VehicleController>();
            input.driver.targetSpeed = 16f;
            input.driver.reachRadius = 12f;
            for (var d = 10f; d < line.Length; d += 10f) input.driver.points.Add(line.PointAt(d));
        });
        _host.LoadScene("Bench Track");
        _host.Step(200);
        if (Drifting)
        {
            var driver = GameObject.Find("Driver")!.GetComponent<ScriptedDriverInput>()!.driver;
            driver.StartDrift(1);
        }
        _host.Step(50);
        _car = GameObject.Find("Car")!.GetComponent<VehicleController>()!;
        Check("after set-up");
    }

    // The figures only count while the car is really driving on the mesh.
    private void Check(string when)
    {
        var grounded = 0;
        foreach (var w in _car.wheels) if (w.wheelCollider!.isGrounded) grounded++;
        Console.WriteLine($"// car {when}: {grounded} wheels down, {_car.m_speed:F1} m/s, slip {_car.m_speedAngle:F1}, at {_car.Transform.Position}");
        if (grounded < 2 || _car.m_speed < 5f) throw new InvalidOperationException($"The benchmark car is not driving {when}.");
    }

    private static void Pad(float size, float cell)
    {
        var n = (int)(size / cell);
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (var z = 0; z <= n; z++)
            for (var x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x * cell - size / 2f, 0f, z * cell - size / 2f);
        var triangles = new int[n * n * 6];
        var t = 0;
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = d;
                triangles[t++] = a; triangles[t++] = d; triangles[t++] = b;
            }
        new GameObject("Pad").AddComponent<MeshCollider>().SetMesh(vertices, triangles);
    }

    private static void Mesh(string name, RibbonGeometry g)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshCollider>().SetMesh(g.Vertices, g.Triangles);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Check("at the end");
        _host.Dispose();
    }

    /// <summary>One frame holding one physics step of the car.</summary>
    [Benchmark]
    public void PhysicsStep() => _host.Step();
}
