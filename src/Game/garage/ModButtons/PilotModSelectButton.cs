using Engine.Core;

namespace Game.Garage.ModButtons;

/// <summary>A slot tab of the pilot page: shows that slot's row and turns the camera to it.</summary>
public class PilotModSelectButton : Behaviour
{
    public Mods_Pilot thisMod;

    public void OpenSelectedModPage()
    {
        Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>()?.PilotSelectedModPage(thisMod);
        GetComponentInParent<PilotModificationPanel>()?.ShowSlot(thisMod);
    }

    /// <summary>Marks the tab whose slot is open (its "Chosen" child).</summary>
    public void ShowChosen(bool chosen) => Transform.Find("Chosen")?.GameObject.SetActive(chosen);
}
