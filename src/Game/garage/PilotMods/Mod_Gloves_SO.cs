/*
 * Tints the registered pilot's gloves material through PilotModLook, which forces full opacity and
 * does nothing without a material.
 */
using Engine.Maths;

namespace Game.Garage.PilotMods;

/// <summary>A pilot's gloves: the gloves' colour.</summary>
public class Mod_Gloves_SO : GlovesModification
{
    public const string PreviewFolder = "Mods/Pilot/Gloves/Preview/Gloves_";

    public Color _color = Color.White;

    public override void ApplyMod() => PilotModLook.Tint(PilotModLook.Parts(this)?.GlovesMaterial, _color);
}
