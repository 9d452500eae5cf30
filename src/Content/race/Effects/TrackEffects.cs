using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Race.Effects;

namespace Content.Race.Effects;

/// <summary>
/// What a race scene adds for its looks and quality levels: the "Track Map" with its high and low suns, the road's
/// high and low materials, snow on winter tracks, a canal of flowing water, grandstands of cheering crowds, a
/// street of props that opens and closes as the car passes, and the main camera's draw distances, wall
/// avoidance and camera key. The crowds are tagged "HiddenInLow", so the low level hides them.
/// </summary>
public static class TrackEffects
{
    public const string TrackMapName = "Track Map";
    public const string CrowdsName = "Grandstands";
    public const string CanalName = "Canal";
    public const string BackStreetName = "Back Street";

    public static bool IsWinter(TrackName track) => track.ToString().EndsWith("_WINTER", StringComparison.Ordinal);

    /// <summary>The scenery of the effects: the canal (not on frozen winter tracks), the grandstands and the back street.</summary>
    public static void Dress(TrackCenterLine line, TrackLook look, TrackName track, float startDistance)
    {
        var name = track.ToString();
        if (!IsWinter(track)) Canal(line, look, night: name.EndsWith("_NIGHT", StringComparison.Ordinal) || name.EndsWith("_CRAZY", StringComparison.Ordinal));
        Crowds(line, look, startDistance);
        BackStreet(line, look);
    }

    /// <summary>The "Track Map" (tagged "TrackMap") with "Directional Light (High)" (casting shadows) and "Directional Light (Low)".</summary>
    public static GameObject Lights(TrackLook look)
    {
        var map = new GameObject(TrackMapName) { Tag = GameSettingsManager.TrackMapTag };
        Sun(map, GameSettingsManager.highQualityLight, look, look.SunShadows ? LightShadows.Soft : LightShadows.None, 1f);
        // The low sun casts nothing and stands in for the shadowed light with a little more brightness.
        Sun(map, GameSettingsManager.lowQualityLight, look, LightShadows.None, 1.08f).GameObject.SetActive(false);
        return map;
    }

    private static Light Sun(GameObject map, string name, TrackLook look, LightShadows shadows, float brighter)
        => SceneLighting.Sun(name, look.SunPitch, look.SunYaw, look.SunColor, look.SunIntensity * brighter, shadows, map);

    /// <summary>Puts the road on the road layer with a grained asphalt for the high levels and its plain colour for the low one.</summary>
    public static void Road(GameObject road, TrackLook look)
    {
        road.Layer = EffectLayers.Road;
        var renderer = road.GetComponent<MeshRenderer>();
        if (renderer?.GetSharedMaterial(0) is not { } low) return;
        low.Name = "Asphalt (Low)";
        var high = new Material(Shader.Standard, "Asphalt")
        {
            Color = Color.White,
            MainTexture = TrackTextures.Asphalt(look.Road),
            MainTextureScale = new Vector2(2f, 1.2f),
        };
        renderer.SharedMaterials = [high];
        var changer = road.AddComponent<RoadMaterialChanger>();
        changer.layer = 1 << EffectLayers.Road;
        changer.roadLayerInt = EffectLayers.Road;
        changer.hiLowMatDict.Add(high, low);
    }

    /// <summary>Falling snow around the camera: "Snow (High)" dense, "Snow (Low)" sparse and stopped until the low level asks for it.</summary>
    public static void Snow(GameObject cameraController)
    {
        MakeSnow(cameraController, "Snow (High)", 420f, play: true);
        MakeSnow(cameraController, "Snow (Low)", 70f, play: false);
    }

    private static void MakeSnow(GameObject parent, string name, float rate, bool play)
    {
        var go = MeshBuild.Child(parent, name);
        go.Transform.LocalPosition = new Vector3(0f, 12f, 8f);
        go.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var snow = go.AddComponent<ParticleSystem>();
        snow.PlayOnAwake = play;
        snow.SimulationSpace = ParticleSystemSimulationSpace.World;
        snow.Emission.RateOverTime = rate;
        snow.Shape.Shape = ParticleShape.Box;
        snow.Shape.BoxSize = new Vector3(40f, 40f, 1f);
        snow.StartLifetime = new ParticleRange(3f, 4.5f);
        snow.StartSpeed = new ParticleRange(2.5f, 4f);
        snow.StartSize = new ParticleRange(0.06f, 0.14f);
        snow.StartColor = new Color(1f, 1f, 1f, 0.9f);
        snow.MaxParticles = 2000;
        snow.Material = new Material(Shader.Find("Particles/Alpha Blended"), "Snowflake");
    }

    /// <summary>The main camera's draw distances (props and crowds end before the far plane) and its wall avoidance on the rig.</summary>
    public static void Camera(GameObject cameraController, GameObject mainCamera)
    {
        cameraController.AddComponent<Game.Race.Cameras.MyVCamCollider>();
        // The key that turns the camera (the race display's button does the same by touch).
        cameraController.AddComponent<Game.Race.Cameras.CameraButton>();
        var culling = mainCamera.AddComponent<Layer_Based_Culling>();
        culling.culling_1 = (int)EffectLayers.PropsDistance;
        culling.culling_2 = (int)EffectLayers.CrowdDistance;
    }

