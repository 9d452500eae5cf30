namespace Game.Garage.Modifications;

/// <summary>A look of a car, for one modification slot.</summary>
public abstract class CarModification : Modification<Mods>
{
}
