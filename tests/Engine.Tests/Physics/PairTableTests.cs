using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The broad phase's pair table is kept small while it holds few pairs, without losing any.</summary>
public class PairTableTests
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
    public void AfterTheFirstStep_TheTableIsSmall()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road();
        PhysicsKit.Crate(new Vector3(0, 0.6f, 0), Vector3.One);
        host.Step(2);
        var (slots, pairs) = PhysicsWorld.Instance.PairTableSize;
        Assert.Equal(SmallPairTable.Slots, slots);
        Assert.True(pairs > 0, "the crate over the road makes pairs");
    }

    [Fact]
    public void ACrowdGrowsTheTable_AndWhenItIsGoneTheTableIsSmallAgainWithTheSamePairs()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsKit.Road(size: 200f, cells: 20);
        var crate = PhysicsKit.Crate(new Vector3(0, 0.5f, 0), Vector3.One, name: "Resting");
        var gate = PhysicsKit.StaticBox(new Vector3(0, 0.5f, 6), new Vector3(4, 2, 0.3f), "Gate", trigger: true);
        var seen = crate.Add<ContactRecorder>();
        host.Step(50);

        // Balls packed in a block far from the crate: hundreds of pairs between their boxes.
        var crowd = new List<GameObject>();
        for (var i = 0; i < 300; i++)
            crowd.Add(PhysicsKit.Ball(new Vector3(50 + i % 6 * 0.95f, 0.5f + i / 36 * 0.95f, i / 6 % 6 * 0.95f), name: "Crowd" + i).GameObject);
        host.Step(2);
        var grown = PhysicsWorld.Instance.PairTableSize;
        Assert.True(grown.Slots > SmallPairTable.Slots, $"table of {grown.Slots} slots for {grown.Pairs} pairs");

        // The move is made at the start of the next step; called here, the step's own changes stay out of the count.
        foreach (var go in crowd) EngineObject.DestroyImmediate(go);
        var before = Pairs();
        Assert.True(PhysicsWorld.Instance.PairTableSize.Slots > SmallPairTable.Slots);
        new SmallPairTable().Keep(World());
        Assert.Equal(SmallPairTable.Slots, PhysicsWorld.Instance.PairTableSize.Slots);
        Assert.Equal(before, Pairs());
        Assert.True(before.Count > 0, "the resting crate keeps its pairs with the road");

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
}
