namespace Game.Garage.PilotMods;

/// <summary>A suit skin: the picture "Mods/Pilot/Skin/skin NN" becomes the main texture of the pilot's suit material.</summary>
public class Mod_Pilot_Skin_SO : SkinModification
{
    public const string Folder = "Mods/Pilot/Skin/skin ";

    public override void ApplyMod()
    {
        var picture = PilotModLook.Picture(Folder + Strings.GetIdAs_01_10(IDAndSatatus.id));
        var mat = PilotModLook.Parts(this)?.Mat;
        if (mat is not null && picture is not null) mat.MainTexture = picture;
    }
}
