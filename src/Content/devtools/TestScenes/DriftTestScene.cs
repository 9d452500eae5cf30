using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Platform.Vehicle;

namespace Content.DevTools.TestScenes;

/// <summary>
/// "Drift Test": the handling check seen in a window. A car on a wide flat yard runs up along a line of cones,
/// throws itself into a right-hand drift after <see cref="DriftTestDirector.runUpSeconds"/>, holds it under the
/// chase camera for <see cref="DriftTestDirector.driftSeconds"/>, laying skid marks and smoke, then straightens up.
/// A 3D read-out over the car shows the time, speed, slip angle and gear. The scene paces itself at
/// <see cref="DriftTestDirector.framesPerSecond"/> shown frames per second of driving, whatever the window manages,
/// so "--frames N --screenshot F" pictures the moment N / 30 s. Reached with --scene "Drift Test".
/// </summary>
public static class DriftTestScene
{
    public const string Name = "Drift Test";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        SceneLighting.Sky(new Color(0.22f, 0.42f, 0.78f), new Color(0.74f, 0.80f, 0.88f), new Color(0.36f, 0.34f, 0.31f),
            new Color(0.38f, 0.40f, 0.46f), new Color(0.74f, 0.80f, 0.88f), 60f, 260f);
        SceneLighting.Sun("Directional Light (High)", 50f, -30f, new Color(1f, 0.96f, 0.88f), 1.05f, LightShadows.Soft);

        var checker = MeshBuild.Checker("Yard Checker", 64, 8, new Color(0.40f, 0.42f, 0.41f), new Color(0.49f, 0.51f, 0.50f));
        var ground = MeshBuild.Solid("Ground", new MeshBuilder().Plane(600f, 600f, 6, 6, Matrix4x4.Identity, 60f).ToMesh("Yard"),
            MeshBuild.Plain("Lit", Color.White, checker), Vector3.Zero);
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var floor = new GameObject("Ground Collider");
        floor.AddComponent<BoxCollider>().Size = new Vector3(4000f, 2f, 4000f);
        floor.Transform.Position = new Vector3(0f, -1f, 0f);

        var coneMesh = new MeshBuilder().Cone(0.32f, 0.04f, 0.75f, 16, Matrix4x4.CreateTranslation(0, 0.375f, 0)).ToMesh("Cone");
        var orange = MeshBuild.Plain("Lit", new Color(1f, 0.45f, 0.05f));
        for (var i = 0; i < 12; i++)
        {
            MeshBuild.Solid("Cone L" + i, coneMesh, orange, new Vector3(-4f, 0f, 10f + i * 8f));
            MeshBuild.Solid("Cone R" + i, coneMesh, orange, new Vector3(4f, 0f, 10f + i * 8f));
        }

        var tuning = new VehicleTuning { name = "Drift Test" };
        var car = VehicleFactory.CreateCar("Drift Car", tuning);
        car.Tag = "Player";
        car.Transform.Position = new Vector3(0f, 0.6f, 0f);
        DressCar(car, tuning);

        var rig = new GameObject("Camera Controller");
        var cameras = rig.AddComponent<VehicleCameraController>();
        cameras.target = car.Transform;
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.FarClipPlane = 500f;

        var readout = new GameObject("Read-out");
        var text = readout.AddComponent<TextMesh>();
        text.FontSize = 5;
        text.Color = Color.White;
        text.Bold = true;

