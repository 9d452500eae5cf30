using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Garage.CarSelection;

/// <summary>
/// The garage's 3D set in the menu scene: a dark showroom floor, the lit turntable the shown car stands on
/// (with a collider, so the car settles on its springs), a curved back wall with light strips, the display seat
/// the pilot sits in beside the car, the garage lights that follow the car's headlights
/// ("Light_Holders_SetActive") and the lights of the room.
/// </summary>
public static class GarageStage
{
    public const string TurntableName = "Turntable";
    public const string PilotStandName = "Pilot Stand";

    /// <summary>Where the pilot's display seat stands: beside the car's left rear, turned towards the camera.</summary>
    public static readonly Vector3 PilotStandPosition = new(3.8f, 0f, -0.8f);
    public static readonly float PilotStandYaw = -40f;

    /// <summary>Builds the set and the camera rig; answers the rig's parts for the screens to wire.</summary>
    public static GarageRig Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = new Color(0.04f, 0.05f, 0.08f);
        RenderSettings.FogStartDistance = 14f;
        RenderSettings.FogEndDistance = 40f;
        RenderSettings.AmbientLight = new Color(0.34f, 0.35f, 0.4f);
        RenderSettings.SkyTopColor = new Color(0.02f, 0.025f, 0.04f);
        RenderSettings.SkyHorizonColor = new Color(0.06f, 0.07f, 0.1f);
        RenderSettings.SkyBottomColor = new Color(0.03f, 0.03f, 0.05f);

        var sun = new GameObject("Garage Light");
        sun.Transform.Rotation = Rotation.Euler(58f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 0.95f;
        light.Color = new Color(1f, 0.97f, 0.94f);
        light.Shadows = LightShadows.Soft;

        Floor();
        Turntable();
        BackWall();
        RoomLights();
        var stand = PilotStand();
        return GarageCameraRig.Build(stand);
    }

    private static void Floor()
    {
        var floor = new GameObject("Showroom Floor");
        var tiles = MeshBuild.Checker("Showroom Tiles", 256, 8, new Color(0.11f, 0.12f, 0.15f), new Color(0.09f, 0.1f, 0.13f));
        var material = MeshBuild.Plain("Showroom Floor", Color.White, tiles);
        material.MainTextureScale = new Vector2(10f, 10f);
        MeshBuild.Show(floor, new MeshBuilder().Plane(80f, 80f, 1, 1, Matrix4x4.CreateTranslation(0f, -0.02f, 0f)).ToMesh("Showroom Floor"), material);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.1f, 80f);
        floor.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.07f, 0f);
    }

    private static void Turntable()
    {
        var table = new GameObject(TurntableName);
        var mb = new MeshBuilder();
        mb.Cylinder(3.6f, 0.08f, 64, Matrix4x4.CreateTranslation(0f, 0.02f, 0f));
        MeshBuild.Show(table, mb.ToMesh("Turntable"), MeshBuild.Plain("Turntable", new Color(0.2f, 0.21f, 0.25f)));
        var ring = MeshBuild.Child(table, "Turntable Ring");
        var glow = new Material(Shader.Find("Unlit/Turntable Ring"), "Turntable Ring") { Color = new Color(0.15f, 0.55f, 1f) };
        MeshBuild.Show(ring, new MeshBuilder().Cone(3.72f, 3.62f, 0.09f, 72, Matrix4x4.CreateTranslation(0f, 0.02f, 0f), caps: false).ToMesh("Turntable Ring"), glow);
        var collider = table.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 0.01f, 0f);
        collider.Size = new Vector3(5f, 0.1f, 5f);
    }

    // A curved wall behind the car with upright light strips.
    private static void BackWall()
    {
        var wall = new GameObject("Back Wall");
        var mb = new MeshBuilder();
        var strips = new MeshBuilder();
        const int segments = 24;
        const float radius = 11f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.PI * (0.15f + 0.9f * i / segments);
            var a1 = MathF.PI * (0.15f + 0.9f * (i + 1) / segments);
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0f, -MathF.Sin(a0) * radius + 2f);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0f, -MathF.Sin(a1) * radius + 2f);
            var up = new Vector3(0f, 6f, 0f);
            mb.AddQuad(p1, p1 + up, p0 + up, p0);
            if (i % 3 == 1)
            {
                var mid = (p0 + p1) * 0.5f;
                var inward = Vec.Normalized(new Vector3(-mid.X, 0f, -(mid.Z - 2f))) * 0.05f;
                strips.Box(mid + inward + new Vector3(0f, 2.6f, 0f), new Vector3(0.12f, 4.2f, 0.12f));
            }
        }
        MeshBuild.Show(wall, mb.ToMesh("Back Wall"), MeshBuild.Plain("Back Wall", new Color(0.13f, 0.14f, 0.18f)));
        var strip = MeshBuild.Child(wall, "Light Strips");
        var lit = new Material(Shader.Find("Unlit/Light Strip"), "Light Strip") { Color = new Color(0.75f, 0.85f, 1f) };
        MeshBuild.Show(strip, strips.ToMesh("Light Strips"), lit);
    }

    private static void RoomLights()
    {
        // The garage lights: two warm spots on the car, switched with its headlights.
        var holders = new GameObject(GameManager.LightHoldersName);
        foreach (var (pos, color) in new[]
                 {
                     (new Vector3(-4f, 4.5f, 3.5f), new Color(1f, 0.93f, 0.82f)), (new Vector3(4f, 4.5f, -3f), new Color(0.75f, 0.85f, 1f)),
                     (PilotStandPosition + new Vector3(-1.6f, 2.2f, 1.9f), new Color(1f, 0.95f, 0.88f)),
                 })
        {
            var go = MeshBuild.Child(holders, "Garage Spot");
            go.Transform.Position = pos;
            var l = go.AddComponent<Light>();
            l.Type = LightType.Point;
            l.Range = 12f;
            l.Intensity = 0.9f;
            l.Color = color;
        }
    }

    // A racing bucket seat on a low podium: the pilot sits in it beside the car.
    private static PilotOnScene PilotStand()
    {
        var stand = new GameObject(PilotStandName);
        stand.Transform.Position = PilotStandPosition;
        stand.Transform.Rotation = Rotation.Euler(0f, PilotStandYaw, 0f);
        var podium = new MeshBuilder().Cylinder(0.85f, 0.12f, 40, Matrix4x4.CreateTranslation(0f, 0.06f, 0f)).ToMesh("Pilot Podium");
        MeshBuild.Show(MeshBuild.Child(stand, "Podium"), podium, MeshBuild.Plain("Podium", new Color(0.2f, 0.21f, 0.25f)));
        var seat = new MeshBuilder()
            .RoundedBox(new Vector3(0.56f, 0.12f, 0.55f), 0.05f, 2, Matrix4x4.CreateTranslation(0f, 0.38f, 0.12f))
            .RoundedBox(new Vector3(0.56f, 0.8f, 0.12f), 0.06f, 2, Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(0f, 0.8f, -0.2f))
            .Box(new Vector3(0f, 0.25f, 0.05f), new Vector3(0.12f, 0.26f, 0.12f))
            .ToMesh("Display Seat");
        MeshBuild.Show(MeshBuild.Child(stand, "Seat"), seat, MeshBuild.Plain("Display Seat", new Color(0.08f, 0.08f, 0.09f)));
        // The pilot's model takes this point: hips on the cushion.
        MeshBuild.Child(stand, PilotOnScene.PilotPointName).Transform.LocalPosition = new Vector3(0f, 0.44f, 0.05f);
        return stand.AddComponent<PilotOnScene>();
    }
}
