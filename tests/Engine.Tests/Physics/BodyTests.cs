/*
 * Checks Rigidbody behaviour against values worked out by hand: resting heights, impulses, drag,
 * centre of mass, sleep, kinematic mode, copying and removal. Each test opens its own
 * HeadlessHost, builds bodies directly or through PhysicsKit, and reads results from the Transform
 * or the Rigidbody, mostly after stepping. With a frame time of 0.02 s, 50 steps make one second,
 * which is where most expected numbers come from. PhysicsWorld.Instance is used to count bodies,
 * and static colliders are not part of that count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The height is from the road to the body's centre: the sphere's radius, half the box's 0.8,
    /// and half the capsule's 2 m.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 0.5f },
        { "box", 0.4f },
        { "capsule", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void BodyFallingOntoMeshRoad_ComesToRestAtItsHeight(string shape, float restHeight)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(y: 1f);
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0.3f, 6f, -0.7f);
        switch (shape)
        {
            case "sphere": go.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case "box": go.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.8f, 1f); break;
            case "capsule": go.AddComponent<CapsuleCollider>(); break; // upright, 2 m tall
        }
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 3f;

        host.StepSeconds(4f);

        // The band allows 3 cm of sinking but only 1 cm of hovering; for the box on the road at 1
        // it is 1.37 to 1.41.
        Assert.InRange(go.Transform.Position.Y, 1f + restHeight - 0.03f, 1f + restHeight + 0.01f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
        // Started at 0.3, so the triangle edges of the mesh must not have pushed it sideways.
        Assert.InRange(go.Transform.Position.X, 0.2f, 0.4f);
    }

    [Fact]
    public void TransformFollowsTheBody_AndAMovedTransformTeleportsIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rb = PhysicsKit.Ball(new Vector3(0, 10, 0));
        rb.UseGravity = false;
        rb.Velocity = new Vector3(2, 0, 0);
        host.Step(50); // one second
        Assert.Equal(2f, rb.Transform.Position.X, 2);

        rb.Transform.Position = new Vector3(-5, 3, 0);
        host.Step();
        // The teleport is taken over before the step moves the body: -5 + 0.04 = -4.96. Velocity
        // is untouched by the move.
        Assert.Equal(-5f + 2f * 0.02f, rb.Transform.Position.X, 3);
        Assert.Equal(3f, rb.Transform.Position.Y, 3);
        Assert.Equal(new Vector3(2, 0, 0), rb.Velocity);
    }

    [Fact]
    public void VelocitySetBeforeTheBodyExists_IsKept()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var go = new GameObject("late");
        // While the object is inactive the velocity has no simulated body to go to, so it has to
        // be stored and handed over on activation.
        go.SetActive(false);
        go.AddComponent<SphereCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, 5);
        go.SetActive(true);
        host.Step(50);
        Assert.Equal(5f, go.Transform.Position.Z, 2);
    }

    [Fact]
    public void ForceImpulseAndTorque_ChangeVelocityByNewtonsLaws()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rb = PhysicsKit.Crate(Vector3.Zero, new Vector3(1, 1, 1), mass: 4f);
        // With gravity and angular drag off, only the forces applied below change the velocities.
        rb.UseGravity = false;
        rb.AngularDrag = 0f;

        // 8 / 4 kg = 2, readable before any step.
        rb.AddForce(new Vector3(8, 0, 0), ForceMode.Impulse); // 2 m/s at once
        Assert.Equal(2f, rb.Velocity.X, 4);
        for (var i = 0; i < 50; i++)
        {
            // The force acts for one step only, so it is added again each time: 4 N / 4 kg over 50
            // steps of 0.02 s gives 1 m/s.
            rb.AddForce(new Vector3(0, 4, 0)); // 1 m/s² for one second
            host.Step();
        }
        Assert.Equal(1f, rb.Velocity.Y, 3);
        Assert.Equal(2f, rb.Velocity.X, 3);

        // An impulse off the centre adds spin about the lever arm: a unit cube of 4 kg has inertia 4/6 per axis.
        rb.Velocity = Vector3.Zero;
        rb.AddForceAtPosition(new Vector3(0, 0, 1), rb.WorldCenterOfMass + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        // Where the impulse lands does not matter to the linear part: 1 / 4 kg = 0.25.
        Assert.Equal(0.25f, rb.Velocity.Z, 4);
        // The lever arm (0.5, 0, 0) crossed with the impulse (0, 0, 1) is -0.5 about Y; divided by
        // 4/6 that is -0.75.
        Assert.Equal(-0.5f * 6f / 4f, rb.AngularVelocity.Y, 3);
        var rim = rb.WorldCenterOfMass + new Vector3(0.5f, 0, 0);
        // The spin adds 0.75 x 0.5 = 0.375 at the rim, on top of the body's own 0.25, making
        // 0.625.
        Assert.Equal(0.25f + 0.5f * 0.75f, rb.GetPointVelocity(rim).Z, 3);
    }

    [Fact]
    public void Drag_SlowsTheBody_AndGravityFlagStopsTheFall()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var dragged = PhysicsKit.Ball(new Vector3(0, 50, 0), name: "dragged");
        dragged.UseGravity = false;
        dragged.Drag = 1f;
        dragged.Velocity = new Vector3(10, 0, 0);
        var falling = PhysicsKit.Ball(new Vector3(5, 50, 0), name: "falling");
        var floating = PhysicsKit.Ball(new Vector3(10, 50, 0), name: "floating");
        floating.UseGravity = false;
        host.Step(); // a new body starts moving in its second step
        // Baselines are taken after the starting step, so the next 50 steps count in full.
        var v0 = falling.Velocity.Y;
        var d0 = dragged.Velocity.X;
        // Each step divides the dragged speed by 1 + drag x step = 1.02, which leaves about 37% of
        // it after 50 steps.
        host.Step(50);
        // Divided by 1.02 fifty times.
        Assert.Equal(d0 / MathF.Pow(1.02f, 50), dragged.Velocity.X, 3);
        // One second of gravity, with no drag on this ball.
        Assert.Equal(-9.81f, falling.Velocity.Y - v0, 3);
        Assert.Equal(50f, floating.Transform.Position.Y, 4);
    }

    [Fact]
    public void CentreOfMass_FollowsTheColliders_OrTheValueSet()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var go = new GameObject("car");
        var rb = go.AddComponent<Rigidbody>();
        var body = new GameObject("body");
        body.Transform.SetParent(go.Transform, false);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        // The collider sits on a child 1 m up, and it still counts towards the parent's body. No
        // step is needed for the value to be current.
        Assert.Equal(new Vector3(0, 1, 0), rb.CenterOfMass);
        Assert.Equal(new Vector3(0, 1, 0), rb.WorldCenterOfMass);

        // An explicit value takes over from the one computed from colliders, and is local, so it
        // moves along with the object.
        rb.CenterOfMass = new Vector3(0, 0.3f, 0.2f);
        go.Transform.Position = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(10, 0.3f, 0.2f), rb.WorldCenterOfMass);
        Assert.Equal(body, rb.GetComponentInChildren<BoxCollider>()!.GameObject);
        Assert.Same(rb, body.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void SleepingBody_WakesWhenPushed_AndSleepStopsIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var rb = PhysicsKit.Ball(new Vector3(0, 0.5f, 0));
        Assert.True(host.RunUntil(rb.IsSleeping, 1000), "the resting ball never fell asleep");
        // VelocityChange ignores mass, so the ball gets 5 m/s; over 0.2 s that is about 1 m, which
        // leaves room for friction before the 0.5 limit.
        rb.AddForce(new Vector3(5, 0, 0), ForceMode.VelocityChange);
        Assert.False(rb.IsSleeping());
        host.Step(10);
        Assert.True(rb.Transform.Position.X > 0.5f);

        rb.Sleep();
        Assert.True(rb.IsSleeping());
        var x = rb.Transform.Position.X;
        host.Step(10);
        Assert.True(rb.IsSleeping());
        // Exact equality is meant: a sleeping body is not moved at all, not even by a rounding
        // error.
        Assert.Equal(x, rb.Transform.Position.X);
        rb.WakeUp();
        Assert.False(rb.IsSleeping());
    }

    [Fact]
    public void InstantiatedCopyOfABody_IsABodyOfItsOwn()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        var original = PhysicsKit.Crate(new Vector3(0, 3, 0), Vector3.One, mass: 2f, name: "Cone");
        var child = new GameObject("Tip");
        child.Transform.SetParent(original.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        // The original has already been simulated when it is copied, so the copy must not take
        // over its live body.
        host.Step(5);

        var copy = GameObject.Instantiate(original.GameObject, new Vector3(5, 3, 0), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        Assert.NotSame(original, copyBody);
        Assert.Equal(2f, copyBody.Mass);
        // The copied child has to attach to the copy's body, not to the original's.
        Assert.Same(copyBody, copy.Transform.GetChild(0).GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The child collider joins its parent's body, so two crates with tips are two bodies.
        Assert.Equal(2, PhysicsWorld.Instance.BodyCount);

        host.StepSeconds(3f);
        Assert.Equal(0.5f, original.Transform.Position.Y, 1);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(5f, copy.Transform.Position.X, 1);

        EngineObject.Destroy(original.GameObject);
        // The count is read after a step, once the destruction has been carried out.
        host.Step();
        Assert.Equal(1, PhysicsWorld.Instance.BodyCount);
        // The surviving copy can still be found by queries after its original is gone.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(copyBody, hit.Rigidbody);
    }

    [Fact]
    public void LoadingAnotherScene_TakesTheOldScenesBodiesAndCollidersOut()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Engine.Scenes.SceneManager.Register("Physics Old", _ =>
        {
            PhysicsKit.StaticBox(new Vector3(0, 0, 5), Vector3.One, "Old Wall");
            PhysicsKit.Ball(new Vector3(0, 10, 0), name: "Old Ball");
        });
        Engine.Scenes.SceneManager.Register("Physics New", _ => PhysicsKit.Road());
        host.LoadScene("Physics Old");
        host.Step(5);
        // The ball alone is counted; the wall is static and is checked by the ray instead.
        Assert.Equal(1, PhysicsWorld.Instance.BodyCount);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        host.LoadScene("Physics New");
        host.Step(2);
        Assert.Equal(0, PhysicsWorld.Instance.BodyCount);
        // The same ray hit the old wall's near face at z = 4.5 before, so a miss shows the
        // collider has left the world.
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // The new scene's road answers, so the miss above is not due to an empty or dead world.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(1, 1, 1), -Vector3.UnitY, 2f));
    }

    [Fact]
    public void SwitchingKinematicOnAndOff_HoldsTheBodyThenLetsItFall()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rb = PhysicsKit.Ball(new Vector3(0, 10, 0));
        host.Step(20);
        rb.IsKinematic = true;
        var y = rb.Transform.Position.Y;
        // Turning kinematic on drops the speed gathered during the fall.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse); // ignored while kinematic
        host.Step(20);
        Assert.Equal(y, rb.Transform.Position.Y);
        // The impulse must have been discarded, not stored: at 100 on a ball of mass 1 it would
        // now shoot upwards.
        rb.IsKinematic = false;
        host.Step(20);
        // 20 steps are 0.4 s, so free fall gives about 0.8 m and 3.9 m/s; the limits leave a
        // margin.
        Assert.True(rb.Transform.Position.Y < y - 0.3f);
        Assert.True(rb.Velocity.Y < -3f);
    }

    [Fact]
    public void MassMustBePositive_AndVelocityFinite()
    {
        using var host = new HeadlessHost();
        var rb = PhysicsKit.Ball(Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0f);
        // NaN needs its own case, because a check such as value <= 0 is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Velocity = new Vector3(float.NaN, 0, 0));
        // The refused values left the mass at its default of 1.
        Assert.Equal(1f, rb.Mass);
    }

    [Fact]
    public void FixedStep_RefusesZeroNegativeAndNaN_KeepingTheOldValue()
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.01f;
        foreach (var bad in new[] { 0f, -0.02f, float.NaN })
        {
            // Unlike Mass, this setter does not throw; it ignores the bad value and keeps the last
            // good one.
            Time.FixedDeltaTime = bad;
            Assert.Equal(0.01f, Time.FixedDeltaTime);
        }
    }
}
