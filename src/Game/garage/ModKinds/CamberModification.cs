namespace Game.Garage.ModKinds;

/// <summary>A wheel camber setting.</summary>
public abstract class CamberModification : CarModification, I_Mod_Angle
{
    public override Mods mod => Mods.Camber;

    public abstract float[] angles { get; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
