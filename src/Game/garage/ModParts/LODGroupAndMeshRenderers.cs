using Engine.Rendering;

namespace Game.Garage.ModParts;

/// <summary>One wheel's level-of-detail group and the mesh renderers on and under the wheel.</summary>
public sealed class LODGroupAndMeshRenderers
{
    public LODGroup? lodGroup;
    public MeshRenderer[] meshRenderers = [];
}
