using Engine.Maths;

namespace Game.Garage.PilotMods;

/// <summary>A pilot's jacket: the suit's colour (under the skin's picture).</summary>
public class Mod_Jacket_SO : JacketModification
{
    public const string PreviewFolder = "Mods/Pilot/Jacket/Preview/Jacket_";

    public Color _color = Color.White;

    public override void ApplyMod() => PilotModLook.Tint(PilotModLook.Parts(this)?.Mat, _color);
}
