namespace Game.Garage.CarMods;

/// <summary>
/// A side decal: the car's decal material "Mods/Decals/CC/NN" (CC the car's id) gives the pictures of the
/// right and left sides and of the bonnet. Id 1000 means no decal.
/// </summary>
public class Mod_SideDecal_SO : SideDecalModification
{
    public const string Folder = "Mods/Decals/";
    public const int NoDecalId = 1000;

    /// <summary>The decal material of this look for the car on screen.</summary>
    protected string MaterialPath() => Folder + Strings.GetIdAs_01_10(GameManager.instance?.CurrentCarId ?? 0) + "/" + CarModLook.Id2(this);

    public override void ApplyMod()
    {
        var paint = CarModLook.Parts(this)?.PaintMaterial;
        if (paint is null) return;
        var look = CarModLook.LoadMaterial(MaterialPath());
        if (look is not null)
        {
            CarModLook.CopyTextures(look, paint, PaintDecalSheets.DecalTextures);
            CarModLook.CopyOffsets(look, paint, PaintDecalSheets.DecalTextures);
            CarModLook.CopyScales(look, paint, PaintDecalSheets.DecalTextures);
        }
        if (IDAndSatatus.id == NoDecalId)
        {
            paint.DisableKeyword(PaintDecalSheets.DecalsOn);
            paint.EnableKeyword(PaintDecalSheets.DecalsOff);
        }
        else
        {
            paint.EnableKeyword(PaintDecalSheets.DecalsOn);
            paint.DisableKeyword(PaintDecalSheets.DecalsOff);
        }
    }
}
