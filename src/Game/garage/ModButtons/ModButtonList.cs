/*
 * Fills the car page's item row with what the chosen car offers for one slot. Init resolves the
 * car and its list, then starts two sequences: one hands out the buttons, the other, from the base
 * class, slides the row in. Both need the object active in the hierarchy, so Init on a hidden row
 * refreshes the list but sets up no buttons. ResetCarIndex sets the two car indexes to different
 * values, which makes IsCarChanged true.
 */
using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.UI;

namespace Game.Garage.ModButtons;

/// <summary>
/// The car page's item row: it shows the slot <see cref="mod_Car"/> of the selected car. The saved choice's button
/// is filled and pressed first; the first four buttons appear at once and the rest one a frame, behind the
/// please-wait panel for long lists.
/// </summary>
public class ModButtonList : ModButtonListBase, IModButtonList
{
    public const float ButtonPitch = 125f;

    public Mods mod_Car;
    public RectTransform? content;
    public ModificationSelector? modificationSelector;
    public int currentCarIndex = -1;
    public int previousCarIndex = -2;
    public List<CarModification> selectedModificationList = new();

    Mods IModButtonList.mod_Car { get => mod_Car; set => mod_Car = value; }

    protected override void Awake()
    {
        base.Awake();
        content ??= Transform.Find("Scroll View/Viewport/Content")?.GameObject.GetComponent<RectTransform>();
    }

    public override void Init()
    {
        modificationSelector ??= Transform.Parent?.Parent?.GameObject.GetComponent<ModificationSelector>();
        // The selector's car wins over the game's current car; when neither exists the row gets an
        // empty list.
        var car = modificationSelector?.SelectedCardata ?? CurrentCar();
        selectedModificationList = car?.GetModificationListForSelectedMod(mod_Car) ?? new List<CarModification>();
        ControlIfButtonsAreEnough();
        InitButtons();
        if (GameObject.ActiveInHierarchy) StartSequence(MoveSliderFirTheFirstTime());
        previousCarIndex = currentCarIndex;
    }

    private static Car_SO? CurrentCar()
    {
        var cars = Database.instance?.allCars;
        var index = GameManager.instance?.CurrentCarIndex ?? 0;
        return cars is not null && index >= 0 && index < cars.Count ? cars[index] : null;
    }

    public override void ControlIfButtonsAreEnough()
    {
        if (TDebug.DebugModeOn && buttonList.Length < selectedModificationList.Count) TDebug.LogError("YETERLI BUTTON YOK. EKLE");
    }

    public override void InitButtons()
    {
        if (GameObject.ActiveInHierarchy) StartSequence(InitButtonsAsync());
    }

    /// <summary>The row's length in canvas units for <paramref name="itemCount"/> buttons.</summary>
    public void ResizeContent(int itemCount)
    {
        if (content is null) return;
        // Four buttons give 4 * 125 + 10 = 510 units; the height is kept.
        content.SizeDelta = new Vector2(itemCount * ButtonPitch + 10f, content.SizeDelta.Y);
    }

    public void DeactivateUnnecessaryButtons(int modListLength)
    {
        for (var i = modListLength; i < buttonList.Length; i++) buttonList[i].SetActivate(false);
    }

    public bool IsCarChanged() => currentCarIndex != previousCarIndex;

    public void ResetCarIndex()
    {
        currentCarIndex = -1;
        previousCarIndex = -2;
    }

    private IEnumerator InitButtonsAsync()
    {
        currentCarIndex = GameManager.instance?.CurrentCarIndex ?? 0;
        var cars = GameProgress.instance?.AllData.cars;
        var sel = cars is not null && currentCarIndex < cars.Count && cars[currentCarIndex].mods.TryGetValue(mod_Car, out var slot) ? slot.selectedModId : 0;
        var count = Math.Min(selectedModificationList.Count, buttonList.Length);
        DeactivateUnnecessaryButtons(count);
        ResizeContent(count);
        var slotOfList = count > 0 ? selectedModificationList[0].mod : mod_Car;
        // The save holds an id, not a position, so it is translated into an index for this list;
        // without a saved entry, id 0 is looked up.
        var selected = GameProgress.instance?.GetCarModIndex(currentCarIndex, slotOfList, sel) ?? 0;
        yield return WaitForEndOfFrame.Instance;
        if (count == 0) yield break;
        // Relies on the exit above: with a count of 0 the upper bound would be -1 and Math.Clamp
        // would throw.
        selected = Math.Clamp(selected, 0, count - 1);
        var chosen = buttonList[selected];
        chosen.SetActivate(true);
        chosen.Init(selectedModificationList[selected]);
        if (chosen is ModButton { toggle: { } t })
        {
            // A reused button may still be on; switching it off silently makes the next assignment
            // a real change.
            if (t.IsOn) t.SetIsOnWithoutNotify(false);
            t.IsOn = true;
        }
        // With 10 items, 0 to 3 are set up without a pause, the panel is raised at 3, items 4 to 9
        // take a frame each, and the panel drops after the loop. With 30 it drops at 20 while the
        // rest still fill.
        for (var i = 0; i < count; i++)
        {
            if (i != selected)
            {
                buttonList[i].SetActivate(true);
                buttonList[i].Init(selectedModificationList[i]);
            }
            if (i == 3) EventManager.PleaseWait(true);
            if (i == 20) EventManager.PleaseWait(false);
            if (i >= 4) yield return null;
        }
        EventManager.PleaseWait(false);
    }
}