    /// <summary>A canal beside the left barrier wherever the loop leaves room, its water flowing along.</summary>
    public static void Canal(TrackCenterLine line, TrackLook look, bool night)
    {
        var inner = look.WallOffset + 3f;
        var outer = look.WallOffset + 13f;
        var builder = new List<(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u0, float u1)>();
        const float step = 6f;
        var count = (int)(line.Length / step);
        for (var i = 0; i < count; i++)
        {
            var d0 = i * step;
            var d1 = d0 + step;
            var a = line.PointAt(d0, -inner);
            var b = line.PointAt(d0, -outer);
            var c = line.PointAt(d1, -outer);
            var e = line.PointAt(d1, -inner);
            if (!Clear(line, look, a) || !Clear(line, look, b) || !Clear(line, look, c) || !Clear(line, look, e)) continue;
            builder.Add((a, b, c, e, d0 / 20f, d1 / 20f));
        }
        if (builder.Count == 0) return;
        var verts = new Vector3[builder.Count * 4];
        var uvs = new Vector2[verts.Length];
        var normals = new Vector3[verts.Length];
        var tris = new int[builder.Count * 6];
        for (var i = 0; i < builder.Count; i++)
        {
            var (a, b, c, e, u0, u1) = builder[i];
            var y = new Vector3(0f, 0.03f, 0f);
            verts[i * 4] = a + y; verts[i * 4 + 1] = b + y; verts[i * 4 + 2] = c + y; verts[i * 4 + 3] = e + y;
            uvs[i * 4] = new Vector2(u0, 0f); uvs[i * 4 + 1] = new Vector2(u0, 1f); uvs[i * 4 + 2] = new Vector2(u1, 1f); uvs[i * 4 + 3] = new Vector2(u1, 0f);
            for (var k = 0; k < 4; k++) normals[i * 4 + k] = Vector3.UnitY;
            // Left of the line the strip runs outwards: this winding faces up (front face cross(b − a, c − a)).
            tris[i * 6] = i * 4; tris[i * 6 + 1] = i * 4 + 1; tris[i * 6 + 2] = i * 4 + 2;
            tris[i * 6 + 3] = i * 4; tris[i * 6 + 4] = i * 4 + 2; tris[i * 6 + 5] = i * 4 + 3;
        }
        var mesh = new Mesh(CanalName) { Vertices = verts, Normals = normals, Uv = uvs, Triangles = tris };
        mesh.RecalculateBounds();
        var canal = new GameObject(CanalName) { Layer = EffectLayers.Water };
        var water = new Material(Shader.Standard, "Canal Water")
        {
            Color = night ? new Color(0.35f, 0.42f, 0.6f) : Color.White,
            MainTexture = TrackTextures.Water(),
            MainTextureScale = new Vector2(1f, 1f),
        };
        water.SetColor(Material.EmissionName, night ? new Color(0.02f, 0.04f, 0.08f) : new Color(0.04f, 0.08f, 0.12f));
        var renderer = MeshBuild.Show(canal, mesh, water);
        renderer.CastShadows = false;
        canal.AddComponent<RiverAnimate>().quadRenderer = renderer;
        // The canal's stone edges.
        var edge = new MeshBuilder();
        foreach (var (a, b, c, e, _, _) in builder)
        {
            Edge(edge, a, e);
            Edge(edge, b, c);
        }
        MeshBuild.Show(MeshBuild.Child(canal, "Canal Edge"), edge.ToMesh("Canal Edge"), MeshBuild.Plain("Canal Stone", new Color(0.55f, 0.54f, 0.5f)));
    }

    private static void Edge(MeshBuilder b, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2f;
        var dir = to - from;
        var yaw = MathF.Atan2(dir.X, dir.Z);
        b.Box(new Vector3(0.5f, 0.25f, dir.Length() + 0.1f), Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(mid + new Vector3(0f, 0.1f, 0f)));
    }

    /// <summary>True when <paramref name="p"/> is well clear of every part of the road and its barriers.</summary>
    private static bool Clear(TrackCenterLine line, TrackLook look, Vector3 p)
    {
        var limit = look.WallOffset + 2f;
        for (var i = 0; i < line.SampleCount; i++)
        {
            var s = line.SamplePoint(i);
            var dx = s.X - p.X;
            var dz = s.Z - p.Z;
            if (dx * dx + dz * dz < limit * limit) return false;
        }
        return true;
    }

