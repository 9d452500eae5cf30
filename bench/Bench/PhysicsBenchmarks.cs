using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;
using Jitter2;
using World = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Bench.BareJitter;

namespace Bench;

/// <summary>
/// One physics step of a race-sized scene: a car body driven round a 200 m circle on a bumpy 600 m mesh of 20,000
/// triangles, through 200 trigger volumes (gates on its path and zones beside it), with 100 dynamic cones, some in
/// its way. "Engine" is our components in a headless frame of one fixed step (the car's FixedUpdate, the step,
/// trigger and collision calls); "Bare" is a Jitter2 world with the same bodies and solver settings, triggers as
/// shapes the broad phase skips, no contact reporting. Target: Engine within 1.2 × Bare, nothing allocated per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const float Radius = 200f;
    private const float Speed = 25f;
    private const int Cells = 100; // 100 × 100 quads, two triangles each

    private HeadlessHost _host = null!;
    private World _bare = null!;
    private RigidBody _bareCar = null!;
    private float _bareAngle;

    public sealed class Driver : Behaviour
    {
        public Rigidbody Body = null!;
        public int Entered;
        public int Hits;
        private float _angle;
        protected override void FixedUpdate()
        {
            _angle += Speed / Radius * Step;
            Body.Velocity = Tangent(_angle, Body.Velocity.Y);
        }
        protected override void OnTriggerEnter(Collider other) => Entered++;
        protected override void OnCollisionEnter(Collision collision) => Hits++;
    }

    private static Vector3 Tangent(float angle, float vy) => new(-MathF.Sin(angle) * Speed, vy, MathF.Cos(angle) * Speed);

    private static Vector3 OnCircle(float angle, float r, float y) => new(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r);

    private static float Height(float x, float z) => 0.3f * MathF.Sin(x / 20f) * MathF.Cos(z / 25f);

    private static (Vector3[] Vertices, int[] Indices) Ground()
    {
        const float size = 600f;
        var n = Cells + 1;
        var v = new Vector3[n * n];
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
        {
            var px = -size / 2 + size * x / Cells;
            var pz = -size / 2 + size * z / Cells;
            v[z * n + x] = new Vector3(px, Height(px, pz), pz);
        }
        var idx = new int[Cells * Cells * 6];
        var k = 0;
        for (var z = 0; z < Cells; z++)
        for (var x = 0; x < Cells; x++)
        {
            var a = z * n + x;
            idx[k++] = a; idx[k++] = a + n; idx[k++] = a + 1;
            idx[k++] = a + 1; idx[k++] = a + n; idx[k++] = a + n + 1;
        }
        return (v, idx);
    }

    /// <summary>Trigger i: even ones are gates across the path, odd ones zones beside it.</summary>
    private static (Vector3 Position, float Yaw, Vector3 Size) TriggerAt(int i)
    {
        var a = i * MathF.Tau / 200f;
        var r = i % 2 == 0 ? Radius : Radius + 12f;
        var size = i % 2 == 0 ? new Vector3(14f, 4f, 0.5f) : new Vector3(4f, 3f, 6f);
        return (OnCircle(a, r, 1.5f), -a, size);
    }

    /// <summary>Cone i: every fifth one stands on the path, the rest along its edge.</summary>
    private static Vector3 ConeAt(int i)
    {
        var a = i * MathF.Tau / 100f + 0.013f;
        var r = i % 5 == 0 ? Radius : Radius - 6f;
        var p = OnCircle(a, r, 0f);
        return p with { Y = Height(p.X, p.Z) + 0.45f };
    }

    private static readonly Vector3 CarSize = new(1.8f, 1.2f, 4.2f);
    private static readonly Vector3 ConeSize = new(0.4f, 0.8f, 0.4f);

    [GlobalSetup(Target = nameof(Engine))]
    public void SetupEngine()
    {
        _host = new HeadlessHost(frameTime: Step);
        Time.FixedDeltaTime = Step;
        var (v, idx) = Ground();
        new GameObject("Track").AddComponent<MeshCollider>().SetMesh(v, idx);
        for (var i = 0; i < 200; i++)
        {
            var (p, yaw, size) = TriggerAt(i);
            var go = new GameObject("Trigger" + i);
            go.Transform.SetPositionAndRotation(p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            var box = go.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
        }
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject("Cone" + i);
            go.Transform.Position = ConeAt(i);
            go.AddComponent<BoxCollider>().Size = ConeSize;
            go.AddComponent<Rigidbody>().Mass = 3f;
        }
        var car = new GameObject("Car");
        car.Transform.Position = OnCircle(0f, Radius, 1f);
        car.AddComponent<BoxCollider>().Size = CarSize;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        car.AddComponent<Driver>().Body = rb;
        _host.Step(300);
    }

    [GlobalCleanup(Target = nameof(Engine))]
    public void CleanupEngine()
    {
        var d = GameObject.FindObjectOfType<Driver>()!;
        Console.WriteLine($"// {PhysicsWorld.Instance.StepCount} steps: {d.Entered} trigger entries, {d.Hits} collisions");
        _host.Dispose();
    }

    [Benchmark]
    public void Engine() => _host.Step();

    [GlobalSetup(Target = nameof(Bare))]
    public void SetupBare() => BuildBare(SolveMode.Deterministic);

    [GlobalSetup(Target = nameof(BareRegularSolve))]
    public void SetupBareRegular() => BuildBare(SolveMode.Regular);

    [GlobalCleanup(Target = nameof(BareRegularSolve))]
    public void CleanupBareRegular() => _bare.Dispose();

    /// <summary>The same bare world with Jitter2's default solve order (faster, but not repeatable between runs).</summary>
    [Benchmark]
    public void BareRegularSolve() => Bare();

    private void BuildBare(SolveMode mode)
    {
        _bare = new World { SolveMode = mode, BroadPhaseFilter = new SkipTriggers() };
        var (v, idx) = Ground();
        var track = _bare.CreateRigidBody();
        track.MotionType = MotionType.Static;
        AddTriangles(track, v.Select(J).ToArray(), idx);
        for (var i = 0; i < 200; i++)
        {
            var (p, yaw, size) = TriggerAt(i);
            var b = _bare.CreateRigidBody();
            b.MotionType = MotionType.Static;
            b.Position = J(p);
            b.Orientation = JQuaternion.CreateRotationY(yaw);
            b.AddShape(new TriggerShape(J(size)), MassInertiaUpdateMode.Preserve);
        }
        for (var i = 0; i < 100; i++)
        {
            var b = _bare.CreateRigidBody();
            b.Position = J(ConeAt(i));
            b.AddShape(new BoxShape(J(ConeSize)));
            b.SetMassInertia(3f);
            LikeOurs(b, Step);
        }
        _bareCar = AddCar(_bare, OnCircle(0f, Radius, 1f), CarSize, Step);
        track.Friction = 0.6f;
        track.Restitution = 0f;
        for (var i = 0; i < 300; i++) Bare();
    }

    [GlobalCleanup(Target = nameof(Bare))]
    public void CleanupBare() => _bare.Dispose();

    [Benchmark(Baseline = true)]
    public void Bare()
    {
        _bareAngle += Speed / Radius * Step;
        _bareCar.Velocity = J(Tangent(_bareAngle, _bareCar.Velocity.Y));
        _bare.Step(Step, false);
    }
}
