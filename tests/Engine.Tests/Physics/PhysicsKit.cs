/*
 * Builds the roads, boxes, balls and crates the physics tests use, and records the contact calls
 * an object gets. A builder makes a GameObject, places it, adds its collider and, for a moving
 * body, a Rigidbody; without one the object is static. It returns the component a test works with,
 * and Add puts a ContactRecorder on the same object. The recorder's call overrides all end in one
 * Note method, which fills the journal and then runs the test's handler.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builders for physics test scenes and a behaviour that records contact calls.</summary>
internal static class PhysicsKit
{
    /// <summary>A flat road: a grid of <paramref name="cells"/> × <paramref name="cells"/> quads, two triangles each, at height <paramref name="y"/>.</summary>
    public static MeshCollider Road(float size = 40f, int cells = 8, float y = 0f, string name = "Road")
    {
        var go = new GameObject(name);
        var mesh = go.AddComponent<MeshCollider>();
        var (v, i) = Grid(size, cells, y);
        mesh.SetMesh(v, i);
        return mesh;
    }

    /// <summary>
    /// Makes (cells + 1)² vertices, row by row along Z and centred on the origin, and six indices
    /// per cell. With size 40 and 8 cells that is 81 vertices 5 m apart and 384 indices. At least
    /// one cell is needed, since 0 would divide zero by zero and give NaN positions.
    /// </summary>
    public static (Vector3[] Vertices, int[] Indices) Grid(float size, int cells, float y)
    {
        var n = cells + 1;
        var v = new Vector3[n * n];
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
            v[z * n + x] = new Vector3(-size / 2 + size * x / cells, y, -size / 2 + size * z / cells);
        var idx = new int[cells * cells * 6];
        var k = 0;
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            var a = z * n + x;
            // The corner order makes both triangles face +Y, so swapping two indices would turn
            // the road's face down. With 2 cells the first cell gives 0, 3, 1 and 1, 3, 4, sharing
            // the diagonal from 1 to 3.
            idx[k++] = a; idx[k++] = a + n; idx[k++] = a + 1;
            idx[k++] = a + 1; idx[k++] = a + n; idx[k++] = a + n + 1;
        }
        return (v, idx);
    }

    public static BoxCollider StaticBox(Vector3 position, Vector3 size, string name = "Box", bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "Ball", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static Rigidbody Crate(Vector3 position, Vector3 size, float mass = 1f, string name = "Crate", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static T Add<T>(this Component c) where T : Component, new() => c.GameObject.AddComponent<T>();
}

/// <summary>Writes every trigger and collision call it gets as "Call:other" into a journal.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<Collider> Others = new();
    public readonly List<(string Call, Vector3 RelativeVelocity, Vector3 Impulse, int Contacts, Vector3 Normal)> Collisions = new();
    public Action<string, Collider>? OnCall = null;

    /// <summary>
    /// The handler runs last, after the journal is written, so it may destroy this object without
    /// losing the entry. Calls and Others grow together and share their index.
    /// </summary>
    private void Note(string call, Collider other)
    {
        Calls.Add($"{call}:{other.GameObject.Name}");
        Others.Add(other);
        OnCall?.Invoke(call, other);
    }

    private void Note(string call, Collision c)
    {
        // An Exit can come with no contacts, so the first normal is read only if there is one and
        // is otherwise zero. Trigger calls add nothing here, so an index in Collisions matches one
        // in Calls only while no trigger call has come.
        Collisions.Add((call, c.RelativeVelocity, c.Impulse, c.ContactCount, c.ContactCount > 0 ? c.GetContact(0).Normal : default));
        Note(call, c.Collider);
    }

    /// <summary>
    /// The colon ends the call's name, so only a whole name matches: "Collision" finds nothing,
    /// while "CollisionEnter" finds "CollisionEnter:Car".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c.StartsWith(call + ":", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
    protected override void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision);
    protected override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision);
    protected override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision);
}
