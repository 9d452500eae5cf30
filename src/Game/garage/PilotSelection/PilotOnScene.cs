/*
 * Spawns the saved pilot's model at the stand and dresses it in two steps. Start subscribes to the
 * pilot-loaded event, spawns the model and then gives GameManager the current pilot's id and
 * index. When the model announces its parts, the handler applies the saved skin and keeps the
 * parts for later calls that restore the saved slots. The skin lookup relies on GameManager's
 * index and on the pilot asset stored by the spawn.
 */
using Engine.Core;
using Engine.Logging;

namespace Game.Garage.PilotSelection;

/// <summary>
/// The garage's pilot stand: it shows the chosen pilot's model on its "Pilot Point", one model at a time, and
/// keeps the model's look parts once the model announces itself.
/// </summary>
public class PilotOnScene : Behaviour
{
    public const string PilotPointName = "Pilot Point";

    private static PilotOnScene? instance;

    static PilotOnScene() => Statics.Register(() => instance = null);

    public static PilotOnScene? Instance => instance;

    public ModPartsOnPilot? modPartsOnPilot;
    private GameObject? activePilot;
    private Pilot_SO? activePilot_SO;
    private int activePilotId;

    public GameObject? ActivePilot => activePilot;
    public Pilot_SO? ActivePilot_SO => activePilot_SO;
    public int ActivePilotId => activePilotId;

    protected override void Awake()
    {
        // The first living stand keeps the role; a later one takes over only if that one is
        // destroyed.
        if (instance is null || instance.IsDestroyed) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // Subscribed before the spawn so the new model's announcement cannot be missed.
        EventManager.OnPilotLoaded += OnPilotLoaded;
        var id = GameProgress.instance?.AllData.SelectedPilotID ?? 1;
        SpawnPilot(id);
        if (GameManager.instance is { } manager)
        {
            manager.CurrentPilotId = id;
            manager.CurrentPilotIndex = GameProgress.instance?.GetPilotIndex(id) ?? 0;
        }
    }

    protected override void OnDisable() => EventManager.OnPilotLoaded -= OnPilotLoaded;

    /// <summary>
    /// Replaces the model on the stand and returns the pilot's asset, or null when the index is
    /// outside the catalogue. The old model is destroyed even if the new pilot has no prefab.
    /// </summary>
    public Pilot_SO? SpawnPilot(int id)
    {
        activePilotId = id;
        var pilots = Database.instance?.allPilots;
        var index = GameProgress.instance?.GetPilotIndex(id) ?? 0;
        activePilot_SO = pilots is not null && index >= 0 && index < pilots.Count ? pilots[index] : null;
        if (activePilot is not null && !activePilot.IsDestroyed) GameObject.Destroy(activePilot);
        activePilot = null;
        var prefab = activePilot_SO?.GetPilotPrefab();
        if (prefab is null)
        {
            Log.Error($"PilotOnScene: pilot {id} has no model; the stand stays empty.");
            return activePilot_SO;
        }
        // Without a "Pilot Point" child the model appears at the stand's own position.
        var point = Transform.Find(PilotPointName) ?? Transform;
        activePilot = prefab.Instantiate(point.Position, point.Rotation);
        return activePilot_SO;
    }

    private void OnPilotLoaded(ModPartsOnPilot parts)
    {
        // The event carries whichever pilot model has started, so models not spawned here are
        // ignored.
        if (activePilot is null || parts.GameObject != activePilot) return;
        SetPilotModificationsOnPilot();
        modPartsOnPilot = parts;
    }

    /// <summary>Puts the current pilot's saved skin on the model (the session puts the other slots).</summary>
    public void SetPilotModificationsOnPilot()
    {
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        var pilots = GameProgress.instance?.AllData.pilots;
        if (activePilot_SO is null || pilots is null || index < 0 || index >= pilots.Count) return;
        if (!pilots[index].mods.TryGetValue(Mods_Pilot.Skin, out var slot)) return;
        var list = activePilot_SO.GetModificationListForSelectedMod(Mods_Pilot.Skin);
        if (list.Count == 0) return;
        var position = GameProgress.instance!.GetPilotModIndex(index, Mods_Pilot.Skin, slot.selectedModId);
        // Clamping keeps an out-of-range position usable: with five skins, -1 gives the first and
        // 7 the last.
        list[Math.Clamp(position, 0, list.Count - 1)].ApplyMod();
    }

    /// <summary>
    /// Does nothing until a model has announced its parts.
    /// </summary>
    public void SetSavedModsOnPilot() => modPartsOnPilot?.SetSavedModsOnGo();
}
