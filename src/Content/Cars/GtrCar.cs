using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Platform.Vehicle;
using Engine.Maths;

namespace Content.Cars;

/// <summary>
/// The car model every car of the catalogue races with ("Cars/GTR"): the vehicle with its input binding, the
/// announcement, the mod parts the saved looks reach it through, the three drift scorers and the edge scorer, a low coupé body, the pilot's seat with the
/// steering-wheel and look-at points, the checkpoint trigger and the exhaust flames. Tagged "Player".
/// </summary>
public static class GtrCar
{
    public const string PrefabPath = "Cars/GTR";
    public const string PlayerTag = "Player";

    public static void Register() => Resources.RegisterPrefab(PrefabPath, Build);

    public static VehicleTuning Tuning() => new();

    public static GameObject Build()
    {
        var tuning = Tuning();
        var car = VehicleFactory.CreateCar("GTR", tuning);
        car.Tag = PlayerTag;
        car.AddComponent<DriftManager>();
        car.AddComponent<DriftManager_Cone>();
        car.AddComponent<DriftManager_Perfect>();
        car.AddComponent<EdgeOnCarManager>();
        car.AddComponent<VehicleStandardInput>();
        car.AddComponent<VehicleLoadEvent>();
        car.AddComponent<ModPartsOnCar>();
        // Thinner smoke than the package's default: the road must stay readable through a long drift.
        car.GetComponent<VehicleTireEffects>()!.smokeEmissionRate = 30f;

        var root = car.Transform;
        var length = 2f * tuning.halfLength;
        var width = 2f * tuning.halfWidth;
        var paint = MeshBuild.Plain("GTR Paint", new Color(0.80f, 0.08f, 0.10f));
        var glass = MeshBuild.Plain("GTR Glass", new Color(0.08f, 0.10f, 0.14f, 0.45f));
        glass.Blend = BlendMode.AlphaBlend;
        var trim = MeshBuild.Plain("GTR Trim", new Color(0.05f, 0.05f, 0.06f));
        var tyreRubber = MeshBuild.Plain("GTR Tyre", new Color(0.12f, 0.12f, 0.13f));
        var lamp = MeshBuild.Plain("GTR Lamps", new Color(1f, 0.95f, 0.8f));
        var tail = MeshBuild.Plain("GTR Tail Lamps", new Color(0.9f, 0.05f, 0.05f));

        var body = MeshBuild.Child(root, "Body");
        var lower = new MeshBuilder().RoundedBox(new Vector3(width * 0.94f, 0.5f, length), 0.12f, 3, Matrix4x4.CreateTranslation(0f, 0.25f, 0f));
        var shell = MeshBuild.Show(body, lower.ToMesh("GTR Body"), paint);
        var cabin = new MeshBuilder().RoundedBox(new Vector3(width * 0.82f, 0.42f, length * 0.45f), 0.1f, 3, Matrix4x4.CreateTranslation(0f, 0.68f, -0.15f));
        MeshBuild.Show(MeshBuild.Child(body.Transform, "Cabin"), cabin.ToMesh("GTR Cabin"), glass);
        var roof = new MeshBuilder().RoundedBox(new Vector3(width * 0.8f, 0.06f, length * 0.36f), 0.03f, 2, Matrix4x4.CreateTranslation(0f, 0.9f, -0.2f));
        MeshBuild.Show(MeshBuild.Child(body.Transform, "Roof"), roof.ToMesh("GTR Roof"), paint);
        var spoiler = new MeshBuilder().Box(new Vector3(0f, 0.75f, -length * 0.47f), new Vector3(width * 0.9f, 0.05f, 0.3f))
            .Box(new Vector3(-width * 0.35f, 0.62f, -length * 0.47f), new Vector3(0.06f, 0.2f, 0.1f))
            .Box(new Vector3(width * 0.35f, 0.62f, -length * 0.47f), new Vector3(0.06f, 0.2f, 0.1f));
        MeshBuild.Show(MeshBuild.Child(body.Transform, "Spoiler"), spoiler.ToMesh("GTR Spoiler"), trim);
        var lamps = new MeshBuilder().Box(new Vector3(-width * 0.33f, 0.32f, length * 0.5f), new Vector3(0.4f, 0.1f, 0.04f))
            .Box(new Vector3(width * 0.33f, 0.32f, length * 0.5f), new Vector3(0.4f, 0.1f, 0.04f));
        MeshBuild.Show(MeshBuild.Child(body.Transform, "Headlights"), lamps.ToMesh("GTR Headlights"), lamp);
        var tails = new MeshBuilder().Box(new Vector3(-width * 0.33f, 0.36f, -length * 0.5f), new Vector3(0.4f, 0.1f, 0.04f))
            .Box(new Vector3(width * 0.33f, 0.36f, -length * 0.5f), new Vector3(0.4f, 0.1f, 0.04f));
        MeshBuild.Show(MeshBuild.Child(body.Transform, "Tail Lights"), tails.ToMesh("GTR Tail Lights"), tail);

        // The wheels: a tyre spinning inside each caliper, which carries the brake disc's caliper block.
        var controller = car.GetComponent<VehicleController>()!;
        var tyre = new MeshBuilder().Cylinder(tuning.wheelRadius, 0.24f, 18, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("GTR Tyre");
        var rim = new MeshBuilder().Cylinder(tuning.wheelRadius * 0.62f, 0.25f, 10, Matrix4x4.CreateRotationZ(MathF.PI / 2f)).ToMesh("GTR Rim");
        var rimPaint = MeshBuild.Plain("GTR Rim", new Color(0.75f, 0.75f, 0.78f));
        var caliperPaint = MeshBuild.Plain("GTR Caliper", new Color(0.95f, 0.75f, 0.1f));
        for (var i = 0; i < controller.wheels.Length; i++)
        {
            var w = controller.wheels[i];
            if (w.wheelTransform is { } wheel)
            {
                MeshBuild.Show(wheel.GameObject, tyre, tyreRubber);
                MeshBuild.Show(MeshBuild.Child(wheel, "Rim"), rim, rimPaint);
            }
            if (w.caliperTransform is { } caliper)
            {
                var side = i % 2 == 0 ? 1f : -1f;
                var block = new MeshBuilder().Box(new Vector3(side * 0.02f, 0.12f, 0f), new Vector3(0.08f, 0.12f, 0.16f)).ToMesh("GTR Caliper Block");
                MeshBuild.Show(MeshBuild.Child(caliper, "Caliper Block"), block, caliperPaint);
            }
        }

        // The pilot's seat and the points the pilot's hands and head follow.
        MeshBuild.Child(root, "driver").Transform.LocalPosition = new Vector3(-0.35f, 0.15f, -0.05f);
        MeshBuild.Child(root, "steeringWheelPos").Transform.LocalPosition = new Vector3(-0.35f, 0.5f, 0.4f);
        MeshBuild.Child(root, "LookAtPosition").Transform.LocalPosition = new Vector3(-0.35f, 0.7f, 6f);

        // The checkpoint trigger around the body.
        var trigger = MeshBuild.Child(root, "Trigger Collider");
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.25f, 0f);
        box.Size = new Vector3(width, 1f, length);
        trigger.AddComponent<CarCheckPointController>();

        // Exhaust flames at the two tail pipes.
        var exhaust = MeshBuild.Child(root, "Exhaust");
        exhaust.Transform.LocalPosition = new Vector3(0f, -0.05f, -length * 0.5f - 0.05f);
        for (var i = 0; i < 2; i++)
        {
            var pipe = MeshBuild.Child(exhaust.Transform, "Flame " + (i + 1));
            pipe.Transform.LocalPosition = new Vector3(i == 0 ? -0.45f : 0.45f, 0f, 0f);
            pipe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var flame = pipe.AddComponent<ParticleSystem>();
            flame.PlayOnAwake = true;
            flame.Emission.RateOverTime = 90f;
        }
        exhaust.AddComponent<ExhaustFire>();
        var rest = tuning.mass * 9.81f * 0.25f / tuning.suspensionSpring;
        CarEffects.Attach(car, shell, tuning.mountHeight - (tuning.suspensionDistance - rest) - tuning.wheelRadius);
        return car;
    }
}
