namespace Game.Garage.ModButtons;

/// <summary>
/// A car item button. Pressing it puts the item on the car; an item for sale also goes into the basket (in the
/// state the wallet allows), and an owned one becomes the slot's choice at once. A locked item, or one not yet
/// seen, is only previewed.
/// </summary>
public class ModButton_Car : ModButton
{
    public CarModification? modification;
    public Mods mod;

    public override void Init(Modification item)
    {
        modification = item as CarModification;
        if (modification is not null)
        {
            mod = modification.mod;
            SetButtonInfoBySelectedMod(modification);
        }
        base.Init(item);
    }

    public override Modification? GetModification() => modification;

    public override void ButtonPressed()
    {
        Engine.Logging.Log.Info("button pressed");
        AudioManager.instance?.PlayButtonSFX();
        if (modification is null) return;
        switch (lockStatus)
        {
            case LockStatus.Locked:
                TDebug.Log("Item is locked");
                ApplyItem();
                break;
            case LockStatus.UnlockedAndNotSeen:
                ApplyItem();
                break;
            case LockStatus.Unlocked:
                TDebug.Log("Item is unlocked");
                ApplyItem();
                EventManager.ItemAddedIntoBasket(modification, LockStatus.Unlocked);
                break;
            case LockStatus.NotEnoughCurrency:
                ApplyItem();
                EventManager.ItemAddedIntoBasket(modification, LockStatus.NotEnoughCurrency);
                break;
            case LockStatus.Purchased:
                TDebug.Log("Item is purchased");
                ApplyItem();
                EventManager.ItemAddedIntoBasket(modification, LockStatus.Purchased);
                modification.SaveAsSelected();
                selectedMark?.SetActive(true);
                foreach (var sibling in Transform.Parent?.GameObject.GetComponentsInChildren<ModButton_Car>() ?? [])
                    if (sibling != this) sibling.selectedMark?.SetActive(false);
                break;
        }
    }
}
