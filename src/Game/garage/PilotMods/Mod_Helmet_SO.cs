/*
 * Loads the picture numbered by the look's id, so id 3 reads "helmet3", and changes the registered
 * pilot's helmet only when both picture and material exist.
 */
using Engine.Maths;

namespace Game.Garage.PilotMods;

/// <summary>A helmet design: the picture "Mods/Pilot/Helmet/helmetN" goes on the pilot's helmet.</summary>
public class Mod_Helmet_SO : HelmetModification
{
    public const string Folder = "Mods/Pilot/Helmet/helmet";
    public const string PreviewFolder = "Mods/Pilot/Helmet/Preview/Helmet_";

    public override void ApplyMod()
    {
        var picture = PilotModLook.Picture(Folder + IDAndSatatus.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var helmet = PilotModLook.Parts(this)?.HelmetMaterial;
        if (helmet is null || picture is null) return;
        helmet.MainTexture = picture;
        // White replaces an earlier tint that would otherwise stay on the material.
        helmet.Color = Color.White;
    }
}
