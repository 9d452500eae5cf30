/*
 * Registers a material factory for each pair of car and decal, and one shop picture per decal. The
 * lambdas capture the decal row; Material and Preview then ask DecalPictures for the textures.
 * Those are cached by name, so the cars' separate materials for one decal share the same texture.
 */
using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>
/// The decal materials of every car ("Mods/Decals/CC/NN": the side and bonnet pictures of a side decal, or the
/// colour and picture of a full-body livery) and the shop's pictures ("Mods/Decals/Preview/NN").
/// </summary>
public static class DecalLooks
{
    public const string Folder = "Mods/Decals/";

    public static void Register()
    {
        foreach (var car in CarsData.Rows)
            foreach (var decal in CarModsData.Decals)
            {
                var row = decal;
                var path = Folder + Strings.GetIdAs_01_10(car.Id) + "/" + Strings.GetIdAs_01_10(row.Id);
                Resources.Register(path, () => Material(row));
            }
        foreach (var decal in CarModsData.Decals)
        {
            var row = decal;
            Resources.Register(Folder + "Preview/" + Strings.GetIdAs_01_10(row.Id), () => Preview(row));
        }
    }

    private static Material Material(CarModsData.DecalRow row)
    {
        var m = new Material(Shader.Find("Car/Paint"), "Decal " + row.Name);
        if (row.FullBody)
        {
            m.Color = Color.White;
            m.MainTexture = DecalPictures.FullBody(row.Id);
            m.SetColor("_OuterColor", Color.White);
            m.SetColor("_InnerColor", new Color(0.7f, 0.7f, 0.7f));
            m.SetFloat("_OuterGloss", 0.7f);
            m.SetFloat("_InnerGloss", 0.4f);
            m.SetFloat("_Metalic", 0.2f);
            m.SetFloat(Engine.Rendering.Material.ReflectivityName, 0.3f);
            return m;
        }
        var side = DecalPictures.Side(row.Id);
        m.SetTexture("_DecalRight", side);
        m.SetTexture("_DecalLeft", side);
        // Bonnet has pictures for ids 1, 2 and 4; another side decal, such as 3, sets null here
        // and has no bonnet picture.
        m.SetTexture("_DecalFront", DecalPictures.Bonnet(row.Id));
        return m;
    }

    // The picture on a grey car-side tile; a struck-through tile for no decal.
    private static Sprite Preview(CarModsData.DecalRow row)
    {
        if (row.Id == Game.Garage.CarMods.Mod_SideDecal_SO.NoDecalId) return Swatches.Off("Decal None");
        var picture = row.FullBody ? DecalPictures.FullBody(row.Id) : DecalPictures.Side(row.Id);
        return SpritePainter.Paint("Decal Preview " + row.Id, 128, (u, v, px) =>
        {
            var inside = SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.92f, 0.92f, 0.18f), px);
            var c = SpritePainter.Over(Color.Clear, new Color(0.62f, 0.64f, 0.68f), inside);
            // An id with no picture leaves the bare grey tile.
            if (picture is null) return c;
            // Sprite coordinates run from -1 to 1 and texture coordinates from 0 to 1: u = -1
            // reads 0, u = 0 reads 0.5.
            var tu = (u + 1f) * 0.5f;
            var tv = (v + 1f) * 0.5f;
            var p = picture.GetPixelBilinear(tu, tv);
            // Using the tile's own coverage again cuts the picture to the same rounded corners.
            return SpritePainter.Over(c, p, inside);
        });
    }
}
