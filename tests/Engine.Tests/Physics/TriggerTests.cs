/*
 * Checks how the physics world reports trigger contacts, as Enter, Stay and Exit calls, for bodies
 * that drive through, jump over, sleep in, get destroyed in or ignore a trigger. Each test opens a
 * HeadlessHost with a 0.02 s frame, builds a scene, steps it and reads what the ContactRecorder
 * components wrote down. A recorder keeps its calls in order as strings such as
 * "TriggerEnter:Gate", so order can be checked as well as number. A change to the scene shows up
 * in the recorders after a further step, so the tests step before they read again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A car-like body: a solid box at the root and a trigger box on a child, like the car's "Trigger Collider".</summary>
    private static (Rigidbody Body, ContactRecorder Root, ContactRecorder Child) Car(Vector3 position, Vector3 velocity)
    {
        var car = new GameObject("Car") { Tag = "Player" };
        car.Transform.Position = position;
        car.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 2);
        var rb = car.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = velocity;
        var child = new GameObject("Trigger Collider");
        // With false the child keeps its local pose and sits centred inside the solid box. It is
        // 1.8 m long against the root's 2 m, so the root meets a gate 0.1 m earlier.
        child.Transform.SetParent(car.Transform, false);
        var t = child.AddComponent<BoxCollider>();
        t.Size = new Vector3(0.8f, 0.4f, 1.8f);
        t.IsTrigger = true;
        // The child belongs to the root's body, so the root's recorder hears the calls of both
        // colliders, two per gate, while the child's recorder hears only its own.
        return (rb, car.AddComponent<ContactRecorder>(), child.AddComponent<ContactRecorder>());
    }

    /// <summary>
    /// Builds a trigger box without a rigidbody, centred on z. Half the thickness lies on each
    /// side, so Gate(10, 1) spans z 9.5 to 10.5.
    /// </summary>
    private static (BoxCollider Gate, ContactRecorder Recorder) Gate(float z, float thickness, string name = "Gate")
    {
        var gate = PhysicsKit.StaticBox(new Vector3(0, 0, z), new Vector3(6, 3, thickness), name, trigger: true);
        gate.GameObject.Tag = "CheckPoint";
        return (gate, gate.Add<ContactRecorder>());
    }

    public static TheoryData<float, float> Crossings => new()
    {
        { 5f, 1f },    // a slow drive through a thick gate: many steps inside
        { 60f, 0.05f }, // a thin checkpoint crossed in one step at 60 m/s: never overlapping at a step's end
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void BodyCrossingAGate_EntersAndExitsExactlyOnce(float speed, float thickness)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (gate, gateCalls) = Gate(10f, thickness);
        var (rb, root, child) = Car(Vector3.Zero, new Vector3(0, 0, speed));

        // The time covers 20 m plus 0.2 s at either speed: about 21 m at 5 m/s and 32 m at 60 m/s.
        // The car's rear must clear the gate, or the exits would be missing.
        host.StepSeconds(20f / speed + 0.2f);
        Assert.True(rb.Transform.Position.Z > 14f);

        // The gate sees both of the car's colliders, the car's root sees the gate once per collider of its own.
        foreach (var name in new[] { "Car", "Trigger Collider" })
        {
            Assert.Equal(1, gateCalls.Calls.Count(c => c == "TriggerEnter:" + name));
            Assert.Equal(1, gateCalls.Calls.Count(c => c == "TriggerExit:" + name));
        }
        Assert.Equal(new[] { "TriggerEnter:Gate", "TriggerExit:Gate" }, child.Calls.Where(c => !c.StartsWith("TriggerStay")));
        Assert.Equal(2, root.Count("TriggerEnter"));
        Assert.Equal(2, root.Count("TriggerExit"));
        // Only Stay may stand between Enter and Exit. If the two are adjacent the slice is empty
        // and All holds, so a crossing without any Stay passes too.
        var enter = child.Calls.IndexOf("TriggerEnter:Gate");
        var exit = child.Calls.IndexOf("TriggerExit:Gate");
        Assert.True(child.Calls.Skip(enter + 1).Take(exit - enter - 1).All(c => c == "TriggerStay:Gate"));
        // At 5 m/s the child moves 0.1 m per step and overlaps the thick gate for 1.8 + 1 = 2.8 m,
        // some 28 steps. At 60 m/s the overlap lasts two step ends at most, so the thin case sets
        // no minimum.
        if (thickness > 0.5f) Assert.True(child.Count("TriggerStay") > 5);
        Assert.Equal(0, root.Count("Collision"));
    }

    [Fact]
    public void SmallBodyJumpingOverAThinCheckpointInOneStep_IsStillReported()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (_, gateCalls) = Gate(10f, 0.05f);
        var ball = PhysicsKit.Ball(Vector3.Zero, 0.1f, name: "Ball");
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0, 0, 60f); // 1.2 m per step
        var ends = new List<float>();
        // Fifteen steps carry the ball to about 18 m. Around the gate it stops at 9.6 and 10.8,
        // while contact needs a distance of at most 0.1 + 0.025 = 0.125 m.
        for (var i = 0; i < 15; i++)
        {
            host.Step();
            ends.Add(ball.Transform.Position.Z);
        }
        // No step ends with the ball touching the gate: only the sweep can see the crossing.
        Assert.All(ends, z => Assert.True(MathF.Abs(z - 10f) > 0.125f, $"ball ended a step at {z}"));
        Assert.Contains(ends, z => z > 11f);
        // The whole list is compared, so a Stay between the two calls would fail the test as well.
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, gateCalls.Calls);
    }

    [Fact]
    public void TheOtherCollider_CarriesItsObjectTagBodyAndRoot()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (_, gateCalls) = Gate(3f, 1f);
        var (rb, _, child) = Car(Vector3.Zero, new Vector3(0, 0, 10));
        host.Step(20);

        var fromGate = gateCalls.Others.First(o => o.GameObject.Name == "Trigger Collider");
        Assert.Same(rb, fromGate.AttachedRigidbody);
        Assert.Equal("Car", fromGate.Transform.Root.GameObject.Name);
        // The child keeps its own tag. Code that looks for "Player" from a collider has to go
        // through AttachedRigidbody, as the next line does.
        Assert.Equal("Untagged", fromGate.GameObject.Tag);
        Assert.Equal("Player", fromGate.AttachedRigidbody!.GameObject.Tag);

        var fromCar = child.Others[0];
        Assert.Equal("CheckPoint", fromCar.GameObject.Tag);
        Assert.Null(fromCar.AttachedRigidbody);
    }

    [Fact]
    public void TriggerAgainstTrigger_IsReported_LikeACornerTriggerOnAnEdgeZone()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var zone = PhysicsKit.StaticBox(new Vector3(2, 0, 5), new Vector3(1, 1, 4), "EdgeZone", trigger: true);
        zone.GameObject.Tag = "EdgeFlag";
        var (rb, _, child) = Car(Vector3.Zero, new Vector3(0, 0, 10));
        var corner = new GameObject("Corner");
        corner.Transform.SetParent(rb.Transform, false);
        // The sphere reaches out to x = 1.2 + 0.3 = 1.5, which is exactly the zone's near side, so
        // the pair depends on these numbers staying as they are. The car's own boxes end at x 0.5
        // or less.
        corner.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        var c = corner.AddComponent<SphereCollider>();
        c.Radius = 0.3f;
        c.IsTrigger = true;
        var cornerCalls = corner.AddComponent<ContactRecorder>();

        host.Step(60);
        Assert.Equal(new[] { "TriggerEnter:EdgeZone", "TriggerExit:EdgeZone" }, cornerCalls.Calls.Where(x => !x.StartsWith("TriggerStay")));
        Assert.Empty(child.Calls); // the car's own trigger stays clear of the zone
    }

    public static TheoryData<string> Removals => new() { "collider off", "object off", "collider destroyed", "object destroyed", "body off" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void TriggerSwitchedOffOrDestroyed_SendsItsExits(string how)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (gate, gateCalls) = Gate(0f, 4f);
        var (rb, root, child) = Car(Vector3.Zero, Vector3.Zero);
        rb.UseGravity = false;
        // The car stands still inside the gate, which spans z −2 to 2, so only the removal below
        // can end the overlap.
        host.Step(3);
        Assert.Equal(2, gateCalls.Count("TriggerEnter"));
        Assert.Equal(1, child.Count("TriggerEnter"));

        switch (how)
        {
            case "collider off": gate.Enabled = false; break;
            case "object off": gate.GameObject.SetActive(false); break;
            case "collider destroyed": EngineObject.Destroy(gate); break;
            case "object destroyed": EngineObject.Destroy(gate.GameObject); break;
            case "body off": rb.GameObject.SetActive(false); break;
        }
        host.Step(3);

        if (how == "body off")
        {
            Assert.Equal(2, gateCalls.Count("TriggerExit"));
            Assert.Equal(0, child.Count("TriggerExit")); // its own object is off: no calls to it
            return;
        }
        Assert.Equal(1, child.Count("TriggerExit"));
        Assert.Equal(2, root.Count("TriggerExit"));
        // SkipWhile gives an empty list if no exit was recorded, so this check relies on the count
        // asserted above. After the exit there may be neither a Stay nor a new Enter.
        var staysAfterExit = child.Calls.SkipWhile(c => c != "TriggerExit:Gate").Skip(1);
        Assert.Empty(staysAfterExit);

        if (how is "collider off" or "object off")
        {
            // Switched back on, the overlap begins again.
            if (how == "collider off") gate.Enabled = true; else gate.GameObject.SetActive(true);
            host.Step(2);
            Assert.Equal(2, child.Count("TriggerEnter"));
        }
    }

    [Fact]
    public void DestroyingTheOtherObjectInsideEnter_EndsItsPairsWithoutTrouble()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (gate, gateCalls) = Gate(2f, 1f);
        var (rb, root, child) = Car(Vector3.Zero, new Vector3(0, 0, 10));
        // Like a cash pick-up: the gate destroys whatever enters it, at once.
        gateCalls.OnCall = (call, other) =>
        {
            // The first Enter destroys the whole car, while its other collider may still have a
            // pair with the gate. Testing IsDestroyed keeps a later Enter from destroying the body
            // twice.
            if (call == "TriggerEnter" && other.AttachedRigidbody is { } body && !body.IsDestroyed) EngineObject.DestroyImmediate(body.GameObject);
        };
        var before = Engine.Logging.Log.ExceptionCount;
        host.Step(20);
        Assert.True(rb.IsDestroyed);
        Assert.Equal(before, Engine.Logging.Log.ExceptionCount);
        Assert.Equal(0, PhysicsWorld.Instance.BodyCount);
        // The number of Enters is left open, since the second collider may or may not get its own,
        // but each one needs an Exit although the car is gone.
        Assert.Equal(gateCalls.Count("TriggerEnter"), gateCalls.Count("TriggerExit"));
        Assert.DoesNotContain(gateCalls.Calls, c => c.StartsWith("TriggerStay"));
        _ = root;
        _ = child;
    }

    [Fact]
    public void KinematicBodyMovedByCode_TriggersAndPushes()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var (_, gateCalls) = Gate(5f, 0.2f);
        var pusher = PhysicsKit.Crate(new Vector3(0, 0.6f, 0), new Vector3(2, 1, 1), name: "Pusher");
        pusher.IsKinematic = true;
        var ball = PhysicsKit.Ball(new Vector3(0, 0.5f, 2f), 0.5f, 1f, "Pushed");
        host.Step(5);
        for (var f = 0; f < 100; f++)
        {
            // The target is set before each step and ends at z 10 after 100 steps. The crate's
            // front is 0.5 m ahead of its centre, so it reaches the ball's near side, z 1.5, when
            // the centre is at 1.
            pusher.MovePosition(new Vector3(0, 0.6f, 0.1f * (f + 1))); // 5 m/s
            host.Step();
        }
        Assert.Equal(10f, pusher.Transform.Position.Z, 3);
        Assert.Equal(0.6f, pusher.Transform.Position.Y, 3);
        // The crate's front ends at z 10.5, which puts the centre of a ball pushed ahead of it
        // near 11. The limit of 10.4 leaves some slack.
        Assert.True(ball.Transform.Position.Z > 10.4f, $"ball left at {ball.Transform.Position}");
        Assert.Equal(1, gateCalls.Calls.Count(c => c == "TriggerEnter:Pusher"));
        Assert.Equal(1, gateCalls.Calls.Count(c => c == "TriggerExit:Pusher"));
        Assert.Equal(1, gateCalls.Calls.Count(c => c == "TriggerEnter:Pushed"));

        // A kinematic body teleported by its transform lands exactly there.
        pusher.Transform.Position = new Vector3(20, 0.6f, 0);
        host.Step();
        Assert.Equal(new Vector3(20, 0.6f, 0), pusher.Transform.Position);
    }

    [Fact]
    public void StaticTriggerMovedByTransform_IsFoundWhereItNowStands()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (gate, gateCalls) = Gate(50f, 1f);
        var (rb, _, child) = Car(Vector3.Zero, new Vector3(0, 0, 1));
        host.Step(5);
        Assert.Empty(child.Calls);
        // The gate now spans z 0 to 1 and the car has crept only 0.1 m, so the overlap comes from
        // the gate's move.
        gate.Transform.Position = new Vector3(0, 0, 0.5f);
        host.Step();
        Assert.Equal(1, child.Count("TriggerEnter"));
        // Collide lets the ray hit triggers too, so the root box must win by distance over the
        // child trigger, whose face lies 0.1 m behind it, and over the gate.
        Assert.True(Phys.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit, 100f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Same(rb.GetComponent<BoxCollider>(), hit.Collider); // the car's front face (z −1) comes before the gate (z 0)
        _ = gateCalls;
    }

    [Fact]
    public void TriggerSwitchedOnOrMovedOverASleepingBody_ReportsIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var cone = PhysicsKit.Crate(new Vector3(0, 0.4f, 0), new Vector3(0.4f, 0.8f, 0.4f), 3f, "Cone");
        var coneCalls = cone.Add<ContactRecorder>();
        // The cone has to be asleep before the zone appears, otherwise this would only show the
        // awake case.
        Assert.True(host.RunUntil(cone.IsSleeping, 1000));

        var zone = PhysicsKit.StaticBox(new Vector3(0, 1, 0), new Vector3(3, 3, 3), "Zone", trigger: true);
        host.Step();
        Assert.Equal(1, coneCalls.Count("TriggerEnter"));

        zone.Transform.Position = new Vector3(20, 1, 0);
        host.Step();
        Assert.Equal(1, coneCalls.Count("TriggerExit"));
        Assert.True(host.RunUntil(cone.IsSleeping, 1000));
        // Half a metre off centre, the 3 m zone still spans x −1 to 2 and covers the cone.
        zone.Transform.Position = new Vector3(0.5f, 1, 0);
        host.Step();
        Assert.Equal(2, coneCalls.Count("TriggerEnter"));
        Assert.True(host.RunUntil(cone.IsSleeping, 1000));
        zone.Transform.Position = new Vector3(-20, 1, 0);
        host.Step();
        Assert.Equal(2, coneCalls.Count("TriggerExit"));
        Assert.Equal(0.4f, cone.Transform.Position.Y, 1);
    }

    [Fact]
    public void IgnoredLayerPair_NeitherTouchesNorTriggers()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (gate, gateCalls) = Gate(3f, 1f);
        gate.GameObject.Layer = 9;
        var wall = PhysicsKit.StaticBox(new Vector3(0, 0, 6), new Vector3(6, 3, 1), "Wall", layer: 9);
        var wallCalls = wall.Add<ContactRecorder>();
        var (rb, _, _) = Car(Vector3.Zero, new Vector3(0, 0, 10));
        rb.GameObject.Layer = 8;
        rb.GetComponentInChildren<BoxCollider>(); // root box on 8, the child trigger stays on 0
        // The car spans two layers, so two pairs are needed: with only 8 and 9 ignored, the child
        // trigger on layer 0 would still meet the gate.
        Phys.IgnoreLayerCollision(8, 9);
        Phys.IgnoreLayerCollision(0, 9);
        Assert.True(Phys.GetIgnoreLayerCollision(9, 8));

        host.Step(60);
        // Sixty steps of 0.2 m make 12 m. A wall that stopped the car would hold its centre near z
        // 4.5.
        Assert.True(rb.Transform.Position.Z > 10f, "the car went through the wall of an ignored layer");
        Assert.Empty(gateCalls.Calls);
        Assert.Empty(wallCalls.Calls);

        Phys.IgnoreLayerCollision(8, 9, false);
        Assert.False(Phys.GetIgnoreLayerCollision(8, 9));
        Assert.Throws<ArgumentOutOfRangeException>(() => Phys.IgnoreLayerCollision(32, 0));
    }
}
