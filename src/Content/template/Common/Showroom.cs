/*
 * Builds the garage set once from a wall colour: backdrop, floor, turntable, curved wall, light
 * strips and lamps. Each solid piece goes through one helper that hangs it under a common root at
 * the origin, while the point lights stay outside that root. The caller gets back the turntable's
 * transform and the two wall renderers, its handles for placing cars and recolouring the wall.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Template.Common;

/// <summary>The garage the second game shows its cars in: a lit turntable before a curved back wall, under spot lights.</summary>
public static class Showroom
{
    public const string WallMaterialName = "Garage Wall";

    /// <summary>Builds the showroom; answers the turntable (cars stand on it) and the two wall renderers.</summary>
    public static (Transform Turntable, MeshRenderer[] Walls) Build(Color wall)
    {
        // Backdrop tones are multiples of the wall colour at build time, so recolouring the
        // returned renderers later leaves them as they were.
        SceneLighting.Sky(wall * 0.5f, wall * 0.8f, wall * 0.4f, new Color(0.34f, 0.35f, 0.4f), wall * 0.6f, 18f, 60f);

        var root = new GameObject("Showroom");
        var floor = TemplateCars.Plain("Garage Floor", new Color(0.11f, 0.115f, 0.13f));
        Solid(root, "Floor", new MeshBuilder().Cylinder(26f, 0.1f, 64, Matrix4x4.CreateTranslation(0f, -0.05f, 0f)).ToMesh("Garage Floor"), floor);
        // The disc is centred at 0.02 and 0.14 thick, so its top is at 0.09 while its transform
        // stays at floor level, 0.
        var turntable = Solid(root, "Turntable", new MeshBuilder()
            .Cylinder(3.6f, 0.14f, 64, Matrix4x4.CreateTranslation(0f, 0.02f, 0f))
            .ToMesh("Turntable"), TemplateCars.Plain("Turntable", new Color(0.2f, 0.21f, 0.24f)));
        // Wider than the turntable by 0.15 and lower, with its top at 0.03, so only a glowing rim
        // shows.
        Solid(root, "Turntable Ring", new MeshBuilder().Cylinder(3.75f, 0.06f, 64, Matrix4x4.CreateTranslation(0f, 0f, 0f)).ToMesh("Turntable Ring"),
            TemplateCars.Glowing("Turntable Ring", new Color(1f, 0.5f, 0.1f), 0.9f));

        var walls = new MeshRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            var m = new MeshBuilder();
            const int panels = 14;
            for (var k = 0; k < panels; k++)
            {
                // Each half covers a quarter circle, -90 to 0 degrees and then 0 to 90; the half
                // step centres a panel in its slice, so the first sits near -86.8.
                var a = (i == 0 ? -1f : 0f) * MathF.PI * 0.5f + (k + 0.5f) / panels * MathF.PI * 0.5f;
                // Rotating before translating turns each panel to face the centre. Slices are
                // about 1.57 wide at radius 14, so 4.2 wide panels overlap without gaps.
                m.Box(new Vector3(4.2f, 7f, 0.3f), Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 14f, 3.5f, MathF.Cos(a) * 14f));
            }
            var go = Solid(root, "Wall " + (i + 1), m.ToMesh("Garage Wall " + i), TemplateCars.Plain(WallMaterialName, wall));
            walls[i] = go.GetComponent<MeshRenderer>()!;
        }
        // Light strips along the wall.
        var strips = new MeshBuilder();
        for (var k = 0; k < 9; k++)
        {
            var a = -MathF.PI * 0.5f + (k + 0.5f) / 9f * MathF.PI;
            // Radius 13.8 keeps the strips just in front of the wall's inner face at 13.85.
            strips.Box(new Vector3(0.12f, 5f, 0.05f), Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 13.8f, 3.2f, MathF.Cos(a) * 13.8f));
        }
        Solid(root, "Light Strips", strips.ToMesh("Light Strips"), TemplateCars.Glowing("Light Strip", new Color(0.9f, 0.95f, 1f), 1f));

        SceneLighting.Sun("Key Light", 50f, -35f, Color.White, 1.05f, LightShadows.Soft);
        foreach (var (x, z) in new[] { (-4f, -3f), (4f, -3f), (0f, 4f) })
        {
            var spot = new GameObject("Spot");
            spot.Transform.Position = new Vector3(x, 5f, z);
            var p = spot.AddComponent<Light>();
            p.Type = LightType.Point;
            p.Range = 12f;
            p.Intensity = 0.8f;
            p.Color = new Color(1f, 0.92f, 0.82f);
        }
        return (turntable.Transform, walls);
    }

    private static GameObject Solid(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
