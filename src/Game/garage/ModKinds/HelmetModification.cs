namespace Game.Garage.ModKinds;

/// <summary>A pilot's helmet.</summary>
public abstract class HelmetModification : PilotModification
{
    public override Mods_Pilot mod => Mods_Pilot.Helmet;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
