using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Platform.Vehicle;

namespace Content.Template.Common;

/// <summary>
/// The second game's twelve cars in three classes (city 0-4, muscle 5-8, sport 9-11), and the models built
/// from them: a display model for the garage and a drivable car on the shared vehicle for the levels. Both
/// carry the same named parts ("Body", "Cabin", lights, "Spoilers", wheel anchors "FL", "FR", "RL", "RR").
/// </summary>
public static class TemplateCars
{
    /// <summary>The class ranges, by class number: 0 city, 1 sport, 2 muscle.</summary>
    public static readonly (string Name, int Start, int End)[] Classes = [("CITY", 0, 5), ("SPORT", 9, 12), ("MUSCLE", 5, 9)];

    /// <summary>The car whose designer lock the saved unlocks never change: the first sport car.</summary>
    public const int AClassStart = 9;

    public static readonly CarSpec[] All =
    [
        new("Bolt", new Color(0.95f, 0.78f, 0.12f), 42, 70, 48, false, 'c', 0),
        new("Metro", new Color(0.16f, 0.62f, 0.92f), 48, 66, 52, true, 'c', 1500),
        new("Cruiser", new Color(0.88f, 0.9f, 0.93f), 55, 58, 50, true, 'c', 3000),
        new("Falcon", new Color(0.12f, 0.14f, 0.18f), 60, 62, 58, true, 'v', 0),
        new("Taxi", new Color(0.98f, 0.7f, 0.05f), 52, 60, 55, true, 'g', 20),
        new("Brute", new Color(0.82f, 0.1f, 0.08f), 72, 48, 80, true, 'c', 6000),
        new("Stallion", new Color(0.1f, 0.32f, 0.72f), 75, 50, 82, true, 'c', 8000),
        new("Viper", new Color(0.2f, 0.7f, 0.25f), 78, 55, 85, true, 'v', 0),
        new("Thunder", new Color(0.3f, 0.3f, 0.32f), 80, 52, 88, true, 'g', 60),
        new("Arrow", new Color(0.96f, 0.4f, 0.06f), 82, 80, 76, false, 'c', 0),
        new("Phantom", new Color(0.55f, 0.16f, 0.78f), 88, 84, 82, true, 'c', 12000),
        new("Zenith", new Color(0.92f, 0.92f, 0.95f), 95, 88, 90, true, 'g', 120),
    ];

    /// <summary>Wall colours of the garage for the sport class, by car index minus 9.</summary>
    public static readonly Color[] SportWallColours = [new(0.32f, 0.16f, 0.08f), new(0.2f, 0.1f, 0.28f), new(0.16f, 0.2f, 0.26f)];

    /// <summary>Height above the road a car is set down at the start of a level, metres: a little over any car's ride height.</summary>
    public const float SpawnHeight = 0.7f;

    /// <summary>The body paint material of a car; the garage's customisation recolours it.</summary>
    public static Material Paint(CarSpec spec) => Plain(spec.Name + " Paint", spec.Paint);

    /// <summary>The paint choices of the garage; entry 0 stands for each car's own colour.</summary>
    public static readonly Color[] Colours =
    [
        Color.White, new(0.85f, 0.08f, 0.07f), new(0.1f, 0.35f, 0.85f), new(0.98f, 0.8f, 0.1f), new(0.15f, 0.65f, 0.25f),
        new(0.06f, 0.06f, 0.07f), new(0.93f, 0.93f, 0.95f), new(0.5f, 0.15f, 0.75f), new(0.98f, 0.45f, 0.05f),
    ];

    /// <summary>How many tyre, spoiler and decal options every car has (option 0 the standard one).</summary>
    public const int Options = 4;

    /// <summary>The lofted body each car is built on (the garage's car shapes), by car index.</summary>
    private static readonly int[] ShapeIndex = [1, 0, 2, 3, 2, 4, 7, 6, 4, 5, 8, 9];

    /// <summary>The proportions of car <paramref name="index"/>: a shape of the garage's, in the car's own name and paint.</summary>
    public static CarShape ShapeOf(int index) => CarShapes.All[ShapeIndex[index]] with { Name = All[index].Name, Paint = All[index].Paint };

    /// <summary>The handling of car <paramref name="index"/>: the shared tuning on its body's size and wheels, its speed from its bars.</summary>
    public static VehicleTuning Tuning(int index)
    {
        var t = CarModelBuilder.Tuning(ShapeOf(index));
        t.topSpeed = All[index].TopSpeed;
        t.timeTo100 = All[index].TimeTo100;
        return t;
    }

