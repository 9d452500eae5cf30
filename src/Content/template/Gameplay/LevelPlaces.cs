/*
 * Turns a row of the place table into a complete, inactive level object and its spawn point. Build
 * makes the light and ground, then one LevelRoad, which the scenery, coins and goal all query for
 * positions, so they follow the path when it is edited. The level root stays at the origin while
 * this happens, because the parts mix world and local positions. Child, Show, Lit and Glow are the
 * small helpers with which the road and scenery classes also create their objects and materials.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Template.Gameplay;

/// <summary>
/// The six places of the levels, each built along its road from the start (the origin, heading +z) to its goal:
/// ground, road with markings, the scenery of the place (with colliders), coins along the way and the goal.
/// </summary>
public static class LevelPlaces
{
    /// <summary>
    /// Path holds ground positions in metres, with the vector's Y used as world z. Park chooses
    /// between a parking bay and a finish arch as the goal.
    /// </summary>
    public sealed record Place(Vector2[] Path, float RoadWidth, LevelTheme Theme, bool Park);

    /// <summary>
    /// The order is the level order. Each path starts at (0, 0) and heads roughly towards +z, which
    /// the fixed spawn point in Build relies on.
    /// </summary>
    public static readonly Place[] All =
    [
        new([new(0, 0), new(0, 180), new(120, 180), new(120, 320)], 13f,
            new(new(0.22f, 0.45f, 0.85f), new(0.7f, 0.82f, 0.95f), new(0.4f, 0.42f, 0.45f), new(0.42f, 0.44f, 0.5f),
                new(1f, 0.96f, 0.88f), 1.15f, 48f, -30f, new(0.36f, 0.37f, 0.38f), new(0.16f, 0.165f, 0.18f), new(0.55f, 0.55f, 0.56f), 420f, Scenery.City), false),
        new([new(0, 0), new(0, 120), new(-90, 190), new(-90, 330)], 13f,
            new(new(0.3f, 0.5f, 0.8f), new(0.85f, 0.85f, 0.88f), new(0.3f, 0.4f, 0.5f), new(0.45f, 0.47f, 0.52f),
                new(1f, 0.92f, 0.8f), 1.1f, 38f, 60f, new(0.46f, 0.46f, 0.44f), new(0.2f, 0.2f, 0.21f), new(0.6f, 0.6f, 0.58f), 380f, Scenery.Harbour), false),
        new([new(0, 0), new(20, 100), new(-30, 200), new(10, 300), new(0, 400)], 11f,
            new(new(0.35f, 0.45f, 0.75f), new(0.98f, 0.72f, 0.45f), new(0.6f, 0.4f, 0.3f), new(0.5f, 0.42f, 0.38f),
                new(1f, 0.78f, 0.55f), 1.2f, 22f, -70f, new(0.76f, 0.52f, 0.34f), new(0.22f, 0.2f, 0.19f), new(0.7f, 0.5f, 0.35f), 360f, Scenery.Canyon), false),
        new([new(0, 0), new(0, 90), new(60, 90), new(100, 115)], 12f,
            new(new(0.18f, 0.38f, 0.8f), new(0.72f, 0.8f, 0.92f), new(0.45f, 0.45f, 0.45f), new(0.44f, 0.45f, 0.5f),
                new(1f, 0.97f, 0.9f), 1.1f, 55f, 20f, new(0.3f, 0.31f, 0.32f), new(0.18f, 0.185f, 0.2f), new(0.5f, 0.5f, 0.52f), 320f, Scenery.Mall), true),
        new([new(0, 0), new(0, 600)], 30f,
            new(new(0.25f, 0.5f, 0.9f), new(0.8f, 0.88f, 0.96f), new(0.45f, 0.5f, 0.4f), new(0.45f, 0.47f, 0.5f),
                new(1f, 0.97f, 0.92f), 1.2f, 60f, 40f, new(0.38f, 0.5f, 0.3f), new(0.23f, 0.235f, 0.25f), new(0.45f, 0.55f, 0.38f), 700f, Scenery.Airfield), true),
        new([new(0, 0), new(0, 120), new(80, 160), new(-40, 260), new(60, 360), new(0, 460)], 10f,
            new(new(0.3f, 0.35f, 0.6f), new(0.98f, 0.62f, 0.42f), new(0.3f, 0.35f, 0.4f), new(0.42f, 0.42f, 0.5f),
                new(1f, 0.7f, 0.5f), 1.1f, 16f, 100f, new(0.28f, 0.42f, 0.26f), new(0.2f, 0.2f, 0.22f), new(0.5f, 0.5f, 0.46f), 380f, Scenery.Mountain), false),
    ];

    /// <summary>Builds the place of level <paramref name="index"/> under a new object; answers it and its spawn point.</summary>
    public static (GameObject Level, Transform Spawn) Build(int index)
    {
        var place = All[index];
        var t = place.Theme;
        var root = new GameObject("Level " + (index + 1));
        // The sky is only stored as a delegate here, because all levels are built in one scene and
        // setting it at once would leave the last level's sky in place. A quarter of FogEnd goes
        // in before FogEnd itself: 105 and 420 for the first place.
        root.AddComponent<LevelLook>().apply = () => SceneLighting.Sky(t.SkyTop, t.SkyHorizon, t.SkyBottom, t.Ambient, t.SkyHorizon, t.FogEnd * 0.25f, t.FogEnd);

        SceneLighting.Sun("Sun", t.SunPitch, t.SunYaw, t.Sun, t.SunIntensity, LightShadows.Soft, root);

        var ground = Child(root, "Ground");
        // The collider is 1 metre thick and centred at -0.5, so its top lies exactly at y = 0, the
        // height that the road and scenery measure from. Centred on z = 150, it reaches from -650
        // to 950.
        ground.Transform.Position = new Vector3(0f, -0.5f, 150f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(1600f, 1f, 1600f);
        // The plane is raised 0.5 to cancel the ground object's own offset, which puts the visible
        // surface level with the collider's top.
        Show(Child(ground, "Surface"), new MeshBuilder().Plane(1600f, 1600f, 1, 1, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)).ToMesh("Ground"), Lit("Ground", t.Ground));

        var road = new LevelRoad(place.Path, place.RoadWidth);
        road.Build(Child(root, "Road"), t);
        LevelScenery.Build(Child(root, "Scenery"), road, t.Scenery, index);
        Coins(Child(root, "Coins"), road);
        Goal(Child(root, "Goal"), road, place.Park);

        var spawn = Child(root, "Spawn Point");
        // The spawn is fixed 6 metres past the origin with no rotation set, so a path should leave
        // the origin close to +z. The third path deviates most, by about 11 degrees.
        spawn.Transform.Position = new Vector3(0f, TemplateCars.SpawnHeight, 6f);
        root.SetActive(false);
        return (root, spawn.Transform);
    }

    private static void Coins(GameObject parent, LevelRoad road)
    {
        // One material and one mesh serve all coins of the level.
        var gold = Glow("Coin", new Color(1f, 0.8f, 0.15f), 0.45f);
        // The quarter turn about x lays the cylinder's axis along z, so the coin stands on its
        // edge.
        var mesh = new MeshBuilder().Cylinder(0.55f, 0.12f, 24, Matrix4x4.CreateRotationX(MathF.PI / 2f)).ToMesh("Coin");
        var n = 0;
        // Coins keep 30 metres from the start and 25 from the goal. A road of 440 metres gets 18
        // of them, the last at 404.
        for (var d = 30f; d < road.Length - 25f; d += 22f)
        {
            var coin = Child(parent, "Coin " + ++n);
            coin.Tag = CashCollection.CashTag;
            // Integer division switches sides in runs: coins 1 and 2 lie left, 3 to 5 right, 6 to
            // 8 left. On a 13 metre road they sit 2.6 metres off the centre.
            var side = (n / 3 % 2 == 0 ? -1f : 1f) * road.Width * 0.2f;
            coin.Transform.Position = road.PointAt(d, side) + new Vector3(0f, 1.1f, 0f);
            var trigger = coin.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(1.6f, 2f, 1.6f);
            // The spinning face is a child, so the trigger box and the tag stay on an object that
            // CoinSpin is not attached to.
            var face = Child(coin, "Face");
            Show(face, mesh, gold);
            face.AddComponent<CoinSpin>();
        }
    }

    private static void Goal(GameObject parent, LevelRoad road, bool park)
    {
        var end = road.PointAt(road.Length);
        var dir = road.DirectionAt(road.Length);
        // Atan2 of x over z gives the heading in degrees from +z: a last stretch along +x gives
        // 90. The goal's local +z therefore points onward, away from the arriving car.
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        parent.Transform.SetPositionAndRotation(end, Rotation.Euler(0f, yaw, 0f));
        var goal = parent.AddComponent<LevelGoal>();
        var trigger = parent.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var w = road.Width;
        if (park)
        {
            goal.stopInside = true;
            // The bay begins at the road's end and runs 6 metres beyond it. The trigger is 3.6
            // wide, just inside the painted lines at 1.9 either side.
            trigger.Center = new Vector3(0f, 1f, 3f);
            trigger.Size = new Vector3(3.6f, 2f, 6f);
            var lines = new MeshBuilder()
                .Box(new Vector3(-1.9f, 0.05f, 3f), new Vector3(0.18f, 0.04f, 6.2f))
                .Box(new Vector3(1.9f, 0.05f, 3f), new Vector3(0.18f, 0.04f, 6.2f))
                .Box(new Vector3(0f, 0.05f, 6.1f), new Vector3(3.98f, 0.04f, 0.18f));
            Show(Child(parent, "Bay Lines"), lines.ToMesh("Bay Lines"), Glow("Bay", new Color(0.2f, 1f, 0.45f), 1.2f));
            var pad = new MeshBuilder().Box(new Vector3(0f, 0.035f, 3f), new Vector3(3.6f, 0.02f, 6f));
            var padMaterial = Glow("Bay Pad", new Color(0.2f, 1f, 0.45f, 0.35f), 0.6f);
            // The pad colour has an alpha of 0.35, which shows only with blending switched on.
            padMaterial.Blend = BlendMode.AlphaBlend;
            Show(Child(parent, "Bay Pad"), pad.ToMesh("Bay Pad"), padMaterial);
            Sign(parent, new Vector3(0f, 0f, 7.5f), "P");
            return;
        }
        // The gate trigger spans the road plus 1 metre on each side and is 3 metres deep, centred
        // on the finish line. The arch itself gets no collider.
        trigger.Center = new Vector3(0f, 2f, 0f);
        trigger.Size = new Vector3(w + 2f, 4f, 3f);
        // Each post's inner face stands 0.2 metres outside the asphalt, so the full road width
        // stays open.
        var posts = new MeshBuilder()
            .Box(new Vector3(-w * 0.5f - 0.6f, 3f, 0f), new Vector3(0.8f, 6f, 0.8f))
            .Box(new Vector3(w * 0.5f + 0.6f, 3f, 0f), new Vector3(0.8f, 6f, 0.8f));
        var postsGo = Child(parent, "Arch Posts");
        Show(postsGo, posts.ToMesh("Arch Posts"), Lit("Arch", new Color(0.9f, 0.9f, 0.92f)));
        var banner = new MeshBuilder().Box(new Vector3(0f, 6.3f, 0f), new Vector3(w + 2.4f, 1.4f, 0.5f));
        var checker = MeshBuild.Checker("Finish Checker", 64, 8, Color.White, new Color(0.05f, 0.05f, 0.06f));
        var bannerMaterial = MeshBuild.Plain("Finish Banner", Color.White, checker);
        bannerMaterial.SetColor(Material.EmissionName, new Color(0.25f, 0.25f, 0.25f));
        Show(Child(parent, "Arch Banner"), banner.ToMesh("Arch Banner"), bannerMaterial);
        var stripe = new MeshBuilder().Box(new Vector3(0f, 0.05f, 0f), new Vector3(w, 0.03f, 1.2f));
        Show(Child(parent, "Finish Line"), stripe.ToMesh("Finish Line"), MeshBuild.Plain("Finish Line", Color.White, checker));
    }

    private static void Sign(GameObject parent, Vector3 at, string letter)
    {
        var sign = Child(parent, "Parking Sign");
        sign.Transform.LocalPosition = at;
        Show(Child(sign, "Pole"), new MeshBuilder().Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.12f, 2.6f, 0.12f)).ToMesh("Sign Pole"), Lit("Sign Pole", new Color(0.6f, 0.6f, 0.62f)));
        Show(Child(sign, "Plate"), new MeshBuilder().Box(new Vector3(0f, 2.9f, 0f), new Vector3(1.1f, 1.1f, 0.1f)).ToMesh("Sign Plate"), Glow("Sign", new Color(0.15f, 0.4f, 0.95f), 0.6f));
        var text = Child(sign, "Letter");
        // The plate's near face is at z = -0.05, so -0.07 puts the letter just in front of it, on
        // the side that drivers approach from.
        text.Transform.LocalPosition = new Vector3(0f, 2.9f, -0.07f);
        text.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Text = letter;
        mesh.CharacterSize = 0.9f;
        mesh.Color = Color.White;
        mesh.Anchor = TextMeshAnchor.MiddleCenter;
    }

    /// <summary>
    /// Parenting with false gives the child an identity local pose, so it takes over its parent's
    /// position and rotation. The goal's parts depend on this, as the goal is placed before they
    /// are made.
    /// </summary>
    internal static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    internal static void Show(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    internal static Material Lit(string name, Color color) => MeshBuild.Plain(name, color);

    /// <summary>
    /// Emission is the base colour times strength, so a strength above 1 can push channels beyond
    /// 1.
    /// </summary>
    internal static Material Glow(string name, Color color, float strength)
    {
        var m = MeshBuild.Plain(name, color);
        m.SetColor(Material.EmissionName, color * strength);
        return m;
    }
}
