/*
 * Guards the rule that a steady physics step makes no managed allocations, since garbage made
 * every step ends in collection pauses. A car is driven past trigger gates and through a long zone
 * while it rests on the road and casts rays, which covers contacts, triggers and queries together.
 * A first lap fills the pools, then the same lap is repeated between two readings of the
 * allocation counter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class AllocationTests
{
    /// <summary>Casts a wheel's worth of rays and a sphere each fixed step, like a car on the road.</summary>
    private sealed class Prober : Behaviour
    {
        public int Hits;
        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            // The rays start at x offsets of -1.5, -0.5, 0.5 and 1.5.
            for (var i = 0; i < 4; i++)
                if (Phys.Raycast(p + new Vector3(i - 1.5f, 0, 0), -Vector3.UnitY, out _, 3f)) Hits++;
            if (Phys.SphereCast(p, 0.3f, -Vector3.UnitY, out _, 3f)) Hits++;
        }
    }

    [Fact]
    public void SteadyStepsWithTriggersContactsAndQueries_AllocateNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(size: 400f, cells: 20);
        for (var i = 0; i < 20; i++)
            PhysicsKit.StaticBox(new Vector3(0, 1, 5 + i * 8), new Vector3(8, 3, 0.3f), "Gate" + i, trigger: true).Add<ContactRecorder>();
        // It spans z from -20 to 180, so the car stays inside it for both laps and gets a stay
        // callback each step.
        var zone = PhysicsKit.StaticBox(new Vector3(0, 1, 80), new Vector3(8, 3, 200), "Zone", trigger: true);
        var car = PhysicsKit.Crate(new Vector3(0, 0.5f, 0), new Vector3(1.6f, 0.8f, 3.5f), mass: 1200f, name: "Car");
        car.Add<Prober>();
        var calls = car.Add<CountingListener>();
        // The cones stand at x = 3 and beyond, clear of the car's 0.8 half width, and add resting
        // contacts of their own.
        for (var i = 0; i < 10; i++) PhysicsKit.Crate(new Vector3(3 + i, 0.4f, 20 + i * 3), new Vector3(0.4f, 0.8f, 0.4f), 3f, "Cone" + i);
        host.Step(10);
        foreach (var g in GameObject.FindObjectsOfType<ContactRecorder>()) g.Enabled = false; // their journals grow
        car.Velocity = new Vector3(0, 0, 8);

        // One lap to warm the pools (contact pairs, Jitter2's arbiters), then the same lap again measured.
        for (var f = 0; f < 100; f++)
        {
            // Only the forward speed is forced, against friction; the vertical part is left to
            // gravity and the contacts.
            car.Velocity = new Vector3(0, car.Velocity.Y, 8f);
            host.Step();
        }
        // Back to the start, so the measured lap meets the gates the warm-up lap has already met.
        car.Transform.Position = new Vector3(0, 0.4f, 0);
        host.Step(5);
        // The counter covers this thread only, so allocations on other threads would not be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 100; f++)
        {
            car.Velocity = new Vector3(0, car.Velocity.Y, 8f); // driven along the road
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the callbacks really ran, as an idle scene would also allocate nothing.
        Assert.True(calls.TriggerStays > 50 && calls.CollisionStays > 50, $"stays {calls.TriggerStays} / {calls.CollisionStays}");
        Assert.True(calls.TriggerEnters >= 3, $"gates entered {calls.TriggerEnters}");
        Assert.Equal(0L, allocated);
        _ = zone;
    }

    /// <summary>
    /// Counts in plain fields, because a listener that kept a list would allocate as it grew and
    /// spoil the measurement.
    /// </summary>
    private sealed class CountingListener : Behaviour
    {
        public int TriggerEnters, TriggerStays, CollisionStays;
        protected override void OnTriggerEnter(Collider other) => TriggerEnters++;
        protected override void OnTriggerStay(Collider other) => TriggerStays++;
        protected override void OnCollisionStay(Collision collision) => CollisionStays++;
    }
}
