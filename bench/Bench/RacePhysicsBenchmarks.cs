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
/// One physics step shaped like a race: the colliders of the shipped "Red Square Day" scene (its track meshes,
/// walls, props, checkpoint and zone triggers) taken over as they stand, and one car body driven along the
/// track's centre line at 15 m/s that casts four wheel rays down each step, as the vehicle does. "Engine" is our
/// components in a headless frame of one fixed step (the car's FixedUpdate with its rays, the step, the trigger
/// calls); "Bare" is a Jitter2 world with the same shapes and solver settings, the same four rays through its tree (nearest hit past the car itself, within their length),
/// triggers as shapes the broad phase skips, and the same trigger entries found by overlap tests of the car's
/// box against each trigger's box after the step. Target: Engine within 1.2 × Bare, nothing allocated per step.
/// "BareTuned" is Bare with the broad-phase settings our step uses (no pairs of two statics or with a trigger, the
/// pair table kept small), so Engine beside it is what our components add around Jitter2.
/// </summary>
[MemoryDiagnoser]
public class RacePhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const float Speed = 15f;
    private static readonly Vector3 CarSize = new(1.8f, 1.2f, 4.2f);
    private static readonly Vector3[] WheelOffsets = [new(-0.8f, 0f, 1.3f), new(0.8f, 0f, 1.3f), new(-0.8f, 0f, -1.3f), new(0.8f, 0f, -1.3f)];

    private sealed record Shape(Matrix4x4 World, Vector3[]? Vertices, int[]? Indices, Vector3 Center, Vector3 Size, bool Trigger);

    private static List<Shape>? _shapes;
    private static List<Vector3>? _path;

    /// <summary>The scene's colliders, each with its world matrix, and the centre line's points (taken once).</summary>
    private static (List<Shape> Shapes, List<Vector3> Path) RaceScene()
    {
        if (_shapes is not null) return (_shapes, _path!);
        using var host = new HeadlessHost(frameTime: Step);
        Time.FixedDeltaTime = Step;
        Content.ContentRegistry.RegisterAll();
        RaceScenes.Register();
        host.LoadScene(TrackScenes.SceneOf(TrackName.RED_SQUARE_DAY));
        host.Step(2);
        var player = GameObject.FindWithTag("Player");
        var shapes = new List<Shape>();
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (player is not null && c.Transform.IsChildOf(player.Transform)) continue;
            if (c.AttachedRigidbody is { IsKinematic: false }) continue; // moving props: not part of the track
            var world = c.Transform.LocalToWorldMatrix;
            switch (c)
            {
                case MeshCollider m when m.Vertices.Length > 0:
                    shapes.Add(new Shape(world, m.Vertices, m.Indices, default, default, m.IsTrigger));
                    break;
                case BoxCollider b:
                    shapes.Add(new Shape(world, null, null, b.Center, b.Size, b.IsTrigger));
                    break;
            }
        }
        var line = new TrackCenterLine(TrackLayouts.PlanOf(TrackName.RED_SQUARE_DAY));
        var path = new List<Vector3>();
        for (var d = 0f; d < line.Length; d += 2f) path.Add(line.PointAt(d));
        _shapes = shapes;
        _path = path;
        return (shapes, path);
    }

    /// <summary>The car's wanted velocity at step <paramref name="step"/>: along the centre line at a steady speed.</summary>
    private static (Vector3 Position, Vector3 Velocity) PathAt(List<Vector3> path, int step)
    {
        var along = step * Speed * Step / 2f;
        var i = (int)along % path.Count;
        var a = path[i];
        var b = path[(i + 1) % path.Count];
        var dir = Vector3.Normalize(new Vector3(b.X - a.X, 0f, b.Z - a.Z));
        return (a, dir * Speed);
    }

    // ---- our components ----

    private HeadlessHost _host = null!;

    public sealed class Car : Behaviour
    {
        public Rigidbody Body = null!;
        public List<Vector3> Path = null!;
        public int Steps;
        public int Entered;
        public int Grounded;
        private readonly RaycastHit[] _hits = new RaycastHit[8];

        protected override void FixedUpdate()
        {
            var (p, v) = PathAt(Path, Steps++);
            Body.Velocity = v with { Y = Body.Velocity.Y };
            Body.Position = Body.Position with { X = p.X, Z = p.Z };
            var t = Transform;
            for (var w = 0; w < WheelOffsets.Length; w++)
            {
                var origin = t.TransformPoint(WheelOffsets[w]) + Vector3.UnitY * 0.5f;
                if (Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _hits, 2f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) > 0) Grounded++;
            }
        }

        protected override void OnTriggerEnter(Collider other) => Entered++;
    }

    [GlobalSetup(Target = nameof(Engine))]
    public void SetupEngine()
    {
        var (shapes, path) = RaceScene();
        _host = new HeadlessHost(frameTime: Step);
        Time.FixedDeltaTime = Step;
        var n = 0;
        foreach (var s in shapes)
        {
            var go = new GameObject("Shape" + n++);
            Matrix4x4.Decompose(s.World, out var scale, out var rotation, out var position);
            go.Transform.SetPositionAndRotation(position, rotation);
            go.Transform.LocalScale = scale;
            if (s.Vertices is not null) go.AddComponent<MeshCollider>().SetMesh(s.Vertices, s.Indices!);
            else
            {
                var box = go.AddComponent<BoxCollider>();
                box.Center = s.Center;
                box.Size = s.Size;
                box.IsTrigger = s.Trigger;
            }
        }
        var car = new GameObject("Car");
        car.Transform.Position = path[0] + Vector3.UnitY;
        car.AddComponent<BoxCollider>().Size = CarSize;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        var driver = car.AddComponent<Car>();
        driver.Body = rb;
        driver.Path = path;
        _host.Step(300);
    }

    [GlobalCleanup(Target = nameof(Engine))]
    public void CleanupEngine()
    {
        var d = GameObject.FindObjectOfType<Car>()!;
        Console.WriteLine($"// engine: {d.Steps} steps, {d.Entered} trigger entries, {d.Grounded} wheel hits, {PhysicsWorld.Instance.BodyCount} bodies, pair table {PhysicsWorld.Instance.PairTableSize}");
        _host.Dispose();
    }

    [Benchmark]
    public void Engine() => _host.Step();

    // ---- bare Jitter2 ----

    private World _bare = null!;
    private RigidBody _bareCar = null!;
    private readonly List<(JBoundingBox Box, JQuaternion Orientation, JVector Position, JVector Half)> _triggers = new();
    private readonly List<bool> _inside = new();
    private int _bareSteps;
    private int _bareEntered;
    private int _bareGrounded;

    private Tuned? _tuned;

    [GlobalSetup(Target = nameof(Bare))]
    public void SetupBare() => SetupBare(tuned: false);

    [GlobalSetup(Target = nameof(BareTuned))]
    public void SetupBareTuned() => SetupBare(tuned: true);

    private void SetupBare(bool tuned)
    {
        var (shapes, path) = RaceScene();
        _bare = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new SkipTriggers() };
        if (tuned) _tuned = new Tuned(_bare);
        foreach (var s in shapes)
        {
            var body = _bare.CreateRigidBody();
            body.MotionType = MotionType.Static;
            if (s.Vertices is not null)
            {
                // Our mesh colliders bake the object's matrix into the vertices; the bare world does the same.
                var world = s.Vertices.Select(v => J(Vector3.Transform(v, s.World))).ToArray();
                AddTriangles(body, world, s.Indices!);
            }
            else
            {
                Matrix4x4.Decompose(s.World, out var scale, out var rotation, out var position);
                var size = s.Size * scale;
                body.Position = J(Vector3.Transform(s.Center, s.World));
                body.Orientation = new JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
                if (s.Trigger)
                {
                    body.AddShape(new TriggerShape(J(size)), MassInertiaUpdateMode.Preserve);
                    _triggers.Add((default, body.Orientation, body.Position, J(size * 0.5f)));
                    _inside.Add(false);
                }
                else body.AddShape(new BoxShape(J(size)), MassInertiaUpdateMode.Preserve);
            }
            body.Friction = 0.6f;
            body.Restitution = 0f;
        }
        _bareCar = AddCar(_bare, path[0] + Vector3.UnitY, CarSize, Step);
        _wheelRayFilter = WheelRayTakes;
        for (var i = 0; i < 300; i++)
        {
            _tuned?.Keep(_bare);
            BareStep();
        }
    }

    [GlobalCleanup(Targets = [nameof(Bare), nameof(BareTuned)])]
    public void CleanupBare()
    {
        Console.WriteLine($"// bare: {_bareSteps} steps, {_bareEntered} trigger entries, {_bareGrounded} wheel hits, {_bare.RigidBodies.Count} bodies, pair table {_bare.DynamicTree.HashSetInfo}");
        _bare.Dispose();
    }

    // The wheel rays start inside the car's own box: like the vehicle's rays they skip the car and triggers, so the
    // nearest hit is the ground below, not the car at distance 0.
    private DynamicTree.RayCastFilterPre? _wheelRayFilter;

    private bool WheelRayTakes(IDynamicTreeProxy proxy) => proxy is not TriggerShape && !(proxy is RigidBodyShape s && s.RigidBody == _bareCar);

    [Benchmark(Baseline = true)]
    public void Bare() => BareStep();

    [Benchmark]
    public void BareTuned()
    {
        _tuned!.Keep(_bare);
        BareStep();
    }

    private void BareStep()
    {
        var (p, v) = PathAt(_path!, _bareSteps++);
        _bareCar.Velocity = new JVector(v.X, _bareCar.Velocity.Y, v.Z);
        _bareCar.Position = new JVector(p.X, _bareCar.Position.Y, p.Z);
        var orientation = _bareCar.Orientation;
        for (var w = 0; w < WheelOffsets.Length; w++)
        {
            var origin = JVector.Transform(J(WheelOffsets[w]), orientation) + _bareCar.Position + new JVector(0f, 0.5f, 0f);
            if (_bare.DynamicTree.RayCast(origin, new JVector(0f, -1f, 0f), 2f, _wheelRayFilter, null, out _, out _, out _)) _bareGrounded++;
        }
        _bare.Step(Step, false);
        // Trigger entries: the car's box against each trigger's box (their bounding boxes first).
        var carBox = _bareCar.Shapes[0].WorldBoundingBox;
        for (var i = 0; i < _triggers.Count; i++)
        {
            var (_, o, pos, half) = _triggers[i];
            var trigger = new JBoundingBox(pos - half * 1.8f, pos + half * 1.8f); // loose box around the turned trigger
            var overlapping = !JBoundingBox.Disjoint(carBox, trigger);
            if (overlapping && !_inside[i]) _bareEntered++;
            _inside[i] = overlapping;
        }
    }
}
