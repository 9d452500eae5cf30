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
    public const int CheckPointCount = 16;
    public const float StartDistance = 6f;

    public readonly TrackName TrackName;
    public readonly string SceneName;
    public readonly Vector2[] Plan;
    public readonly TrackLook Look;

    public RaceTrackScene(TrackName trackName, Vector2[] plan, TrackLook look)
    {
        TrackName = trackName;
        SceneName = TrackScenes.SceneOf(trackName);
        Plan = plan;
        Look = look;
    }

    public void Register() => SceneManager.Register(SceneName, Build);

    private IEnumerable<float> Build(Scene scene)
    {
        DirectRaceStart.EnsureSession(TrackName);
        GameConstantsData.Fill(new GameObject("GameConstants").AddComponent<GameConstants>());
        var line = new TrackCenterLine(Plan);
        BuildWorld(line);
        yield return 0.3f;
        BuildTrack(line);
        TrackEffects.Dress(line, Look, TrackName, StartDistance);
        yield return 0.6f;
        var groups = BuildTrackObjects(line);
        BuildDisplay(groups);
        BuildControls();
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
        foreach (var p in Plan)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Y); maxZ = MathF.Max(maxZ, p.Y);
        }
        var centre = new Vector3((minX + maxX) / 2f, 0f, (minZ + maxZ) / 2f);
        var size = MathF.Max(maxX - minX, maxZ - minZ) + 1200f;
        var ground = new GameObject("Ground");
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 2f, size);
        ground.Transform.Position = centre + new Vector3(0f, -1f, 0f);
        var plane = new GameObject("Ground Plane");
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
        foreach (var (name, offset) in new[] { ("Left Wall", -Look.WallOffset), ("Right Wall", Look.WallOffset) })
        {
            var geometry = RibbonGeometry.Wall(line, offset, 1.2f);
            var wall = MeshBuild.Child(walls, name);
            MeshBuild.Show(wall, geometry.ToMesh(name), wallMaterial);
            wall.AddComponent<MeshCollider>().SetMesh(geometry.Vertices, geometry.Triangles);
        }

        // Checkpoints: triggers across the road, evenly spaced; the last one sits just before the start.
        var checkPoints = new GameObject(CheckPointList.ObjectName);
        for (var i = 0; i < CheckPointCount; i++)
        {
            var d = StartDistance + 20f + i * (line.Length - 30f) / (CheckPointCount - 1);
            var cp = MeshBuild.Child(checkPoints, "CheckPoint " + i);
            cp.Tag = "CheckPoint";
            cp.Transform.SetPositionAndRotation(line.PointAt(d) + new Vector3(0f, 1.5f, 0f), Rotation.Euler(0f, line.YawAt(d), 0f));
            var trigger = cp.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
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

    /// <summary>The track objects of the race types, which the race display's race-type manager shows or hides.</summary>
    private readonly record struct TrackGroups(GameObject SlalomFlags, GameObject Cones, GameObject PerfectDriftGate);

    private TrackGroups BuildTrackObjects(TrackCenterLine line)
    {
        var flags = new GameObject("Slalom Flags") { Tag = SlalomGateTimesCalculator.ContainerTag };
        var draw = flags.AddComponent<DrawSlalomGate>();
        var flagMaterial = MeshBuild.Plain("Slalom Flag", new Color(0.1f, 0.8f, 0.2f));
        for (var i = 0; i < 8; i++)
        {
            var d = 60f + i * (line.Length - 120f) / 8f;
            var gate = MeshBuild.Child(flags, "Slalom Gate " + i);
            var side = i % 2 == 0 ? -4f : 4f;
            gate.Transform.SetPositionAndRotation(line.PointAt(d, side), Rotation.Euler(0f, line.YawAt(d), 0f));
            MeshBuild.Show(gate, new MeshBuilder().Cylinder(0.08f, 2.2f, 8, Matrix4x4.CreateTranslation(0f, 1.1f, 0f)).ToMesh("Pole"), flagMaterial);
            var flag = gate.AddComponent<SlalomFlag>();
            flag.rightCollider = Trigger(gate, "Right Side", new Vector3(side < 0 ? 2.5f : -2.5f, 1f, 0f), new Vector3(5f, 2f, 1f));
            flag.wrongCollider = Trigger(gate, "Wrong Side", new Vector3(side < 0 ? -2.5f : 2.5f, 1f, 0f), new Vector3(5f, 2f, 1f));
            draw.flagList.Add(gate);
        }
        flags.AddComponent<SlalomGateTimesCalculator>();
        flags.SetActive(false);

        var cones = new GameObject("Cones");
        var coneMaterial = MeshBuild.Plain("Cone", new Color(1f, 0.45f, 0.05f));
        var coneMesh = new MeshBuilder().Cone(0.22f, 0.03f, 0.7f, 12, Matrix4x4.Identity).ToMesh("Cone");
        for (var i = 0; i < 24; i++)
        {
            var d = 40f + i * (line.Length - 60f) / 24f;
            var cone = MeshBuild.Child(cones, "Cone " + i);
            cone.Transform.Position = line.PointAt(d, i % 2 == 0 ? -5f : 5f);
            MeshBuild.Show(cone, coneMesh, coneMaterial);
            var c = cone.AddComponent<BoxCollider>();
            c.IsTrigger = true;
            c.Size = new Vector3(0.5f, 0.7f, 0.5f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        }
        cones.AddComponent<ConeManager>();
        cones.SetActive(false);

        var gateD = line.Length * 0.5f;
        var driftGate = new GameObject("Perfect Drift Gate");
        driftGate.Transform.SetPositionAndRotation(line.PointAt(gateD), Rotation.Euler(0f, line.YawAt(gateD), 0f));
        var half = Look.RoadHalfWidth;
        var arch = new MeshBuilder().Box(new Vector3(-half, 2.5f, 0f), new Vector3(0.4f, 5f, 0.4f))
            .Box(new Vector3(half, 2.5f, 0f), new Vector3(0.4f, 5f, 0.4f))
            .Box(new Vector3(0f, 5.2f, 0f), new Vector3(2f * half + 0.4f, 0.6f, 0.4f));
        MeshBuild.Show(driftGate, arch.ToMesh("Drift Gate"), MeshBuild.Plain("Drift Gate", new Color(0.2f, 0.5f, 1f)));
        var startText = MeshBuild.Child(driftGate, RaceTypeManager.GateTextName);
        startText.Transform.LocalPosition = new Vector3(0f, 5.2f, -0.3f);
        var text = startText.AddComponent<TextMesh>();
        text.FontSize = 40;
        text.CharacterSize = 0.1f;
        driftGate.SetActive(false);
        return new TrackGroups(flags, cones, driftGate);
    }

    // Objects of a scene under construction cannot be found by name yet: the display takes the groups it was handed.
    private static void BuildDisplay(TrackGroups groups)
    {
        var canvas2D = UiBuild.Canvas("Canvas 2D", 10);
        var panel = UiBuild.Stretched("Main Panel", canvas2D);
        RacePopUps.Build(canvas2D);
        var countdown = UiBuild.Placed("Countdown Panel", panel, new Vector2(0.5f, 0.62f), new Vector2(900f, 220f));
        var caption = UiBuild.Text(UiBuild.Placed("Pre Timer Text", countdown, new Vector2(0.5f, 0.5f), new Vector2(900f, 220f)), "", 150, new Color(1f, 0.85f, 0.1f));
        caption.FontStyle = FontStyle.Bold;

        var clock = UiBuild.Placed("Timer", panel, new Vector2(0.5f, 0.94f), new Vector2(380f, 90f));
        var clockBg = UiBuild.Image(clock, TimerClassic.normalColor);
        var minus = UiBuild.Text(UiBuild.Placed("Minus", clock, new Vector2(0.08f, 0.5f), new Vector2(40f, 80f)), "", 56, Color.White);
        var min = UiBuild.Text(UiBuild.Placed("Minutes", clock, new Vector2(0.27f, 0.5f), new Vector2(90f, 80f)), "00", 60, Color.White);
        UiBuild.Text(UiBuild.Placed("Colon", clock, new Vector2(0.42f, 0.5f), new Vector2(30f, 80f)), ":", 60, Color.White);
        var sec = UiBuild.Text(UiBuild.Placed("Seconds", clock, new Vector2(0.57f, 0.5f), new Vector2(90f, 80f)), "00", 60, Color.White);
        UiBuild.Text(UiBuild.Placed("Dot", clock, new Vector2(0.71f, 0.5f), new Vector2(30f, 80f)), ".", 60, Color.White);
        var mili = UiBuild.Text(UiBuild.Placed("Hundredths", clock, new Vector2(0.84f, 0.5f), new Vector2(80f, 70f)), "00", 46, Color.White);

        var topRight = UiBuild.Placed("Top Right Panel", panel, new Vector2(0.9f, 0.9f), new Vector2(300f, 120f));
        var coneCount = UiBuild.Placed("Cone Count", topRight, new Vector2(0.5f, 0.5f), new Vector2(300f, 100f));
        UiBuild.Image(coneCount, new Color(0f, 0f, 0f, 0.4f));
        UiBuild.Text(UiBuild.Placed("Count Text", coneCount, new Vector2(0.35f, 0.5f), new Vector2(140f, 90f)), "0", 64, new Color(1f, 0.5f, 0.1f));
        UiBuild.Text(UiBuild.Placed("Total Count Text", coneCount, new Vector2(0.7f, 0.5f), new Vector2(140f, 90f)), "/0", 48, Color.White);
        // Shown by cone races only; races that leave the track objects as they are (precision, edge) keep it hidden.
        coneCount.SetActive(false);

        var hint = UiBuild.Placed("Hint Panel", panel, new Vector2(0.5f, 0.4f), new Vector2(1000f, 100f));
        var hintText = UiBuild.Text(UiBuild.Placed("Hint Text", hint, new Vector2(0.5f, 0.5f), new Vector2(1000f, 100f)), "", 60, Color.White);
        hint.SetActive(false);

        panel.SetActive(false);
        foreach (var timer in new Timer_Base[]
                 {
                     panel.AddComponent<TimerClassic>(), panel.AddComponent<TimerSlalom>(), panel.AddComponent<TimerEndOnZero>(),
                     panel.AddComponent<TimerPerfectDrift>(), panel.AddComponent<TimerFree>(),
                 })
        {
            timer.preTimerText = caption;
            timer.minusTimerText = minus;
            timer.timerMinText = min;
            timer.timerSecText = sec;
            timer.timerMiliText = mili;
            if (timer is TimerClassic classic) classic.timerBG = clockBg;
            if (timer is TimerPerfectDrift perfect) perfect.gameTypeExplanationText = hintText;
            if (timer is TimerSlalom slalom) slalom.slalomGateTimesCalculator = groups.SlalomFlags.GetComponent<SlalomGateTimesCalculator>();
            // The classic clock hears the car; the race-type manager picks and starts the right one.
            timer.Enabled = timer is TimerClassic and not TimerEndOnZero and not TimerFree;
        }
        var manager = panel.AddComponent<RaceTypeManager>();
        manager.slalomFlags = groups.SlalomFlags;
        manager.cones = groups.Cones;
        manager.perfectDriftGate = groups.PerfectDriftGate;
        panel.SetActive(true);

        // The drift display.
        var canvas = UiBuild.Canvas("Canvas", 11);
        var screen = UiBuild.Stretched("GamePlayScreen", canvas);
        var display = UiBuild.Stretched("2D", screen);
        var score = UiBuild.Text(UiBuild.Placed("Instant Drift Score", display, new Vector2(0.5f, 0.78f), new Vector2(600f, 110f)), "", 90, new Color(1f, 0.85f, 0.1f));
        score.FontStyle = FontStyle.Bold;
        var multiplier = UiBuild.Text(UiBuild.Placed("X Multiplier", display, new Vector2(0.5f, 0.71f), new Vector2(300f, 60f)), "", 50, new Color(0.4f, 0.9f, 1f));
        var totalBox = UiBuild.Placed("Total Panel", display, new Vector2(0.1f, 0.92f), new Vector2(340f, 110f));
        UiBuild.Image(totalBox, new Color(0f, 0f, 0f, 0.4f));
        UiBuild.Text(UiBuild.Placed("Total Header", totalBox, new Vector2(0.5f, 0.78f), new Vector2(320f, 40f)), "SCORE", 30, new Color(0.8f, 0.8f, 0.8f));
        var total = UiBuild.Text(UiBuild.Placed("Total Drift Score", totalBox, new Vector2(0.5f, 0.35f), new Vector2(320f, 70f)), "0", 60, Color.White);
        var animated = UiBuild.Text(UiBuild.Placed("Animated Drift Score", display, new Vector2(0.5f, 0.64f), new Vector2(500f, 70f)), "", 56, new Color(0.5f, 1f, 0.5f));
        var speedBox = UiBuild.Placed("Speed Panel", display, new Vector2(0.9f, 0.62f), new Vector2(300f, 130f));
        UiBuild.Image(speedBox, new Color(0f, 0f, 0f, 0.4f));
        var km = UiBuild.Text(UiBuild.Placed("Speed", speedBox, new Vector2(0.5f, 0.6f), new Vector2(280f, 90f)), "0", 80, Color.White);
        var kmHeader = UiBuild.Text(UiBuild.Placed("Speed Unit", speedBox, new Vector2(0.5f, 0.15f), new Vector2(280f, 40f)), "KPH", 30, new Color(0.8f, 0.8f, 0.8f));
        var lapBox = UiBuild.Placed("Lap Panel", display, new Vector2(0.1f, 0.8f), new Vector2(220f, 70f));
        UiBuild.Image(lapBox, new Color(0f, 0f, 0f, 0.4f));
        var lap = UiBuild.Text(UiBuild.Placed("Lap", lapBox, new Vector2(0.5f, 0.5f), new Vector2(200f, 60f)), "1/1", 44, Color.White);
        display.SetActive(false);
        var ui = display.AddComponent<InGameUIManager>();
        ui.instantDriftScoreText = score;
        ui.totalDriftScoreText = total;
        ui.AnimatedDriftScoreText = animated;
        ui.X_MultiplierText = multiplier;
        ui.lapText = lap;
        ui.kmText = km;
        ui.kmHeaderText = kmHeader;
        display.SetActive(true);

        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    private static void BuildControls()
    {
        var canvas = UiBuild.Canvas("Controls Canvas", 12);
        var controls = UiBuild.Stretched("Controls", canvas);
        controls.SetActive(false);
        var manager = controls.AddComponent<MobileControlManager>();
        manager.tiltControl = Rig(controls, "Tilt Rig", buttons: false);
        manager.steerControl = Rig(controls, "Steering Wheel Rig", buttons: false);
        manager.buttonControl = Rig(controls, "Button Rig", buttons: true);
        controls.SetActive(true);
    }

    private static GameObject Rig(GameObject parent, string name, bool buttons)
    {
        var rig = UiBuild.Stretched(name, parent);
        rig.AddComponent<GasAndSteerControl>();
        rig.AddComponent<KeyboardController>();
        rig.AddComponent<GamepadController>();
        if (buttons)
        {
            var group = UiBuild.Stretched("Buttons", rig);
            Button(group, "Left", new Vector2(0.07f, 0.12f), "Horizontal", -1f, "<");
            Button(group, "Right", new Vector2(0.17f, 0.12f), "Horizontal", 1f, ">");
            Button(group, "Brake", new Vector2(0.76f, 0.12f), "Vertical", -1f, "BRAKE");
            Button(group, "Accelerator", new Vector2(0.9f, 0.14f), "Vertical", 1f, "GAS");
            Button(group, "Handbrake", new Vector2(0.76f, 0.3f), "Jump", 1f, "HAND");
        }
        rig.SetActive(false);
        return rig;
    }

    private static void Button(GameObject group, string name, Vector2 anchor, string axis, float value, string label)
    {
        var go = UiBuild.Placed(name, group, anchor, new Vector2(150f, 150f));
        UiBuild.Image(go, new Color(1f, 1f, 1f, 0.18f), raycastTarget: true);
        UiBuild.Text(UiBuild.Placed("Label", go, new Vector2(0.5f, 0.5f), new Vector2(150f, 60f)), label, 34, new Color(1f, 1f, 1f, 0.8f));
        var button = go.AddComponent<AxisTouchButton>();
        button.axisName = axis;
        button.axisValue = value;
    }

    private void BuildStart(TrackCenterLine line)
    {
        var creator = new GameObject("Car Creator");
        creator.Transform.SetPositionAndRotation(line.PointAt(StartDistance) + new Vector3(0f, 0.6f, 0f), Rotation.Euler(0f, line.YawAt(StartDistance), 0f));

        var cameraRoot = new GameObject("Camera Controller");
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

    private static Collider Trigger(GameObject parent, string name, Vector3 centre, Vector3 size)
    {
        var go = MeshBuild.Child(parent, name);
        go.Transform.LocalPosition = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }
}
