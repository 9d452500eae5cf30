/*
 * Maps an item's runtime class to the start of its picture path and a swatch flag. The strings are
 * beginnings, not whole paths: some stop at a folder, others partway through a file name, such as
 * "Rim_".
 */
namespace Game.Garage.ModButtons;

/// <summary>Where each item class's shop pictures are, and whether the picture is a colour swatch.</summary>
public static class ModPreviews
{
    /// <summary>
    /// Arms are tried from top to bottom, so a class derived from a listed one would need its arm
    /// above it. An unlisted class, or null, gives a null prefix and no swatch.
    /// </summary>
    public static (string? Prefix, bool Swatch) Of(Modification item) => item switch
    {
        Mod_Color_SO => ("Mods/Paint_Color/Preview/PaintColor_", true),
        Mod_Caliper_Color_SO => ("Mods/Caliper_Color/Preview/CaliperColor_", true),
        Mod_Glass_Color_SO => ("Mods/Glass_Color/Preview/Glass_Color_", true),
        Mod_SideDecal_SO => ("Mods/Decals/Preview/", false),
        Mod_Rim_SO => ("Mods/Rims/Preview/Rim_", false),
        Mod_Camber_SO => ("Mods/Camber/Preview/Camber Preview ", false),
        Mod_Suspension_SO => ("Mods/Suspension/Preview/Suspension_", false),
        Mod_Spoiler_SO => ("Mods/Spoiler/Preview/", false),
        Mod_Neon_SO => ("Mods/Neon/Preview/NeonColor_", true),
        Mod_HeadlightColor_SO => ("Mods/Headlights/Preview/HeadlightColor_", true),
        Mod_Helmet_SO => (Mod_Helmet_SO.PreviewFolder, true),
        Mod_Gloves_SO => (Mod_Gloves_SO.PreviewFolder, true),
        Mod_Jacket_SO => (Mod_Jacket_SO.PreviewFolder, true),
        Mod_Trousers_SO => (Mod_Trousers_SO.PreviewFolder, true),
        Mod_Pilot_Skin_SO => ("Mods/Pilot/Skin/Preview/Skin", false),
        _ => (null, false),
    };
}
