using Engine.Rendering;

namespace Game.Garage.ModParts;

/// <summary>One wheel's level-of-detail group and the mesh holders on and under the wheel.</summary>
public sealed class LODGroupAndWheelModels
{
    public LODGroup? lodGroup;
    public MeshFilter[] models = [];
}
