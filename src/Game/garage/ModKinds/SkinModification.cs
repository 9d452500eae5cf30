namespace Game.Garage.ModKinds;

/// <summary>A pilot's suit skin.</summary>
public abstract class SkinModification : PilotModification
{
    public override Mods_Pilot mod => Mods_Pilot.Skin;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
