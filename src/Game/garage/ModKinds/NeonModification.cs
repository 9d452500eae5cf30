using Engine.Maths;

namespace Game.Garage.ModKinds;

/// <summary>A neon underglow of one colour or a cycle of several.</summary>
public abstract class NeonModification : CarModification, I_Mod_Color
{
    public override Mods mod => Mods.Neon;

    public abstract Color color { get; set; }

    public abstract Color[] multipleColor { get; set; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