    /// <summary>Height of car <paramref name="index"/>'s origin above the road when it stands on its springs.</summary>
    public static float RideHeightOf(int index) => -CarStance.GroundBelowOrigin(Tuning(index));

    /// <summary>A garage model of car <paramref name="index"/>: body, lamps and four wheels on their anchors, standing on the ground at its origin.</summary>
    public static GameObject DisplayModel(int index, Material paint)
    {
        var spec = All[index];
        var tuning = Tuning(index);
        var ride = RideHeightOf(index);
        var root = new GameObject(spec.Name);
        var model = Child(root.Transform, "Model");
        model.LocalPosition = new Vector3(0f, ride, 0f);
        var (spoilers, decals) = Body(model, index, paint, -ride);
        var tyres = new List<TyresModel>();
        for (var i = 0; i < 4; i++)
        {
            var anchor = Child(model, VehicleFactory.WheelNames[i]);
            anchor.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * tuning.halfTrack, -ride + tuning.wheelRadius, i < 2 ? tuning.frontAxle : tuning.rearAxle);
            tyres.Add(Wheel(anchor, tuning.wheelRadius, VehicleFactory.WheelNames[i]));
        }
        Dress(root, index, paint, spoilers, decals, tyres);
        Catalogue(root, model, VehicleFactory.WheelNames.Select(n => model.Find(n)!).ToArray(), index, spoilers, -ride);
        return root;
    }

    /// <summary>Drivable car <paramref name="index"/> on the shared vehicle, tagged "Player", wearing its saved looks.</summary>
    public static GameObject Drivable(int index, Material paint)
    {
        var spec = All[index];
        var tuning = Tuning(index);
        var car = VehicleFactory.CreateCar(spec.Name, tuning);
        car.Tag = "Player";
        car.AddComponent<VehicleStandardInput>();
        // The drift game's engine sounds: a V8 for the muscle cars, a four for the city cars, the sports engine for the rest.
        var engine = car.AddComponent<CarEngineAudioManagerRev>();
        engine.engineName = index switch
        {
            < 5 => Content.Audio.EngineModels.Four,
            < 9 => Content.Audio.EngineModels.V8,
            _ => Content.Audio.EngineModels.Gtr,
        };
        engine.inverseMaxRPM = 1f / tuning.maxRpm;
        var (spoilers, decals) = Body(car.Transform, index, paint, CarStance.GroundBelowOrigin(tuning));
        var controller = car.GetComponent<VehicleController>()!;
        var tyres = new List<TyresModel>();
        var wheels = new Transform[4];
        for (var i = 0; i < controller.wheels.Length; i++)
            if (controller.wheels[i].wheelTransform is { } wheel)
            {
                tyres.Add(Wheel(wheel, tuning.wheelRadius, VehicleFactory.WheelNames[i]));
                wheels[i] = wheel;
            }
        Dress(car, index, paint, spoilers, decals, tyres);
        // The catalogue's rim caps turn with the wheels they sit on.
        Catalogue(car, car.Transform, wheels, index, spoilers, CarStance.GroundBelowOrigin(tuning));
        return car;
    }

    /// <summary>The catalogue path's parts on a car: rim caps over the wheels, the neon glow under it, its paint and spoilers.</summary>
    private static void Catalogue(GameObject root, Transform model, Transform[] wheels, int index, Transform spoilers, float ground)
    {
        var parts = root.AddComponent<CarParts>();
        parts.CarNumber = index;
        var anchors = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var rim = Child(wheels[i], "Rim Anchor");
            rim.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * 0.14f, 0f, 0f);
            Child(rim, "No Rim Cap");
            anchors[i] = rim;
        }
        (parts.FL, parts.FR, parts.RL, parts.RR) = (anchors[0], anchors[1], anchors[2], anchors[3]);
        parts.CarMat.Add(model.Find("Body/body")!.GameObject.GetComponent<MeshRenderer>()!);
        for (var i = 0; i < spoilers.ChildCount; i++) parts.Spoliers.Add(spoilers.GetChild(i).GameObject);
        var shape = ShapeOf(index);
        var neon = Child(model, "Neon");
        var glow = Glowing("Neon", new Color(0.1f, 0.9f, 1f), 1.6f);
        Show(neon.GameObject, new MeshBuilder().Box(new Vector3(0f, ground + 0.03f, 0f), new Vector3(shape.Width + 0.5f, 0.02f, shape.Length + 0.4f)).ToMesh("Neon Glow"), glow);
        neon.GameObject.SetActive(false);
        parts.Neo = neon.GameObject;
        parts.MatNeo.Add(glow);
        (parts.hasRim, parts.HasCurrentColor, parts.HasSpoiler, parts.HasRimColor, parts.Hasneo) = (true, true, true, true, true);
    }

    private static void Dress(GameObject root, int index, Material paint, Transform spoilers, Transform decals, List<TyresModel> tyres)
    {
        var looks = root.AddComponent<PlayerCustomization>();
        looks.playerID = index;
        looks.defaultColor = All[index].Paint;
        looks.tyres = tyres;
        for (var i = 0; i < spoilers.ChildCount; i++) looks.spoilers.Add(spoilers.GetChild(i).GameObject);
        for (var i = 0; i < decals.ChildCount; i++) looks.decals.Add(decals.GetChild(i).GameObject);
        looks.paintMaterials.Add(paint);
        looks.colours.AddRange(Colours);
        looks.colours[0] = All[index].Paint;
    }

    private static Material Glass => Transparent("Car Glass", new Color(0.1f, 0.13f, 0.17f, 0.6f));
    private static Material Trim => Plain("Car Trim", new Color(0.05f, 0.05f, 0.06f));
    private static Material Rubber => Plain("Car Tyre", new Color(0.1f, 0.1f, 0.11f));
    private static Material Chrome => Plain("Car Details", new Color(0.86f, 0.87f, 0.88f));
    private static Material HeadLamp => Glowing("Car Head Lamps", new Color(0.95f, 0.95f, 0.9f), 0.8f);
    private static Material TailLamp => Glowing("Car Tail Lamps", new Color(0.6f, 0.03f, 0.03f), 1.2f);

    /// <summary>The lofted body (paint, glass, trim, details), its lamps, and the spoiler and decal options, on the road frame <paramref name="ground"/> below the origin.</summary>
    private static (Transform Spoilers, Transform Decals) Body(Transform root, int index, Material paint, float ground)
    {
        var shape = ShapeOf(index);
        var frame = Child(root, "Body");
        frame.LocalPosition = new Vector3(0f, ground, 0f);
        var body = Child(frame, "body");
        body.GameObject.AddComponent<MeshFilter>().SharedMesh = CarBody.Shell(shape);
        body.GameObject.AddComponent<MeshRenderer>().SharedMaterials = [paint, Glass, Trim, Chrome];
        Show(Child(frame, "Head Lamps").GameObject, CarBody.HeadLamps(shape, out _), HeadLamp);
        Show(Child(frame, "Tail Lamps").GameObject, CarBody.TailLamps(shape, out _), TailLamp);

        // The spoiler options: 0 none, 1 lip, 2 wing, 3 tall wing, on the boot lid.
        var spoilers = Child(frame, "Spoilers");
        Child(spoilers, "Spoiler 0");
        Spoiler(spoilers, shape, "Spoiler 1", 0.03f, 0.16f, false);
        Spoiler(spoilers, shape, "Spoiler 2", 0.16f, 0.3f, true);
        Spoiler(spoilers, shape, "Spoiler 3", 0.34f, 0.34f, true);
        for (var i = 1; i < spoilers.ChildCount; i++) spoilers.GetChild(i).GameObject.SetActive(false);

        // The decal options: 0 none, 1 racing stripes on the bonnet, 2 roundels with the car's number, 3 a checker band.
        var decals = Child(frame, "Decals");
        Child(decals, "Decal 0");
        Show(Child(decals, "Decal 1").GameObject, CarBody.BonnetDecalSheet(shape), DecalMaterial("Stripes", Stripes));
        var number = Child(decals, "Decal 2");
        var roundel = DecalMaterial("Roundel", Roundel);
        Show(Child(number, "Right").GameObject, CarBody.SideDecalSheet(shape, true), roundel);
        Show(Child(number, "Left").GameObject, CarBody.SideDecalSheet(shape, false), roundel);
        var middle = (shape.FrontAxle + shape.RearAxle) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var digit = Child(number, side < 0 ? "Number Left" : "Number Right");
            digit.LocalPosition = new Vector3(side * (shape.HalfWidth + 0.03f), (shape.SillHeight + shape.BonnetHeight) * 0.5f, middle);
            digit.LocalRotation = Rotation.Euler(0f, side < 0 ? 90f : -90f, 0f);
            var text = digit.GameObject.AddComponent<TextMesh>();
            text.Text = (7 + index).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.CharacterSize = 0.3f;
            text.Color = new Color(0.05f, 0.05f, 0.06f);
            text.Bold = true;
        }
        var band = Child(decals, "Decal 3");
        var checker = DecalMaterial("Checker Band", Checker);
        Show(Child(band, "Right").GameObject, CarBody.SideDecalSheet(shape, true), checker);
        Show(Child(band, "Left").GameObject, CarBody.SideDecalSheet(shape, false), checker);
        for (var i = 1; i < decals.ChildCount; i++) decals.GetChild(i).GameObject.SetActive(false);
        return (spoilers, decals);
    }

    private static void Spoiler(Transform parent, CarShape s, string name, float lift, float depth, bool stands)
    {
        var top = s.DeckHeight;
        var z = s.RearTip + depth * 0.5f + 0.12f;
        var m = new MeshBuilder().Box(new Vector3(0f, top + lift + 0.03f, z), new Vector3(s.Width * 0.9f, 0.05f, depth));
        if (stands)
        {
            m.Box(new Vector3(-s.Width * 0.3f, top + lift * 0.5f, z), new Vector3(0.06f, lift + 0.04f, 0.1f));
            m.Box(new Vector3(s.Width * 0.3f, top + lift * 0.5f, z), new Vector3(0.06f, lift + 0.04f, 0.1f));
        }
        Show(Child(parent, name).GameObject, m.ToMesh(s.Name + " " + name), Trim);
    }

    // The decal pictures: (u, v) in 0..1 of the sheet to a colour with alpha.
    private static Color Stripes(float u, float v) => (u is > 0.3f and < 0.43f) || (u is > 0.57f and < 0.7f) ? new Color(0.97f, 0.97f, 0.97f) : Color.Clear;

    private static Color Roundel(float u, float v)
    {
        var du = (u - 0.5f) * 4.5f;
        var dv = v - 0.5f;
        var r = MathF.Sqrt(du * du + dv * dv);
        return r < 0.36f ? new Color(0.97f, 0.97f, 0.97f) : r < 0.42f ? new Color(0.05f, 0.05f, 0.06f) : Color.Clear;
    }

    private static Color Checker(float u, float v)
    {
        if (v is < 0.2f or > 0.5f) return Color.Clear;
        var cell = ((int)(u * 40f) + (int)((v - 0.2f) / 0.1f)) % 2 == 0;
        return cell ? new Color(0.97f, 0.97f, 0.97f) : new Color(0.05f, 0.05f, 0.06f);
    }

    private static Material DecalMaterial(string name, Func<float, float, Color> picture)
    {
        var t = new Texture2D(256, 64, "Decal " + name);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 256; x++) t.SetPixel(x, y, picture((x + 0.5f) / 256f, (y + 0.5f) / 64f));
        t.Apply();
        var m = Plain("Decal " + name, Color.White);
        m.MainTexture = t;
        m.Blend = BlendMode.AlphaBlend;
        return m;
    }

    /// <summary>The tyre options at one wheel: 0 standard, 1 black sport rim, 2 gold rim, 3 fat off-road tyre.</summary>
    private static TyresModel Wheel(Transform anchor, float radius, string name)
    {
        var models = new TyresModel { name = name };
        var looks = new (float Width, float Tyre, float Rim, Color RimColour, int Spokes)[]
        {
            (0.26f, radius, 0.64f, new Color(0.78f, 0.79f, 0.82f), 10),
            (0.24f, radius, 0.74f, new Color(0.08f, 0.08f, 0.09f), 6),
            (0.26f, radius, 0.7f, new Color(0.95f, 0.75f, 0.2f), 12),
            (0.34f, radius * 1.08f, 0.55f, new Color(0.5f, 0.5f, 0.52f), 8),
        };
        for (var k = 0; k < looks.Length; k++)
        {
            var (width, tyreRadius, rimFraction, rimColour, spokes) = looks[k];
            var option = Child(anchor, "Tyre " + k);
            var tyre = new MeshBuilder().Cylinder(tyreRadius, width, 20, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("Template Tyre " + k);
            var rim = new MeshBuilder().Cylinder(tyreRadius * rimFraction, width + 0.01f, spokes, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("Template Rim " + k);
            Show(option.GameObject, tyre, Rubber);
            Show(Child(option, "Rim").GameObject, rim, Plain("Car Rim " + k, rimColour));
            option.GameObject.SetActive(k == 0);
            models.Models.Add(option.GameObject);
        }
        return models;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    private static void Show(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    internal static Material Plain(string name, Color color) => new(Shader.Standard, name) { Color = color };

    internal static Material Glowing(string name, Color color, float strength)
    {
        var m = Plain(name, color);
        m.SetColor(Material.EmissionName, color * strength);
        return m;
    }

    private static Material Transparent(string name, Color color)
    {
        var m = Plain(name, color);
        m.Blend = BlendMode.AlphaBlend;
        return m;
    }
}
