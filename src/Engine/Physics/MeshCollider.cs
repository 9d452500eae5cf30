using Engine.Physics.Shapes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A triangle mesh for static geometry: roads, walls, terrain. Give it local-space vertices and a triangle index
/// list (three per triangle). Triangles are one-sided: the front face has the normal cross(b − a, c − a), and
/// bodies and rays meet a triangle only from its front (a road wound the other way lets cars fall through, a wall
/// must face the track). Degenerate triangles are skipped. On a rigid body it adds no mass; it is meant for static
/// or kinematic use.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();
    private JVector[] _scratch = Array.Empty<JVector>();

    /// <summary>Local-space vertices in metres before scale. The array is kept, not copied.</summary>
    public Vector3[] Vertices => _vertices;

    /// <summary>Triangle indices into <see cref="Vertices"/>, three per triangle.</summary>
    public int[] Indices => _indices;

    /// <summary>Number of triangles last built into the physics world.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Sets the mesh; the arrays are kept, not copied. Indices must come in threes and lie within the vertices.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh collider '{Name}': {indices.Length} indices is not a whole number of triangles.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh collider '{Name}': index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        Changed();
    }

    internal override Vector3 LocalCentre => Vector3.Zero;

    internal override float Volume(Vector3 scale) => 0f;

    internal override void CreateShapes(Vector3 scale, Quaternion rotation, Vector3 position, List<RigidBodyShape> into)
    {
        TriangleCount = 0;
        if (_indices.Length == 0) return;
        if (_scratch.Length != _vertices.Length) _scratch = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++)
            _scratch[i] = (position + Vector3.Transform(_vertices[i] * scale, rotation)).ToJ();
        TriangleMesh mesh;
        try
        {
            mesh = new TriangleMesh(_scratch, _indices, true);
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"Mesh collider '{Name}' could not be built");
            return;
        }
        var count = mesh.Indices.Length;
        if (into.Capacity < into.Count + count) into.Capacity = into.Count + count;
        for (var t = 0; t < count; t++) into.Add(new ColliderTriangleShape(this, mesh, t));
        TriangleCount = count;
    }

    protected internal override void OnCloned(Engine.Core.Component original)
    {
        base.OnCloned(original);
        _scratch = Array.Empty<JVector>();
    }
}
