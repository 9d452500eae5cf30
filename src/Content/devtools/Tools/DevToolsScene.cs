using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Content.DevTools.Tools;

/// <summary>
/// "Dev Tools": the developer tools on one stage. The test cube drives with the arrows and the trial chase
/// camera follows it (stopping in front of the wall when the cube passes behind it); the frame-rate display sits
/// top left; the rim stand holds the garage's rim sets, which C captures one by one as transparent PNGs into the
/// capture folder (S clears the capture shown); the debug-mode switch is in the scene with both flags off.
/// Reached with --scene "Dev Tools".
/// </summary>
public static class DevToolsScene
{
    public const string Name = "Dev Tools";
    public const string CubeName = "Test Cube";
    public const string RimStandName = "Rim Stand";
    public const string FpsName = "FPS";

    /// <summary>The layer of the rims on the stand, the only one the capture camera draws.</summary>
    public const int RimLayer = 3;

    private static readonly Vector3 RimSpot = new(6f, 1.1f, 8f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        SceneLighting.Sky(new Color(0.16f, 0.32f, 0.62f), new Color(0.62f, 0.68f, 0.78f), new Color(0.3f, 0.3f, 0.32f),
            new Color(0.42f, 0.45f, 0.52f), new Color(0.55f, 0.62f, 0.72f), 60f, 220f);
        SceneLighting.Sun("Sun", 50f, -35f, Color.White, 1.1f, LightShadows.Soft);

        new GameObject("Debug Mode").AddComponent<DebugModeControl>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Stage();
        TestCube();
        var (preview, clear) = Screen2D();
        RimStand(preview, clear);
    }

