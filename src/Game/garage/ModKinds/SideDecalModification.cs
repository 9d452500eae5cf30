namespace Game.Garage.ModKinds;

/// <summary>A side decal; full-body decals are of this kind too.</summary>
public abstract class SideDecalModification : CarModification, I_Mod_Decal
{
    public override Mods mod => Mods.Side_Decal;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
