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
        new("Bolt", CarStyle.Hatch, 3.9f, 1.75f, 0.62f, new Color(0.95f, 0.78f, 0.12f), 42, 70, 48, false, 'c', 0),
        new("Metro", CarStyle.Hatch, 4.0f, 1.78f, 0.64f, new Color(0.16f, 0.62f, 0.92f), 48, 66, 52, true, 'c', 1500),
        new("Cruiser", CarStyle.Sedan, 4.5f, 1.85f, 0.6f, new Color(0.88f, 0.9f, 0.93f), 55, 58, 50, true, 'c', 3000),
        new("Falcon", CarStyle.Sedan, 4.6f, 1.86f, 0.58f, new Color(0.12f, 0.14f, 0.18f), 60, 62, 58, true, 'v', 0),
        new("Taxi", CarStyle.Sedan, 4.5f, 1.84f, 0.6f, new Color(0.98f, 0.7f, 0.05f), 52, 60, 55, true, 'g', 20),
        new("Brute", CarStyle.Muscle, 4.8f, 1.95f, 0.6f, new Color(0.82f, 0.1f, 0.08f), 72, 48, 80, true, 'c', 6000),
        new("Stallion", CarStyle.Muscle, 4.75f, 1.92f, 0.58f, new Color(0.1f, 0.32f, 0.72f), 75, 50, 82, true, 'c', 8000),
        new("Viper", CarStyle.Muscle, 4.7f, 1.95f, 0.56f, new Color(0.2f, 0.7f, 0.25f), 78, 55, 85, true, 'v', 0),
        new("Thunder", CarStyle.Muscle, 4.85f, 1.98f, 0.6f, new Color(0.3f, 0.3f, 0.32f), 80, 52, 88, true, 'g', 60),
        new("Arrow", CarStyle.Coupe, 4.4f, 1.9f, 0.5f, new Color(0.96f, 0.4f, 0.06f), 82, 80, 76, false, 'c', 0),
        new("Phantom", CarStyle.Coupe, 4.5f, 1.92f, 0.48f, new Color(0.55f, 0.16f, 0.78f), 88, 84, 82, true, 'c', 12000),
        new("Zenith", CarStyle.Coupe, 4.55f, 1.94f, 0.47f, new Color(0.92f, 0.92f, 0.95f), 95, 88, 90, true, 'g', 120),
    ];

    /// <summary>Wall colours of the garage for the sport class, by car index minus 9.</summary>
    public static readonly Color[] SportWallColours = [new(0.32f, 0.16f, 0.08f), new(0.2f, 0.1f, 0.28f), new(0.16f, 0.2f, 0.26f)];

    /// <summary>Height of a car's origin above the ground, metres (the vehicle's wheels reach down this far).</summary>
    public const float RideHeight = 0.59f;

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

    /// <summary>A garage model of car <paramref name="index"/>: body, lights and four wheels on their anchors, standing on the ground at its origin.</summary>
    public static GameObject DisplayModel(int index, Material paint)
    {
        var spec = All[index];
        var root = new GameObject(spec.Name);
        var model = Child(root.Transform, "Model");
        model.LocalPosition = new Vector3(0f, RideHeight, 0f);
        var (spoilers, decals) = Body(model, spec, paint);
        var tuning = Tuning(spec);
        var tyres = new List<TyresModel>();
        for (var i = 0; i < 4; i++)
        {
            var anchor = Child(model, VehicleFactory.WheelNames[i]);
            anchor.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * tuning.halfTrack, tuning.mountHeight - tuning.suspensionDistance, i < 2 ? tuning.frontAxle : tuning.rearAxle);
            tyres.Add(Wheel(anchor, tuning.wheelRadius, VehicleFactory.WheelNames[i]));
        }
        Dress(root, index, paint, spoilers, decals, tyres);
        Catalogue(root, model, index, spoilers, tuning);
        return root;
    }

    /// <summary>Drivable car <paramref name="index"/> on the shared vehicle, tagged "Player", wearing its saved looks.</summary>
    public static GameObject Drivable(int index, Material paint)
    {
        var spec = All[index];
        var tuning = Tuning(spec);
        var car = VehicleFactory.CreateCar(spec.Name, tuning);
        car.Tag = "Player";
        car.AddComponent<VehicleStandardInput>();
        var (spoilers, decals) = Body(car.Transform, spec, paint);
        var controller = car.GetComponent<VehicleController>()!;
        var tyres = new List<TyresModel>();
        for (var i = 0; i < controller.wheels.Length; i++)
            if (controller.wheels[i].wheelTransform is { } wheel) tyres.Add(Wheel(wheel, tuning.wheelRadius, VehicleFactory.WheelNames[i]));
        Dress(car, index, paint, spoilers, decals, tyres);
        return car;
    }

    /// <summary>The catalogue path's parts on a garage model: rim caps over the wheels, the neon glow, paint and spoilers.</summary>
    private static void Catalogue(GameObject root, Transform model, int index, Transform spoilers, VehicleTuning tuning)
    {
        var parts = root.AddComponent<CarParts>();
        parts.CarNumber = index;
        Transform[] anchors = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var wheel = model.Find(VehicleFactory.WheelNames[i])!;
            var rim = Child(wheel, "Rim Anchor");
            rim.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * 0.15f, 0f, 0f);
            Child(rim, "No Rim Cap");
            anchors[i] = rim;
        }
        (parts.FL, parts.FR, parts.RL, parts.RR) = (anchors[0], anchors[1], anchors[2], anchors[3]);
        parts.CarMat.Add(model.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!);
        for (var i = 0; i < spoilers.ChildCount; i++) parts.Spoliers.Add(spoilers.GetChild(i).GameObject);
        var spec = All[index];
        var neon = Child(model, "Neon");
        var glow = Glowing("Neon", new Color(0.1f, 0.9f, 1f), 1.6f);
        Show(neon.GameObject, new MeshBuilder().Box(new Vector3(0f, -RideHeight + 0.03f, 0f), new Vector3(spec.Width + 0.5f, 0.02f, spec.Length + 0.4f)).ToMesh("Neon Glow"), glow);
        neon.GameObject.SetActive(false);
        parts.Neo = neon.GameObject;
        parts.MatNeo.Add(glow);
        (parts.hasRim, parts.HasCurrentColor, parts.HasSpoiler, parts.HasRimColor, parts.Hasneo) = (true, true, true, true, true);
        _ = tuning;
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

    public static VehicleTuning Tuning(CarSpec spec) => new()
    {
        topSpeed = spec.TopSpeed,
        timeTo100 = spec.TimeTo100,
    };

    private static Material Glass => Transparent("Car Glass", new Color(0.12f, 0.18f, 0.26f, 0.82f));
    private static Material Trim => Plain("Car Trim", new Color(0.05f, 0.05f, 0.06f));
    private static Material Rubber => Plain("Car Tyre", new Color(0.1f, 0.1f, 0.11f));
    private static Material HeadLamp => Glowing("Car Head Lamps", new Color(1f, 0.96f, 0.85f), 0.8f);
    private static Material TailLamp => Glowing("Car Tail Lamps", new Color(0.95f, 0.06f, 0.05f), 0.7f);

    private static (Transform Spoilers, Transform Decals) Body(Transform root, CarSpec s, Material paint)
    {
        var l = s.Length;
        var w = s.Width;
        var h = s.Height;
        var body = Child(root, "Body").GameObject;
        var lower = new MeshBuilder().RoundedBox(new Vector3(w, h, l), 0.14f, 3, Matrix4x4.CreateTranslation(0f, h * 0.5f - 0.05f, 0f));
        Show(body, lower.ToMesh(s.Name + " Body"), paint);

        // Cabin: glass house and roof, placed by style.
        var (cabinLength, cabinZ, cabinHeight, cabinWidth) = s.Style switch
        {
            CarStyle.Hatch => (l * 0.55f, -l * 0.12f, 0.55f, w * 0.86f),
            CarStyle.Sedan => (l * 0.42f, -l * 0.05f, 0.5f, w * 0.84f),
            CarStyle.Coupe => (l * 0.38f, -l * 0.1f, 0.4f, w * 0.8f),
            _ => (l * 0.34f, -l * 0.12f, 0.44f, w * 0.82f),
        };
        var top = h - 0.05f;
        // The glass house: side windows, a raked windscreen and rear window, the roof in paint.
        var rake = s.Style switch { CarStyle.Coupe => 0.62f, CarStyle.Hatch => 0.38f, _ => 0.5f };
        var frontRun = cabinHeight * (rake + 0.25f);
        var rearRun = s.Style == CarStyle.Hatch ? cabinHeight * 0.2f : cabinHeight * (rake * 0.8f);
        var glass = new MeshBuilder()
            .Box(new Vector3(cabinWidth, cabinHeight * 0.92f, MathF.Max(0.4f, cabinLength - frontRun - rearRun)), Matrix4x4.CreateTranslation(0f, top + cabinHeight * 0.46f, cabinZ + (rearRun - frontRun) * 0.5f))
            .Box(new Vector3(cabinWidth * 0.98f, 0.04f, MathF.Sqrt(frontRun * frontRun + cabinHeight * cabinHeight)),
                Matrix4x4.CreateRotationX(MathF.Atan2(cabinHeight, frontRun)) * Matrix4x4.CreateTranslation(0f, top + cabinHeight * 0.5f, cabinZ + cabinLength * 0.5f - frontRun * 0.5f))
            .Box(new Vector3(cabinWidth * 0.98f, 0.04f, MathF.Sqrt(rearRun * rearRun + cabinHeight * cabinHeight)),
                Matrix4x4.CreateRotationX(-MathF.Atan2(cabinHeight, rearRun)) * Matrix4x4.CreateTranslation(0f, top + cabinHeight * 0.5f, cabinZ - cabinLength * 0.5f + rearRun * 0.5f));
        Show(Child(body.Transform, "Cabin").GameObject, glass.ToMesh(s.Name + " Cabin"), Glass);
        var roof = new MeshBuilder().RoundedBox(new Vector3(cabinWidth * 1.02f, 0.08f, MathF.Max(0.4f, cabinLength - frontRun - rearRun) + 0.1f), 0.03f, 2,
            Matrix4x4.CreateTranslation(0f, top + cabinHeight * 0.94f, cabinZ + (rearRun - frontRun) * 0.5f));
        Show(Child(body.Transform, "Roof").GameObject, roof.ToMesh(s.Name + " Roof"), paint);

        // Bumpers, skirts and wheel arches in black trim.
        var trim = new MeshBuilder()
            .Box(new Vector3(0f, 0.12f, l * 0.5f + 0.02f), new Vector3(w * 0.98f, 0.2f, 0.12f))
            .Box(new Vector3(0f, 0.12f, -l * 0.5f - 0.02f), new Vector3(w * 0.98f, 0.2f, 0.12f))
            .Box(new Vector3(-w * 0.5f - 0.01f, 0.02f, 0f), new Vector3(0.05f, 0.1f, l * 0.5f))
            .Box(new Vector3(w * 0.5f + 0.01f, 0.02f, 0f), new Vector3(0.05f, 0.1f, l * 0.5f))
            .Box(new Vector3(-w * 0.5f - 0.04f, top + 0.12f, cabinZ + cabinLength * 0.45f), new Vector3(0.1f, 0.07f, 0.14f))
            .Box(new Vector3(w * 0.5f + 0.04f, top + 0.12f, cabinZ + cabinLength * 0.45f), new Vector3(0.1f, 0.07f, 0.14f));
        if (s.Style == CarStyle.Muscle)
            trim.Box(new Vector3(0f, top + 0.05f, l * 0.22f), new Vector3(w * 0.3f, 0.1f, l * 0.22f));
        Show(Child(body.Transform, "Trim").GameObject, trim.ToMesh(s.Name + " Trim"), Trim);

        var heads = new MeshBuilder()
            .Box(new Vector3(-w * 0.33f, h * 0.62f, l * 0.5f), new Vector3(w * 0.24f, 0.1f, 0.05f))
            .Box(new Vector3(w * 0.33f, h * 0.62f, l * 0.5f), new Vector3(w * 0.24f, 0.1f, 0.05f));
        Show(Child(body.Transform, "Headlights").GameObject, heads.ToMesh(s.Name + " Headlights"), HeadLamp);
        var tails = new MeshBuilder()
            .Box(new Vector3(-w * 0.34f, h * 0.7f, -l * 0.5f), new Vector3(w * 0.22f, 0.09f, 0.05f))
            .Box(new Vector3(w * 0.34f, h * 0.7f, -l * 0.5f), new Vector3(w * 0.22f, 0.09f, 0.05f));
        Show(Child(body.Transform, "Tail Lights").GameObject, tails.ToMesh(s.Name + " Tail Lights"), TailLamp);

        // The spoiler options: 0 none, 1 lip, 2 wing, 3 tall wing. The sport cars wear the wing, the others none.
        var spoilers = Child(body.Transform, "Spoilers");
        Child(spoilers, "Spoiler 0");
        Spoiler(spoilers, s, "Spoiler 1", 0.03f, 0.16f, false);
        Spoiler(spoilers, s, "Spoiler 2", 0.16f, 0.3f, true);
        Spoiler(spoilers, s, "Spoiler 3", 0.34f, 0.34f, true);
        for (var i = 1; i < spoilers.ChildCount; i++) spoilers.GetChild(i).GameObject.SetActive(false);

        // The decal options: 0 none, 1 racing stripes, 2 side numbers, 3 side checker band.
        var decals = Child(body.Transform, "Decals");
        Child(decals, "Decal 0");
        var white = Plain("Decal White", new Color(0.96f, 0.96f, 0.96f));
        var stripes = new MeshBuilder();
        foreach (var x in new[] { -0.16f, 0.16f })
        {
            stripes.Box(new Vector3(x * w, top + 0.006f, (cabinZ + cabinLength * 0.5f + l * 0.5f) * 0.5f), new Vector3(w * 0.14f, 0.012f, l * 0.5f - cabinZ - cabinLength * 0.5f));
            stripes.Box(new Vector3(x * w, top + 0.006f, (cabinZ - cabinLength * 0.5f - l * 0.5f) * 0.5f), new Vector3(w * 0.14f, 0.012f, l * 0.5f + cabinZ - cabinLength * 0.5f));
        }
        Show(Child(decals, "Decal 1").GameObject, stripes.ToMesh(s.Name + " Stripes"), white);
        var number = Child(decals, "Decal 2");
        var discs = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            discs.Cylinder(h * 0.36f, 0.02f, 24, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * (w * 0.5f + 0.006f), h * 0.48f, -l * 0.04f));
        Show(number.GameObject, discs.ToMesh(s.Name + " Number Discs"), white);
        foreach (var side in new[] { -1f, 1f })
        {
            var digit = Child(number, side < 0 ? "Number Left" : "Number Right");
            digit.LocalPosition = new Vector3(side * (w * 0.5f + 0.02f), h * 0.48f, -l * 0.04f);
            digit.LocalRotation = Rotation.Euler(0f, side < 0 ? 90f : -90f, 0f);
            var text = digit.GameObject.AddComponent<TextMesh>();
            text.Text = (7 + Array.IndexOf(All, s)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.CharacterSize = h * 0.5f;
            text.Color = new Color(0.05f, 0.05f, 0.06f);
            text.Bold = true;
        }
        var checker = MeshBuild.Plain("Decal Checker", Color.White, MeshBuild.Checker("Decal Checker", 32, 4, Color.White, new Color(0.05f, 0.05f, 0.06f)));
        checker.MainTextureScale = new Vector2(8f, 1f);
        var band = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            band.Box(new Vector3(side * (w * 0.5f + 0.006f), h * 0.3f, 0f), new Vector3(0.012f, h * 0.16f, l * 0.8f));
        Show(Child(decals, "Decal 3").GameObject, band.ToMesh(s.Name + " Checker Band"), checker);
        for (var i = 1; i < decals.ChildCount; i++) decals.GetChild(i).GameObject.SetActive(false);
        return (spoilers, decals);
    }

    private static void Spoiler(Transform parent, CarSpec s, string name, float lift, float depth, bool stands)
    {
        var top = s.Height - 0.05f;
        var z = -s.Length * 0.5f + depth * 0.5f + 0.04f;
        var m = new MeshBuilder().Box(new Vector3(0f, top + lift + 0.03f, z), new Vector3(s.Width * 0.9f, 0.05f, depth));
        if (stands)
        {
            m.Box(new Vector3(-s.Width * 0.3f, top + lift * 0.5f, z), new Vector3(0.06f, lift, 0.1f));
            m.Box(new Vector3(s.Width * 0.3f, top + lift * 0.5f, z), new Vector3(0.06f, lift, 0.1f));
        }
        Show(Child(parent, name).GameObject, m.ToMesh(s.Name + " " + name), Trim);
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
