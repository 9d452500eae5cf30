/*
 * Provides the wheel objects and shop pictures for the designs listed in RimMeshes. Register
 * captures each design in two factories: WheelObject joins a cached mesh with new materials, and
 * Preview draws the face from formulas without touching the mesh. The drawing repeats proportions
 * and angles from RimMeshes.Build, so a change to a style's shape there usually needs a matching
 * change in FaceDistance.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>
/// The rim sets' looks: per design the wheel object "Mods/Rims/Rim_NN_LOD_0" (its mesh and its rubber, metal and
/// accent materials) and the shop's picture "Mods/Rims/Preview/Rim_NN", a drawing of the rim's face.
/// </summary>
public static class RimLooks
{
    public const string Folder = "Mods/Rims/";
    public const string PreviewFolder = "Mods/Rims/Preview/";

    /// <summary>
    /// Keyed by design id alone, so two designs with one id would share the first mesh built.
    /// Wheels of a design share the mesh, and a change to it shows on them together.
    /// </summary>
    private static readonly Dictionary<int, Mesh> Meshes = new();

    static RimLooks() => Statics.Register(Meshes.Clear);

    public static void Register()
    {
        foreach (var design in RimMeshes.Designs)
        {
            var d = design;
            var id2 = Strings.GetIdAs_01_10(d.Id);
            Resources.RegisterPrefab(Folder + "Rim_" + id2 + "_LOD_0", () => WheelObject(d));
            Resources.Register(PreviewFolder + "Rim_" + id2, () => Preview(d));
        }
    }

    /// <summary>The wheel mesh of <paramref name="design"/>, built once per run.</summary>
    public static Mesh MeshOf(RimDesign design)
    {
        if (!Meshes.TryGetValue(design.Id, out var mesh)) Meshes[design.Id] = mesh = RimMeshes.Build(design);
        return mesh;
    }

    /// <summary>Fresh materials of <paramref name="design"/> in its mesh's slot order: rubber, metal, accent.</summary>
    public static Material[] MaterialsOf(RimDesign design) =>
    [
        new Material(Shader.Find("Car/Tyre"), "tyre") { Color = new Color(0.09f, 0.09f, 0.1f) },
        new Material(Shader.Find("Car/Rim"), "rim " + design.Name) { Color = design.Metal },
        new Material(Shader.Find("Car/Rim"), "rim accent " + design.Name) { Color = design.Accent },
    ];

    private static GameObject WheelObject(RimDesign design)
    {
        var go = new GameObject("Rim_" + Strings.GetIdAs_01_10(design.Id) + "_LOD_0");
        go.AddComponent<MeshFilter>().SharedMesh = MeshOf(design);
        // Materials pair with sub-meshes by index, so the array's order must follow RubberSlot,
        // MetalSlot and AccentSlot.
        go.AddComponent<MeshRenderer>().SharedMaterials = MaterialsOf(design);
        return go;
    }

    // The rim seen from the side: tyre, lip, the spokes or face, the hub.
    private static Sprite Preview(RimDesign d) => SpritePainter.Paint("Rim Preview " + d.Id, 128, (u, v, px) =>
    {
        var r = MathF.Sqrt(u * u + v * v);
        var a = MathF.Atan2(v, u);
        var c = Color.Clear;
        c = SpritePainter.Over(c, new Color(0.1f, 0.1f, 0.11f), SpritePainter.Cover(r - 0.95f, px));
        // The tyre's radius is drawn as 0.95, which puts the rim at 0.66 * 0.95 = 0.627.
        var rim = RimMeshes.RimRadius / RimMeshes.Radius * 0.95f;
        c = SpritePainter.Over(c, new Color(0.16f, 0.16f, 0.18f), SpritePainter.Cover(r - rim, px));
        var lipInner = d.Style == RimStyle.DeepDish ? rim * 0.68f : rim * 0.88f;
        // Distance from the ring's middle less half its width: for a normal lip it is zero at r =
        // 0.552 and r = 0.627 and negative between.
        c = SpritePainter.Over(c, d.Accent, SpritePainter.Cover(MathF.Abs(r - (rim + lipInner) * 0.5f) - (rim - lipInner) * 0.5f, px));
        var face = FaceDistance(d, r, a, lipInner);
        c = SpritePainter.Over(c, d.Metal, SpritePainter.Cover(face, px));
        // The hub goes on after the face and hides the spokes' inner ends, where the distances in
        // FaceDistance shrink towards the centre.
        c = SpritePainter.Over(c, d.Accent, SpritePainter.Cover(r - 0.2f, px));
        c = SpritePainter.Over(c, d.Metal, SpritePainter.Cover(r - 0.09f, px));
        return c;
    });

    // Signed distance to the face's metal between the hub and the lip, in picture units.
    private static float FaceDistance(RimDesign d, float r, float a, float outer)
    {
        // Beyond the face the distance is positive, which keeps metal off the lip.
        if (r > outer) return r - outer;
        // Turns mesh lengths into picture units, about 2.88 to one: a spoke width of 0.055 becomes
        // 0.158.
        var scale = 0.95f / RimMeshes.Radius;
        switch (d.Style)
        {
            case RimStyle.Steel:
                {
                    var holes = MathF.Abs(PicturePainter.Wrap(a * d.Spokes / MathF.Tau)) * MathF.Tau / d.Spokes * r;
                    // Holes sit on the spoke angles at 0.6 of the face's radius. At a hole's
                    // centre holeR is 0, so the result is +0.06 and no metal is drawn.
                    var holeR = MathF.Sqrt(holes * holes + MathF.Pow(r - outer * 0.6f, 2f));
                    return -MathF.Min(outer - r, holeR - 0.06f);
                }
            case RimStyle.Split:
                {
                    var best = float.MaxValue;
                    // Each pair lies 0.09 radians either side of its spoke angle, as in
                    // RimMeshes.Build; the nearer spoke counts.
                    foreach (var off in new[] { -0.09f, 0.09f })
                        best = MathF.Min(best, MathF.Abs(PicturePainter.Wrap((a - off) * d.Spokes / MathF.Tau)) * MathF.Tau / d.Spokes * r);
                    return best - d.SpokeWidth * scale * 0.5f;
                }
            case RimStyle.Mesh:
                {
                    // The lean grows from 0 at the hub's edge, r = 0.2, to 0.55 radians at the
                    // lip, the angle Build gives its lattice. The floor of 0.01 prevents division
                    // by zero.
                    var twist = (r - 0.2f) * 0.55f / MathF.Max(0.01f, outer - 0.2f);
                    var s1 = MathF.Abs(PicturePainter.Wrap((a - twist) * d.Spokes / MathF.Tau)) * MathF.Tau / d.Spokes * r;
                    var s2 = MathF.Abs(PicturePainter.Wrap((a + twist) * d.Spokes / MathF.Tau)) * MathF.Tau / d.Spokes * r;
                    return MathF.Min(s1, s2) - d.SpokeWidth * scale;
                }
            default:
                {
                    var width = d.SpokeWidth * scale * (d.Style == RimStyle.Turbine ? 1.4f : 0.6f);
                    // Wrap finds the angle to the nearest spoke, and multiplying by r makes it an
                    // arc length. With 5 spokes, a = 0.1 and r = 0.4 give 0.04, inside Five Star's
                    // half width of 0.095.
                    return MathF.Abs(PicturePainter.Wrap(a * d.Spokes / MathF.Tau)) * MathF.Tau / d.Spokes * r - width;
                }
        }
    }
}
