namespace Game.Garage.ModKinds;

/// <summary>A suspension height.</summary>
public abstract class SuspensionModification : CarModification, I_Mod_Height
{
    public override Mods mod => Mods.Suspension;

    public abstract float frontHeight { get; }

    public abstract float rearHeight { get; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
