using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Platform.Vehicle;

/// <summary>
/// Builds the physical part of a car from its tuning: the rigid body with a box for the body, four wheel
/// colliders at the tuning's mounts, a caliper with a wheel inside for each, the driver's view point, and the
/// controller, engine audio and tyre effects on the root, with a skid-mark ribbon and a smoke emitter per wheel
/// under "Tyre Effects". Car models add their meshes under "Wheels" and beside.
/// Call it inside a scene or prefab build, so the parts wake together with their settings in place.
/// </summary>
public static class VehicleFactory
{
    /// <summary>Wheel names in the controller's order: front-left, front-right, rear-left, rear-right.</summary>
    public static readonly string[] WheelNames = { "FL", "FR", "RL", "RR" };

    /// <summary>Height of the body box's centre above the body origin, metres: the box clears the road over bumps.</summary>
    public const float BodyBoxLift = 0.25f;

    public static GameObject CreateCar(string name, VehicleTuning tuning)
    {
        var root = new GameObject(name);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.mass;
        body.CenterOfMass = new Vector3(0f, tuning.centerOfMassHeight, 0f);

        var colliders = Child(root.Transform, "Colliders");
        var box = Child(colliders, "Body").GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, BodyBoxLift, 0f);
        box.Size = new Vector3(2f * tuning.halfWidth, 2f * tuning.halfHeight, 2f * tuning.halfLength);

        var wheelColliders = Child(root.Transform, "Wheel Colliders");
        var models = Child(root.Transform, "Wheels");
        var wheels = new Wheel[4];
        var data = new WheelData[4];
        for (var i = 0; i < 4; i++)
        {
            var mount = new Vector3((i % 2 == 0 ? -1f : 1f) * tuning.halfTrack, tuning.mountHeight, i < 2 ? tuning.frontAxle : tuning.rearAxle);
            var wc = Child(wheelColliders, WheelNames[i]);
            wc.LocalPosition = mount;
            var collider = wc.GameObject.AddComponent<WheelCollider>();
            collider.radius = tuning.wheelRadius;
            collider.suspensionDistance = tuning.suspensionDistance;
            collider.spring = tuning.suspensionSpring;
            collider.damper = tuning.suspensionDamper;
            var caliper = Child(models, WheelNames[i] + " Caliper");
            caliper.LocalPosition = mount - new Vector3(0f, tuning.suspensionDistance, 0f);
            var wheel = Child(caliper, WheelNames[i] + " Wheel");
            wheels[i] = new Wheel { wheelCollider = collider, caliperTransform = caliper, wheelTransform = wheel, steer = i < 2 };
            data[i] = new WheelData();
        }

        var view = Child(root.Transform, "Driver View");
        view.LocalPosition = new Vector3(-0.35f, 1.15f, 0.05f);
        root.AddComponent<VehicleViewConfig>().driverView = view;

        var controller = root.AddComponent<VehicleController>();
        controller.tuning = tuning;
        controller.wheels = wheels;
        controller.m_wheelData = data;
        root.AddComponent<VehicleAudio>();
        AddTyreVisuals(root.AddComponent<VehicleTireEffects>(), Child(root.Transform, "Tyre Effects"));
        return root;
    }

    // One dark ribbon and one smoke emitter per wheel; the effects place them at the contact patches.
    private static void AddTyreVisuals(VehicleTireEffects effects, Transform under)
    {
        var skid = new Material(Shader.Find("Particles/Alpha Blended"), "Skid Marks");
        var smoke = new Material(Shader.Find("Particles/Alpha Blended"), "Tyre Smoke");
        for (var i = 0; i < 4; i++)
        {
            var trail = Child(under, "Skidmarks " + WheelNames[i]).GameObject.AddComponent<TrailRenderer>();
            trail.Time = 12f;
            trail.MinVertexDistance = 0.25f;
            trail.StartWidth = trail.EndWidth = 0.26f;
            trail.Alignment = LineAlignment.TransformZ;
            trail.StartColor = new Color(0.05f, 0.05f, 0.05f, 0.8f);
            trail.EndColor = new Color(0.05f, 0.05f, 0.05f, 0.1f);
            trail.Emitting = false;
            trail.CastShadows = false;
            trail.SharedMaterial = skid;
            effects.skidmarks[i] = trail;

            var puff = Child(under, "Tyre Smoke " + WheelNames[i]).GameObject.AddComponent<ParticleSystem>();
            puff.SimulationSpace = ParticleSystemSimulationSpace.World;
            puff.StartLifetime = 2.2f;
            puff.StartSpeed = 0.8f;
            puff.StartSize = 0.7f;
            puff.StartColor = new Color(0.92f, 0.92f, 0.92f, 0.5f);
            puff.GravityModifier = -0.04f;
            puff.Emission.RateOverTime = 0f;
            puff.Shape.Shape = ParticleShape.Sphere;
            puff.OverLifetime.SizeEnabled = true;
            puff.OverLifetime.StartSize = 0.7f;
            puff.OverLifetime.EndSize = 3.2f;
            puff.OverLifetime.ColorEnabled = true;
            puff.OverLifetime.StartColor = Color.White;
            puff.OverLifetime.EndColor = Color.White.WithAlpha(0f);
            puff.Material = smoke;
            effects.smoke[i] = puff;
        }
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
