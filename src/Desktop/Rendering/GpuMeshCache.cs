using System.Numerics;
using Raylib_cs;
using EMesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes. Each sub-mesh becomes one or more Raylib meshes of at most 65 535
/// vertices (Raylib indexes with 16 bits), holding only the vertices that sub-mesh uses, with the winding turned
/// round for OpenGL's counter-clockwise front faces. A mesh is uploaded again when its version changes, and
/// freed when no frame has drawn it for a while.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxChunkVertices = 65535;
    private const int UnusedFramesBeforeFree = 600;

    /// <summary>One uploaded piece of a sub-mesh and the source vertex of each of its vertices.</summary>
    internal sealed class Chunk
    {
        public Mesh Gpu;
        public int[] SourceIndex = [];
    }

    internal sealed class Entry
    {
        public int Version = int.MinValue;
        public Chunk[][] SubMeshes = [];
        public int LastFrame;
        public bool Dynamic;
        public bool WarnedBadIndex;
    }

    private readonly Dictionary<EMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EMesh> _expired = new();
    private int[] _remap = [];
    private readonly List<int> _chunkVertices = new(1024);
    private readonly List<int> _chunkIndices = new(4096);
    private int _frame;

    /// <summary>Uploaded meshes (for the frame's statistics).</summary>
    public int Count => _entries.Count;

    /// <summary>The pieces of every sub-mesh of <paramref name="mesh"/>, uploading it first when new or changed.</summary>
    public Chunk[][] Get(EMesh mesh, bool dynamic = false)
    {
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Dynamic = dynamic };
            _entries[mesh] = e;
        }
        e.LastFrame = _frame;
        if (e.Version != mesh.Version)
        {
            Free(e);
            Upload(mesh, e);
            e.Version = mesh.Version;
        }
        return e.SubMeshes;
    }

    /// <summary>
    /// Writes new positions and normals (same vertex count, same triangles) into the GPU copy of a mesh that was
    /// uploaded as dynamic, without uploading it anew.
    /// </summary>
    public void UpdatePose(EMesh uploaded, Vector3[] positions, Vector3[] normals, ref float[] scratch)
    {
        if (!_entries.TryGetValue(uploaded, out var e)) return;
        foreach (var sub in e.SubMeshes)
        {
            foreach (var chunk in sub)
            {
                var n = chunk.SourceIndex.Length;
                if (scratch.Length < n * 3) scratch = new float[Math.Max(n * 3, scratch.Length * 2)];
                for (var i = 0; i < n; i++)
                {
                    var p = positions[chunk.SourceIndex[i]];
                    scratch[i * 3] = p.X; scratch[i * 3 + 1] = p.Y; scratch[i * 3 + 2] = p.Z;
                }
                fixed (float* s = scratch) Raylib.UpdateMeshBuffer(chunk.Gpu, 0, s, n * 12, 0);
                if (normals.Length == positions.Length)
                {
                    for (var i = 0; i < n; i++)
                    {
                        var q = normals[chunk.SourceIndex[i]];
                        scratch[i * 3] = q.X; scratch[i * 3 + 1] = q.Y; scratch[i * 3 + 2] = q.Z;
                    }
                    fixed (float* s = scratch) Raylib.UpdateMeshBuffer(chunk.Gpu, 2, s, n * 12, 0);
                }
            }
        }
    }

    /// <summary>Ends a frame: every few seconds frees meshes no frame has drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, e) in _entries)
            if (_frame - e.LastFrame > UnusedFramesBeforeFree) _expired.Add(mesh);
        foreach (var mesh in _expired)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _expired.Clear();
    }

    private void Upload(EMesh mesh, Entry e)
    {
        var vertexCount = mesh.VertexCount;
        if (_remap.Length < vertexCount) _remap = new int[Math.Max(vertexCount, _remap.Length * 2)];
        var subs = new Chunk[mesh.SubMeshCount][];
        var pieces = new List<Chunk>();
        for (var s = 0; s < subs.Length; s++)
        {
            pieces.Clear();
            var tris = mesh.GetTriangles(s);
            Array.Fill(_remap, -1, 0, vertexCount);
            _chunkVertices.Clear();
            _chunkIndices.Clear();
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                // Indices are checked when set, but the vertices may have been replaced by fewer since.
                if ((uint)tris[t] >= (uint)vertexCount || (uint)tris[t + 1] >= (uint)vertexCount || (uint)tris[t + 2] >= (uint)vertexCount)
                {
                    if (!e.WarnedBadIndex) Engine.Logging.Log.Warning($"Mesh '{mesh.Name}' has triangles past its {vertexCount} vertices; they are not drawn.");
                    e.WarnedBadIndex = true;
                    continue;
                }
                if (_chunkVertices.Count + 3 > MaxChunkVertices)
                {
                    pieces.Add(MakeChunk(mesh, e.Dynamic));
                    Array.Fill(_remap, -1, 0, vertexCount);
                }
                // OpenGL's front faces turn counter-clockwise on screen; ours turn clockwise.
                AddIndex(tris[t]);
                AddIndex(tris[t + 2]);
                AddIndex(tris[t + 1]);
            }
            if (_chunkIndices.Count > 0) pieces.Add(MakeChunk(mesh, e.Dynamic));
            subs[s] = pieces.ToArray();
        }
        e.SubMeshes = subs;
    }

    private void AddIndex(int source)
    {
        var local = _remap[source];
        if (local < 0)
        {
            local = _chunkVertices.Count;
            _remap[source] = local;
            _chunkVertices.Add(source);
        }
        _chunkIndices.Add(local);
    }

    private Chunk MakeChunk(EMesh mesh, bool dynamic)
    {
        var n = _chunkVertices.Count;
        var m = new Mesh(n, _chunkIndices.Count / 3);
        m.AllocVertices();
        m.AllocTexCoords();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var verts = m.VerticesAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var normals = m.NormalsAs<Vector3>();
        var colors = m.ColorsAs<Color>();
        var indices = m.IndicesAs<ushort>();
        var srcV = mesh.Vertices;
        var srcN = mesh.Normals;
        var srcU = mesh.Uv;
        var srcC = mesh.Colors;
        var map = new int[n];
        for (var i = 0; i < n; i++)
        {
            var src = _chunkVertices[i];
            map[i] = src;
            verts[i] = srcV[src];
            normals[i] = src < srcN.Length ? srcN[src] : Vector3.UnitY;
            uvs[i] = src < srcU.Length ? srcU[src] : Vector2.Zero;
            colors[i] = src < srcC.Length ? Convert.ToRaylib(srcC[src]) : new Color(255, 255, 255, 255);
        }
        for (var i = 0; i < _chunkIndices.Count; i++) indices[i] = (ushort)_chunkIndices[i];
        Raylib.UploadMesh(ref m, dynamic);
        _chunkVertices.Clear();
        _chunkIndices.Clear();
        return new Chunk { Gpu = m, SourceIndex = map };
    }

    private static void Free(Entry e)
    {
        foreach (var sub in e.SubMeshes)
            foreach (var c in sub)
                Raylib.UnloadMesh(c.Gpu);
        e.SubMeshes = [];
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Free(e);
        _entries.Clear();
    }
}
