/*
 * Fills a level's surroundings by choosing a recipe for its kind of scenery. Most recipes go
 * through Along, which walks the road and calls a small prop method at each clear spot; Mall,
 * Airfield, Water and Peaks place their parts directly. Props add shapes to a shared Batch, which
 * groups them by key, while their colliders are created at once. The meshes appear only when Build
 * flushes the batch at the end. One seeded Random is passed through everything, so a level looks
 * the same on each run, and adding or reordering a draw changes whatever is placed after it.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Template.Gameplay;

/// <summary>
/// What stands beside a level's road, by place: towers and lamps downtown, containers, cranes and water at the
/// harbour, mesas in the canyon, the mall and its car park, hangars at the airfield, pines on the pass.
/// Shapes of one material are merged into one mesh; solid things get box colliders.
/// </summary>
public static class LevelScenery
{
    /// <summary>
    /// Collects shapes per key so that many props become a single mesh and renderer, which keeps
    /// the number of objects low.
    /// </summary>
    private sealed class Batch(GameObject parent)
    {
        private readonly Dictionary<string, (MeshBuilder Mesh, Material Material)> _parts = new();

        public MeshBuilder this[string key, Material material]
        {
            get
            {
                // The first material given for a key stays; later ones under that key are ignored.
                // Shapes that need different colours therefore need different keys, as with the
                // colour number in the tower and container keys.
                if (!_parts.TryGetValue(key, out var part)) _parts[key] = part = (new MeshBuilder(), material);
                return part.Mesh;
            }
        }

        /// <summary>
        /// Takes the centre of the box and a yaw in degrees, whereas the matrices used for the
        /// meshes take radians.
        /// </summary>
        public void Solid(Vector3 centre, Vector3 size, float yaw = 0f)
        {
            var go = LevelPlaces.Child(parent, "Collider");
            go.Transform.SetPositionAndRotation(centre, Rotation.Euler(0f, yaw, 0f));
            go.AddComponent<BoxCollider>().Size = size;
        }

        /// <summary>
        /// Meant to run once, after the last shape: the parts are not cleared, so a second call
        /// would create the objects again.
        /// </summary>
        public void Flush()
        {
            foreach (var (key, (mesh, material)) in _parts)
                LevelPlaces.Show(LevelPlaces.Child(parent, key), mesh.ToMesh(key), material);
        }
    }

    public static void Build(GameObject parent, LevelRoad road, Scenery kind, int seed)
    {
        // Seeded from the level index, so each level has its own repeatable layout.
        var random = new Random(1000 + seed);
        var batch = new Batch(parent);
        var w = road.Width;
        switch (kind)
        {
            case Scenery.City:
                // The offset is to the tower's centre. With a tower at most 16 metres wide, its
                // near face stays 4 metres or more from the asphalt on a straight stretch.
                Along(road, 16f, w * 0.5f + 12f, random, (p, yaw) => Tower(batch, p, yaw, random, 14f, 48f));
                Along(road, 28f, w * 0.5f + 2.5f, random, (p, yaw) => Lamp(batch, p), jitter: 0f);
                break;
            case Scenery.Harbour:
                // The water covers x from 40 to 400, to the right of this road, which bends away
                // towards -90. The containers go on the left side and the cranes on the right, by
                // the water.
                Water(batch, new Vector3(220f, 0.03f, 150f), new Vector2(360f, 700f));
                Along(road, 14f, w * 0.5f + 9f, random, (p, yaw) => Containers(batch, p, yaw, random), side: -1);
                Along(road, 60f, w * 0.5f + 14f, random, (p, yaw) => Crane(batch, p, yaw), side: 1, jitter: 0f);
                Along(road, 28f, w * 0.5f + 2.5f, random, (p, yaw) => Lamp(batch, p), jitter: 0f);
                break;
            case Scenery.Canyon:
                Along(road, 18f, w * 0.5f + 16f, random, (p, yaw) => Mesa(batch, p, random));
                Along(road, 11f, w * 0.5f + 5f, random, (p, yaw) => Cactus(batch, p, random));
                break;
            case Scenery.Mall:
                Mall(batch, road, random);
                Along(road, 26f, w * 0.5f + 2.5f, random, (p, yaw) => Lamp(batch, p), jitter: 0f);
                Along(road, 20f, w * 0.5f + 14f, random, (p, yaw) => Tower(batch, p, yaw, random, 10f, 22f));
                break;
            case Scenery.Airfield:
                Airfield(batch, road, random);
                break;
            case Scenery.Mountain:
                Along(road, 7f, w * 0.5f + 6f, random, (p, yaw) => Pine(batch, p, random));
                Along(road, 23f, w * 0.5f + 11f, random, (p, yaw) => Rock(batch, p, random));
                Peaks(batch, random);
                break;
        }
        // Nothing stands too near the road or in the way of a clear start.
        batch.Flush();
    }

    /// <summary>Calls <paramref name="place"/> beside the road every <paramref name="spacing"/> metres, kept clear of every stretch of it.</summary>
    private static void Along(LevelRoad road, float spacing, float offset, Random random, Action<Vector3, float> place, int side = 0, float jitter = 4f)
    {
        // Starts 10 metres in and runs up to 20 metres beyond the goal, so the view past the end
        // is not bare.
        for (var d = 10f; d < road.Length + 20f; d += spacing)
            foreach (var s in new[] { -1f, 1f })
            {
                // -1 is the left side and 1 the right; 0 allows both. A skipped side draws no
                // random number.
                if (side != 0 && Math.Sign(s) != side) continue;
                var lateral = s * (offset + (float)random.NextDouble() * jitter);
                var p = road.PointAt(MathF.Min(d, road.Length), lateral);
                // PointAt stops at the end of the road, so the overshoot is added by hand. The
                // extra 12 metres leave a gap behind the goal: a spot 10 metres too far lands 22
                // metres past it.
                if (d > road.Length) p += road.DirectionAt(road.Length) * (d - road.Length + 12f);
                // Rejects spots that another stretch runs past. In the city, the lamp at distance
                // 178 on the right stands at (9, 178), only 2 metres from the stretch along z =
                // 180, and is dropped as 2 is below 8.5; its left twin is kept. The half metre of
                // slack stops rounding from rejecting spots that lie exactly at the offset.
                if (road.DistanceTo(p) < offset - 0.5f) continue;
                var dir = road.DirectionAt(MathF.Min(d, road.Length));
                place(p, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI);
            }
    }

    private static float Range(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    private static Material Windows(string name, Color wall, Color glass)
    {
        var t = new Texture2D(64, 64, name);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                t.SetPixel(x, y, (x % 16 is >= 3 and <= 12) && (y % 16 is >= 4 and <= 12) ? glass : wall);
        t.Apply();
        var m = MeshBuild.Plain(name, Color.White, t);
        m.MainTextureScale = new Vector2(4f, 8f);
        return m;
    }

    private static readonly Color[] TowerColours = [new(0.55f, 0.57f, 0.62f), new(0.72f, 0.66f, 0.58f), new(0.42f, 0.46f, 0.55f), new(0.62f, 0.5f, 0.46f)];

    private static void Tower(Batch b, Vector3 p, float yaw, Random r, float minHeight, float maxHeight)
    {
        // Arguments are evaluated left to right, so width, height and depth are drawn in that
        // order.
        var size = new Vector3(Range(r, 10f, 16f), Range(r, minHeight, maxHeight), Range(r, 10f, 16f));
        var colour = r.Next(TowerColours.Length);
        var material = Windows("Tower Windows " + colour, TowerColours[colour], new Color(0.35f, 0.5f, 0.65f));
        var place = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p + new Vector3(0f, size.Y * 0.5f, 0f));
        b["Towers " + colour, material].Box(size, place);
        // The roof block is placed in the tower's own frame before the shared transform, so it
        // turns with the tower and rests on its top. The collider covers the body only.
        b["Roofs", LevelPlaces.Lit("Roof", new Color(0.25f, 0.26f, 0.28f))].Box(new Vector3(size.X * 0.5f, 1.6f, size.Z * 0.5f),
            Matrix4x4.CreateTranslation(0f, size.Y * 0.5f + 0.8f, 0f) * place);
        b.Solid(p + new Vector3(0f, size.Y * 0.5f, 0f), size, yaw);
    }

    /// <summary>
    /// Lamps ignore the road's heading, so their heads are always aligned with the world axes.
    /// </summary>
    private static void Lamp(Batch b, Vector3 p)
    {
        b["Lamp Posts", LevelPlaces.Lit("Lamp Post", new Color(0.2f, 0.21f, 0.23f))].Box(p + new Vector3(0f, 3.5f, 0f), new Vector3(0.22f, 7f, 0.22f));
        b["Lamp Heads", LevelPlaces.Glow("Lamp Head", new Color(1f, 0.92f, 0.7f), 1.4f)].Box(p + new Vector3(0f, 7.05f, 0f), new Vector3(0.9f, 0.25f, 0.5f));
        b.Solid(p + new Vector3(0f, 3.5f, 0f), new Vector3(0.3f, 7f, 0.3f));
    }

    private static readonly Color[] ContainerColours = [new(0.75f, 0.18f, 0.12f), new(0.12f, 0.38f, 0.7f), new(0.15f, 0.55f, 0.3f), new(0.85f, 0.6f, 0.12f), new(0.5f, 0.5f, 0.52f)];

    private static void Containers(Batch b, Vector3 p, float yaw, Random r)
    {
        // The upper bound is exclusive, giving one to three containers.
        var stacks = r.Next(1, 4);
        var place = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p);
        for (var k = 0; k < stacks; k++)
        {
            var colour = r.Next(ContainerColours.Length);
            // The 2.62 step leaves a 2 centimetre gap between containers 2.6 high. A single
            // collider covers the pile: for three it is 7.8 tall, against 7.84 for the shapes.
            b["Containers " + colour, LevelPlaces.Lit("Container", ContainerColours[colour])]
                .Box(new Vector3(2.5f, 2.6f, 6.1f), Matrix4x4.CreateTranslation(0f, 1.3f + 2.62f * k, 0f) * place);
        }
        b.Solid(p + new Vector3(0f, 1.3f * stacks, 0f), new Vector3(2.5f, 2.6f * stacks, 6.1f), yaw);
    }

    private static void Crane(Batch b, Vector3 p, float yaw)
    {
        var m = b["Cranes", LevelPlaces.Lit("Crane", new Color(0.9f, 0.55f, 0.1f))];
        var place = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p);
        foreach (var (x, z) in new[] { (-3f, -3f), (3f, -3f), (-3f, 3f), (3f, 3f) })
            m.Box(new Vector3(0.6f, 24f, 0.6f), Matrix4x4.CreateTranslation(x, 12f, z) * place);
        m.Box(new Vector3(7f, 1.2f, 7f), Matrix4x4.CreateTranslation(0f, 24f, 0f) * place);
        // The boom is centred 8 metres forward, so it reaches 28 metres one way along the road and
        // 12 the other.
        m.Box(new Vector3(1.2f, 1.2f, 40f), Matrix4x4.CreateTranslation(0f, 26f, 8f) * place);
        // One solid block encloses all four legs, so a car cannot pass between them. The boom has
        // no collider.
        b.Solid(p + new Vector3(0f, 12f, 0f), new Vector3(7f, 24f, 7f), yaw);
    }

    private static void Water(Batch b, Vector3 centre, Vector2 size)
    {
        var m = LevelPlaces.Glow("Water", new Color(0.1f, 0.32f, 0.5f), 0.15f);
        b["Water", m].Box(centre, new Vector3(size.X, 0.02f, size.Y));
        b["Quay", LevelPlaces.Lit("Quay", new Color(0.5f, 0.5f, 0.48f))].Box(centre - new Vector3(size.X * 0.5f + 1f, 0f, 0f), new Vector3(2f, 0.5f, size.Y));
    }

    private static void Mesa(Batch b, Vector3 p, Random r)
    {
        var h = Range(r, 8f, 30f);
        var radius = Range(r, 6f, 14f);
        b["Mesas", LevelPlaces.Lit("Mesa", new Color(0.66f, 0.34f, 0.2f))].Cone(radius, radius * 0.7f, h, 9, Matrix4x4.CreateTranslation(p + new Vector3(0f, h * 0.5f, 0f)));
        b["Mesa Tops", LevelPlaces.Lit("Mesa Top", new Color(0.78f, 0.5f, 0.3f))].Cone(radius * 0.72f, radius * 0.6f, 1.2f, 9, Matrix4x4.CreateTranslation(p + new Vector3(0f, h + 0.6f, 0f)));
        // The box's half width is 0.7 of the radius, which matches the rock's top; the sloping
        // foot reaches out beyond it.
        b.Solid(p + new Vector3(0f, h * 0.5f, 0f), new Vector3(radius * 1.4f, h, radius * 1.4f));
    }

    /// <summary>
    /// No collider is added, so cars drive through cacti.
    /// </summary>
    private static void Cactus(Batch b, Vector3 p, Random r)
    {
        var h = Range(r, 2f, 4.5f);
        var m = b["Cacti", LevelPlaces.Lit("Cactus", new Color(0.25f, 0.5f, 0.25f))];
        m.Cylinder(0.3f, h, 8, Matrix4x4.CreateTranslation(p + new Vector3(0f, h * 0.5f, 0f)));
        // The arm starts 0.6 below h * 0.6, and the connecting piece ends 0.15 above h * 0.45.
        // These still meet at the tallest cactus, 2.1 against 2.175, but would part if h went
        // above 5.
        m.Cylinder(0.2f, 1.2f, 8, Matrix4x4.CreateTranslation(p + new Vector3(0.55f, h * 0.6f, 0f)));
        m.Box(p + new Vector3(0.3f, h * 0.45f, 0f), new Vector3(0.6f, 0.3f, 0.3f));
    }

    private static void Mall(Batch b, LevelRoad road, Random r)
    {
        var end = road.PointAt(road.Length);
        var dir = road.DirectionAt(road.Length);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        // Everything here is laid out in the goal's frame, with +z leading on past the end of the
        // road. The front of the mall is then 25 metres beyond the goal.
        var place = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(end);
        var mall = Windows("Mall Front", new Color(0.85f, 0.85f, 0.88f), new Color(0.3f, 0.55f, 0.75f));
        b["Mall", mall].Box(new Vector3(80f, 14f, 30f), Matrix4x4.CreateTranslation(0f, 7f, 40f) * place);
        b["Mall Sign", LevelPlaces.Glow("Mall Sign", new Color(1f, 0.35f, 0.2f), 1f)].Box(new Vector3(30f, 3f, 0.5f), Matrix4x4.CreateTranslation(0f, 15.5f, 24.8f) * place);
        var center = Vector3.Transform(new Vector3(0f, 7f, 40f), place);
        b.Solid(center, new Vector3(80f, 14f, 30f), yaw * 180f / MathF.PI);
        // The car park's bays either side of the goal, with a few parked cars.
        var lines = b["Bay Lines", LevelPlaces.Lit("Paint", new Color(0.92f, 0.92f, 0.9f))];
        b["Car Park", LevelPlaces.Lit("Car Park", new Color(0.2f, 0.205f, 0.22f))].Box(new Vector3(70f, 0.04f, 22f), Matrix4x4.CreateTranslation(0f, 0.025f, 4f) * place);
        for (var k = -7; k <= 7; k++)
        {
            // Bay 0 is the goal itself, which LevelPlaces draws, so it must stay empty. The others
            // follow at a 4 metre pitch, each drawing its left line only.
            if (k == 0) continue;
            lines.Box(new Vector3(0.18f, 0.02f, 6.2f), Matrix4x4.CreateTranslation(k * 4f - 1.9f, 0.05f, 3f) * place);
            // About half of the bays stay empty. Their line is already drawn by then.
            if (r.NextDouble() < 0.5) continue;
            var car = r.Next(TemplateCars.All.Length);
            var shape = TemplateCars.ShapeOf(car);
            // The key is the shape's name, so parked cars sharing a shape also share the paint of
            // the first one placed.
            b["Parked " + shape.Name, TemplateCars.Paint(TemplateCars.All[car])].RoundedBox(new Vector3(shape.Width, 1.1f, shape.Length), 0.25f, 2, Matrix4x4.CreateTranslation(k * 4f, 0.6f, 3f) * place);
            b.Solid(Vector3.Transform(new Vector3(k * 4f, 0.6f, 3f), place), new Vector3(shape.Width, 1.2f, shape.Length), yaw * 180f / MathF.PI);
        }
    }

    /// <summary>
    /// Apart from the runway lights, parts are placed with plain world offsets and no rotation, so
    /// this recipe fits only a road that runs straight along +z from the origin.
    /// </summary>
    private static void Airfield(Batch b, LevelRoad road, Random r)
    {
        var w = road.Width;
        var lights = b["Runway Lights", LevelPlaces.Glow("Runway Light", new Color(1f, 0.85f, 0.4f), 1.5f)];
        for (var d = 0f; d <= road.Length; d += 20f)
            foreach (var s in new[] { -1f, 1f })
                lights.Box(road.PointAt(d, s * (w * 0.5f + 1f)) + new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f));
        var stripes = b["Threshold", LevelPlaces.Lit("Threshold", new Color(0.95f, 0.95f, 0.95f))];
        // Eleven stripes at 2.4 metre steps reach 12.6 metres from the centre, inside the runway's
        // half width of 15.
        for (var k = -5; k <= 5; k++) stripes.Box(new Vector3(k * 2.4f, 0.05f, 20f), new Vector3(1.2f, 0.02f, 14f));
        var end = road.PointAt(road.Length);
        var hangar = LevelPlaces.Lit("Hangar", new Color(0.6f, 0.63f, 0.66f));
        // The hangar's front is 8 metres past the road's end, just behind the 6 metre parking bay
        // and its sign at 7.5.
        b["Hangar", hangar].Box(end + new Vector3(0f, 9f, 28f), new Vector3(50f, 18f, 40f));
        b["Hangar Door", LevelPlaces.Lit("Hangar Door", new Color(0.3f, 0.33f, 0.36f))].Box(end + new Vector3(0f, 7f, 7.9f), new Vector3(34f, 14f, 0.3f));
        b.Solid(end + new Vector3(0f, 9f, 28f), new Vector3(50f, 18f, 40f));
        b["Tower", LevelPlaces.Lit("Tower", new Color(0.85f, 0.85f, 0.86f))].Box(new Vector3(-45f, 14f, 300f), new Vector3(6f, 28f, 6f));
        b["Tower Cab", LevelPlaces.Glow("Tower Cab", new Color(0.3f, 0.6f, 0.8f), 0.4f)].Box(new Vector3(-45f, 30f, 300f), new Vector3(10f, 4f, 10f));
        b.Solid(new Vector3(-45f, 14f, 300f), new Vector3(6f, 28f, 6f));
        // Parked planes beside the runway.
        foreach (var z in new[] { 150f, 420f })
        {
            var m = b["Planes", LevelPlaces.Lit("Plane", new Color(0.95f, 0.95f, 0.97f))];
            var at = new Vector3(55f, 0f, z);
            // The quarter turn lays the fuselage along z. The fin at -11 makes that end the tail,
            // so the planes face +z.
            m.Cylinder(1.6f, 26f, 16, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 2.6f, 0f)));
            m.Box(at + new Vector3(0f, 2.4f, 1f), new Vector3(30f, 0.4f, 4f));
            m.Box(at + new Vector3(0f, 5f, -11f), new Vector3(0.4f, 5f, 3f));
            // One box spans wings and fuselage, including the empty corners between them; the fin
            // rises above it.
            b.Solid(at + new Vector3(0f, 2.6f, 0f), new Vector3(30f, 5f, 26f));
        }
        // This recipe draws nothing at random; the discard merely marks the parameter as used.
        _ = r;
    }

    private static void Pine(Batch b, Vector3 p, Random r)
    {
        var h = Range(r, 5f, 11f);
        b["Trunks", LevelPlaces.Lit("Trunk", new Color(0.35f, 0.22f, 0.14f))].Cylinder(0.3f, h * 0.3f, 6, Matrix4x4.CreateTranslation(p + new Vector3(0f, h * 0.15f, 0f)));
        // The cone runs from 0.25 to 1.05 of h and so overlaps the top of the trunk, which ends at
        // 0.3.
        b["Pines", LevelPlaces.Lit("Pine", new Color(0.12f, 0.34f, 0.2f))].Cone(h * 0.28f, 0.05f, h * 0.8f, 8, Matrix4x4.CreateTranslation(p + new Vector3(0f, h * 0.25f + h * 0.4f, 0f)));
        // The collider is a narrow column around the trunk, so cars can brush through the outer
        // branches.
        b.Solid(p + new Vector3(0f, h * 0.3f, 0f), new Vector3(0.8f, h * 0.6f, 0.8f));
    }

    private static void Rock(Batch b, Vector3 p, Random r)
    {
        var s = Range(r, 1.5f, 4f);
        // Centred at 0.4 of its height, the rock sinks a tenth of s into the ground, so its
        // rounded underside leaves no gap.
        b["Rocks", LevelPlaces.Lit("Rock", new Color(0.45f, 0.44f, 0.43f))].RoundedBox(new Vector3(s * 1.4f, s, s * 1.2f), s * 0.3f, 2, Matrix4x4.CreateTranslation(p + new Vector3(0f, s * 0.4f, 0f)));
        b.Solid(p + new Vector3(0f, s * 0.4f, 0f), new Vector3(s * 1.4f, s, s * 1.2f));
    }

    /// <summary>
    /// Backdrop only, without colliders. The centres lie at z from 560 to 720, beyond the mountain
    /// road's end at 460.
    /// </summary>
    private static void Peaks(Batch b, Random r)
    {
        for (var k = 0; k < 9; k++)
        {
            var at = new Vector3(Range(r, -400f, 400f), 0f, Range(r, 560f, 720f));
            var h = Range(r, 90f, 170f);
            b["Peaks", LevelPlaces.Lit("Peak", new Color(0.35f, 0.38f, 0.45f))].Cone(h * 0.9f, 2f, h, 10, Matrix4x4.CreateTranslation(at + new Vector3(0f, h * 0.5f, 0f)));
            // The snow spans 0.71 to 1.01 of h. Its base radius of 0.28 h is slightly more than
            // the peak's own there, about 25.2 against 24.9 for h = 90, so the cap covers the rock
            // instead of vanishing inside it.
            b["Snow", LevelPlaces.Lit("Snow", new Color(0.95f, 0.96f, 0.98f))].Cone(h * 0.28f, 1f, h * 0.3f, 10, Matrix4x4.CreateTranslation(at + new Vector3(0f, h * 0.86f, 0f)));
        }
    }
}
