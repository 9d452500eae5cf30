using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>A car of the catalogue: its properties and, per modification slot, the list of looks it offers.</summary>
public class Car_SO : DataAsset
{
    /// <summary>Folder of the car models; each car's model is named after the car in the car id table.</summary>
    public const string CarPrefabFolder = "Cars/";

    public CarProperties carProperties = new();

    /// <summary>The car's slots in the order of the save and of the garage.</summary>
    public ModAndModListsDict specificModificationLists = new();

    /// <summary>The car's own model, "Cars/" + its name (every car has a body of its own); null, with a log line, when missing.</summary>
    public Prefab? GetCarPrefab() => Resources.Load<Prefab>(CarPrefabFolder + carProperties.car);

    /// <summary>The looks of a slot; empty when the car does not offer it.</summary>
    public List<CarModification> GetModificationListForSelectedMod(Mods selectedMod) =>
        specificModificationLists.ListOf(selectedMod);

    /// <summary>The look of the slot whose id is <paramref name="modId"/>; none when the slot has no such look.</summary>
    public CarModification? GetSpecificModificationListForSelectedMod(Mods selectedMod, int modId) =>
        GetModificationListForSelectedMod(selectedMod).FirstOrDefault(m => m.IDAndSatatus.id == modId);

    /// <summary>Designers' table of a car's slots.</summary>
    public class ModAndModListsDict : ModListTable<Mods, Mod_List_SO, CarModification>
    {
    }
}
