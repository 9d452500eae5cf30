/*
 * Registers factories for the garage's rim prefabs and shop catalogues under resource paths, so
 * other code gets them by path through Resources. Register is the entry point; it adds the rim
 * prefabs before the wheel catalogue, whose factory loads them by the same folder and index. An
 * entry's position in its colour array drives everything else about it: price, number of videos,
 * unlocked state and, for rims, spoke count and prefab name. Reordering an array therefore changes
 * what existing indexes mean.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Template.Common;

/// <summary>
/// The garage catalogues of the second game (designer data): ten rim designs, body, rim, trail-light, smoke and
/// spoiler colours, four spoilers and six neon colours. Entry 0 of each is the free, unlocked one.
/// </summary>
public static class TemplateCatalogues
{
    /// <summary>
    /// The design's index is appended directly, so the trailing space matters: design 3 is
    /// "Template/Wheels/Rim 3". Registration and loading both build the path from this constant.
    /// </summary>
    public const string RimPrefabFolder = "Template/Wheels/Rim ";

    /// <summary>
    /// Used twice: as the rim designs themselves, where the index also picks the spoke count, and
    /// as the paint choices in the rim colour catalogue. Adding a colour here lengthens both.
    /// </summary>
    public static readonly Color[] RimDesigns =
    [
        new(0.8f, 0.8f, 0.83f), new(0.1f, 0.1f, 0.11f), new(0.95f, 0.75f, 0.2f), new(0.85f, 0.15f, 0.12f), new(0.2f, 0.45f, 0.9f),
        new(0.9f, 0.9f, 0.92f), new(0.3f, 0.75f, 0.35f), new(0.98f, 0.5f, 0.05f), new(0.55f, 0.2f, 0.75f), new(0.4f, 0.42f, 0.45f),
    ];

    public static readonly Color[] BodyColours =
    [
        new(0.85f, 0.08f, 0.07f), new(0.1f, 0.35f, 0.85f), new(0.98f, 0.8f, 0.1f), new(0.15f, 0.65f, 0.25f), new(0.06f, 0.06f, 0.07f),
        new(0.93f, 0.93f, 0.95f), new(0.5f, 0.15f, 0.75f), new(0.98f, 0.45f, 0.05f), new(0.1f, 0.7f, 0.75f), new(0.95f, 0.4f, 0.6f),
        new(0.45f, 0.3f, 0.2f), new(0.6f, 0.62f, 0.66f),
    ];

    /// <summary>
    /// The dull grey at index 0 serves as the free neon entry. The trail-light catalogue leaves it
    /// out, so both uses depend on it staying first.
    /// </summary>
    public static readonly Color[] NeonColours = [new(0.2f, 0.2f, 0.22f), new(0.1f, 0.9f, 1f), new(1f, 0.15f, 0.7f), new(0.3f, 1f, 0.3f), new(1f, 0.6f, 0.1f), new(0.6f, 0.3f, 1f)];

    /// <summary>
    /// Grows by 125 coins per position after the free entry: index 1 costs 375, index 2 costs 500
    /// and index 9 costs 1375.
    /// </summary>
    private static int Price(int i) => i == 0 ? 0 : 250 + 125 * i;

    /// <summary>
    /// Cycles with the index instead of growing: 1, 2, 3, 4 give 2, 3, 1, 2 videos, so a paid entry
    /// needs one to three.
    /// </summary>
    private static int Videos(int i) => i == 0 ? 0 : 1 + i % 3;

    public static void Register()
    {
        for (var i = 0; i < RimDesigns.Length; i++)
        {
            // A for loop has one variable shared by the lambdas created in it. Without this copy,
            // a factory run after the loop would see k as 10 and index past the end of RimDesigns.
            var k = i;
            Resources.RegisterPrefab(RimPrefabFolder + k, () => RimModel(k));
        }
        // The rims are already registered at this point, so the load by folder and index can find
        // them whenever this factory runs.
        Resources.Register(ChangableWheels.Path, () => new ChangableWheels
        {
            wheels = RimDesigns.Select((c, i) => new ChangableWheel
            {
                wheel = Resources.Load<Prefab>(RimPrefabFolder + i), WheelIcon = RimIcon(i),
                WheelPrice = Price(i), totalVideos = Videos(i), Unlocked = i == 0,
            }).ToList(),
        });
        Resources.Register(ColorChange.Path, () => new ColorChange { Colors = Colours<ColorCh>(BodyColours) });
        Resources.Register(ChangeRimColor.Path, () => new ChangeRimColor { RimsColor = Colours<RimColor>(RimDesigns) });
        // The slice drops the grey and numbering restarts at 0, so cyan is the free trail light
        // here, while as neon it is entry 1 and costs 375.
        Resources.Register(TrailLightColor.Path, () => new TrailLightColor { TrailLightCl = Colours<TrailLight>(NeonColours[1..]) });
        Resources.Register(ChangeSmoke.Path, () => new ChangeSmoke { Colors = Colours<Smoke>([Color.White, new(0.3f, 0.3f, 0.32f), new(0.9f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.95f)]) });
        Resources.Register(SpoilerColor.Path, () => new SpoilerColor { Colors = Colours<ColorSp>([new(0.05f, 0.05f, 0.06f), Color.White, new(0.85f, 0.1f, 0.08f), new(0.95f, 0.75f, 0.2f)]) });
        // The number of spoilers comes from TemplateCars.Options, not from a list here.
        // SpolierNumber carries the index, since the entries share one arrow icon.
        Resources.Register(ChangeSpolier.Path, () => new ChangeSpolier
        {
            Spoiler = Enumerable.Range(0, TemplateCars.Options).Select(i => new ChangeSpoliers
            {
                SpolierIcon = UiIcons.Get(UiIcon.ArrowUp), SpolierNumber = i, SpolierPrice = Price(i), totalVideos = Videos(i), Unlocked = i == 0,
            }).ToList(),
        });
        Resources.Register(ChangeNeo.Path, () => new ChangeNeo
        {
            NeoC = NeonColours.Select((c, i) => new NeoColor
            {
                colorN = c, ColorE = c.WithAlpha(0.6f), ColorImage = UiSprites.Circle, Dummy = new Color(0.25f, 0.26f, 0.3f),
                CoinsPrice = Price(i), TotalVideo = Videos(i), Unlocked = i == 0,
            }).ToList(),
        });
    }

    /// <summary>
    /// Turns a plain colour array into priced entries of the catalogue's own type. The constraints
    /// let it create T and fill the fields inherited from ColourEntry. Prices restart with each
    /// array: the twelfth body colour, index 11, costs 1625 coins or 3 videos.
    /// </summary>
    private static List<T> Colours<T>(Color[] colours) where T : ColourEntry, new()
        => colours.Select((c, i) => new T { color = c, ColorImage = UiSprites.Circle, CoinsPrice = Price(i), TotalVideo = Videos(i), Unlocked = i == 0 }).ToList();

    /// <summary>The strip's picture of a rim design: a tyre ring round the rim's spokes, in the rim's colour.</summary>
    private static Engine.UI.Sprite RimIcon(int design)
    {
        var rim = RimDesigns[design];
        // RimModel uses the same formula, so both must change together. Designs 0 to 3 give 4, 5,
        // 6 and 7, then the cycle repeats.
        var spokes = 4 + design % 4;
        return Content.Data.SpritePainter.Paint("Rim Icon " + design, 96, (u, v, px) =>
        {
            var r = MathF.Sqrt(u * u + v * v);
            // A ring centred on radius 0.82 with half-width 0.14, so it runs from 0.68 to 0.96.
            // The lip below ends at 0.68, where the tyre begins.
            var tyre = Content.Data.SpritePainter.Cover(MathF.Abs(r - 0.82f) - 0.14f, px);
            var angle = MathF.Atan2(v, u);
            // The sine is zero at every 1/spokes of a full turn, which gives that many arms.
            // Multiplying by r measures distance from the arm's centre line, so arms keep a nearly
            // even width instead of fanning out.
            var spoke = r < 0.66f && MathF.Abs(MathF.Sin(angle * spokes * 0.5f)) * r < 0.09f ? 1f : 0f;
            var hub = Content.Data.SpritePainter.Cover(r - 0.18f, px);
            var lip = Content.Data.SpritePainter.Cover(MathF.Abs(r - 0.64f) - 0.04f, px);
            var metal = MathF.Max(MathF.Max(spoke, hub), lip);
            return tyre > 0f ? new Color(0.1f, 0.1f, 0.11f, tyre) : rim.WithAlpha(metal);
        });
    }

    /// <summary>A rim cap worn over the tyre's face: a disc with spokes in the design's colour.</summary>
    private static GameObject RimModel(int design)
    {
        var root = new GameObject("Rim " + design);
        // A hub, spokes and a lip ring proud of the tyre's face.
        var m = new MeshBuilder().Cylinder(0.07f, 0.05f, 16, Matrix4x4.CreateRotationZ(MathF.PI / 2f));
        var spokes = 4 + design % 4;
        // Bars are spread over half a turn, not a whole one: four stand at 0, 45, 90 and 135
        // degrees.
        for (var s = 0; s < spokes; s++)
            m.Box(new Vector3(0.03f, 0.4f, 0.045f), Matrix4x4.CreateRotationX(MathF.PI * s / spokes));
        const int lip = 24;
        for (var k = 0; k < lip; k++)
        {
            var a = MathF.Tau * k / lip;
            // Each block is turned first and moved second, so its 0.06 side follows the circle. At
            // radius 0.205 the 24 steps are about 0.054 apart, so neighbours overlap and the ring
            // has no gaps.
            m.Box(new Vector3(0.03f, 0.06f, 0.035f), Matrix4x4.CreateRotationX(-a) * Matrix4x4.CreateTranslation(0f, MathF.Sin(a) * 0.205f, MathF.Cos(a) * 0.205f));
        }
        root.AddComponent<MeshFilter>().SharedMesh = m.ToMesh("Rim Cap " + design);
        root.AddComponent<MeshRenderer>().SharedMaterial = MeshBuild.Plain("Catalogue Rim " + design, RimDesigns[design]);
        return root;
    }
}
