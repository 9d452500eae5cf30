using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The broad phase holds only what can collide: small pair table, no needless pairs, static shapes asleep.</summary>
public class BroadPhaseTests
{
    /// <summary>Every pair in Jitter2's table, read through its own enumerator (ids of the two tree nodes).</summary>
    private static Jitter2.World World() =>
        (Jitter2.World)typeof(PhysicsWorld).GetField("_world", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(PhysicsWorld.Instance)!;

    private static List<long> Pairs()
    {
        var tree = World().DynamicTree;
        var table = (IEnumerable)typeof(Jitter2.Collision.DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(tree)!;
        var contains = table.GetType().GetMethod("Contains")!;
        var ids = new List<long>();
        foreach (var pair in table)
        {
            // Found where its hash puts it, or the step's adds and removes would miss it.
            Assert.True((bool)contains.Invoke(table, [pair])!, "a pair sits away from its hash slot");
            ids.Add((long)pair.GetType().GetField("ID")!.GetValue(pair)!);
        }
        ids.Sort();
        return ids;
    }

    [Fact]
    public void AfterTheFirstStep_TheTableIsTheSmallest()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        PhysicsKit.Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        host.Step(2);
        var (slots, pairs) = PhysicsWorld.Instance.PairTableSize;
        Assert.Equal(SmallPairTable.FewestSlots, slots);
        Assert.True(pairs > 0, "the crate over the road makes pairs");
    }

    [Fact]
    public void ACrowdGrowsTheTable_ItMovesToASizeForItsPairsWithEveryPair_AndIsSmallAgainAWhileAfterTheCrowdIsGone()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(size: 200f, cells: 20);
        var crate = PhysicsKit.Crate(new Vector3(0, 0.5f, 0), Vector3.One, name: "Resting");
        var gate = PhysicsKit.StaticBox(new Vector3(0, 0.5f, 6), new Vector3(4, 2, 0.3f), "Gate", trigger: true);
        var seen = crate.Add<ContactRecorder>();
        host.Step(50);

        // Balls packed in a block far from the crate: hundreds of pairs between their boxes.
        var crowd = new List<GameObject>();
        for (var i = 0; i < 40; i++)
            crowd.Add(PhysicsKit.Ball(new Vector3(50 + i % 6 * 0.95f, 0.5f + i / 36 * 0.95f, i / 6 % 6 * 0.95f), name: "Crowd" + i).GameObject);
        Engine.Physics.Physics.Raycast(Vector3.UnitY, -Vector3.UnitY, out _); // builds the new bodies, as a step would first
        var grown = PhysicsWorld.Instance.PairTableSize;
        Assert.True(grown.Slots > SmallPairTable.MostSlots, $"table of {grown.Slots} slots for {grown.Pairs} pairs");

        // The step would move it next; called here, the step's own changes stay out of the count.
        var before = Pairs();
        new SmallPairTable().Keep(World());
        var moved = PhysicsWorld.Instance.PairTableSize;
        Assert.Equal(before, Pairs());
        Assert.True(moved.Slots >= 8 * moved.Pairs && moved.Slots < 16 * moved.Pairs, $"{moved.Pairs} pairs in {moved.Slots} slots");

        // Gone, the crowd leaves the table as it is for a while (pairs that come and go do not resize it), then small.
        foreach (var go in crowd) EngineObject.DestroyImmediate(go);
        host.Step(SmallPairTable.SettleSteps - 10);
        Assert.Equal(moved.Slots, PhysicsWorld.Instance.PairTableSize.Slots);
        host.Step(20);
        Assert.Equal(SmallPairTable.FewestSlots, PhysicsWorld.Instance.PairTableSize.Slots);

        // The crate still stands on the road, and driven through the gate it enters it.
        crate.Velocity = new Vector3(0, 0, 4f);
        for (var f = 0; f < 100; f++)
        {
            crate.Velocity = new Vector3(0, crate.Velocity.Y, 4f);
            host.Step();
        }
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(1, seen.Count("TriggerEnter"));
        _ = gate;
    }

    [Fact]
    public void StaticsAndTriggers_MakeNoPairs_ABodyOverTheRoadDoes()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(cells: 10);
        PhysicsKit.Road(cells: 10, y: 0.01f, name: "Overlay");
        for (var i = 0; i < 5; i++)
        {
            PhysicsKit.StaticBox(new Vector3(i * 4 - 8, 1, 0), new Vector3(3, 3, 3), "Zone" + i, trigger: true);
            PhysicsKit.StaticBox(new Vector3(i * 4 - 8, 0.5f, 10), new Vector3(3, 1, 0.3f), "Kerb" + i);
        }
        var gate = PhysicsKit.Crate(new Vector3(0, 1, -10), new Vector3(4, 2, 0.3f), name: "MovingGate");
        gate.IsKinematic = true;
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.Step(2);
        Assert.Equal(0, PhysicsWorld.Instance.PairTableSize.Pairs);

        PhysicsKit.Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        host.Step(2);
        Assert.True(PhysicsWorld.Instance.PairTableSize.Pairs > 0, "the crate over the roads makes pairs");
    }

    [Fact]
    public void ATriggerSwitchedSolid_CatchesAFallingCrate_AndSwitchedBack_LetsItThrough()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(y: -10f);
        var slab = PhysicsKit.StaticBox(new Vector3(0, 0, 0), new Vector3(10, 0.5f, 10), "Slab", trigger: true);
        var crate = PhysicsKit.Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        host.Step(); // the crate's box and the slab's now overlap: the pair was asked for as a trigger
        slab.IsTrigger = false;
        host.Step(100);
        Assert.InRange(crate.Transform.Position.Y, 0.7f, 0.8f);

        slab.IsTrigger = true;
        crate.WakeUp();
        host.Step(100);
        Assert.True(crate.Transform.Position.Y < -5f, $"the crate stayed at {crate.Transform.Position.Y}");
    }

    [Fact]
    public void StaticShapes_FallAsleepInTwoSteps_AlsoAfterAStaticIsMoved()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(cells: 20);
        var kerb = PhysicsKit.StaticBox(new Vector3(0, 0.5f, 10), new Vector3(3, 1, 0.3f), "Kerb");
        var crate = PhysicsKit.Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        host.Step(2);
        // Only the crate's box is looked at each step, not the road's 800 triangles.
        Assert.Equal(1, World().DynamicTree.Proxies.ActiveCount);

        kerb.Transform.Position = new Vector3(0, 0.5f, 12);
        host.Step(2);
        Assert.Equal(1, World().DynamicTree.Proxies.ActiveCount);
        _ = crate;
    }
}
