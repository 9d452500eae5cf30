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

    /// <summary>After a purchase the bought item's own button is pressed again, so the purchase button shows its new state.</summary>
    public override void OnModsPurchased(Modification? bought)
    {
        base.OnModsPurchased(bought);
        if (bought is not null && ReferenceEquals(bought, modification) && GameObject.ActiveInHierarchy) ButtonPressed();
    }
}
