using Content.Garage.ModLooks;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Platform.Vehicle;

namespace Content.Cars;

/// <summary>
/// Builds a car model from its <see cref="CarShape"/>: the vehicle from <see cref="VehicleFactory"/> sized to the
/// body, the race components, and every part the looks reach: "Body/body" with the "bodycolor" and "windows"
/// materials, the decal sheets, "HeadLights" with its "Headlight_Projector" and flares, "Blob Shadows" (the
/// shadow, then the neon underglow), the "spoiler" and "spoiler2" mounts, "EmergencyLight", and per wheel a rim
/// under a level-of-detail group and a "Caliper". The pilot's seat ("driver"), the steering wheel's point
/// ("steeringWheelPos"), the look-at point ("LookAtPosition") and the inside of the roof ("Cabin Roof") tell the
/// pilot where to sit.
/// </summary>
public static class CarModelBuilder
{
    public const string PlayerTag = "Player";
    public const string BodyColorMaterial = "bodycolor";
    public const string WindowsMaterial = "windows";

    /// <summary>The rim set a new car rolls on before its saved look is put on.</summary>
    public const int StockRimId = 1;

    /// <summary>The handling values of a car of <paramref name="shape"/>: the shared tuning with this body's size and wheel positions.</summary>
    public static VehicleTuning Tuning(CarShape shape)
    {
        var t = new VehicleTuning
        {
            name = shape.Name,
            halfWidth = shape.HalfWidth,
            halfLength = shape.Length * 0.5f,
            halfTrack = shape.HalfTrack,
            frontAxle = shape.FrontAxle,
            rearAxle = shape.RearAxle,
            wheelRadius = shape.WheelRadius,
        };
        return t;
    }

    public static GameObject Build(CarShape shape)
    {
        var tuning = Tuning(shape);
        var car = VehicleFactory.CreateCar(shape.Name, tuning);
        car.Tag = PlayerTag;
        RaceParts(car);
        var root = car.Transform;
        var ground = CarStance.GroundBelowOrigin(tuning);

        var paint = new Material(Shader.Find("Car/Paint"), BodyColorMaterial) { Color = shape.Paint };
        var glass = new Material(Shader.Find("Transparent/Car Glass"), WindowsMaterial) { Color = new Color(0.1f, 0.13f, 0.17f, 0.55f) };
        var trim = new Material(Shader.Find("Car/Trim"), "trim") { Color = new Color(0.05f, 0.05f, 0.06f) };
        var details = new Material(Shader.Find("Car/Trim"), "details") { Color = new Color(0.86f, 0.87f, 0.88f) };

        var bodyRoot = Child(root, "Body");
        bodyRoot.Transform.LocalPosition = new Vector3(0f, ground, 0f);
        var body = Child(bodyRoot.Transform, "body");
        body.AddComponent<MeshFilter>().SharedMesh = CarBody.Shell(shape);
        var shell = body.AddComponent<MeshRenderer>();
        shell.SharedMaterials = [paint, glass, trim, details];
        Decals(bodyRoot.Transform, shape);
        var headCentres = Lamps(bodyRoot.Transform, shape);

        Lights(root, shape, ground, headCentres);
        Shadows(root, shape, ground);
        Mounts(root, shape, ground);
        Wheels(car, shape);
        Cabin(root, shape, ground);
        Trigger(root, tuning);
        Exhaust(root, shape, ground);
        CarEffects.Attach(car, shell, ground);
        return car;
    }

    // The race's parts of every car: scorers, input binding, the announcement, the mod parts and the engine sound.
    private static void RaceParts(GameObject car)
    {
        car.AddComponent<DriftManager>();
        car.AddComponent<DriftManager_Cone>();
        car.AddComponent<DriftManager_Perfect>();
        car.AddComponent<EdgeOnCarManager>();
        car.AddComponent<VehicleStandardInput>();
        car.AddComponent<VehicleLoadEvent>();
        car.AddComponent<ModPartsOnCar>();
        car.AddComponent<PaintDecalSheets>();
        var engineSound = car.AddComponent<CarEngineAudioManagerRev>();
        engineSound.engineName = Audio.EngineModels.Gtr;
        engineSound.inverseMaxRPM = 1f / car.GetComponent<VehicleController>()!.tuning.maxRpm;
        EdgeRig.Attach(car);
        // Thinner smoke than the package's default: the road must stay readable through a long drift.
        car.GetComponent<VehicleTireEffects>()!.smokeEmissionRate = 30f;
    }

