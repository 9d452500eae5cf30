/*
 * Tints the registered car's glass by copying the material that the look's id selects over the
 * glass material.
 */
using Engine.Maths;

namespace Game.Garage.CarMods;

/// <summary>A glass tint: the car's glass material copies "Mods/Glass_Color/Glass_Color_NN".</summary>
public class Mod_Glass_Color_SO : GlassColorModification
{
    public const string Folder = "Mods/Glass_Color/Glass_Color_";

    public Color _color = Color.White;

    public override Color color { get => _color; set => _color = value; }

    public override void ApplyMod()
    {
        var glass = CarModLook.Parts(this)?.GlassMaterial;
        // Id 7 loads "Glass_Color_07"; the load runs even with no car, so the next check covers
        // both nulls.
        var look = CarModLook.LoadMaterial(Folder + CarModLook.Id2(this));
        if (glass is not null && look is not null) glass.CopyPropertiesFromMaterial(look);
    }
}
