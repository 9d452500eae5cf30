using Engine.Core;

namespace Engine.Rendering;

/// <summary>One thing a camera draws, with what the renderer needs to draw and order it.</summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The component drawn (renderer, particle system, projector or flare).</summary>
    public Behaviour Source;

    /// <summary>The mesh for mesh kinds, else null.</summary>
    public Mesh? Mesh;

    /// <summary>Index list of <see cref="Mesh"/> drawn.</summary>
    public int SubMesh;

    /// <summary>Material drawn with (the list's default material when the slot is empty).</summary>
    public Material Material;

    /// <summary>Object to world matrix of the source.</summary>
    public Matrix4x4 World;

    /// <summary>Distance in front of the camera, metres (view-space depth of the bounds' centre).</summary>
    public float Depth;

    /// <summary>Render queue used for ordering.</summary>
    public int Queue;

    /// <summary>Tie-break among transparent items: higher draws later.</summary>
    public int SortingOrder;
}
