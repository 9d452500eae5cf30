/*
 * Recolours the registered car's calipers by copying over their materials from the one the look's
 * id selects; with no car or no such material, nothing changes.
 */
using Engine.Maths;

namespace Game.Garage.CarMods;

/// <summary>A caliper colour: each of the four calipers' first material copies "Mods/Caliper_Color/CaliperColor_NN".</summary>
public class Mod_Caliper_Color_SO : CaliperColorModification
{
    public const string Folder = "Mods/Caliper_Color/CaliperColor_";

    /// <summary>
    /// ApplyMod does not read this; the colour put on the car comes from the loaded material.
    /// </summary>
    public Color _color = Color.White;

    public override Color color { get => _color; set => _color = value; }

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts is null) return;
        var look = CarModLook.LoadMaterial(Folder + CarModLook.Id2(this));
        if (look is null) return;
        foreach (var caliper in parts.CaliperRenderers)
            if (caliper?.Material is { } m) m.CopyPropertiesFromMaterial(look);
    }
}
