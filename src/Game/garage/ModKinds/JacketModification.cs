namespace Game.Garage.ModKinds;

/// <summary>A pilot's jacket.</summary>
public abstract class JacketModification : PilotModification
{
    public override Mods_Pilot mod => Mods_Pilot.Jacket;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
