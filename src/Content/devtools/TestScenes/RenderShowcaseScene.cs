/*
 * Builds a fixed scene for judging the renderer by eye, with positions chosen so that the pieces
 * interact: glass before a block, a floating ball over its blob shadow, a lamp beside a pillar.
 * Register hands Build to the SceneManager; Build sets the global render settings, then creates
 * the camera, lights, meshes and effects in turn. Figure and Bone make the skinned figure, and
 * Stripes and SoftSpot paint small textures. ShowcaseMotion components move the tyre and the arms
 * afterwards. The main camera, the monitor's texture and the car's position go last to
 * RenderShowcaseUi, so it must be called after they exist.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Content.DevTools.TestScenes;

/// <summary>
/// "Render Test": a lit yard with one of every drawn thing (boxes, a rounded body with wheels, spheres, cones, an
/// extruded kerb, glass, a jointed figure, a line, a skid-mark trail, smoke, 3D text in three alphabets, a blob
/// shadow, a glow, point and spot lights, fog, the sky and a monitor showing a second camera's picture), and a
/// canvas with one of every widget.
/// Reached with --scene "Render Test".
/// </summary>
public static class RenderShowcaseScene
{
    public const string Name = "Render Test";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 35f;
        RenderSettings.FogEndDistance = 140f;
        // The same colour as the sky's horizon below, so distant ground fades into the sky; change
        // both together. Linear fog is half strength midway between its limits, at 87.5 units.
        RenderSettings.FogColor = new Color(0.72f, 0.79f, 0.88f);
        RenderSettings.AmbientLight = new Color(0.36f, 0.39f, 0.45f);
        RenderSettings.SkyTopColor = new Color(0.22f, 0.42f, 0.78f);
        RenderSettings.SkyHorizonColor = new Color(0.72f, 0.79f, 0.88f);
        RenderSettings.SkyBottomColor = new Color(0.36f, 0.34f, 0.31f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(-3.5f, 4.2f, -11f);
        // The view direction is the target point minus the camera's position, so the position must
        // be set first.
        camera.Transform.Rotation = Rotation.LookRotation(new Vector3(2.2f, 1.1f, 0f) - camera.Transform.Position);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.FarClipPlane = 400f;

        var sun = new GameObject("Directional Light (High)");
        sun.Transform.Rotation = Rotation.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;
        light.Shadows = LightShadows.Soft;

        var checker = MeshBuild.Checker("Checker", 64, 8, new Color(0.42f, 0.44f, 0.42f), new Color(0.50f, 0.52f, 0.50f));
        var ground = MeshBuild.Solid("Ground", new MeshBuilder().Plane(160f, 160f, 4, 4, Matrix4x4.Identity, 20f).ToMesh("Ground"),
            MeshBuild.Plain("Lit", Color.White, checker), Vector3.Zero);
        // The ground only receives shadows; it has nothing below it to cast them on.
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;

        // Kerb: a red-and-white profile swept along a curve.
        var path = new Vector3[24];
        for (var i = 0; i < path.Length; i++)
        {
            // Steps of 5 degrees from -60 to 55 trace an arc of radius 14 about (2, -4); at i = 12
            // the angle is 0 and the point is (2, 0, 10).
            var a = (-60f + i * 5f) * GameMath.Deg2Rad;
            path[i] = new Vector3(MathF.Sin(a) * 14f + 2f, 0f, MathF.Cos(a) * 14f - 4f);
        }
        // The cross-section runs from one foot over the flat top to the other: 1.2 wide at the
        // ground, 0.9 at the top and 0.18 high.
        Vector2[] profile = [new(-0.6f, 0f), new(-0.45f, 0.18f), new(0.45f, 0.18f), new(0.6f, 0f)];
        MeshBuild.Solid("Kerb", new MeshBuilder().Extrude(profile, path, false, false, 2f).ToMesh("Kerb"),
            MeshBuild.Plain("Lit", Color.White, Stripes()), Vector3.Zero);

        // A car-like body: rounded box, cabin, four wheels, all one mesh with two material slots.
        var paint = MeshBuild.Plain("Lit", new Color(0.85f, 0.12f, 0.10f));
        var body = MeshBuild.Solid("Car", MeshBuild.StandInCar("Car"), paint, new Vector3(2.5f, 0f, 0f));
        body.Transform.Rotation = Rotation.Euler(0f, -25f, 0f);
        // Replaces the single material given to Solid, so the paint has to be repeated in slot 0;
        // slot 1 gets the dark material. The order must match the slots of the mesh.
        body.GetComponent<MeshRenderer>()!.SharedMaterials = [paint, MeshBuild.Plain("Lit", new Color(0.08f, 0.08f, 0.09f))];

        // Blocks, a sphere, cones, pillars.
        MeshBuild.Solid("Block", new MeshBuilder().Box(new Vector3(2f, 2f, 2f), Matrix4x4.Identity).ToMesh("Block"), MeshBuild.Plain("Lit", new Color(0.25f, 0.45f, 0.85f)), new Vector3(-4f, 1f, 3f));
        // Boxes are centred on their position, so y is half the height: 5 / 2 = 2.5 stands this
        // one on the ground.
        MeshBuild.Solid("Tall Block", new MeshBuilder().Box(new Vector3(1.2f, 5f, 1.2f), Matrix4x4.Identity).ToMesh("Tall"), MeshBuild.Plain("Lit", new Color(0.85f, 0.85f, 0.80f)), new Vector3(8f, 2.5f, 6f));
        // With radius 0.9 at height 1.6 the ball hangs 0.7 above the ground, which keeps the blob
        // shadow below it in view.
        var ball = MeshBuild.Solid("Ball", new MeshBuilder().Sphere(0.9f, 28, Matrix4x4.Identity).ToMesh("Ball"), MeshBuild.Plain("Lit", new Color(0.95f, 0.75f, 0.15f)), new Vector3(-1.2f, 1.6f, -2.5f));
        // Raised by half its height of 0.75, so the cone's base is at y = 0 and cones can be
        // placed at ground level. All five share this mesh.
        var coneMesh = new MeshBuilder().Cone(0.32f, 0.04f, 0.75f, 16, Matrix4x4.CreateTranslation(0, 0.375f, 0)).ToMesh("Cone");
        for (var i = 0; i < 5; i++)
            MeshBuild.Solid("Cone " + i, coneMesh, MeshBuild.Plain("Lit", new Color(1f, 0.45f, 0.05f)), new Vector3(-6f + i * 1.6f, 0f, -4.5f));

        // Glass in front of the block.
        var glass = new Material(Shader.Find("Transparent/Diffuse"), "Glass") { Color = new Color(0.55f, 0.85f, 1f, 0.35f) };
        // Stands between the camera and the block, whose front face is at z = 3 - 1 = 2, so the
        // block shows through the blending.
        MeshBuild.Solid("Glass", new MeshBuilder().Box(new Vector3(2.6f, 1.6f, 0.1f), Matrix4x4.Identity).ToMesh("Glass"), glass, new Vector3(-4f, 0.8f, 1.2f));

        // A jointed figure waving its arms.
        Figure(new Vector3(5.2f, 0f, -4.2f));

        // Lights: a warm point light by the tall block and a spot on the ground.
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(6.5f, 1.2f, 4f);
        var pl = lamp.AddComponent<Light>();
        pl.Type = LightType.Point;
        pl.Color = new Color(1f, 0.55f, 0.2f);
        pl.Intensity = 2.2f;
        pl.Range = 6f;
        var spot = new GameObject("Spot");
        spot.Transform.Position = new Vector3(-1f, 5f, 5f);
        // A pitch of 90 degrees turns the light's forward axis straight down; its range of 9 is
        // more than the height of 5, so it reaches the ground.
        spot.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var sl = spot.AddComponent<Light>();
        sl.Type = LightType.Spot;
        sl.Color = new Color(0.3f, 0.6f, 1f);
        sl.Intensity = 2.5f;
        sl.Range = 9f;
        sl.SpotAngle = 40f;

        // A yellow line arching over the yard.
        var arch = new GameObject("Arch");
        var line = arch.AddComponent<LineRenderer>();
        var pts = new Vector3[20];
        for (var i = 0; i < pts.Length; i++)
        {
            // Dividing by the last index makes t run from exactly 0 to exactly 1. The arch starts
            // and ends at height 0.5, and its curve peaks at 5.5 where t = 0.5, between points 9
            // and 10.
            var t = i / (pts.Length - 1f);
            pts[i] = new Vector3(-6f + 12f * t, 0.5f + MathF.Sin(t * MathF.PI) * 5f, 9f);
        }
        line.SetPositions(pts);
        line.StartWidth = 0.25f;
        line.EndWidth = 0.1f;
        line.StartColor = new Color(1f, 0.9f, 0.1f);
        line.EndColor = new Color(1f, 0.3f, 0.1f);
        line.SharedMaterial = new Material(Shader.Find("Unlit/Transparent"), "Line");

        // A tyre drawing a skid mark as it circles.
        var tyre = new GameObject("Tyre");
        // Just above the ground, so the flat ribbon does not lie in the same plane as the yard and
        // flicker.
        tyre.Transform.Position = new Vector3(0f, 0.02f, 2f);
        var motion = tyre.AddComponent<ShowcaseMotion>();
        motion.Motion = ShowcaseMotion.Kind.Orbit;
        motion.Centre = new Vector3(0f, 0.02f, 2f);
        motion.Radius = 3f;
        motion.Speed = 70f;
        var mark = new GameObject("Skidmarks");
        // The trail follows the tyre as its child; keeping the local position puts it right on the
        // moving point.
        mark.Transform.SetParent(tyre.Transform, worldPositionStays: false);
        mark.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f); // forward points up: the ribbon lies flat
        var trail = mark.AddComponent<TrailRenderer>();
        trail.Time = 4f;
        trail.StartWidth = trail.EndWidth = 0.35f;
        // The ribbon faces along its transform's Z axis instead of turning to the camera, so it
        // depends on the rotation set above.
        trail.Alignment = LineAlignment.TransformZ;
        trail.StartColor = new Color(0.05f, 0.05f, 0.05f, 0.85f);
        // Same colour as the start with alpha 0, so the mark fades out with age without changing
        // hue.
        trail.EndColor = new Color(0.05f, 0.05f, 0.05f, 0f);
        trail.SharedMaterial = new Material(Shader.Find("Particles/Alpha Blended"), "Skid");

        // Smoke from behind the car.
        var smoke = new GameObject("Smoke Emitter");
        smoke.Transform.Position = new Vector3(3.4f, 0.4f, -1.8f);
        var ps = smoke.AddComponent<ParticleSystem>();
        // Puffs stay where they were emitted in the world instead of moving with the emitter.
        ps.SimulationSpace = ParticleSystemSimulationSpace.World;
        ps.StartLifetime = 2.5f;
        ps.StartSpeed = 1.2f;
        ps.StartSize = 0.6f;
        ps.StartColor = new Color(0.9f, 0.9f, 0.9f, 0.6f);
        // A negative modifier turns gravity round, so the smoke drifts slowly upwards.
        ps.GravityModifier = -0.05f;
        // At 30 a second and a lifetime of 2.5 s, about 75 particles are alive at once.
        ps.Emission.RateOverTime = 30f;
        ps.Shape.Shape = ParticleShape.Cone;
        ps.Shape.Angle = 20f;
        ps.OverLifetime.SizeEnabled = true;
        ps.OverLifetime.StartSize = 0.6f;
        ps.OverLifetime.EndSize = 2.6f;
        ps.OverLifetime.ColorEnabled = true;
        ps.OverLifetime.StartColor = Color.White;
        ps.OverLifetime.EndColor = Color.White.WithAlpha(0f);
        ps.Material = new Material(Shader.Find("Particles/Alpha Blended"), "Smoke");
        // Tips the emitter's forward axis 70 degrees upwards, so the cone of smoke leaves steeply
        // rather than along the ground.
        smoke.Transform.Rotation = Rotation.Euler(-70f, 0f, 0f);

        // Text in three alphabets on a sign.
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(1.5f, 4.3f, 7f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "DRIFT · ДРИФТ · ŞAMPİYON\nçğıöşü  жёсткий";
        text.FontSize = 7;
        text.Color = new Color(1f, 1f, 1f);
        text.Bold = true;

        // A blob shadow under the ball and a glow on the lamp.
        var blob = new GameObject("Blob Shadow");
        // Starts at the ball's centre and looks straight down, so ball must already be placed.
        blob.Transform.Position = ball.Transform.Position;
        blob.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var projector = blob.AddComponent<Projector>();
        projector.OrthographicSize = 1.1f;
        // The distance from the ball's centre to the ground at y = 0, here 1.6; a ball at another
        // height carries its shadow along.
        projector.DecalDistance = ball.Transform.Position.Y;
        projector.Material = new Material(Shader.Find("Unlit/Transparent"), "Blob") { Color = new Color(0f, 0f, 0f, 0.55f), MainTexture = SoftSpot() };
        var flare = lamp.AddComponent<LensFlare>();
        flare.Color = new Color(1f, 0.6f, 0.25f);
        flare.Size = 1.6f;

        // A monitor showing what a second camera sees from above.
        var screen = new RenderTexture(256, 160) { AntiAliasing = 2 };
        var topCam = new GameObject("Top Camera");
        topCam.Transform.Position = new Vector3(0f, 26f, 0f);
        topCam.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var top = topCam.AddComponent<Camera>();
        top.TargetTexture = screen;
        // Below the main camera's depth, so the overhead picture is drawn first and the monitor
        // can show it in the same frame.
        top.Depth = -1f;
        top.ClearFlags = CameraClearFlags.SolidColor;
        top.BackgroundColor = new Color(0.1f, 0.12f, 0.16f);
        // From 26 units up, 40 degrees covers 2 * 26 * tan(20°), about 19 units of ground from top
        // to bottom.
        top.FieldOfView = 40f;
        // The quad's 3.2 x 2 has the same 1.6 proportion as the 256 x 160 texture, so the picture
        // is not stretched. Change them together.
        var monitor = MeshBuild.Solid("Monitor", new MeshBuilder().Quad(3.2f, 2f, Matrix4x4.Identity).ToMesh("Monitor"),
            new Material(Shader.Find("Unlit/Texture"), "Monitor") { MainTexture = screen }, new Vector3(8.5f, 2.2f, 0.5f));
        // Must come before the frame is made, since the frame copies this rotation and is offset
        // along the resulting forward axis.
        monitor.Transform.Rotation = Rotation.Euler(0f, 20f, 0f);
        // The frame's centre is 0.07 behind the picture and its half thickness is 0.05, so its
        // front face stays 0.02 behind and does not cover the screen. It shows a border of 0.15 on
        // every side.
        MeshBuild.Solid("Monitor Frame", new MeshBuilder().Box(new Vector3(3.5f, 2.3f, 0.1f), Matrix4x4.Identity).ToMesh("Frame"), MeshBuild.Plain("Lit", new Color(0.1f, 0.1f, 0.1f)),
            monitor.Transform.Position + monitor.Transform.Forward * 0.07f).Transform.Rotation = monitor.Transform.Rotation;

        RenderShowcaseUi.Build(screen, cam, body.Transform.Position + new Vector3(0f, 2.6f, 0f));
    }

    /// <summary>A figure of four jointed parts: torso, head and two arms that swing.</summary>
    private static void Figure(Vector3 at)
    {
        var root = new GameObject("Figure");
        root.Transform.Position = at;
        // Bone offsets are relative to the parent, whereas the mesh parts below are placed from
        // the figure's root. The head bone is at 1.2 + 0.75 = 1.95, the centre of the head's
        // sphere.
        var torso = Bone("Torso", root.Transform, new Vector3(0f, 1.2f, 0f));
        var head = Bone("Head", torso, new Vector3(0f, 0.75f, 0f));
        var leftArm = Bone("Left Arm", torso, new Vector3(-0.42f, 0.5f, 0f));
        var rightArm = Bone("Right Arm", torso, new Vector3(0.42f, 0.5f, 0f));
        var b = new MeshBuilder();
        b.CurrentColor = new Color(0.15f, 0.35f, 0.8f);
        // An index into the Bones array assigned below: 0 torso, 1 head, 2 left arm, 3 right arm.
        // Parts added after this follow that bone until it is changed.
        b.CurrentBone = 0;
        b.RoundedBox(new Vector3(0.6f, 1.0f, 0.35f), 0.1f, 2, Matrix4x4.CreateTranslation(0f, 1.2f, 0f));
        b.CurrentColor = new Color(0.95f, 0.8f, 0.65f);
        b.CurrentBone = 1;
        b.Sphere(0.22f, 16, Matrix4x4.CreateTranslation(0f, 1.95f, 0f));
        b.CurrentColor = new Color(0.15f, 0.35f, 0.8f);
        b.CurrentBone = 2;
        // The box spans heights 0.9 to 1.7, and the arm's bone is at 1.2 + 0.5 = 1.7, so the arm
        // swings from its top end like a shoulder.
        b.Box(new Vector3(0.16f, 0.8f, 0.16f), Matrix4x4.CreateTranslation(-0.42f, 1.3f, 0f));
        b.CurrentBone = 3;
        b.Box(new Vector3(0.16f, 0.8f, 0.16f), Matrix4x4.CreateTranslation(0.42f, 1.3f, 0f));
        b.CurrentColor = new Color(0.2f, 0.2f, 0.22f);
        b.CurrentBone = 0;
        // The lower body, from 0 to 0.7, meets the torso's underside and follows the torso bone,
        // as there are no leg bones.
        b.Box(new Vector3(0.5f, 0.7f, 0.3f), Matrix4x4.CreateTranslation(0f, 0.35f, 0f));
        var mesh = b.ToMesh("Figure");
        var smr = root.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = mesh;
        smr.Bones = [torso, head, leftArm, rightArm];
        smr.RootBone = torso;
        smr.SharedMaterial = MeshBuild.Plain("Lit", Color.White);
        // Takes the present bone positions as the rest pose, so it must follow the bone setup and
        // come before anything swings the arms.
        smr.BindToCurrentPose();
        foreach (var (arm, phase) in new[] { (leftArm, 0f), (rightArm, 0.5f) })
        {
            // The motion sits on the bone's object, and skinning carries the arm's part of the
            // mesh along with it.
            var swing = arm.GameObject.AddComponent<ShowcaseMotion>();
            swing.Motion = ShowcaseMotion.Kind.Swing;
            swing.Amplitude = 55f;
            swing.Speed = 0.6f;
            // Different phases keep the two arms from swinging in step.
            swing.Phase = phase;
        }
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    private static Texture2D Stripes()
    {
        var t = new Texture2D(4, 16, "Kerb Stripes");
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 4; x++)
                t.SetPixel(x, y, y < 8 ? new Color(0.85f, 0.1f, 0.1f) : Color.White);
        // Point filtering keeps the edge between the 8 red and 8 white rows sharp instead of
        // blending it.
        t.FilterMode = FilterMode.Point;
        t.Apply();
        return t;
    }

    private static Texture2D SoftSpot()
    {
        const int n = 32;
        var t = new Texture2D(n, n, "Soft Spot");
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Samples the middle of the texel and maps it to -1..1: x = 0 gives -0.96875 and x
                // = 31 gives 0.96875, so the spot is symmetrical.
                var dx = (x + 0.5f) / n * 2f - 1f;
                var dy = (y + 0.5f) / n * 2f - 1f;
                // Falls from 1 at the centre to 0 at distance 1; the corners lie farther out, and
                // the clamp keeps them at 0.
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smooths the fall-off so it has no visible rim or peak: 0.5 stays 0.5, while 0.25
                // drops to about 0.16. Only alpha varies, so the material's colour tints the spot.
                t.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - 2f * a)));
            }
        }
        // Stops filtering at the border from blending in texels of the opposite edge.
        t.WrapMode = TextureWrapMode.Clamp;
        t.Apply();
        return t;
    }
}
