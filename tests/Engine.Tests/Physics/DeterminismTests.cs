using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A pile of crates and balls dropped on a road with a wall, one ball thrown into them; every pose of every step.</summary>
    private static List<Vector3> Run(int shapesMadeBefore)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // Unrelated work before the scene must not change it (shape ids, pools, caches).
        var noise = new List<GameObject>();
        for (var i = 0; i < shapesMadeBefore; i++) noise.Add(PhysicsKit.Ball(new Vector3(i * 3, -100, 0), name: "noise").GameObject);
        host.Step();
        foreach (var go in noise) EngineObject.DestroyImmediate(go);
        PhysicsKit.Road(cells: 10);
        PhysicsKit.StaticBox(new Vector3(0, 1, 6), new Vector3(12, 2, 0.5f), "Wall");
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            var p = new Vector3(i % 3 - 1f, 0.6f + i / 3 * 1.1f, (i % 2) * 0.3f);
            bodies.Add(i % 4 == 3 ? PhysicsKit.Ball(p, 0.45f, 2f) : PhysicsKit.Crate(p, new Vector3(0.9f, 0.9f, 0.9f), 3f));
        }
        var thrown = PhysicsKit.Ball(new Vector3(0, 1.5f, -8), 0.5f, 5f, "thrown");
        thrown.Velocity = new Vector3(0.3f, 1f, 14f);
        bodies.Add(thrown);

        var poses = new List<Vector3>();
        for (var f = 0; f < 200; f++)
        {
            if (f == 50) thrown.AddForceAtPosition(new Vector3(20, 0, 0), thrown.WorldCenterOfMass + Vector3.UnitY * 0.3f, ForceMode.Impulse);
            host.Step();
            foreach (var b in bodies)
            {
                poses.Add(b.Transform.Position);
                var q = b.Transform.Rotation;
                poses.Add(new Vector3(q.X, q.Y, q.Z));
            }
        }
        return poses;
    }

    /// <summary>
    /// Hash of every pose of the run above. It holds across processes and machines with the same runtime; a change
    /// to the physics that alters trajectories changes it, and the new value goes in with that change and its reason.
    /// </summary>
    private const ulong GoldenHash = 16477122193888357717UL;

    private static ulong Hash(List<Vector3> values)
    {
        var h = 14695981039346656037UL;
        foreach (var v in values)
        {
            foreach (var f in new[] { v.X, v.Y, v.Z })
            {
                h ^= BitConverter.SingleToUInt32Bits(f);
                h *= 1099511628211UL;
            }
        }
        return h;
    }

    [Fact]
    public void TwoIdenticalRuns_GiveTheSameTrajectoryBitForBit()
    {
        var first = Run(0);
        var second = Run(0);
        var third = Run(7);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.True(first[i].Equals(second[i]), $"runs split at value {i}: {first[i]} vs {second[i]}");
            Assert.True(first[i].Equals(third[i]), $"earlier objects changed the run at value {i}: {first[i]} vs {third[i]}");
        }
        Assert.Equal(GoldenHash, Hash(first));
        // The thrown ball really went into the pile.
        Assert.True(first[^2].Z > -2f, $"thrown ball ended at {first[^2]}");
    }

    [Fact]
    public void ReloadingTheSceneInOneSession_GivesTheSameTrajectory()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Engine.Scenes.SceneManager.Register("Physics Pile", _ =>
        {
            PhysicsKit.Road(cells: 10);
            for (var i = 0; i < 8; i++) PhysicsKit.Crate(new Vector3(i % 2 * 0.5f, 0.6f + i * 1.1f, 0), new Vector3(0.9f, 0.9f, 0.9f), 3f, "Crate" + i);
            var ball = PhysicsKit.Ball(new Vector3(0, 1, -6), 0.5f, 5f, "Ball");
            ball.Velocity = new Vector3(0, 1, 12);
        });
        List<Vector3> Run()
        {
            host.LoadScene("Physics Pile");
            var poses = new List<Vector3>();
            for (var f = 0; f < 150; f++)
            {
                host.Step();
                foreach (var rb in GameObject.FindObjectsOfType<Rigidbody>()) poses.Add(rb.Transform.Position);
            }
            return poses;
        }
        var first = Run();
        var second = Run(); // the world has seen more objects, ids and pooled pairs by now
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++) Assert.True(first[i].Equals(second[i]), $"split at value {i}: {first[i]} vs {second[i]}");
    }
}
