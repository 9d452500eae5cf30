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

    /// <summary>A garage model: body, lights and four wheels on their anchors, standing on the ground at its origin.</summary>
    public static GameObject DisplayModel(CarSpec spec, Material paint)
    {
        var root = new GameObject(spec.Name);
        var model = Child(root.Transform, "Model");
        model.LocalPosition = new Vector3(0f, RideHeight, 0f);
        Body(model, spec, paint);
        var tuning = Tuning(spec);
        for (var i = 0; i < 4; i++)
        {
            var anchor = Child(model, VehicleFactory.WheelNames[i]);
            anchor.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * tuning.halfTrack, tuning.mountHeight - tuning.suspensionDistance, i < 2 ? tuning.frontAxle : tuning.rearAxle);
            Wheel(anchor, tuning.wheelRadius, "Tyre");
        }
        return root;
    }

    /// <summary>A drivable car on the shared vehicle, tagged "Player", its body from <paramref name="spec"/>.</summary>
    public static GameObject Drivable(CarSpec spec, Material paint)
    {
        var tuning = Tuning(spec);
        var car = VehicleFactory.CreateCar(spec.Name, tuning);
        car.Tag = "Player";
        car.AddComponent<VehicleStandardInput>();
        Body(car.Transform, spec, paint);
        var controller = car.GetComponent<VehicleController>()!;
        foreach (var w in controller.wheels)
            if (w.wheelTransform is { } wheel) Wheel(wheel, tuning.wheelRadius, null);
        return car;
    }

    public static VehicleTuning Tuning(CarSpec spec) => new()
    {
        topSpeed = spec.TopSpeed,
        timeTo100 = spec.TimeTo100,
    };

    private static Material Glass => Transparent("Car Glass", new Color(0.12f, 0.18f, 0.26f, 0.82f));
    private static Material Trim => Plain("Car Trim", new Color(0.05f, 0.05f, 0.06f));
    private static Material Rubber => Plain("Car Tyre", new Color(0.1f, 0.1f, 0.11f));
    private static Material Rim => Plain("Car Rim", new Color(0.78f, 0.79f, 0.82f));
    private static Material HeadLamp => Glowing("Car Head Lamps", new Color(1f, 0.96f, 0.85f), 0.8f);
    private static Material TailLamp => Glowing("Car Tail Lamps", new Color(0.95f, 0.06f, 0.05f), 0.7f);

    private static void Body(Transform root, CarSpec s, Material paint)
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
        var fitted = s.Style == CarStyle.Coupe ? 2 : 0;
        for (var i = 0; i < spoilers.ChildCount; i++) spoilers.GetChild(i).GameObject.SetActive(i == fitted);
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

    private static void Wheel(Transform anchor, float radius, string? name)
    {
        var holder = name is null ? anchor : Child(anchor, name);
        var tyre = new MeshBuilder().Cylinder(radius, 0.26f, 20, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("Template Tyre");
        var rim = new MeshBuilder().Cylinder(radius * 0.64f, 0.27f, 10, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("Template Rim");
        Show(holder.GameObject, tyre, Rubber);
        Show(Child(holder, "Rim").GameObject, rim, Rim);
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
