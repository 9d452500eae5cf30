using Engine.Maths;

namespace Game.Garage.ModKinds;

/// <summary>A glass tint.</summary>
public abstract class GlassColorModification : CarModification, I_Mod_Color
{
    public override Mods mod => Mods.Glass_Color;

    public abstract Color color { get; set; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
