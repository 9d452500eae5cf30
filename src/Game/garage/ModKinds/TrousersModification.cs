namespace Game.Garage.ModKinds;

/// <summary>A pilot's trousers.</summary>
public abstract class TrousersModification : PilotModification
{
    public override Mods_Pilot mod => Mods_Pilot.Trousers;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
