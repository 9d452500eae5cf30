using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>A pilot of the catalogue: its properties and, per modification slot, the looks it offers.</summary>
public class Pilot_SO : DataAsset
{
    /// <summary>Folder of the pilot models; the model's name comes from the pilot id table.</summary>
    public const string PilotPrefabFolder = "Pilots/";

    public PilotProperties pilotProperties = new();
    public ModAndModListsDict specificModificationLists = new();

    /// <summary>The pilot's model: "Pilots/" + the pilot's name in the catalogue's pilot id table.</summary>
    public Prefab? GetPilotPrefab()
    {
        var table = Database.Instance?.PilotIdAndName;
        if (table is null || !table.TryGetValue(pilotProperties.JsonProperties.id, out var modelName))
        {
            Engine.Logging.Log.Error($"Pilot {name}: id {pilotProperties.JsonProperties.id} has no name in the pilot id table.");
            return null;
        }
        return Resources.Load<Prefab>(PilotPrefabFolder + modelName);
    }

    /// <summary>The looks of a slot; empty when the pilot does not offer it.</summary>
    public List<PilotModification> GetModificationListForSelectedMod(Mods_Pilot selectedMod) =>
        specificModificationLists.ListOf(selectedMod);

    /// <summary>Designers' table of a pilot's slots.</summary>
    public class ModAndModListsDict : ModListTable<Mods_Pilot, Mod_List_SO_Pilot, PilotModification>
    {
    }
}
