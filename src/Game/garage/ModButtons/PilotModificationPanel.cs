namespace Game.Garage.ModButtons;

/// <summary>The pilot page: it opens on the skin slot, as the router's camera does, with only that slot's row shown.</summary>
public class PilotModificationPanel : Panel
{
    public const Mods_Pilot FirstSlot = Mods_Pilot.Skin;

    public override void OnInitPanel()
    {
        base.OnInitPanel();
        ShowSlot(FirstSlot);
    }

    /// <summary>Shows the row and marks the tab of <paramref name="slot"/>; hides the other rows.</summary>
    public void ShowSlot(Mods_Pilot slot)
    {
        foreach (var list in GetComponentsInChildren<PilotModButtonList>(includeInactive: true))
            if (list.GameObject.ActiveSelf != (list.mod == slot)) list.GameObject.SetActive(list.mod == slot);
        foreach (var tab in GetComponentsInChildren<PilotModSelectButton>(includeInactive: true)) tab.ShowChosen(tab.thisMod == slot);
    }
}
