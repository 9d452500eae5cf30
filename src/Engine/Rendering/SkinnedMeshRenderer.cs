using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Draws a jointed figure: every vertex of <see cref="SharedMesh"/> follows one bone (the mesh's
/// <see cref="Mesh.BoneIndices"/>), so arms, legs and head move with their transforms. Rigid per-vertex
/// joints are enough for a pilot in a seat. Without bones it draws the mesh at the renderer's own object.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform?[] _bones = [];

    /// <summary>The mesh in its rest pose (mesh space = this object's space at rest).</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The bone transforms; entry i moves the vertices whose bone index is i.</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])_bones.Clone();
        set => _bones = value is null ? [] : (Transform?[])value.Clone();
    }

    internal Transform?[] BoneList => _bones;

    /// <summary>The root bone (bounds are taken around it), or null.</summary>
    public Transform? RootBone { get; set; }

    public override Bounds LocalBounds
    {
        get
        {
            var b = SharedMesh?.Bounds ?? default;
            // Limbs move; a margin keeps the figure from being culled while it stretches.
            b.Expand(1f);
            return b;
        }
    }

    /// <summary>True when there are bones and the mesh says which vertex follows which.</summary>
    public bool IsJointed => _bones.Length > 0 && SharedMesh is { } m && m.BoneIndices.Length == m.VertexCount;

    /// <summary>
    /// Writes the posed vertices and normals into <paramref name="target"/> in this renderer's local space
    /// (reusing its arrays when the size fits). Without bones the rest pose is copied.
    /// </summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var src = SharedMesh;
        if (src is null) { target.Clear(); return; }
        var n = src.VertexCount;
        var verts = target.Vertices.Length == n ? target.Vertices : new Vector3[n];
        var norms = target.Normals.Length == n ? target.Normals : new Vector3[n];
        var srcNormals = src.Normals;
        var srcVerts = src.Vertices;
        if (!IsJointed)
        {
            Array.Copy(srcVerts, verts, n);
            if (srcNormals.Length == n) Array.Copy(srcNormals, norms, n);
        }
        else
        {
            var toLocal = Transform.WorldToLocalMatrix;
            var bind = src.BindPoses;
            var idx = src.BoneIndices;
            for (var i = 0; i < n; i++)
            {
                var b = idx[i];
                var bone = (uint)b < (uint)_bones.Length ? _bones[b] : null;
                if (bone is null)
                {
                    verts[i] = srcVerts[i];
                    norms[i] = srcNormals.Length == n ? srcNormals[i] : Vec.Up;
                    continue;
                }
                var m = ((uint)b < (uint)bind.Length ? bind[b] : Matrix4x4.Identity) * bone.LocalToWorldMatrix * toLocal;
                verts[i] = Vector3.Transform(srcVerts[i], m);
                norms[i] = srcNormals.Length == n ? Vec.Normalized(Vector3.TransformNormal(srcNormals[i], m)) : Vec.Up;
            }
        }
        if (!ReferenceEquals(verts, target.Vertices)) target.Vertices = verts;
        if (!ReferenceEquals(norms, target.Normals)) target.Normals = norms;
        if (target.Uv.Length != n) target.Uv = src.Uv;
        if (target.Colors.Length != src.Colors.Length) target.Colors = src.Colors;
        if (target.SubMeshCount != src.SubMeshCount || target.GetTriangles(0).Length != src.GetTriangles(0).Length)
        {
            target.SubMeshCount = src.SubMeshCount;
            for (var s = 0; s < src.SubMeshCount; s++) target.SetTriangles(src.GetTriangles(s), s);
        }
        target.Bounds = src.Bounds;
        target.MarkModified();
    }

    /// <summary>
    /// Rest-pose bind matrices for the current bone placement: call once after building the figure, with
    /// the figure at rest, so the mesh's vertices (in this object's space) follow their bones from there.
    /// </summary>
    public void BindToCurrentPose()
    {
        var mesh = SharedMesh ?? throw new InvalidOperationException($"Skinned renderer on '{Transform.GetPath()}' has no mesh to bind.");
        var binds = new Matrix4x4[_bones.Length];
        var meshToWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null) { binds[i] = Matrix4x4.Identity; continue; }
            binds[i] = meshToWorld * bone.WorldToLocalMatrix;
        }
        mesh.BindPoses = binds;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _bones = (Transform?[])_bones.Clone();
    }
}
