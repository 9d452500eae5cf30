/*
 * Turns a ground plan and a look into a race scene, in stages. Register hands Build to the scene
 * manager; enumerating Build then prepares the session, the world, the track, the track objects
 * with the race display, and last the camera and car start. One TrackCenterLine made from the plan
 * goes through these stages, so road, walls, checkpoints and car agree on distances and sides. The
 * order counts: the display takes the groups the track objects return, and the car creator is
 * added after the things around it exist.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Platform.Vehicle;
using Engine.Maths;

namespace Content.Race.SetUp;

/// <summary>
/// Builds a race scene from a track's ground plan: ground, road and barriers along the centre line, the
/// checkpoint loop with its finish line, the car's start pose ("Car Creator"), the vehicle camera, the track
/// objects of every race type (slalom gates, cones, the perfect-drift gate), the race display with its timers
/// and the control rigs.
/// </summary>
public sealed class RaceTrackScene
{
    public const float RoadHalfWidth = 8f;
    public const float WallOffset = 11f;
    /// <summary>
    /// Must stay at 2 or more, because the checkpoint spacing divides by this count minus one.
    /// </summary>
    public const int CheckPointCount = 16;
    /// <summary>
    /// Metres along the centre line. The car's pose and the checkpoints both derive from it, so
    /// changing it moves them together.
    /// </summary>
    public const float StartDistance = 6f;

    public readonly TrackName TrackName;
    public readonly string SceneName;
    /// <summary>
    /// Control points in metres and driving order, X being world x and Y world z. Fewer than three
    /// make TrackCenterLine throw.
    /// </summary>
    public readonly Vector2[] Plan;
    public readonly TrackLook Look;

    public RaceTrackScene(TrackName trackName, Vector2[] plan, TrackLook look)
    {
        TrackName = trackName;
        SceneName = TrackScenes.SceneOf(trackName);
        Plan = plan;
        Look = look;
    }

    /// <summary>
    /// Build is an iterator, so none of its body runs here; a bad plan fails when the scene is
    /// built, not at registration.
    /// </summary>
    public void Register() => SceneManager.Register(SceneName, Build);

    private IEnumerable<float> Build(Scene scene)
    {
        // Comes first because waking follows creation order: a session started here wakes, and
        // selects its car, before the car creator added at the end. With a session already running
        // it does nothing.
        DirectRaceStart.EnsureSession(TrackName);
        GameConstantsData.Fill(new GameObject("GameConstants").AddComponent<GameConstants>());
        var line = new TrackCenterLine(Plan);
        BuildWorld(line);
        yield return 0.3f;
        BuildTrack(line);
        TrackEffects.Dress(line, Look, TrackName, StartDistance);
        yield return 0.6f;
        var groups = TrackObjects.Build(line, Look);
        RaceHud.Build(groups.SlalomFlags, groups.Cones, groups.PerfectDriftGate);
        RaceHud.BuildControls();
        BuildStart(line);
        yield return 1f;
    }

    private void BuildWorld(TrackCenterLine line)
    {
        RenderSettings.SkyTopColor = Look.SkyTop;
        RenderSettings.SkyHorizonColor = Look.SkyHorizon;
        RenderSettings.SkyBottomColor = Look.SkyBottom;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Look.Fog;
        RenderSettings.FogStartDistance = Look.FogStart;
        RenderSettings.FogEndDistance = Look.FogEnd;
        RenderSettings.AmbientLight = Look.Ambient;

        // The high and low suns; the car's shadow rig looks the high one up by name.
        EffectLayers.Name();
        TrackEffects.Lights(Look);

        // The ground reaches well past the loop and its scenery on every side.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        // These bounds come from the control points, not the sampled curve, which can bulge a
        // little beyond them; the wide margin below absorbs that.
        foreach (var p in Plan)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Y); maxZ = MathF.Max(maxZ, p.Y);
        }
        var centre = new Vector3((minX + maxX) / 2f, 0f, (minZ + maxZ) / 2f);
        // A square with at least 600 m to spare on each side: a plan 400 m by 250 m gives 1600 m,
        // leaving 600 m beyond it along x and 675 m along z.
        var size = MathF.Max(maxX - minX, maxZ - minZ) + 1200f;
        var ground = new GameObject("Ground");
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 2f, size);
        // The box is 2 m high, so lowering its centre by 1 m puts the top face at height 0, level
        // with the centre line.
        ground.Transform.Position = centre + new Vector3(0f, -1f, 0f);
        var plane = new GameObject("Ground Plane");
        // The visible plane lies 2 cm below the collider's top and 3 cm below the road, which
        // keeps the surfaces from flickering through each other.
        plane.Transform.Position = centre + new Vector3(0f, -0.02f, 0f);
        MeshBuild.Show(plane, new MeshBuilder().Plane(size, size, 1, 1, Matrix4x4.Identity, size / 15f).ToMesh("Ground"), MeshBuild.Plain("Ground", Look.Ground));
        plane.GetComponent<MeshRenderer>()!.CastShadows = false;

        TrackScenery.BuildBuildings(line, Look, MeshBuild.Plain("Buildings", Look.Buildings));
        if (Look.StreetLamps) TrackScenery.BuildStreetLamps(line, Look);
    }

    private void BuildTrack(TrackCenterLine line)
    {
        var road = new GameObject("Road");
        var half = Look.RoadHalfWidth;
        MeshBuild.Show(road, RibbonGeometry.Flat(line, -half, half, 0.01f).ToMesh("Road"), MeshBuild.Plain("Asphalt", Look.Road));
        TrackEffects.Road(road, Look);
        if (Look.RoadMarkings) TrackScenery.BuildRoadMarkings(line, MeshBuild.Plain("Road Paint", new Color(0.82f, 0.82f, 0.78f)));
        var kerbs = new GameObject("Kerbs");
        var left = RibbonGeometry.Flat(line, -half - 1f, -half, 0.015f);
        var right = RibbonGeometry.Flat(line, half, half + 1f, 0.015f);
        var kerbMaterial = MeshBuild.Plain("Kerb", Look.Kerb);
        MeshBuild.Show(MeshBuild.Child(kerbs, "Left Kerb"), left.ToMesh("Left Kerb"), kerbMaterial);
        MeshBuild.Show(MeshBuild.Child(kerbs, "Right Kerb"), right.ToMesh("Right Kerb"), kerbMaterial);

        var walls = new GameObject("Walls");
        var wallMaterial = MeshBuild.Plain("Barrier", Look.Wall);
        wallMaterial.SetColor(Engine.Rendering.Material.EmissionName, Look.WallGlow);
        // The same gap start goes to the wall, the water and the edge zones, so the opening and
        // what lies behind it stay aligned. The outer side is judged at the middle of the gap.
        var gapStart = TrackObjects.GapStart(line);
        var outer = TrackObjects.OuterSide(line, gapStart + TrackObjects.GapLength / 2f);
        foreach (var (name, offset) in new[] { ("Left Wall", -Look.WallOffset), ("Right Wall", Look.WallOffset) })
        {
            // The outer barrier opens onto the pond once per lap.
            var geometry = MathF.Sign(offset) == MathF.Sign(outer)
                ? TrackObjects.WallWithGap(line, offset, 1.2f, gapStart, gapStart + TrackObjects.GapLength)
                : RibbonGeometry.Wall(line, offset, 1.2f);
            var wall = MeshBuild.Child(walls, name);
            MeshBuild.Show(wall, geometry.ToMesh(name), wallMaterial);
            // The collider takes the same triangles as the mesh, so the gap is open to the car as
            // well as to the eye.
            wall.AddComponent<MeshCollider>().SetMesh(geometry.Vertices, geometry.Triangles);
        }

        TrackObjects.Water(line, Look, gapStart, outer);
        TrackObjects.EdgeZones(line, Look, gapStart);

        // Checkpoints: triggers across the road, evenly spaced; the last one sits just before the start.
        var checkPoints = new GameObject(CheckPointList.ObjectName);
        for (var i = 0; i < CheckPointCount; i++)
        {
            // On a 630 m lap the spacing is 600 / 15 = 40 m: the first checkpoint is at 26 m and
            // the last at 626 m, 10 m of driving before the start pose at 6 m.
            var d = StartDistance + 20f + i * (line.Length - 30f) / (CheckPointCount - 1);
            var cp = MeshBuild.Child(checkPoints, "CheckPoint " + i);
            cp.Tag = "CheckPoint";
            cp.Transform.SetPositionAndRotation(line.PointAt(d) + new Vector3(0f, 1.5f, 0f), Rotation.Euler(0f, line.YawAt(d), 0f));
            var trigger = cp.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // Local z is the driving direction, so the box spans from wall to wall, 1 m deep;
            // centred 1.5 m up, it reaches from the ground to 3 m.
            trigger.Size = new Vector3(2f * Look.WallOffset, 3f, 1f);
        }
        checkPoints.AddComponent<CheckPointList>();

        var finish = new GameObject("Finish Line") { Tag = "FinishLine" };
        var stripe = new MeshBuilder();
        for (var x = 0; x < (int)(2f * half); x++)
            for (var z = 0; z < 2; z++)
                if ((x + z) % 2 == 0) stripe.Box(new Vector3(-half + 0.5f + x, -1.48f, -0.5f + z * 1f), new Vector3(1f, 0.02f, 1f));
        MeshBuild.Show(finish, stripe.ToMesh("Finish Line"), MeshBuild.Plain("Finish", Color.White));
    }

    private void BuildStart(TrackCenterLine line)
    {
        var creator = new GameObject("Car Creator");
        creator.Transform.SetPositionAndRotation(line.PointAt(StartDistance) + new Vector3(0f, 0.6f, 0f), Rotation.Euler(0f, line.YawAt(StartDistance), 0f));

        var cameraRoot = new GameObject("Camera Controller");
        // Straight back along the start heading, so a bend behind the start is not followed; the
        // root begins 3.6 m above the ground.
        cameraRoot.Transform.Position = creator.Transform.Position - creator.Transform.Forward * 8f + new Vector3(0f, 3f, 0f);
        cameraRoot.AddComponent<VehicleCameraController>();
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.SetParent(cameraRoot.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 1500f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.BackgroundColor = Look.SkyHorizon;
        TrackEffects.Camera(cameraRoot, cameraObject);
        if (TrackEffects.IsWinter(TrackName)) TrackEffects.Snow(cameraRoot);

        creator.AddComponent<CarCreatorOnTrack>();
    }
}
