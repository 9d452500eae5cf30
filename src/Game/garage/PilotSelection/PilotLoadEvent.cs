using Engine.Core;

namespace Game.Garage.PilotSelection;

/// <summary>On every pilot model: announces the model's look parts once it starts.</summary>
public class PilotLoadEvent : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<ModPartsOnPilot>() is { } parts) EventManager.PilotLoaded(parts);
    }
}
