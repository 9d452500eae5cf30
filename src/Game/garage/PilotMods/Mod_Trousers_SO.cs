/*
 * Tints the registered pilot's trousers material through PilotModLook, which forces full opacity
 * and does nothing without a material.
 */
using Engine.Maths;

namespace Game.Garage.PilotMods;

/// <summary>A pilot's trousers: the trousers' colour.</summary>
public class Mod_Trousers_SO : TrousersModification
{
    public const string PreviewFolder = "Mods/Pilot/Trousers/Preview/Trousers_";

    public Color _color = Color.White;

    public override void ApplyMod() => PilotModLook.Tint(PilotModLook.Parts(this)?.TrousersMaterial, _color);
}
