using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, texture coordinate and colour, in the owner's local space.
/// Front faces wind clockwise seen from the front (the world is left-handed). Index lists are split into
/// sub-meshes, one per material slot of the renderer. The arrays are held, not copied: after changing one in
/// place call <see cref="MarkModified"/>; assigning a new array does that itself. <see cref="Version"/> grows
/// with every change so the window's renderer uploads again only then.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[][] _subMeshes = [[]];
    private int[] _boneIndices = [];
    private Matrix4x4[] _bindPoses = [];

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Positions in local space, metres.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; RecalculateBounds(); MarkModified(); }
    }

    /// <summary>Unit normals, one per vertex (empty: the renderer shades flat up).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; MarkModified(); }
    }

    /// <summary>Texture coordinates, one per vertex; (0, 0) is the texture's bottom left.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value ?? []; MarkModified(); }
    }

    /// <summary>Vertex colours multiplied with the material colour (empty: white).</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? []; MarkModified(); }
    }

    /// <summary>The indices of every sub-mesh joined, three per triangle. Setting makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return _subMeshes[0];
            var all = new List<int>();
            foreach (var s in _subMeshes) all.AddRange(s);
            return all.ToArray();
        }
        set
        {
            _subMeshes = [CheckIndices(value ?? [])];
            MarkModified();
        }
    }

    /// <summary>Number of index lists; a renderer's material i draws sub-mesh i.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"Mesh '{Name}' needs at least one sub-mesh.");
            var old = _subMeshes;
            _subMeshes = new int[value][];
            for (var i = 0; i < value; i++) _subMeshes[i] = i < old.Length ? old[i] : [];
            MarkModified();
        }
    }

    /// <summary>The indices of sub-mesh <paramref name="subMesh"/> (held, not copied).</summary>
    public int[] GetTriangles(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshes.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{Name}' has {_subMeshes.Length} sub-meshes, not {subMesh + 1}.");
        return _subMeshes[subMesh];
    }

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        if (subMesh >= _subMeshes.Length) SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = CheckIndices(triangles ?? []);
        MarkModified();
    }

    /// <summary>For jointed figures: the bone each vertex follows (index into the renderer's bones); empty when not jointed.</summary>
    public int[] BoneIndices
    {
        get => _boneIndices;
        set { _boneIndices = value ?? []; MarkModified(); }
    }

    /// <summary>For jointed figures: per bone, the matrix from mesh space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses
    {
        get => _bindPoses;
        set { _bindPoses = value ?? []; MarkModified(); }
    }

    public int VertexCount => _vertices.Length;

    /// <summary>Box around the vertices in local space; kept up to date when <see cref="Vertices"/> is assigned.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Grows by one with each change.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the renderer the arrays changed in place.</summary>
    public void MarkModified() => Version++;

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        Bounds = b;
    }

    /// <summary>Smooth normals from the triangles (area weighted; shared vertices blend).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var sub in _subMeshes)
        {
            for (var i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = sub[i + 1], c = sub[i + 2];
                // Clockwise front faces in a left-handed world: (b - a) × (c - a) points out of the front.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        }
        for (var i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vec.Up;
        _normals = n;
        MarkModified();
    }

    /// <summary>Drops every array.</summary>
    public void Clear()
    {
        _vertices = []; _normals = []; _uv = []; _colors = []; _subMeshes = [[]]; _boneIndices = []; _bindPoses = [];
        Bounds = default;
        MarkModified();
    }

    private int[] CheckIndices(int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': index count {indices.Length} is not a multiple of 3.");
        foreach (var i in indices)
            if ((uint)i >= (uint)_vertices.Length)
                throw new ArgumentException($"Mesh '{Name}': index {i} is outside its {_vertices.Length} vertices (set the vertices first).");
        return indices;
    }
}
