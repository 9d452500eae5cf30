using Engine.Maths;

namespace Game.Garage.ModKinds;

/// <summary>A headlight colour, a cycle of colours, or the lights off.</summary>
public abstract class HeadlightColorModification : CarModification, I_Mod_Color
{
    public override Mods mod => Mods.HeadlightColor;

    public abstract Color color { get; set; }

    public abstract Color[] multipleColor { get; set; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
