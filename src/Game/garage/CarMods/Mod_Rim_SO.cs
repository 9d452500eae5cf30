using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Game.Garage.CarMods;

/// <summary>
/// A rim set: the wheel object "Mods/Rims/Rim_NN_LOD_0" gives the mesh and materials that the first level of
/// detail of each of the four wheels takes.
/// </summary>
public class Mod_Rim_SO : RimModification
{
    public const string Folder = "Mods/Rims/Rim_";
    public const string Suffix = "_LOD_0";

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts is null) return;
        var prefab = Resources.Load<Prefab>(Folder + CarModLook.Id2(this) + Suffix);
        if (prefab is null) return;
        // The wheel object is only read: its mesh and materials are assets that outlive the copy.
        var copy = prefab.Instantiate();
        var mesh = copy.GetComponentInChildren<MeshFilter>(includeInactive: true)?.SharedMesh;
        var materials = copy.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.SharedMaterials ?? [];
        GameObject.DestroyImmediate(copy);
        for (var i = 0; i < 4; i++)
        {
            if (i < parts.lodGroupAndWheelModels_List.Count && parts.lodGroupAndWheelModels_List[i].models is [var holder, ..])
                holder.SharedMesh = mesh;
            if (i < parts.lodGroupAndMeshRenderers_List.Count && parts.lodGroupAndMeshRenderers_List[i].meshRenderers is [var renderer, ..])
                renderer.SharedMaterials = materials;
        }
    }
}
