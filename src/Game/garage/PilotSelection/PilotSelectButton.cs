/*
 * Shows one pilot's portrait on a toggle and passes its id on. PilotSelector calls Init with a
 * catalogue id, which loads the portrait; switching the toggle on then sends that same id back to
 * the selector's RefreshPilotModLists.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Garage.PilotSelection;

/// <summary>One pilot's toggle on the pilot page: its portrait, and choosing the pilot when switched on.</summary>
public class PilotSelectButton : Behaviour
{
    public const string PreviewFolder = "Pilots/Preview/pilot ";

    public int id;
    public Image? pilotImage;

    protected override void Awake()
    {
        if (pilotImage is null && Transform.ChildCount > 0) pilotImage = Transform.GetChild(0).GameObject.GetComponent<Image>();
        if (GetComponent<Toggle>() is { } toggle) toggle.OnValueChanged.AddListener(on => { if (on) SetSelectedPilotsMods(); });
    }

    public void Init(int _id)
    {
        id = _id;
        SetPilotImage();
    }

    public void SetPilotImage()
    {
        if (pilotImage is not null) pilotImage.Sprite = Resources.Load<Sprite>(PreviewFolder + Strings.GetIdAs_01_10(id));
    }

    public void SetSelectedPilotsMods()
    {
        // Searching inactive objects too finds the selector even while its page is hidden.
        Transform.Root.GameObject.GetComponentInChildren<PilotSelector>(includeInactive: true)?.RefreshPilotModLists(id);
        Log.Info("id " + id);
    }
}
