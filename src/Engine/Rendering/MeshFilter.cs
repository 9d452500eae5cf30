using Engine.Core;

namespace Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _ownCopy;

    /// <summary>The mesh as assigned (possibly shared with other filters).</summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set { _mesh = value; _ownCopy = false; }
    }

    /// <summary>This filter's own copy of the mesh (made on first use), so changes stay on this object.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_mesh is null || _ownCopy) return _mesh;
            var src = _mesh;
            var copy = new Mesh(src.Name + " Instance")
            {
                Vertices = (Vector3[])src.Vertices.Clone(),
                Normals = (Vector3[])src.Normals.Clone(),
                Uv = (Vector2[])src.Uv.Clone(),
                Colors = (Maths.Color[])src.Colors.Clone(),
                BoneIndices = (int[])src.BoneIndices.Clone(),
                BindPoses = (Matrix4x4[])src.BindPoses.Clone(),
            };
            copy.SubMeshCount = src.SubMeshCount;
            for (var i = 0; i < src.SubMeshCount; i++) copy.SetTriangles((int[])src.GetTriangles(i).Clone(), i);
            _mesh = copy;
            _ownCopy = true;
            return copy;
        }
        set => SharedMesh = value;
    }
}
