/*
 * Builds the spoiler meshes, the side-view pictures the shop shows for them and the police light
 * bar, and puts them in Resources under their paths. Register is the way in: it passes a delegate
 * for each spoiler row, which calls Build or Preview with that row's id, so it has to run before
 * those paths are asked for. Build and Preview read the same Parts table, so a changed measurement
 * shows in both the mesh and the picture. The light bar has its own fixed measurements and uses no
 * table.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>
/// The spoilers ("Mods/Spoiler/NN", built for a car 1.8 m wide on a mount at the boot lid's rear; the mount
/// scales them to the car) with their shop pictures ("Mods/Spoiler/Preview/NN"), and the police light bar
/// ("Mods/Emergency_Light/EmergencyLight").
/// </summary>
public static class SpoilerLooks
{
    public const string Folder = "Mods/Spoiler/";
    public const string EmergencyLightPath = "Mods/Emergency_Light/EmergencyLight";

    public static void Register()
    {
        foreach (var s in CarModsData.Spoilers)
        {
            var row = s;
            var id2 = Strings.GetIdAs_01_10(row.Id);
            Resources.RegisterPrefab(Folder + id2, () => Build(row.Id, row.Name));
            Resources.Register(Folder + "Preview/" + id2, () => Preview(row.Id));
        }
        Resources.RegisterPrefab(EmergencyLightPath, LightBar);
    }

    /// <summary>The wing's parts as boxes (centre, size, pitch in degrees) in the mount's space, nose towards +z.</summary>
    private static (Vector3 Centre, Vector3 Size, float Pitch, bool Blade)[] Parts(int id) => id switch
    {
        1 => [(new(0f, 0.03f, -0.04f), new(1.5f, 0.05f, 0.2f), -14f, true)],
        2 => [(new(0f, 0.14f, -0.08f), new(1.5f, 0.035f, 0.22f), -8f, true), Post(-0.5f, 0.12f), Post(0.5f, 0.12f)],
        3 => [(new(0f, 0.32f, -0.14f), new(1.72f, 0.04f, 0.3f), -10f, true), Post(-0.48f, 0.3f), Post(0.48f, 0.3f), Plate(-0.86f, 0.32f), Plate(0.86f, 0.32f)],
        4 => [(new(0f, 0.34f, -0.16f), new(1.7f, 0.04f, 0.3f), -8f, true), Neck(-0.42f), Neck(0.42f), Plate(-0.85f, 0.34f), Plate(0.85f, 0.34f)],
        5 => [(new(0f, 0.44f, -0.2f), new(1.9f, 0.05f, 0.36f), -12f, true), (new(0f, 0.5f, -0.36f), new(1.86f, 0.03f, 0.12f), -30f, true),
              Post(-0.5f, 0.42f), Post(0.5f, 0.42f), Plate(-0.95f, 0.44f, 0.46f), Plate(0.95f, 0.44f, 0.46f)],
        6 => [(new(0f, 0.24f, -0.12f), new(1.7f, 0.035f, 0.26f), -6f, true), (new(0f, 0.42f, -0.16f), new(1.7f, 0.035f, 0.26f), -10f, true),
              Post(-0.5f, 0.4f), Post(0.5f, 0.4f), Plate(-0.86f, 0.34f, 0.4f), Plate(0.86f, 0.34f, 0.4f)],
        _ => [],
    };

    /// <summary>
    /// Centred at half its height so that the foot stands at y = 0, on the mount. For wing 3, a
    /// height of 0.3 spans 0 to 0.3 m and meets the underside of the 0.04 m thick blade centred at
    /// 0.32.
    /// </summary>
    private static (Vector3, Vector3, float, bool) Post(float x, float height) => (new(x, height * 0.5f, -0.1f), new(0.04f, height, 0.1f), 0f, false);

    /// <summary>
    /// Here height is the y of the plate's centre, not its extent. The size runs along z and half
    /// of it upwards, so the default 0.34 gives a plate 0.34 m long and 0.17 m tall. The blade flag
    /// gives it the carbon material.
    /// </summary>
    private static (Vector3, Vector3, float, bool) Plate(float x, float height, float size = 0.34f) => (new(x, height, -0.16f), new(0.025f, size * 0.5f, size), 0f, true);

    /// <summary>
    /// Upright it would span -0.01 to 0.41 m, reaching above wing 4's blade at 0.34; the pitch then
    /// leans it about its centre.
    /// </summary>
    private static (Vector3, Vector3, float, bool) Neck(float x) => (new(x, 0.2f, -0.04f), new(0.035f, 0.42f, 0.06f), 18f, false);

    private static GameObject Build(int id, string name)
    {
        var root = new GameObject("Spoiler " + name);
        var parts = Parts(id);
        // An id outside 1 to 6 has no parts and yields a bare object without mesh or renderer, so
        // the caller still gets an object to mount.
        if (parts.Length == 0) return root;
        var mb = new MeshBuilder();
        foreach (var (centre, size, pitch, blade) in parts)
        {
            // The submesh number picks the material by its place in the array below: 0 is carbon,
            // 1 is trim. Wings with end plates go back to 0 after their posts, so the parts need
            // not be grouped by material.
            mb.SubMesh(blade ? 0 : 1);
            // The pitch is applied before the move, so each box turns about its own centre; the
            // other order would swing it around the mount's origin.
            mb.Box(size, Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre));
        }
        root.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("Spoiler " + name);
        root.AddComponent<MeshRenderer>().SharedMaterials =
        [
            new Material(Shader.Find("Car/Carbon"), "spoiler carbon") { Color = new Color(0.06f, 0.06f, 0.07f) },
            new Material(Shader.Find("Car/Trim"), "spoiler posts") { Color = new Color(0.6f, 0.61f, 0.64f) },
        ];
        return root;
    }

    // The wing seen from the side: blade, posts and plates in silhouette over a grey tile.
    private static Sprite Preview(int id)
    {
        // Looked up once here, because the painting function below works out one picture point at
        // a time and would otherwise build the array again for each.
        var parts = Parts(id);
        return SpritePainter.Paint("Spoiler Preview " + id, 128, (u, v, px) =>
        {
            var inside = SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.92f, 0.92f, 0.18f), px);
            var c = SpritePainter.Over(Color.Clear, new Color(0.2f, 0.21f, 0.25f), inside);
            // The boot lid the wing sits on.
            c = SpritePainter.Over(c, new Color(0.75f, 0.1f, 0.12f), SpritePainter.Cover(SpritePainter.Box(u, v, 0.1f, -0.62f, 0.75f, 0.16f, 0.06f), px));
            // With no parts, a red diagonal is struck across the tile. |u + v| / 1.414 is the
            // distance from the line v = -u, so the stroke is 0.1 wide, and multiplying by inside
            // clips it to the rounded tile.
            if (parts.Length == 0) return SpritePainter.Over(c, new Color(0.9f, 0.25f, 0.25f), SpritePainter.Cover(MathF.Abs(u + v) / 1.414f - 0.05f, px) * inside);
            foreach (var (centre, size, pitch, blade) in parts)
            {
                // Skips the end plates, 0.025 m wide, which would hide the blade's profile from
                // the side. Posts and necks are also narrower than 0.05 but are not flagged as
                // blades, so they stay.
                if (size.X < 0.05f && blade) continue;
                // Side view: z runs right to left on the picture, y up; one metre is 2.6 picture units.
                var cu = -centre.Z * 2.6f - 0.05f;
                // Height 0 lands on v = -0.46, the top edge of the boot lid painted above (-0.62 +
                // 0.16), so the posts stand on it.
                var cv = centre.Y * 2.6f - 0.46f;
                var a = pitch * MathF.PI / 180f;
                // Turns the point into the part's own frame instead of turning the box. A negative
                // pitch makes the part rise to the right, the car's rear: at -10 degrees its axis
                // is 0.053 higher 0.3 to the right of the centre.
                var ru = (u - cu) * MathF.Cos(a) - (v - cv) * MathF.Sin(a);
                var rv = (u - cu) * MathF.Sin(a) + (v - cv) * MathF.Cos(a);
                // Box takes half sizes, hence 1.3, half of the 2.6 scale: a blade 0.3 m deep gets
                // 0.39 each way. The 0.03 m floor keeps a thinner part from vanishing in the
                // picture.
                var d = SpritePainter.Box(ru, rv, 0f, 0f, size.Z * 1.3f, MathF.Max(size.Y, 0.03f) * 1.3f, 0.01f);
                // Parts are painted in table order, so posts and necks cover the blades listed
                // before them.
                c = SpritePainter.Over(c, blade ? new Color(0.08f, 0.08f, 0.09f) : new Color(0.7f, 0.7f, 0.74f), SpritePainter.Cover(d, px));
            }
            return c;
        });
    }

    // A light bar on two feet: red on the left, blue on the right, each with a glow.
    private static GameObject LightBar()
    {
        var root = new GameObject("EmergencyLight");
        var mb = new MeshBuilder();
        // This overload takes the centre first, then the size, unlike the one in Build. It is
        // called before any SubMesh call, so the base goes into submesh 0; its centre at half its
        // height rests it on y = 0.
        mb.Box(new Vector3(0f, 0.03f, 0f), new Vector3(1.0f, 0.06f, 0.22f));
        mb.SubMesh(1);
        // The lens spans y 0.055 to 0.145 and so sinks 0.005 into the base, leaving no gap. At
        // 0.46 wide and 0.25 off centre, the two lenses stay 0.04 apart.
        mb.RoundedBox(new Vector3(0.46f, 0.09f, 0.2f), 0.03f, 2, Matrix4x4.CreateTranslation(-0.25f, 0.1f, 0f));
        mb.SubMesh(2);
        mb.RoundedBox(new Vector3(0.46f, 0.09f, 0.2f), 0.03f, 2, Matrix4x4.CreateTranslation(0.25f, 0.1f, 0f));
        root.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("Light Bar");
        var red = new Material(Shader.Find("Car/Lamp"), "light bar red") { Color = new Color(0.8f, 0.05f, 0.05f) };
        red.SetColor(Material.EmissionName, new Color(0.9f, 0.05f, 0.05f));
        var blue = new Material(Shader.Find("Car/Lamp"), "light bar blue") { Color = new Color(0.05f, 0.1f, 0.85f) };
        blue.SetColor(Material.EmissionName, new Color(0.05f, 0.15f, 1f));
        // The order has to match the submeshes: base 0, red 1, blue 2.
        root.AddComponent<MeshRenderer>().SharedMaterials = [new Material(Shader.Find("Car/Trim"), "light bar base") { Color = new Color(0.05f, 0.05f, 0.06f) }, red, blue];
        // The x values repeat the lens centres above, so moving a lens means moving its glow too.
        foreach (var (x, color) in new[] { (-0.25f, new Color(1f, 0.1f, 0.1f, 0.9f)), (0.25f, new Color(0.15f, 0.3f, 1f, 0.9f)) })
        {
            var glow = new GameObject("Glow");
            glow.Transform.SetParent(root.Transform, false);
            glow.Transform.LocalPosition = new Vector3(x, 0.12f, 0f);
            var flare = glow.AddComponent<LensFlare>();
            flare.Color = color;
            flare.Size = 0.9f;
        }
        return root;
    }
}
