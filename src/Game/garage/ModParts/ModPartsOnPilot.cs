using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Game.Garage.ModParts;

/// <summary>
/// On every pilot model: where the pilot's looks go (the suit body's own material, which the skin's picture and
/// the jacket's colour reach, and the helmet, gloves and trousers), the head the race looks from, and putting the
/// saved look of every slot on the model.
/// </summary>
public class ModPartsOnPilot : Behaviour, I_ModPartsOnGamobject
{
    public const string HelmetPath = "Head/Helmet";
    public const string GlovesName = "Hands";
    public const string TrousersName = "Legs";

    private SkinnedMeshRenderer? bodyRenderer;
    private Material? mat;
    public Transform? head;
    private Renderer? helmetRenderer;
    private Renderer? glovesRenderer;
    private Renderer? trousersRenderer;

    public SkinnedMeshRenderer? BodyRenderer => bodyRenderer;
    public Material? Mat => mat;
    public Transform? Head => head;
    public Material? HelmetMaterial => helmetRenderer?.Material;
    public Material? GlovesMaterial => glovesRenderer?.Material;
    public Material? TrousersMaterial => trousersRenderer?.Material;

    protected override void Awake() => FindAllModItemsOnBody();

    public void FindAllModItemsOnBody()
    {
        if (bodyRenderer is not null) return;
        bodyRenderer = GetComponentInChildren<SkinnedMeshRenderer>();
        mat = bodyRenderer?.Material;
        head ??= Transform.Find("Head");
        helmetRenderer = Transform.Find(HelmetPath)?.GameObject.GetComponent<Renderer>();
        glovesRenderer = Transform.Find(GlovesName)?.GameObject.GetComponent<Renderer>();
        trousersRenderer = Transform.Find(TrousersName)?.GameObject.GetComponent<Renderer>();
    }

    /// <summary>Puts the saved look of every slot the current pilot offers on the model.</summary>
    public virtual void SetSavedModsOnGo()
    {
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        var pilots = Database.instance?.allPilots;
        if (pilots is null || index < 0 || index >= pilots.Count) return;
        foreach (var mod in pilots[index].specificModificationLists.Keys.ToList()) SetSavedModOnPilot(index, mod);
    }

    public void SetSavedModOnPilot(int currentPilotIndex, Mods_Pilot mod)
    {
        var progress = GameProgress.instance;
        var pilots = Database.instance?.allPilots;
        if (progress is null || pilots is null || currentPilotIndex < 0 || currentPilotIndex >= pilots.Count) return;
        var saved = progress.AllData.pilots;
        if (currentPilotIndex >= saved.Count || !saved[currentPilotIndex].mods.TryGetValue(mod, out var slot)) return;
        var list = pilots[currentPilotIndex].GetModificationListForSelectedMod(mod);
        if (list.Count == 0) return;
        var position = progress.GetPilotModIndex(currentPilotIndex, mod, slot.selectedModId);
        try
        {
            list[Math.Clamp(position, 0, list.Count - 1)].ApplyMod();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Putting the saved {mod} look on '{Transform.GetPath()}'");
        }
    }

    public void SetIKDriverOnPilot()
    {
    }
}
