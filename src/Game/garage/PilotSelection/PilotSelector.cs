using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Garage.PilotSelection;

/// <summary>
/// The pilot page: one toggle per pilot of the catalogue and the chosen pilot's item rows. Choosing a pilot
/// puts its model on the stand and fills the rows; leaving keeps the choice and puts the saved look back.
/// </summary>
public class PilotSelector : Behaviour
{
    private Pilot_SO? selectedPilotData;
    public PilotModButtonList[] modButtonLists = [];
    public PilotSelectButton[] pilotButtonLists = [];
    public PilotOnScene? scene;

    /// <summary>The catalogue pilot at the session's current pilot index.</summary>
    public Pilot_SO? SelectedPilotData
    {
        get
        {
            var pilots = Database.instance?.allPilots;
            var index = GameManager.instance?.CurrentPilotIndex ?? 0;
            return pilots is not null && index >= 0 && index < pilots.Count ? pilots[index] : selectedPilotData;
        }
        set => selectedPilotData = value;
    }

    protected override void Start()
    {
        modButtonLists = GetComponentsInChildren<PilotModButtonList>(includeInactive: true);
        pilotButtonLists = GetComponentsInChildren<PilotSelectButton>(includeInactive: true);
        FillPilotsList();
        RefreshModLists(GameProgress.instance?.AllData.SelectedPilotID ?? 1);
    }

    public void FillPilotsList()
    {
        var pilots = Database.instance?.allPilots ?? new List<Pilot_SO>();
        var current = GameManager.instance?.CurrentPilotId ?? 0;
        for (var i = 0; i < pilotButtonLists.Length; i++)
        {
            var button = pilotButtonLists[i];
            if (i >= pilots.Count)
            {
                button.GameObject.SetActive(false);
                continue;
            }
            var id = pilots[i].pilotProperties.JsonProperties.id;
            button.Init(id);
            if (button.GetComponent<Toggle>() is { } toggle) toggle.SetIsOnWithoutNotify(id == current);
            button.GameObject.SetActive(true);
        }
    }

    public void RefreshPilotModLists(int id)
    {
        (scene ?? PilotOnScene.Instance)?.SpawnPilot(id);
        RefreshModLists(id);
    }

    public void RefreshModLists(int id)
    {
        var pilots = Database.instance?.allPilots;
        var index = GameProgress.instance?.GetPilotIndex(id) ?? 0;
        selectedPilotData = pilots is not null && index >= 0 && index < pilots.Count ? pilots[index] : null;
        TDebug.Log("PILOT INDEX : " + index);
        if (GameManager.instance is { } manager && manager.CurrentPilotId != id)
        {
            manager.CurrentPilotIndex = index;
            Log.Info("YENI SECILEN PILOT = " + id);
            manager.CurrentPilotId = id;
        }
        var slots = selectedPilotData?.specificModificationLists.Count ?? 0;
        for (var i = 0; i < slots && i < modButtonLists.Length; i++) modButtonLists[i].Init();
    }

    /// <summary>The back button: a changed pilot becomes the saved choice (in memory), the saved look goes back on, then home.</summary>
    public void Back()
    {
        if (GameManager.instance is { } manager && manager.isSelectedPilotChanged()) manager.SavePilotChange();
        (scene ?? PilotOnScene.Instance)?.modPartsOnPilot?.SetSavedModsOnGo();
        Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>()?.HomeButton_Action();
    }
}