    private static void Stage()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 2f, 400f);
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        var pad = new GameObject("Test Pad");
        pad.Transform.Position = new Vector3(0f, 0.005f, 0f);
        var grid = MeshBuild.Checker("Test Pad Grid", 256, 16, new Color(0.34f, 0.36f, 0.4f), new Color(0.28f, 0.3f, 0.34f));
        var padMaterial = MeshBuild.Plain("Test Pad", Color.White, grid);
        padMaterial.MainTextureScale = new Vector2(12f, 12f);
        MeshBuild.Show(pad, new MeshBuilder().Plane(400f, 400f, 1, 1, Matrix4x4.Identity, 1f).ToMesh("Test Pad"), padMaterial).CastShadows = false;

        // A wall the trial camera cannot look through, and a few markers to drive round.
        MeshBuild.Solid("Camera Wall", new MeshBuilder().Box(Vector3.Zero, new Vector3(10f, 3f, 0.6f)).ToMesh("Camera Wall"),
            MeshBuild.Plain("Wall", new Color(0.85f, 0.22f, 0.16f)), new Vector3(-8f, 1.5f, 6f)).AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 0.6f);
        var cone = new MeshBuilder().Cone(0.25f, 0.03f, 0.7f, 12, Matrix4x4.Identity).ToMesh("Marker");
        var coneMaterial = MeshBuild.Plain("Marker", new Color(1f, 0.45f, 0.05f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            MeshBuild.Solid("Marker " + i, cone, coneMaterial, new Vector3(MathF.Cos(a) * 14f, 0f, 14f + MathF.Sin(a) * 10f));
        }
    }

    private static void TestCube()
    {
        var cube = MeshBuild.Solid(CubeName, new MeshBuilder().RoundedBox(new Vector3(1.4f, 1.4f, 1.4f), 0.15f, 3, Matrix4x4.CreateTranslation(0f, 0.7f, 0f)).ToMesh("Test Cube"),
            MeshBuild.Plain("Test Cube", new Color(0.2f, 0.55f, 1f)), new Vector3(0f, 0f, 2f));
        cube.AddComponent<CubeController>();

        // The trial camera rides a child of the cube, with the main camera under it.
        var rig = MeshBuild.Child(cube, "Trial Camera");
        var trial = rig.AddComponent<CamTry>();
        trial.cameraPositions.Add(new CameraPositionTry { name = "Chase", xOffset = 0f, yOffset = 3.2f, zOffset = -8f, cameraStickiness = 6f, cameraRotationSpeed = 3f });
        var main = MeshBuild.Child(rig, "Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.Transform.LocalPosition = new Vector3(0f, 3.2f, -8f);
        main.Transform.LocalRotation = Rotation.Euler(14f, 0f, 0f);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 400f;
    }

    private static void RimStand(RawImage preview, GameObject clearLabel)
    {
        var stand = new GameObject(RimStandName);
        stand.Transform.Position = RimSpot;
        var plinth = MeshBuild.Child(stand, "Plinth");
        plinth.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        MeshBuild.Show(plinth, new MeshBuilder().Cylinder(0.9f, 0.4f, 32, Matrix4x4.CreateTranslation(0f, 0.2f, 0f)).ToMesh("Plinth"),
            MeshBuild.Plain("Plinth", new Color(0.16f, 0.17f, 0.2f)));
        var rims = MeshBuild.Child(stand, "Rims");
        var capture = rims.AddComponent<RimTransparentCaptureSave>();
        var first = true;
        foreach (var design in RimMeshes.Designs)
        {
            var prefab = Resources.Load<Prefab>(RimLooks.Folder + "Rim_" + Strings.GetIdAs_01_10(design.Id) + "_LOD_0");
            if (prefab is null) continue;
            var rim = prefab.Instantiate(rims.Transform);
            rim.Name = "Rim_" + Strings.GetIdAs_01_10(design.Id) + "_LOD_0";
            rim.Transform.LocalPosition = Vector3.Zero;
            rim.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f); // face on to the capture camera
            foreach (var part in rim.GetComponentsInChildren<Transform>(includeInactive: true)) part.GameObject.Layer = RimLayer;
            rim.SetActive(first);
            first = false;
        }

        // The capture camera frames the rim alone; it draws nothing to the window.
        var cameraObject = MeshBuild.Child(stand, "Capture Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -2.2f);
        var captureCamera = cameraObject.AddComponent<Camera>();
        captureCamera.Enabled = false;
        captureCamera.FieldOfView = 30f;
        captureCamera.CullingMask = 1 << RimLayer; // the rim alone, whatever stands behind it
        capture.captureCamera = captureCamera;
        capture.captureWidth = capture.captureHeight = 256;
        capture.preview = preview;
        capture.clearLabel = clearLabel;
    }

    private static (RawImage Preview, GameObject ClearLabel) Screen2D()
    {
        var canvas = UiBuild.Canvas("Dev Tools Canvas", 10);
        var fpsBox = UiKit.Rect("FPS Panel", canvas, new Vector2(0.1f, 0.93f), new Vector2(300f, 80f));
        UiKit.Panel(fpsBox);
        var fps = UiKit.Rect(FpsName, fpsBox, new Vector2(0.5f, 0.5f), new Vector2(280f, 70f));
        UiKit.Label(fps, "FPS - …", UiFonts.Heading, UiPalette.Gold);
        fps.AddComponent<FPS>();

        var title = UiKit.Rect("Title Panel", canvas, new Vector2(0.5f, 0.93f), new Vector2(760f, 90f));
        UiKit.Panel(title);
        UiKit.Label(UiKit.Rect("Title", title, new Vector2(0.5f, 0.5f), new Vector2(740f, 80f)), "DEVELOPER TOOLS", UiFonts.Title, UiPalette.Text);

        // The rim tool's two fixed labels, black on a light card, and its capture preview with the clear label.
        var hints = UiKit.Rect("Capture Hints", canvas, new Vector2(0.5f, 0.1f), new Vector2(1500f, 120f));
        UiKit.Panel(hints, new Color(0.93f, 0.94f, 0.96f, 0.92f));
        UiKit.Label(UiKit.Rect("Capture Hint", hints, new Vector2(0.5f, 0.7f), new Vector2(1460f, 44f)), RimTransparentCaptureSave.CaptureHint, UiFonts.Body, Color.Black);
        UiKit.Label(UiKit.Rect("Alpha Hint", hints, new Vector2(0.5f, 0.3f), new Vector2(1460f, 44f)), RimTransparentCaptureSave.AlphaHint, UiFonts.Caption, Color.Black);

        var help = UiKit.Rect("Keys Panel", canvas, new Vector2(0.86f, 0.93f), new Vector2(480f, 80f));
        UiKit.Panel(help);
        UiKit.Label(UiKit.Rect("Keys", help, new Vector2(0.5f, 0.5f), new Vector2(460f, 70f)), "Arrows: drive the test cube", UiFonts.Caption, UiPalette.TextMuted);

        // The middle 80 % of the screen's height, square like the capture.
        var previewArea = UiKit.Rect("Capture Preview", canvas, new Vector2(0.5f, 0.5f), new Vector2(864f, 864f));
        var preview = previewArea.AddComponent<RawImage>();
        previewArea.SetActive(false);
        var clear = UiKit.Rect("Clear Label", canvas, new Vector2(0.5f, 0.86f), new Vector2(600f, 60f));
        UiKit.Label(clear, RimTransparentCaptureSave.ClearLabelText, UiFonts.Heading, UiPalette.Success);
        clear.SetActive(false);
        return (preview, clear);
    }
}
