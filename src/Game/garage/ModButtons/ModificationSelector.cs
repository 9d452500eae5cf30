using Engine.Core;

namespace Game.Garage.ModButtons;

/// <summary>The car modification page's keeper of the chosen car and its item rows.</summary>
public class ModificationSelector : Behaviour, IModificationSelector
{
    private Car_SO? selectedCardata;
    public ModButtonList[] modButtonLists = [];

    public Car_SO? SelectedCardata { get => selectedCardata; set => selectedCardata = value; }

    protected override void Awake() => modButtonLists = GetComponentsInChildren<ModButtonList>(includeInactive: true);

    public void ResetCarsInModButtonLists()
    {
        foreach (var list in modButtonLists) list.ResetCarIndex();
    }
}