    // Three sheets over the paint; the paint's decal textures reach them (PaintDecalSheets).
    private static void Decals(Transform body, CarShape shape)
    {
        var sheets = new (string Name, Mesh Mesh)[]
        {
            (PaintDecalSheets.RightSheet, CarBody.SideDecalSheet(shape, true)),
            (PaintDecalSheets.LeftSheet, CarBody.SideDecalSheet(shape, false)),
            (PaintDecalSheets.FrontSheet, CarBody.BonnetDecalSheet(shape)),
        };
        foreach (var (name, mesh) in sheets)
        {
            var go = Child(body, name);
            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = new Material(Shader.Find("Transparent/Car Decal"), name);
            r.CastShadows = false;
            go.SetActive(false);
        }
    }

    private static Vector3[] Lamps(Transform body, CarShape shape)
    {
        var head = new Material(Shader.Find("Car/Lamp"), "headlamp") { Color = new Color(0.95f, 0.95f, 0.9f) };
        head.SetColor(Material.EmissionName, new Color(0.75f, 0.75f, 0.7f));
        var tail = new Material(Shader.Find("Car/Lamp"), "taillamp") { Color = new Color(0.55f, 0.02f, 0.02f) };
        tail.SetColor(Material.EmissionName, new Color(0.75f, 0.04f, 0.03f));
        var h = Child(body, "Head Lamps");
        h.AddComponent<MeshFilter>().SharedMesh = CarBody.HeadLamps(shape, out var headCentres);
        h.AddComponent<MeshRenderer>().SharedMaterial = head;
        var t = Child(body, "Tail Lamps");
        t.AddComponent<MeshFilter>().SharedMesh = CarBody.TailLamps(shape, out var tailCentres);
        t.AddComponent<MeshRenderer>().SharedMaterial = tail;
        foreach (var c in tailCentres)
        {
            var glow = Child(t.Transform, "Tail Glow").AddComponent<LensFlare>();
            glow.Transform.LocalPosition = c + new Vector3(0f, 0f, -0.07f);
            glow.Color = new Color(1f, 0.08f, 0.05f, 0.7f);
            glow.Size = 0.45f;
        }
        return headCentres;
    }

    // "HeadLights": the pool of light on the road ahead and a flare at each head lamp.
    private static void Lights(Transform root, CarShape shape, float ground, Vector3[] headCentres)
    {
        var lights = Child(root, "HeadLights");
        var projector = Child(lights.Transform, "Headlight_Projector");
        projector.Transform.LocalPosition = new Vector3(0f, ground + 1.2f, shape.FrontTip + 4.2f);
        projector.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var pool = projector.AddComponent<Projector>();
        pool.Material = new Material(Shader.Find("Particles/Additive"), "Headlight Pool") { Color = new Color(1f, 0.97f, 0.88f, 0.3f), MainTexture = CarGlowTextures.SoftSpot };
        pool.DecalDistance = 1.13f;
        pool.OrthographicSize = 3.2f;
        pool.AspectRatio = 0.85f;
        foreach (var c in headCentres)
        {
            var flare = Child(lights.Transform, "Flare").AddComponent<LensFlare>();
            flare.Transform.LocalPosition = c + new Vector3(0f, ground, 0.08f);
            flare.Color = new Color(1f, 0.97f, 0.9f, 0.85f);
            flare.Size = 0.7f;
        }
    }

