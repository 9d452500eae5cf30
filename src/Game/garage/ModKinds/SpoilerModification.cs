namespace Game.Garage.ModKinds;

/// <summary>A spoiler.</summary>
public abstract class SpoilerModification : CarModification
{
    public override Mods mod => Mods.Spoiler;

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
