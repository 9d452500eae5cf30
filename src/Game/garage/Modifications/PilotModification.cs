namespace Game.Garage.Modifications;

/// <summary>A look of a pilot, for one modification slot.</summary>
public abstract class PilotModification : Modification<Mods_Pilot>
{
}