    /// <summary>Two grandstands full of cheering fans beside the right barrier near the start.</summary>
    public static void Crowds(TrackCenterLine line, TrackLook look, float startDistance)
    {
        var root = new GameObject(CrowdsName) { Tag = Layer_Based_Culling.HiddenInLowTag, Layer = EffectLayers.Crowds };
        var stand = MeshBuild.Plain("Grandstand", new Color(0.5f, 0.52f, 0.56f));
        var roof = MeshBuild.Plain("Grandstand Roof", look.Wall);
        var sheet = TrackTextures.CrowdSheet(out var frames);
        for (var s = 0; s < 2; s++)
        {
            var d = startDistance + 30f + s * 55f;
            var offset = look.WallOffset + 3f;
            var centre = line.PointAt(d, offset);
            var yaw = line.YawAt(d);
            var grand = MeshBuild.Child(root, "Grandstand " + (s + 1));
            grand.Layer = EffectLayers.Crowds;
            grand.Transform.SetPositionAndRotation(centre, Rotation.Euler(0f, yaw, 0f));
            var steps = new MeshBuilder();
            for (var row = 0; row < 4; row++)
                steps.Box(new Vector3(1.5f + row * 1.2f, 0.3f + row * 0.5f, 0f), new Vector3(1.2f, 0.6f + row, 36f));
            steps.Box(new Vector3(6.5f, 3.2f, 0f), new Vector3(0.3f, 6.4f, 36f));
            MeshBuild.Show(grand, steps.ToMesh("Grandstand Steps"), stand).GameObject.Layer = EffectLayers.Crowds;
            var top = MeshBuild.Child(grand, "Roof");
            top.Layer = EffectLayers.Crowds;
            MeshBuild.Show(top, new MeshBuilder().Box(new Vector3(3.6f, 6.6f, 0f), new Vector3(6.4f, 0.2f, 37f)).ToMesh("Grandstand Roof"), roof);
            for (var row = 0; row < 4; row++)
            {
                var fans = MeshBuild.Child(grand, "Crowd " + row);
                fans.Layer = EffectLayers.Crowds;
                // A quad facing the road, standing on its step.
                fans.Transform.LocalPosition = new Vector3(1.0f + row * 1.2f, 1.1f + row * 0.5f, 0f);
                fans.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
                var material = new Material(Shader.Find("Transparent/Crowd"), "Crowd")
                {
                    Color = Color.White,
                    MainTexture = sheet,
                    MainTextureScale = new Vector2(6f, 1f / frames),
                    MainTextureOffset = new Vector2(0.17f * row, (row % frames) / (float)frames),
                };
                var r = MeshBuild.Show(fans, new MeshBuilder().Quad(35f, 1.1f, Matrix4x4.Identity).ToMesh("Crowd"), material);
                r.CastShadows = false;
                var animate = fans.AddComponent<AudienceAnimate>();
                animate.quadRenderer = r;
                animate.scrollDistance = 1f / frames;
            }
        }
    }

    /// <summary>
    /// A street of tyre stacks and containers behind the left barrier in the lap's second half: a trigger across
    /// the road opens it before the car gets there, another closes it once the car has passed.
    /// </summary>
    public static void BackStreet(TrackCenterLine line, TrackLook look)
    {
        var street = new GameObject(BackStreetName) { Layer = EffectLayers.Props };
        var tyres = new MeshBuilder();
        var boxes = new MeshBuilder();
        var from = line.Length * 0.45f;
        var to = line.Length * 0.85f;
        var k = 0;
        for (var d = from; d < to; d += 14f, k++)
        {
            var p = line.PointAt(d, -(look.WallOffset + 2.2f));
            if (!Clear(line, look, p)) continue;
            if (k % 3 == 2)
            {
                var yaw = line.YawAt(d) * MathF.PI / 180f;
                boxes.Box(new Vector3(2.4f, 2.6f, 6f), Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(line.PointAt(d, -(look.WallOffset + 3.5f)) + new Vector3(0f, 1.3f, 0f)));
                continue;
            }
            for (var h = 0; h < 3 + k % 2; h++)
                tyres.Cylinder(0.45f, 0.3f, 12, Matrix4x4.CreateTranslation(p + new Vector3(0f, 0.16f + h * 0.3f, 0f)));
        }
        var tyreStacks = MeshBuild.Child(street, "Tyre Stacks");
        tyreStacks.Layer = EffectLayers.Props;
        MeshBuild.Show(tyreStacks, tyres.ToMesh("Tyre Stacks"), MeshBuild.Plain("Tyre Stack", new Color(0.1f, 0.1f, 0.11f)));
        var containers = MeshBuild.Child(street, "Containers");
        containers.Layer = EffectLayers.Props;
        MeshBuild.Show(containers, boxes.ToMesh("Containers"), MeshBuild.Plain("Container", new Color(0.15f, 0.38f, 0.6f)));
        street.SetActive(false);

        Gate(line, look, "Back Street Open", line.Length * 0.4f, street, open: true);
        Gate(line, look, "Back Street Close", line.Length * 0.9f, street, open: false);
    }

    private static void Gate(TrackCenterLine line, TrackLook look, string name, float d, GameObject street, bool open)
    {
        var gate = new GameObject(name);
        gate.Transform.SetPositionAndRotation(line.PointAt(d) + new Vector3(0f, 1.5f, 0f), Rotation.Euler(0f, line.YawAt(d), 0f));
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * look.WallOffset, 3f, 1f);
        var trigger = gate.AddComponent<ObjectGroupTrigger>();
        trigger.backStreet = street;
        trigger.isOpen = open;
    }
}
