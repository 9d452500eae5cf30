/*
 * Tests the development tools one by one: the frame rate display, the challenge value generators,
 * the test cube, the trial camera, the rim capture and the debug switch. Tests with components
 * build their objects in a HeadlessHost and step it by hand, so elapsed time is exact. Where a
 * component needs its fields when it starts, its object is kept inactive until they are set. Time,
 * Input, SettingsFile and TDebug are static state that a test sets before it steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Platform.Settings;

namespace Game.Tests.DevTools.Tools;

public class DevToolsTests
{
    [Fact]
    public void TheFrameRateDisplay_AveragesItsInterval_AndLeavesFrozenFramesOut()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("FPS");
        var text = go.AddComponent<Text>();
        go.AddComponent<FPS>();
        host.Step(3); // 0.1 s each; the first starts it

        Time.TimeScale = 0f; // two frames without elapsed time
        host.Step(2);
        Time.TimeScale = 1f;
        host.Step(3);

        // After the starting frame, two frames before the freeze and three after it make 5 frames
        // in 0.5 s, so 10.00. Counting the two frozen frames as well would give 7 / 0.5 = 14.00.
        Assert.Equal("FPS - 10.00", text.Value);

        host.FrameTime = 0.05f;
        host.Step(10);
        // Ten frames of 0.05 s are enough for the slower frames to drop out of the average: 1 /
        // 0.05 = 20.
        Assert.Equal("FPS - 20.00", text.Value);
    }

    [Fact]
    public void TheFrameRateDisplay_WithoutAText_SwitchesItselfOff()
    {
        using var host = new HeadlessHost();
        var fps = new GameObject("FPS").AddComponent<FPS>();
        host.Step();
        Assert.False(fps.Enabled);
    }

    /// <summary>
    /// The linear kind returns p1 + p2 * trackId, as in 100 + 25 * 4 = 200, ignores p3 and may go
    /// negative. The quadratic kind returns p1 * trackId² + p2 * trackId + p3 and gives 0 when that
    /// is negative.
    /// </summary>
    [Theory]
    [InlineData("lineer", 100f, 25f, 0f, 0, 100f)]
    [InlineData("lineer", 100f, 25f, 0f, 4, 200f)]
    [InlineData("lineer", -50f, 10f, 0f, 2, -30f)]
    [InlineData("quad", 2f, -3f, 1f, 3, 10f)]   // 18 - 9 + 1
    [InlineData("quad", 1f, 0f, -4f, 1, 0f)]    // -3 is not positive: 0
    [InlineData("quad", 0f, 0f, 0f, 7, 0f)]
    [InlineData("quad", 0.5f, 2f, 3f, 0, 3f)]
    public void ChallengeValueGenerators(string kind, float p1, float p2, float p3, int trackId, float expected)
    {
        ChallangeValueSetter_BASE generator = kind == "lineer" ? new ChallangeValueSetter_Lineer(p1, p2) : new ChallangeValueSetter_Quad(p1, p2, p3);
        Assert.Equal(expected, generator.GetChallangeAmount(trackId, debug: false), 3);
    }

    [Fact]
    public void TheLinearGenerator_CountsItsCalls_TheQuadraticDoesNot()
    {
        var lineer = new ChallangeValueSetter_Lineer(1f, 1f);
        var quad = new ChallangeValueSetter_Quad(1f, 1f, 1f);
        // The index starts at -1 and goes up by one per call, whatever the track or the debug
        // flag, so two calls leave it at 1.
        Assert.Equal(-1, lineer.index);
        lineer.GetChallangeAmount(5, true);
        lineer.GetChallangeAmount(5, false);
        quad.GetChallangeAmount(5, false);
        Assert.Equal((1, -1), (lineer.index, quad.index));
    }

    [Fact]
    public void TheTestCube_MovesInItsOwnFrame_WithClampedAxes()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // With the fixed step equal to the frame time, each host step runs one physics step, and
        // the distances below can be counted in steps.
        Time.FixedDeltaTime = 0.02f;
        var cube = new GameObject("Cube");
        cube.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 90f, 0f); // facing +x
        cube.AddComponent<CubeController>();
        // The cube gets one frame to start before its position is taken as the origin for the
        // measurements.
        host.Step();
        var start = cube.Transform.Position;

        Input.SetAxis("Horizontal", 3f);   // clamped to 1: one unit to its right (world -z) a step
        Input.SetAxis("Vertical", -1f);    // reversing is clamped to 0
        host.Step(5);
        var afterSteer = cube.Transform.Position - start;
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -5f), afterSteer) < 1e-3f, afterSteer.ToString());

        Input.SetAxis("Horizontal", 0f);
        Input.SetAxis("Vertical", 0.5f);    // half a unit forward (world +x) a step
        // Four steps of half a unit make 2 units along x; steering is back at zero, so nothing is
        // added along z.
        host.Step(4);
        var afterThrottle = cube.Transform.Position - start - afterSteer;
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), afterThrottle) < 1e-3f, afterThrottle.ToString());
    }

    /// <summary>
    /// Builds a car with a camera rig below it and returns the car and the main camera's transform.
    /// The car stays inactive until the hierarchy, the camera and the one camera position are in
    /// place, so CamTry starts with all of them.
    /// </summary>
    private static (GameObject car, Transform camera) TrialRig()
    {
        var car = new GameObject("Car");
        car.SetActive(false);
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        var rig = new GameObject("Trial Camera");
        rig.Transform.SetParent(car.Transform, false);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.SetParent(rig.Transform, false);
        main.AddComponent<Camera>();
        var trial = rig.AddComponent<CamTry>();
        trial.cameraPositions.Add(new CameraPositionTry { xOffset = 0f, yOffset = 2f, zOffset = -8f });
        car.SetActive(true);
        return (car, main.Transform);
    }

    [Fact]
    public void TheTrialCamera_FollowsTheCar_AndIsPulledInFrontOfAnObstacle()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Time.FixedDeltaTime = 0.02f;
        var (car, camera) = TrialRig();
        host.Step(3);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, -8f), camera.Position) < 1e-3f, camera.Position.ToString());

        car.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step(3);
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, -8f), camera.Position) < 1e-3f, "it follows: " + camera.Position);

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(10f, 1f, -4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 6f, 0.4f);
        host.Step(3);
        // The wall is 0.4 thick around z = -4, so the face towards the car is at -3.8. Without the
        // pull the camera would stay at z = -8, beyond the wall.
        Assert.InRange(camera.Position.Z, -4f, -3.7f); // at the wall's near face, not behind it
        Assert.Equal(10f, camera.Position.X, 3);
    }

    [Fact]
    public void TheRimCapture_WritesOnePngPerRim_TransparentWhereNothingWasDrawn_WithSafeNames()
    {
        using var host = new HeadlessHost();
        SettingsFile.Use(SettingsFile.FromJson("""{ "devtools.rimCaptureFolder": "Previews/Rims" }"""));
        var stand = new GameObject("Rims");
        // Activated only after the camera and the picture size are set, so the capture component
        // does not start half configured.
        stand.SetActive(false);
        // The second name tries to climb out of the folder, to show that object names cannot
        // choose where a picture is written.
        foreach (var name in new[] { "Rim_01_LOD_0", "../../evil/Rim_02_LOD_0" })
        {
            var rim = new GameObject(name);
            rim.Transform.SetParent(stand.Transform, false);
            rim.AddComponent<MeshFilter>().SharedMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(1f, 1f, 0.2f)).ToMesh("Rim");
            rim.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Standard, "Rim") { Color = new Engine.Maths.Color(0.8f, 0.2f, 0.1f) };
        }
        var cameraObject = new GameObject("Capture Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -4f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        var capture = stand.AddComponent<RimTransparentCaptureSave>();
        capture.captureCamera = camera;
        capture.captureWidth = capture.captureHeight = 64;
        stand.SetActive(true);
        host.Step();

        capture.StartCaptureRun();
        // The run is spread over frames; four are enough for both rims.
        host.Step(4);

        var folder = Path.Combine(Application.PersistentDataPath, "Previews", "Rims");
        // The LOD ending is dropped, the leading "../../" disappears and the remaining slash
        // becomes an underscore, which turns the second name into evil_Rim_02.
        Assert.Equal(["Rim_01.png", "evil_Rim_02.png"], capture.writtenFiles.Select(Path.GetFileName));
        Assert.All(capture.writtenFiles, f => Assert.Equal(folder, Path.GetDirectoryName(f)));
        foreach (var file in capture.writtenFiles)
        {
            var image = new Texture2D(1, 1);
            Assert.True(image.LoadImage(File.ReadAllBytes(file)));
            Assert.Equal((64, 64), (image.Width, image.Height));
            // At 4 units and a 40 degree field of view the picture spans about 2 * 4 * tan(20°) =
            // 2.9 units, so the rim fills the middle and leaves the corner pixel clear.
            Assert.Equal(0f, image.GetPixel(1, 1).A);          // nothing drawn in the corner
            Assert.Equal(1f, image.GetPixel(32, 32).A, 2);     // the rim in the middle
        }
        // While a run goes, only the rim being captured shows; the last one stays shown.
        Assert.False(stand.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(stand.Transform.GetChild(1).GameObject.ActiveSelf);

        capture.Discard();
        Assert.Null(capture.capturedImage);
    }

    /// <summary>
    /// An empty setting, one that climbs out of the data folder and an absolute path all fall back
    /// to RimPreviews; only a relative path that stays inside is used.
    /// </summary>
    [Theory]
    [InlineData("", "RimPreviews")]
    [InlineData("Shots", "Shots")]
    [InlineData("../outside", "RimPreviews")]
    [InlineData("/etc", "RimPreviews")]
    public void TheCaptureFolder_StaysInsideTheDataFolder(string setting, string expected)
    {
        var data = Path.Combine(Path.GetTempPath(), "capture-folder-test");
        Assert.Equal(Path.Combine(data, expected), Platform.Capture.CaptureFiles.Folder(data, setting));
    }

    /// <summary>
    /// Both kinds of slash become underscores. A name with nothing usable left, such as "../.." or
    /// an empty one, becomes "capture", so there is always a name to write to.
    /// </summary>
    [Theory]
    [InlineData("Rim_03", "Rim_03")]
    [InlineData("a/b\\c", "a_b_c")]
    [InlineData("../..", "capture")]
    [InlineData("", "capture")]
    public void CaptureFileNames_AreMadeSafe(string name, string expected)
        => Assert.Equal(expected, Platform.Capture.CaptureFiles.SafeName(name));

    [Fact]
    public void TheDebugSwitch_WarnsInOrder_ForEachSwitchThatIsOn()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        // This flag is static and would stay on for later tests, hence the reset in the finally
        // block.
        TDebug.debugModeOn = true;
        try
        {
            var go = new GameObject("Debug");
            // The warnings are written when the component starts, so it must stay inactive until
            // both switches are set.
            go.SetActive(false);
            var control = go.AddComponent<DebugModeControl>();
            control.unlockAllCars = true;
            control.unlockAllMaps = true;
            go.SetActive(true);
            host.Step();

            Assert.Equal(["ALL CARS ARE UNLOCKED!!!", "DEBUG MODE IS ON!!!", "ALL MAPS ARE UNLOCKED!!!"], errors);
            Assert.Same(control, DebugModeControl.Instance);
            Assert.True(control.UnlockAllCars && control.UnlockAllMaps);
        }
        finally
        {
            TDebug.debugModeOn = false;
        }
    }
}
