namespace Game.Garage.CarMods;

/// <summary>
/// A full-body decal (a livery over the whole paint): it turns the side decals off and takes the paint's colours,
/// picture and finish from the car's decal material "Mods/Decals/CC/NN". It lives in the side-decal slot.
/// </summary>
public class Mod_FullBodyDecal_SO : Mod_SideDecal_SO
{
    public override void ApplyMod()
    {
        var paint = CarModLook.Parts(this)?.PaintMaterial;
        if (paint is null) return;
        var look = CarModLook.LoadMaterial(MaterialPath());
        paint.DisableKeyword(PaintDecalSheets.DecalsOn);
        paint.EnableKeyword(PaintDecalSheets.DecalsOff);
        if (look is null) return;
        paint.SetColor("_Color", look.GetColor("_Color"));
        paint.SetTexture("_MainTex", look.GetTexture("_MainTex"));
        CarModLook.CopyColors(look, paint, "_OuterColor", "_InnerColor");
        CarModLook.CopyFloats(look, paint, Mod_Color_SO.PaintFloats);
        CarModLook.CopyFloats(look, paint, Mod_Color_SO.PaintFinish);
    }
}
