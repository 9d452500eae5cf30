using Engine.Maths;

namespace Game.Garage.ModKinds;

/// <summary>A paint.</summary>
public abstract class ColorModification : CarModification, I_Mod_Color
{
    public override Mods mod => Mods.Color;

    public abstract Color color { get; set; }

    /// <summary>The kind puts nothing on the model; each asset class does.</summary>
    public override void ApplyMod()
    {
    }
}
