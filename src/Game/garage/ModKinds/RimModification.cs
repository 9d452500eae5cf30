namespace Game.Garage.ModKinds;

/// <summary>A rim set.</summary>
public abstract class RimModification : CarModification
{
    public override Mods mod => Mods.Rim;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
