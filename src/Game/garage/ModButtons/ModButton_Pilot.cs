namespace Game.Garage.ModButtons;

/// <summary>A pilot item button: pressing it previews the item on the pilot and tells the purchase button.</summary>
public class ModButton_Pilot : ModButton
{
    public PilotModification? modification;
    public Mods_Pilot mod;

    public override void Init(Modification item)
    {
        ListenToToggle();
        GameObject.SetActive(true);
        SetActivate(true);
        modification = item as PilotModification;
        if (modification is not null)
        {
            mod = modification.mod;
            SetButtonInfoBySelectedMod(modification);
        }
        base.Init(item);
    }

    public override Modification? GetModification() => modification;

    public override LockStatus GetLockStatus()
    {
        var pilots = GameProgress.instance?.AllData.pilots;
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        if (pilots is null || index < 0 || index >= pilots.Count || !pilots[index].mods.TryGetValue(mod, out var slot)) return LockStatus.Locked;
        var position = Transform.GetSiblingIndex();
        return position < slot.idAndStatusList.Count ? slot.idAndStatusList[position].status : LockStatus.Locked;
    }

    protected override bool IsSavedChoice()
    {
        var pilots = GameProgress.instance?.AllData.pilots;
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        return modification is not null && pilots is not null && index >= 0 && index < pilots.Count
            && pilots[index].mods.TryGetValue(mod, out var slot) && slot.selectedModId == modification.IDAndSatatus.id;
    }

    /// <summary>After a purchase the bought item's own button is pressed again, so the purchase button shows its new state.</summary>
    public override void OnModsPurchased(Modification? bought)
    {
        base.OnModsPurchased(bought);
        if (bought is not null && ReferenceEquals(bought, modification) && GameObject.ActiveInHierarchy) ButtonPressed();
    }
}
