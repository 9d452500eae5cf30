using Engine.Core;

namespace Game.Garage.ModParts;

/// <summary>
/// The parts of a pilot model through which the saved looks reach it. For now it only offers the call the
/// start-up makes when a pilot announces itself; applying looks comes with the garage work.
/// </summary>
public class ModPartsOnPilot : Behaviour
{
    /// <summary>Applies the saved looks of the selected pilot to this model. Does nothing yet.</summary>
    public virtual void SetSavedModsOnGo()
    {
    }
}
