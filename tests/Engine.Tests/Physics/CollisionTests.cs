/*
 * Runs small physics scenes and checks what happens when bodies touch: which calls they get, the
 * normals and impulses those carry, and which body a collider belongs to. Each test creates a host
 * with a 0.02 s frame, builds a scene with PhysicsKit, steps the host, then reads body state or
 * the journal of a ContactRecorder. The host comes first and lives to the end of its scope,
 * because the builders and static queries take no world argument. Recorders are attached before
 * the first step, so the first Enter is in the journal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void WallImpact_ReportsApproachVelocityNormalContactsAndImpulse()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var wall = PhysicsKit.StaticBox(new Vector3(0, 0, 10), new Vector3(10, 4, 1), "Wall");
        var wallCalls = wall.Add<ContactRecorder>();
        // The car's front is at z 1 and the wall's near face at 9.5, so at 20 m/s the 8.5 m gap
        // closes in about 0.43 s, some 22 frames. The limit of 100 below only stops a run in which
        // they never meet.
        var car = PhysicsKit.Crate(Vector3.Zero, new Vector3(1, 1, 2), mass: 1000f, name: "Car");
        car.UseGravity = false;
        car.Velocity = new Vector3(0, 0, 20);
        var carCalls = car.Add<ContactRecorder>();

        Assert.True(host.RunUntil(() => carCalls.Count("CollisionEnter") > 0, 100));

        var hit = carCalls.Collisions[0];
        Assert.Equal("CollisionEnter", hit.Call);
        // Relative velocity is the other body's minus this one's: the wall stands still, the car came at 20 m/s.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, -20), hit.RelativeVelocity), 2);
        Assert.True(hit.Contacts > 0);
        // Each side gets the normal that points towards itself: -Z for the car here, +Z for the
        // wall below. The relative velocities are mirrored in the same way.
        Assert.True(hit.Normal.Z < -0.99f, $"normal {hit.Normal} should push the car back from the wall");
        var w = wallCalls.Collisions[0];
        Assert.Equal("CollisionEnter:Car", wallCalls.Calls[0]);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, 20), w.RelativeVelocity), 2);
        Assert.True(w.Normal.Z > 0.99f);

        // One more step adds a later call to the journal, in case the impulse that stopped the car
        // is not yet in the Enter call.
        host.Step();
        // The car was stopped: the impulse on it points away from the wall, about mass × speed.
        var impulse = carCalls.Collisions.Select(c => c.Impulse.Z).Min();
        // Stopping 1000 kg at 20 m/s takes 20000 N·s and throwing it back at full speed takes
        // 40000, so the range of 10000 to 42000 accepts both a dead stop and a bounce. Min picks
        // the strongest push because the impulse on the car is negative in Z.
        Assert.InRange(-impulse, 1000f * 20f * 0.5f, 1000f * 20f * 2.1f);
        Assert.True(car.Velocity.Z < 1f);
        Assert.Equal(1, carCalls.Count("CollisionEnter"));
    }

    [Fact]
    public void BodiesThatTouchAndPart_GetEnterStayAndExitOnce()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // The surfaces start 3 m apart and close at 6 m/s, so the balls meet after 0.5 s. The 100
        // steps cover 2 s, which leaves time to bounce and part.
        var a = PhysicsKit.Ball(new Vector3(-2, 0, 0), name: "A");
        var b = PhysicsKit.Ball(new Vector3(2, 0, 0), name: "B");
        a.UseGravity = b.UseGravity = false;
        a.Velocity = new Vector3(3, 0, 0);
        b.Velocity = new Vector3(-3, 0, 0);
        // Both balls get full bounciness, so A should leave at nearly the 3 m/s it came with; the
        // check at -2 allows for some loss. Without friction the contact cannot turn speed into
        // spin.
        var bouncy = new PhysicsMaterial { Bounciness = 1f, Friction = 0f };
        a.GetComponent<SphereCollider>()!.Material = bouncy;
        b.GetComponent<SphereCollider>()!.Material = bouncy;
        var aCalls = a.Add<ContactRecorder>();
        host.Step(100);
        Assert.Equal(1, aCalls.Count("CollisionEnter"));
        Assert.Equal(1, aCalls.Count("CollisionExit"));
        Assert.Equal("CollisionEnter:B", aCalls.Calls[0]);
        Assert.Equal("CollisionExit:B", aCalls.Calls[^1]);
        Assert.True(a.Velocity.X < -2f, $"A should have bounced back, moves at {a.Velocity}");
        // An Exit call has no contact points left, so code that handles one must not ask for
        // contact 0.
        Assert.Equal(0, aCalls.Collisions[^1].Contacts);
    }

    [Fact]
    public void RestingOnTheGround_StaysInContactWhileAsleep()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var crate = PhysicsKit.Crate(new Vector3(0, 1, 0), Vector3.One);
        var calls = crate.Add<ContactRecorder>();
        Assert.True(host.RunUntil(crate.IsSleeping, 2000));
        // The crate is asleep by now. These extra steps would bring an Exit, or a second Enter, if
        // a sleeping pair were taken for one that had parted.
        host.Step(50);
        Assert.Equal(1, calls.Count("CollisionEnter"));
        Assert.Equal(0, calls.Count("CollisionExit"));
    }

    [Fact]
    public void BodySlidingAlongTheRoad_StaysInContactEveryStep()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(size: 400f, cells: 20);
        // The box is 0.8 m high and centred at 0.4, so it starts just touching the road. It lies
        // across the cell seam at x 0, where several triangles carry it, yet the road must count
        // as one contact partner.
        var car = PhysicsKit.Crate(new Vector3(0, 0.4f, 0), new Vector3(1.6f, 0.8f, 3.5f), mass: 1200f, name: "Car");
        var calls = car.Add<ContactRecorder>();
        host.Step(20);
        for (var f = 0; f < 100; f++)
        {
            // Setting Z again each step makes up for what friction takes, so 100 steps cover
            // nearly 16 m. Y is kept, as overwriting it would cancel what gravity and the contact
            // do.
            car.Velocity = new Vector3(0, car.Velocity.Y, 8f);
            host.Step();
        }
        Assert.True(car.Transform.Position.Z > 15f);
        Assert.Equal(1, calls.Count("CollisionEnter"));
        Assert.Equal(0, calls.Count("CollisionExit"));
        // 120 steps are run in all. One of them brings the Enter, so at most about 119 can bring a
        // Stay, and the limit of 110 leaves a few for settling.
        Assert.True(calls.Count("CollisionStay") >= 110, $"{calls.Count("CollisionStay")} stays");
        Assert.All(calls.Collisions.Skip(30), c => Assert.True(c.Contacts > 0 && c.Normal.Y > 0.99f));
    }

    [Fact]
    public void ColliderOnAChild_BelongsToTheBodyAbove_AndReportsToBothObjects()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0, 2, 0);
        // The body sits on the parent, which has no collider of its own. The only shape is on the
        // child below, so contact has to find its way up to this body.
        var rb = car.AddComponent<Rigidbody>();
        var bodyCalls = car.AddComponent<ContactRecorder>();
        var chassis = new GameObject("Chassis");
        chassis.Transform.SetParent(car.Transform, false);
        chassis.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var chassisCalls = chassis.AddComponent<ContactRecorder>();

        host.StepSeconds(3f);
        Assert.Equal(0f, car.Transform.Position.Y, 1); // box bottom at the car's origin, resting on the road
        Assert.Equal(1, bodyCalls.Count("CollisionEnter"));
        Assert.Equal(1, chassisCalls.Count("CollisionEnter"));
        Assert.Same(rb, chassis.GetComponent<BoxCollider>()!.AttachedRigidbody);

        // A static collider loose in the scene has no body.
        var post = PhysicsKit.StaticBox(new Vector3(5, 0, 0), Vector3.One, "Post");
        Assert.Null(post.AttachedRigidbody);
    }

    [Fact]
    public void ChildColliderMovedOrReparented_IsRebuiltWhereItNowStands()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var car = new GameObject("Car");
        var rb = car.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var bumper = new GameObject("Bumper");
        bumper.Transform.SetParent(car.Transform, false);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(2, 0.5f, 0.5f);
        host.Step();
        Assert.True(Phys.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit));
        // The box is 0.5 m deep and centred on the origin, so its near face is at z -0.25, 4.75 m
        // from the ray's start. Moving it 2 m along Z makes that 6.75.
        Assert.Equal(4.75f, hit.Distance, 3);

        bumper.Transform.LocalPosition = new Vector3(0, 0, 2);
        host.Step();
        Assert.True(Phys.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out hit));
        Assert.Equal(6.75f, hit.Distance, 3);
        // The bumper is the only collider on the body, so the centre of mass moves with it.
        Assert.Equal(new Vector3(0, 0, 2), rb.CenterOfMass);

        // A loose static post put under the car becomes part of it; taken out again it is static.
        var post = PhysicsKit.StaticBox(new Vector3(5, 0, 0), Vector3.One, "Post");
        host.Step();
        // Passing true keeps the post's world position, so it stays at x 5 while it changes from
        // static to part of the car.
        post.Transform.SetParent(car.Transform, true);
        host.Step();
        Assert.Same(rb, post.AttachedRigidbody);
        // 1 m/s over 50 steps of 0.02 s lifts the car by 1 m, and gravity is off. The post's
        // bottom face goes from -0.5 to 0.5, which is 5.5 m above the ray's start.
        rb.Velocity = new Vector3(0, 1, 0);
        host.Step(50);
        Assert.Equal(1f, post.Transform.Position.Y, 2);
        Assert.True(Phys.Raycast(new Vector3(5, -5, 0), Vector3.UnitY, out hit));
        Assert.Equal(5.5f, hit.Distance, 2); // its bottom face, carried up with the car

        post.Transform.SetParent(null, true);
        host.Step(2);
        Assert.Null(post.AttachedRigidbody);
        Assert.Equal(1f, post.Transform.Position.Y, 1); // it stays where it was left
    }

    [Fact]
    public void LayersSetToIgnoreEachOther_WhileTouching_LetGo()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.StaticBox(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), "Floor", layer: 9);
        var crate = PhysicsKit.Crate(new Vector3(0, 0.5f, 0), Vector3.One, layer: 8);
        host.StepSeconds(1f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        // The crate is already resting on the floor, so the contact that holds it must be dropped,
        // not just new ones refused. One second of free fall is about 4.9 m, well past the -1
        // limit.
        Phys.IgnoreLayerCollision(8, 9);
        host.StepSeconds(1f);
        Assert.True(crate.Transform.Position.Y < -1f, $"the crate still stands at {crate.Transform.Position.Y}");

        // Moving an object onto an ignored layer works the same way.
        var other = PhysicsKit.Crate(new Vector3(3, 0.5f, 0), Vector3.One, layer: 0);
        host.StepSeconds(1f);
        Assert.Equal(0.5f, other.Transform.Position.Y, 1);
        Phys.IgnoreLayerCollision(0, 9);
        Assert.True(other.Transform.Position.Y > 0.4f); // nothing moves until the next step
        // The rule is undone before any step runs, so the second crate stays up. Only the layer
        // change on the next line can then make it fall, as layers 8 and 9 still ignore each
        // other.
        Phys.IgnoreLayerCollision(0, 9, false);
        other.GameObject.Layer = 8;
        host.StepSeconds(1f);
        Assert.True(other.Transform.Position.Y < -1f, $"the second crate still stands at {other.Transform.Position.Y}");
    }

    [Fact]
    public void DestroyingABodyInsideItsCollisionCall_EndsThePairCleanly()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var wall = PhysicsKit.StaticBox(new Vector3(0, 0, 3), new Vector3(10, 4, 1), "Wall");
        var wallCalls = wall.Add<ContactRecorder>();
        var cones = new List<Rigidbody>();
        for (var i = 0; i < 3; i++)
        {
            // The balls stand 2 m apart and are 0.6 m wide, so they never touch each other and
            // reach the wall together. That puts several destroyed bodies into the handling of one
            // step.
            var cone = PhysicsKit.Ball(new Vector3(i * 2 - 2, 0, 0), 0.3f, 2f, "Cone" + i);
            cone.UseGravity = false;
            cone.Velocity = new Vector3(0, 0, 10);
            var rec = cone.Add<ContactRecorder>();
            // The variable rec is declared inside the loop, so each handler captures its own
            // recorder and destroys its own ball.
            rec.OnCall = (call, _) =>
            {
                if (call == "CollisionEnter") EngineObject.DestroyImmediate(rec.GameObject);
            };
            cones.Add(cone);
        }
        // The counter is compared with its value before the run, so exceptions counted earlier do
        // not matter.
        var errors = Engine.Logging.Log.ExceptionCount;
        host.Step(30);
        Assert.All(cones, c => Assert.True(c.IsDestroyed));
        Assert.Equal(errors, Engine.Logging.Log.ExceptionCount);
        Assert.Equal(3, wallCalls.Count("CollisionEnter"));
        Assert.Equal(3, wallCalls.Count("CollisionExit"));
        // The wall has a collider but no Rigidbody and is not counted, so zero means that the
        // three balls are gone.
        Assert.Equal(0, PhysicsWorld.Instance.BodyCount);
    }

    [Fact]
    public void MaterialFriction_DecidesHowFarASlidingCrateGoes()
    {
        float Slide(float friction)
        {
            using var host = new HeadlessHost(frameTime: 0.02f);
            var road = PhysicsKit.Road(size: 200f, cells: 4);
            road.Material = new PhysicsMaterial { Friction = friction };
            var crate = PhysicsKit.Crate(new Vector3(0, 0.5f, 0), Vector3.One);
            // Both surfaces get the same value, so averaging the two, or taking the smaller or
            // larger, would give that same friction.
            crate.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { Friction = friction };
            host.Step(5);
            crate.Velocity = new Vector3(10, 0, 0);
            host.StepSeconds(6f);
            return crate.Transform.Position.X;
        }
        // At 0.05 the crate loses only about 0.5 m/s each second. It is still sliding after 6 s,
        // some 51 m out, and the road reaches 100 m from the centre.
        var icy = Slide(0.05f);
        var rough = Slide(0.8f);
        Assert.True(icy > 3f * rough, $"icy {icy} m vs rough {rough} m");
        Assert.InRange(rough, 3f, 15f); // about v² / (2 μ g) = 6.4 m
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsMaterial { Friction = -0.1f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsMaterial { Bounciness = 1.5f });
        // NaN needs its own case because every ordered comparison with it is false, so a plain
        // test for "below 0 or above 1" would let it in.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsMaterial { Bounciness = float.NaN });
    }
}
