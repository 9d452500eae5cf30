/*
 * Builds a pilot slot's row in one pass, without spreading the work over frames. Enabling the row
 * or calling RefreshButtons runs Init, which finds the selector, takes the chosen pilot's list and
 * hands it to InitButtons. The saved choice is then pressed so that its effects follow from the
 * normal button path.
 */
namespace Game.Garage.ModButtons;

/// <summary>
/// One pilot slot's item row on the pilot page: rebuilt whenever it shows or a pilot is chosen; the saved
/// choice's button is pressed, which puts it on the pilot and gives the purchase button its face.
/// </summary>
public class PilotModButtonList : ModButtonListBase
{
    public Mods_Pilot mod;
    public PilotSelector? modificationSelector;
    public List<PilotModification> selectedModificationList = new();

    protected override void OnEnable() => Init();

    public void RefreshButtons() => Init();

    public override void Init()
    {
        // OnEnable here leads straight to Init, so the buttons are gathered at this point if the
        // array is still empty.
        if (buttonList.Length == 0) CollectButtons();
        modificationSelector ??= Transform.Parent?.Parent?.GameObject.GetComponent<PilotSelector>()
            ?? Transform.Root.GameObject.GetComponentInChildren<PilotSelector>(includeInactive: true);
        selectedModificationList = modificationSelector?.SelectedPilotData?.GetModificationListForSelectedMod(mod) ?? new List<PilotModification>();
        ControlIfButtonsAreEnough();
        InitButtons();
        if (GameObject.ActiveInHierarchy) StartSequence(MoveSliderFirTheFirstTime());
    }

    public override void ControlIfButtonsAreEnough()
    {
        if (TDebug.DebugModeOn && buttonList.Length < selectedModificationList.Count) TDebug.LogError("YETERLI BUTTON YOK. EKLE");
    }

    public override void InitButtons()
    {
        var pilots = GameProgress.instance?.AllData.pilots;
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        // Without a saved entry the id is -1; if no item carries the id, no button is pressed.
        var sel = pilots is not null && index >= 0 && index < pilots.Count && pilots[index].mods.TryGetValue(mod, out var slot) ? slot.selectedModId : -1;
        ModButton? remembered = null;
        for (var i = 0; i < buttonList.Length; i++)
        {
            var button = buttonList[i];
            // With 8 buttons and 5 items, buttons 5 to 7 are hidden.
            if (i >= selectedModificationList.Count)
            {
                button.GameObject.SetActive(false);
                continue;
            }
            button.GameObject.SetActive(true);
            var item = selectedModificationList[i];
            if (item.IDAndSatatus.id == sel && button is ModButton { toggle: { } t } b)
            {
                // The toggle and its group are updated silently, leaving the explicit press below
                // to do the work.
                t.SetIsOnWithoutNotify(true);
                t.Group?.NotifyToggleOn(t, false);
                remembered = b;
            }
            button.Init(item);
        }
        // Pressed only after the loop, because the button receives its new item in Init, after it
        // was remembered.
        remembered?.ButtonPressed();
    }
}
