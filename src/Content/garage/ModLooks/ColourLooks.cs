/*
 * Maps resource paths to factories for the garage's colour looks. Register walks the tables of
 * CarModsData, plus one factory paint per row of CarsData, and hands Resources a lambda per path,
 * so materials and swatches are built by those lambdas and not by Register itself. Paints go
 * through the Paint helper, which registers a material and its swatch together; neon and
 * headlights get swatches alone. Paths end in the row's id, so ids must stay distinct among tables
 * that share a prefix.
 */
using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Garage.ModLooks;

/// <summary>
/// The looks that are colours: paint materials ("Mods/Paint_Color/PaintColor_NN", with their finish), caliper
/// materials, glass tints, and the swatches of paints, calipers, glass, neon and headlights.
/// </summary>
public static class ColourLooks
{
    public const string PaintFolder = "Mods/Paint_Color/";
    public const string CaliperFolder = "Mods/Caliper_Color/";
    public const string GlassFolder = "Mods/Glass_Color/";
    public const string NeonPreviews = "Mods/Neon/Preview/NeonColor_";
    public const string HeadlightPreviews = "Mods/Headlights/Preview/HeadlightColor_";

    public static void Register()
    {
        foreach (var p in CarModsData.Paints) Paint(p.Id, p.Name, p.Color, p.Gloss, p.Metal);
        // Factory paints land in the same PaintColor_ range as the shop's, so FactoryPaintBase +
        // car.Id must not meet an id in Paints. Their fixed finish gives a reflectivity of 0.85 *
        // (0.25 + 0.5 * 0.4) = 0.3825.
        foreach (var car in CarsData.Rows)
            Paint(CarModsData.FactoryPaintBase + car.Id, "Factory " + car.Model, CarShapes.Of(car.Model).Paint, 0.85f, 0.4f);
        foreach (var c in CarModsData.CaliperColours)
        {
            var row = c;
            var id2 = Strings.GetIdAs_01_10(row.Id);
            Resources.Register(CaliperFolder + "CaliperColor_" + id2, () => new Material(Shader.Find("Car/Caliper"), "Caliper " + row.Name) { Color = row.Color });
            Resources.Register(CaliperFolder + "Preview/CaliperColor_" + id2, () => Swatches.Plain("Caliper " + row.Name, row.Color));
        }
        foreach (var g in CarModsData.GlassTints)
        {
            var row = g;
            var id2 = Strings.GetIdAs_01_10(row.Id);
            Resources.Register(GlassFolder + "Glass_Color_" + id2, () => new Material(Shader.Find("Transparent/Car Glass"), "Glass " + row.Name) { Color = row.Color });
            Resources.Register(GlassFolder + "Preview/Glass_Color_" + id2, () => Swatches.Glass("Glass " + row.Name, row.Color));
        }
        foreach (var n in CarModsData.NeonColours)
        {
            var row = n;
            Resources.Register(NeonPreviews + Strings.GetIdAs_01_10(row.Id), () =>
                row.Id == Game.Garage.CarMods.Mod_Neon_SO.OffId ? Swatches.Off("Neon Off") : Swatches.Plain("Neon " + row.Name, row.Color, 0.4f));
        }
        // Cycles share the NeonPreviews prefix with the single colours above: an id used in both
        // tables would register one path twice.
        foreach (var n in CarModsData.NeonCycles)
        {
            var row = n;
            Resources.Register(NeonPreviews + Strings.GetIdAs_01_10(row.Id), () => Swatches.Sliced("Neon " + row.Name, row.Colors));
        }
        foreach (var h in CarModsData.HeadlightColours)
        {
            var row = h;
            Resources.Register(HeadlightPreviews + Strings.GetIdAs_01_10(row.Id), () =>
                row.Id == CarModsData.HeadlightsOffId ? Swatches.Off("Headlights Off") : Swatches.Plain("Headlight " + row.Name, row.Color, 0.4f));
        }
        // The same holds here: cycle ids must differ from the ids in HeadlightColours.
        foreach (var h in CarModsData.HeadlightCycles)
        {
            var row = h;
            Resources.Register(HeadlightPreviews + Strings.GetIdAs_01_10(row.Id), () => Swatches.Sliced("Headlight " + row.Name, row.Colors));
        }
    }

    // A paint: its colour, a slightly darker inner colour and the finish's gloss and metal values.
    private static void Paint(int id, string name, Color color, float gloss, float metal)
    {
        var id2 = Strings.GetIdAs_01_10(id);
        Resources.Register(PaintFolder + "PaintColor_" + id2, () =>
        {
            var m = new Material(Shader.Find("Car/Paint"), "Paint " + name) { Color = color };
            m.SetColor("_OuterColor", color);
            m.SetColor("_InnerColor", SpritePainter.Shade(color, 0.7f));
            m.SetFloat("_OuterGloss", gloss);
            // The inner layer is duller as well as darker: gloss 0.85 becomes 0.51.
            m.SetFloat("_InnerGloss", gloss * 0.6f);
            m.SetFloat("_Metalic", metal);
            // Gloss and metal set how much of the street the paint reflects: chrome most, matte nothing.
            m.SetFloat(Material.ReflectivityName, gloss * (0.25f + 0.5f * metal));
            return m;
        });
        // The swatch gets the gloss but not the metal value, so two paints that differ in metal
        // alone get the same colour and gloss here.
        Resources.Register(PaintFolder + "Preview/PaintColor_" + id2, () => Swatches.Plain("Paint " + name, color, gloss));
    }
}
