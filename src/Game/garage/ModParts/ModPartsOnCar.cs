using Engine.Core;

namespace Game.Garage.ModParts;

/// <summary>
/// The parts of a car model through which the saved looks reach it. For now it only offers the call the
/// start-up makes when a car announces itself; applying looks comes with the garage work.
/// </summary>
public class ModPartsOnCar : Behaviour
{
    /// <summary>Applies the saved looks of the current car to this model. Does nothing yet.</summary>
    public virtual void SetSavedModsOnGo()
    {
    }
}