    // "Blob Shadows": a soft shadow under the car, then the neon underglow (off until a neon look turns it on).
    private static void Shadows(Transform root, CarShape shape, float ground)
    {
        var blobs = Child(root, "Blob Shadows");
        var shadow = Child(blobs.Transform, "Shadow");
        shadow.Transform.LocalPosition = new Vector3(0f, ground + 1f, 0f);
        shadow.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var s = shadow.AddComponent<Projector>();
        s.Material = new Material(Shader.Find("Particles/Alpha Blended"), "Blob Shadow") { Color = new Color(0f, 0f, 0f, 0.55f), MainTexture = CarGlowTextures.SoftRect };
        s.DecalDistance = 0.95f;
        s.OrthographicSize = shape.Length * 0.56f;
        s.AspectRatio = shape.Width * 1.1f / (shape.Length * 1.12f);
        var neon = Child(blobs.Transform, "Neon");
        neon.Transform.LocalPosition = new Vector3(0f, ground + 1f, 0f);
        neon.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var n = neon.AddComponent<Projector>();
        n.Material = new Material(Shader.Find("Particles/Additive"), "Neon Glow") { Color = new Color(0.1f, 0.6f, 1f, 1f), MainTexture = CarGlowTextures.SoftRect };
        n.DecalDistance = 0.93f;
        n.OrthographicSize = shape.Length * 0.68f;
        n.AspectRatio = (shape.Width + 1.1f) / (shape.Length * 1.36f);
        neon.SetActive(false);
    }

    // The spoiler mounts (on the boot lid's top and at its trailing edge) and the police light's mount on the roof.
    private static void Mounts(Transform root, CarShape shape, float ground)
    {
        var deckZ = shape.RearTip + shape.TailRound * 0.9f;
        var top = Child(root, "spoiler");
        top.Transform.LocalPosition = new Vector3(0f, ground + shape.TopLine(deckZ) - 0.02f, deckZ);
        top.Transform.LocalScale = new Vector3(shape.Width / 1.8f, 1f, 1f);
        var lip = Child(root, "spoiler2");
        var lipZ = shape.RearTip + shape.TailRound * 0.35f;
        lip.Transform.LocalPosition = new Vector3(0f, ground + shape.TopLine(lipZ) - (shape.TopLine(lipZ) - shape.BottomLine(lipZ)) * 0.1f, lipZ);
        lip.Transform.LocalScale = new Vector3(shape.Width / 1.8f, 1f, 1f);
        var light = Child(root, "EmergencyLight");
        var roofZ = (shape.WindscreenTop + shape.RearWindowTop) * 0.5f;
        light.Transform.LocalPosition = new Vector3(0f, ground + shape.RoofLine(roofZ) + 0.01f, roofZ);
    }

    // Per wheel: the rim and tyre under a level-of-detail group on the wheel, and the caliper behind the spokes.
    private static void Wheels(GameObject car, CarShape shape)
    {
        var controller = car.GetComponent<VehicleController>()!;
        var design = RimMeshes.DesignOf(StockRimId);
        var rimMesh = RimLooks.MeshOf(design);
        var rimMaterials = RimLooks.MaterialsOf(design);
        var caliperPaint = new Material(Shader.Find("Car/Caliper"), "caliper") { Color = new Color(0.75f, 0.1f, 0.08f) };
        var caliperMesh = new MeshBuilder().RoundedBox(new Vector3(0.06f, 0.14f, 0.16f), 0.02f, 2, Matrix4x4.Identity).ToMesh("Caliper");
        var size = shape.WheelRadius / RimMeshes.Radius;
        var widthScale = shape.TyreWidth / RimMeshes.Width;
        for (var i = 0; i < controller.wheels.Length; i++)
        {
            var w = controller.wheels[i];
            var left = i % 2 == 0;
            if (w.wheelTransform is { } wheel)
            {
                var rim = Child(wheel, "Rim");
                rim.Transform.LocalRotation = left ? Rotation.Euler(0f, 180f, 0f) : Quaternion.Identity;
                rim.Transform.LocalScale = new Vector3(widthScale * size, size, size);
                rim.AddComponent<MeshFilter>().SharedMesh = rimMesh;
                var renderer = rim.AddComponent<MeshRenderer>();
                renderer.SharedMaterials = rimMaterials;
                wheel.GameObject.AddComponent<LODGroup>().SetLODs([new LOD(1f, [renderer])]);
            }
            if (w.caliperTransform is { } caliper)
            {
                var side = left ? -1f : 1f;
                var c = Child(caliper, "Caliper");
                c.Transform.LocalPosition = new Vector3(side * (shape.TyreWidth * 0.5f - 0.085f), shape.WheelRadius * 0.36f, -shape.WheelRadius * 0.3f);
                c.Transform.LocalRotation = Rotation.Euler(-40f, 0f, 0f);
                c.AddComponent<MeshFilter>().SharedMesh = caliperMesh;
                c.AddComponent<MeshRenderer>().SharedMaterial = caliperPaint;
            }
        }
    }

