namespace Game.Garage.Modifications;

/// <summary>
/// A look of a pilot, for one modification slot. Its saved operations act on the records of the pilot that
/// <see cref="GameManager"/> has current.
/// </summary>
public abstract class PilotModification : Modification<Mods_Pilot>
{
    public int _price;
    public CurrencyInGame1 _currency;
    public IDAndStatusJson _iDAndSatatus = new();

    public override int price => _price;
    public override CurrencyInGame1 currency => _currency;
    public override IDAndStatusJson IDAndSatatus => _iDAndSatatus;

    private static int PilotIndex => GameManager.instance?.CurrentPilotIndex ?? 0;

    public override void SaveAsSelected()
    {
        TDebug.Log("SaveAsSelected Pilot" + PilotIndex + " - " + mod + IDAndSatatus.id);
        base.SaveAsSelected();
    }

    public override ModJson? SavedSlot()
    {
        var pilots = GameProgress.instance?.AllData.pilots;
        var index = PilotIndex;
        if (pilots is null || index < 0 || index >= pilots.Count) return null;
        return pilots[index].mods.TryGetValue(mod, out var slot) ? slot : null;
    }

    protected override int Position() => GameProgress.instance?.GetPilotModIndex(PilotIndex, mod, IDAndSatatus.id) ?? 0;

    protected override Modification? CatalogueEntry(int position)
    {
        var pilots = Database.instance?.allPilots;
        var index = PilotIndex;
        if (pilots is null || index < 0 || index >= pilots.Count) return null;
        var list = pilots[index].GetModificationListForSelectedMod(mod);
        return position >= 0 && position < list.Count ? list[position] : null;
    }
}
