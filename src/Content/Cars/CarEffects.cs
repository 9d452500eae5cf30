using Content.Race.Effects;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Cars;

/// <summary>
/// The car's render effects: the paint reflects the street through a cube drawn from above the roof
/// ("DriverFrontPivot", the "Reflection Camera" and its "Reflection Probe"), and the "Shadow Caster" rig draws the
/// car's silhouette from the sun's side and lays it on the road. The car's visible parts move to the car layer so
/// the shadow camera sees nothing else.
/// </summary>
public static class CarEffects
{
    public const float PaintReflectivity = 0.5f;
    public const int ShadowTextureSize = 256;

    /// <param name="car">The car's root.</param>
    /// <param name="body">The painted shell, whose first material is the paint.</param>
    /// <param name="groundBelowOrigin">Height of the road below the car's origin at rest, metres (negative).</param>
    public static void Attach(GameObject car, MeshRenderer body, float groundBelowOrigin)
    {
        EffectLayers.Name();
        foreach (var r in car.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (r.GameObject.GetComponent<Collider>() is null && r.GameObject.Layer == Layers.Default) r.GameObject.Layer = EffectLayers.Car;
        if (body.GetSharedMaterial(0) is { } paint) paint.SetFloat(Material.ReflectivityName, PaintReflectivity);
        Reflection(car, body);
        Shadow(car, groundBelowOrigin);
    }

    private static void Reflection(GameObject car, MeshRenderer body)
    {
        var pivot = new GameObject("DriverFrontPivot");
        pivot.Transform.SetParent(car.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.7f, 0.2f);

        var rig = new GameObject("Reflection Camera");
        rig.Transform.SetParent(car.Transform, false);
        var camera = rig.AddComponent<Camera>();
        camera.Enabled = false; // drawn face by face through RenderToCubemap
        camera.NearClipPlane = 0.9f;
        camera.FarClipPlane = 160f;
        camera.AllowShadows = false;
        camera.CullingMask = Layers.AllMask & ~(1 << EffectLayers.Driver) & ~(1 << EffectLayers.Car);
        var faces = rig.AddComponent<Game.Race.Effects.RenderToCubemap>();
        // Two faces a frame: the whole cube is fresh every third frame, at a third of the cost.
        faces.facesRendered = 2;
        rig.AddComponent<Game.Race.Effects.RenderCustomLODLevel>().maxLODLevel = GameSettingsManager.LowerLODLevel;

        var probeObject = new GameObject("Reflection Probe");
        probeObject.Transform.SetParent(car.Transform, false);
        probeObject.AddComponent<ReflectionProbe>();
        var toProbe = probeObject.AddComponent<Game.Race.Effects.RenderTextureToProbe>();
        toProbe.renderToCubemap = faces;
        toProbe.carBody = body.GameObject;
        toProbe.carBodyRenderer = body;
        // Every painted part (roof, bonnet...) reflects the same probe as the shell.
        var paint = body.GetSharedMaterial(0);
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (paint is not null && ReferenceEquals(r.GetSharedMaterial(0), paint)) r.ProbeAnchor = probeObject.Transform;
    }

    private static void Shadow(GameObject car, float groundBelowOrigin)
    {
        var rig = new GameObject(GameSettingsManager.ShadowCasterName);
        rig.Transform.SetParent(car.Transform, false);
        var mover = rig.AddComponent<Game.Race.Effects.ProxyShadowMoveWithCar>();
        mover.rootTransform = car.Transform;

        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        var picture = new RenderTexture(ShadowTextureSize, ShadowTextureSize, 16) { Name = "Car Shadow" };
        camera.TargetTexture = picture;
        camera.Orthographic = true;
        camera.OrthographicSize = 3f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 20f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.CullingMask = 1 << EffectLayers.Car;
        camera.AllowShadows = false;
        camera.Depth = -10f;

        var decal = new GameObject("Shadow");
        decal.Transform.SetParent(rig.Transform, false);
        decal.Transform.LocalPosition = Vector3.Zero;
        var projector = decal.AddComponent<Projector>();
        projector.Orthographic = true;
        projector.OrthographicSize = 3f;
        projector.DecalDistance = -groundBelowOrigin;
        projector.Material = new Material(Shader.Find("Particles/Alpha Blended"), "Car Shadow")
        {
            Color = new Color(0f, 0f, 0.02f, 0.6f),
            MainTexture = picture,
        };
    }
}
