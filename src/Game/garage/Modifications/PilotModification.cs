namespace Game.Garage.Modifications;

/// <summary>
/// A look of a pilot, for one modification slot. Its saved operations act on the records of the pilot that
/// <see cref="GameManager"/> has current.
/// </summary>
public abstract class PilotModification : Modification<Mods_Pilot>
{
    private static int PilotIndex => GameManager.instance?.CurrentPilotIndex ?? 0;

    protected override int OwnerIndex => PilotIndex;

    public override void SaveAsSelected()
    {
        TDebug.Log("SaveAsSelected Pilot" + PilotIndex + " - " + mod + IDAndSatatus.id);
        base.SaveAsSelected();
    }

    protected override Dictionary<Mods_Pilot, ModJson>? SavedSlotsOf(int pilot) => At(GameProgress.instance?.AllData.pilots, pilot)?.mods;

    protected override IReadOnlyList<Modification>? CatalogueListOf(int pilot) =>
        At(Database.instance?.allPilots, pilot)?.GetModificationListForSelectedMod(mod);

    protected override int Position() => GameProgress.instance?.GetPilotModIndex(PilotIndex, mod, IDAndSatatus.id) ?? 0;
}
