using Engine.Maths;

namespace Game.Garage.ModKinds;

/// <summary>A brake caliper colour.</summary>
public abstract class CaliperColorModification : CarModification, I_Mod_Color
{
    public override Mods mod => Mods.Caliper_Color;

    public abstract Color color { get; set; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