    // The pilot's seat, the steering wheel and where the pilot looks, and a small wheel for the hands.
    private static void Cabin(Transform root, CarShape shape, float ground)
    {
        var mid = (shape.WindscreenTop + shape.RearWindowTop) * 0.5f;
        // The pilot's proportions decide the seat: it sits so far under the roof that the helmet clears it.
        var seat = new Vector3(-shape.HalfWidth * 0.42f, ground + shape.RoofHeight - Pilots.PilotSeat.SeatBelowRoof, mid - 0.22f);
        Child(root, "driver").Transform.LocalPosition = seat;
        var wheelPos = seat + Pilots.PilotSeat.SteeringWheel;
        var steering = Child(root, "steeringWheelPos");
        steering.Transform.LocalPosition = wheelPos;
        Child(root, "LookAtPosition").Transform.LocalPosition = new Vector3(seat.X, seat.Y + 0.7f, 6f);
        Child(root, "Cabin Roof").Transform.LocalPosition = new Vector3(seat.X, ground + shape.RoofLine(seat.Z) - 0.03f, seat.Z);
        var ring = Child(steering.Transform, "Steering Wheel");
        ring.Transform.LocalRotation = Rotation.Euler(Pilots.PilotSeat.SteeringColumnPitch - 90f, 0f, 0f);
        ring.AddComponent<MeshFilter>().SharedMesh = new MeshBuilder()
            .Cone(0.17f, 0.15f, 0.03f, 18, Matrix4x4.Identity, caps: false)
            .Box(new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.02f, 0.04f))
            .ToMesh("Steering Wheel");
        ring.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Car/Trim"), "steering") { Color = new Color(0.04f, 0.04f, 0.05f) };
    }

    // The checkpoint trigger round the body.
    private static void Trigger(Transform root, VehicleTuning tuning)
    {
        var trigger = Child(root, "Trigger Collider");
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.25f, 0f);
        box.Size = new Vector3(2f * tuning.halfWidth, 1f, 2f * tuning.halfLength);
        trigger.AddComponent<CarCheckPointController>();
    }

    // Exhaust flames at the tail pipes.
    private static void Exhaust(Transform root, CarShape shape, float ground)
    {
        var exhaust = Child(root, "Exhaust");
        var tail = CarBody.LowerSections(shape)[0];
        exhaust.Transform.LocalPosition = new Vector3(0f, ground + tail.Bottom + 0.06f, shape.RearTip - 0.08f);
        var pipes = shape.TwinExhaust ? new[] { -0.42f, 0.42f } : new[] { -0.45f };
        for (var i = 0; i < pipes.Length; i++)
        {
            var pipe = Child(exhaust.Transform, "Flame " + (i + 1));
            pipe.Transform.LocalPosition = new Vector3(pipes[i] * shape.HalfWidth / 0.9f, 0f, 0f);
            pipe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var flame = pipe.AddComponent<ParticleSystem>();
            flame.PlayOnAwake = true;
            flame.Emission.RateOverTime = 90f;
        }
        exhaust.AddComponent<ExhaustFire>();
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }
}
