using Engine.Core;
using Engine.UI;

namespace Game.Garage.ModButtons;

/// <summary>A slot tab of the car page: opens the slot's item row; greyed for a slot the car does not offer.</summary>
public class ModSelectButton : Behaviour
{
    public Mods thisMod;

    public void OpenSelectedModPage()
    {
        Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>()?.ModificationSelectedModPage(thisMod);
        foreach (var tab in Transform.Parent?.GameObject.GetComponentsInChildren<ModSelectButton>() ?? [])
            tab.ShowChosen(tab == this);
    }

    /// <summary>Makes the tab unusable when the chosen car has no list for its slot; never the other way.</summary>
    public void HandleButtonIsActive()
    {
        var selector = Transform.Root.GameObject.GetComponentInChildren<ModificationSelector>(includeInactive: true);
        var car = selector?.SelectedCardata;
        if (car is not null && !car.specificModificationLists.ContainsKey(thisMod) && GetComponent<Button>() is { } button) button.Interactable = false;
    }

    /// <summary>Marks the tab whose slot is open (its "Chosen" child).</summary>
    public void ShowChosen(bool chosen) => Transform.Find("Chosen")?.GameObject.SetActive(chosen);
}
