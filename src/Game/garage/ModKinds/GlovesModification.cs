namespace Game.Garage.ModKinds;

/// <summary>A pilot's gloves.</summary>
public abstract class GlovesModification : PilotModification
{
    public override Mods_Pilot mod => Mods_Pilot.Gloves;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