        var directorObject = new GameObject("Director");
        var input = directorObject.AddComponent<ScriptedDriverInput>();
        input.target = car.GetComponent<VehicleController>();
        var director = directorObject.AddComponent<DriftTestDirector>();
        director.car = input.target;
        director.readout = text;
        director.cameraRig = cameras;
        director.driver = input;
        var driver = input.driver;
        driver.targetSpeed = 16f;
        driver.points.Add(new Vector3(0f, 0f, 10000f));
    }

    // Body, cabin and four wheels; each wheel mesh sits in its wheel transform so it spins and steers with it.
    private static void DressCar(GameObject car, VehicleTuning t)
    {
        var body = new MeshBuilder();
        body.RoundedBox(new Vector3(2f * t.halfWidth, 0.62f, 2f * t.halfLength), 0.22f, 3, Matrix4x4.CreateTranslation(0f, 0.12f, 0f));
        body.RoundedBox(new Vector3(1.55f, 0.5f, 2.0f), 0.18f, 3, Matrix4x4.CreateTranslation(0f, 0.62f, -0.35f));
        var shell = MeshBuild.Solid("Body", body.ToMesh("Drift Car Body"), MeshBuild.Plain("Lit", new Color(0.86f, 0.12f, 0.1f)), Vector3.Zero);
        shell.Transform.SetParent(car.Transform, false);

        var tyre = new MeshBuilder()
            .Cylinder(t.wheelRadius, 0.26f, 20, Matrix4x4.CreateRotationZ(MathF.PI / 2f))
            .Box(new Vector3(0.27f, 0.12f, 0.5f), Matrix4x4.Identity) // a spoke, so the spin shows
            .ToMesh("Drift Car Wheel");
        var rubber = MeshBuild.Plain("Lit", new Color(0.1f, 0.1f, 0.11f));
        foreach (var w in car.GetComponent<VehicleController>()!.wheels)
        {
            var mesh = MeshBuild.Solid("Tyre", tyre, rubber, Vector3.Zero);
            mesh.Transform.SetParent(w.wheelTransform!, false);
        }
    }
}

/// <summary>Runs the drift test: the scripted driver runs up, starts the drift after the run-up, and the read-out follows the car.</summary>
public sealed class DriftTestDirector : Behaviour
{
    private float _clock;
    private int _phase;
    private int _firstFrame = -1;

    public VehicleController? car;
    public TextMesh? readout;
    public VehicleCameraController? cameraRig;
    public ScriptedDriverInput? driver;
    /// <summary>Seconds of straight running before the drift starts.</summary>
    public float runUpSeconds = 3f;
    /// <summary>Seconds the drift is held before the driver straightens up.</summary>
    public float driftSeconds = 4f;
    /// <summary>Driving seconds per shown frame are 1 / this.</summary>
    public float framesPerSecond = 30f;

    protected override void FixedUpdate()
    {
        _clock += Engine.Timing.Time.FixedDeltaTime;
        if (driver is null) return;
        if (_phase == 0 && _clock >= runUpSeconds)
        {
            _phase = 1;
            driver.driver.StartDrift(1);
        }
        else if (_phase == 1 && _clock >= runUpSeconds + driftSeconds)
        {
            _phase = 2;
            // straighten up along the way the car is travelling
            var d = driver.driver;
            d.StopDrift();
            var v = car?.body?.Velocity ?? Vector3.Zero;
            v.Y = 0f;
            d.points.Clear();
            if (car is not null && v.LengthSquared() > 0.01f) d.points.Add(car.Transform.Position + Vector3.Normalize(v) * 1000f);
            d.targetSpeed = 14f;
        }
    }

    // The time scale keeps the driving clock on the frame count: held while ahead, hurried while behind.
    protected override void Update()
    {
        if (_firstFrame < 0) _firstFrame = Engine.Timing.Time.FrameCount;
        var due = (Engine.Timing.Time.FrameCount - _firstFrame + 1) / framesPerSecond;
        var behind = due - _clock;
        var frame = MathF.Max(Engine.Timing.Time.UnscaledDeltaTime, 1e-3f);
        Engine.Timing.Time.TimeScale = behind <= 0f ? 0f : Math.Clamp(behind / frame, 0.05f, 8f);
    }

    // Leaving the scene leaves time running at its normal pace.
    protected override void OnDisable() => Engine.Timing.Time.TimeScale = 1f;

    protected override void LateUpdate()
    {
        if (car is null || readout is null) return;
        readout.Text = $"{_clock:0.0} s   {car.m_speed * 3.6f:0} km/h   slip {car.m_speedAngle:0}°   gear {car.currentGear}";
        var t = readout.Transform;
        t.Position = car.Transform.Position + Vec.Up * 2.6f;
        if (cameraRig is not null) t.Rotation = Rotation.LookRotation(t.Position - cameraRig.Transform.Position);
    }
}
