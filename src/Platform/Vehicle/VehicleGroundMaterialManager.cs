using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// The scene's list of ground kinds (its object is tagged "GroundMaterialManager"; the tyre smoke emitter is its
/// child "Smoke Emitter"). The first entry is the ground assumed where nothing else matches.
/// </summary>
public sealed class VehicleGroundMaterialManager : Behaviour
{
    public const string ManagerTag = "GroundMaterialManager";

    public GroundMaterial[] groundMaterials = { new() };

    /// <summary>Index of the ground named <paramref name="tag"/> or <paramref name="materialName"/>; 0 when none matches.</summary>
    public int Find(string? tag, string? materialName)
    {
        for (var i = 0; i < groundMaterials.Length; i++)
        {
            var n = groundMaterials[i].surfaceName;
            if (n == tag || n == materialName) return i;
        }
        return groundMaterials.Length > 0 ? 0 : -1;
    }

    public GroundMaterial? Get(int index) => index >= 0 && index < groundMaterials.Length ? groundMaterials[index] : null;

    protected override void OnCloned(Component original)
    {
        var src = ((VehicleGroundMaterialManager)original).groundMaterials;
        groundMaterials = new GroundMaterial[src.Length];
        for (var i = 0; i < src.Length; i++)
        {
            var g = src[i];
            groundMaterials[i] = new GroundMaterial { surfaceName = g.surfaceName, grip = g.grip, drag = g.drag, marks = g.marks, marksRenderer = CloneMap.Same(g.marksRenderer, original, this) };
        }
    }
}
