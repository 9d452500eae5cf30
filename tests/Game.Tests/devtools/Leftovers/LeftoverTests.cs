/*
 * Exercises small development components and records, each test in its own headless host. The
 * theory adds one component type at a time below a car and watches the log and the quality level
 * for side effects. The other tests drive a single type directly: the engine feed, the sky demo,
 * plain records, the modification logger and the career track button. The last one needs the whole
 * start-up flow, because its button reads the loaded Database.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Tests.DevTools.Leftovers;

public class LeftoverTests
{
    public static TheoryData<Type> Components() => new()
    {
        typeof(CarEngineAudioManager), typeof(Manager), typeof(FactoryExample), typeof(FactoryExample1), typeof(PilotCreator),
        typeof(FrameRateFixer), typeof(FirstRun), typeof(ExampleComponent), typeof(RemoteConfigManager), typeof(AdTest),
        typeof(CareerSeasonsListManager), typeof(CareerTrackButton),
        typeof(DebugModeControl), typeof(Deneme), typeof(CubeController), typeof(CamTry), typeof(RimTransparentCaptureSave), typeof(FPS),
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void EachLeftoverComponent_RunsInAScene_WithoutFaultsOrSideEffects(Type type)
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        // The holder sits under a complete car, so a component that searches its parents for
        // vehicle parts can find them.
        var car = VehicleFactory.CreateCar("Leftover Car", new VehicleTuning());
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(car.Transform, false);
        // The exception count is a running total, so only the difference across the run says
        // anything about this component.
        var exceptions = Log.ExceptionCount;
        var quality = QualitySettings.QualityLevel;

        holder.AddComponent(type);
        // Thirty frames cover start-up as well as repeated updates, where a fault might show only
        // after the first frame.
        host.Step(30);

        Assert.Equal(exceptions, Log.ExceptionCount);
        Assert.Empty(errors);
        Assert.Equal(quality, QualitySettings.QualityLevel);
    }

    [Fact]
    public void TheOlderEngineFeed_FollowsTheEngine_SmoothedInTheSimpleModel()
    {
        using var host = new HeadlessHost();
        var car = VehicleFactory.CreateCar("Feed Car", new VehicleTuning());
        var feed = car.AddComponent<CarEngineAudioManager>();
        host.Step(3);
        // Read once here and reused after the restart below, as the target that the smoothed value
        // climbs towards.
        var rpm = car.GetComponent<VehicleAudio>()!.m_engineRpm;
        Assert.Equal(rpm, feed.currentRpm);
        Assert.Equal(1f, feed.currentload);

        feed.simpleEngineModel = true;
        // The feed needs a frame with isPlaying off to notice the stop; switching it off and on
        // within one frame would leave nothing to restart from.
        feed.isPlaying = false;
        host.Step();
        feed.isPlaying = true; // a restart begins again from zero and eases up
        host.Step();
        // One smoothed frame from zero covers rpmSmooth, 0.1, of the way: at an engine speed of
        // 3000 that is about 300, inside the accepted 150 to 450. An unsmoothed feed would show
        // the full 3000 and fail.
        Assert.InRange(feed.currentRpm, 0.05f * rpm, 0.15f * rpm);
        Assert.Equal((0.1f, 0.01f), (feed.rpmSmooth, feed.loadSmooth));
    }

    [Fact]
    public void TheDemoController_ChangesTheSky_TogglesItsCamera_AndMovesTheLightWithTheCamera()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Demo").AddComponent<Manager>();
        var sky = new Material(Shader.Find("Skybox/Gradient"), "Dusk");
        sky.SetColor(Manager.TopColorName, new Engine.Maths.Color(0.1f, 0.1f, 0.3f));
        sky.SetColor(Manager.HorizonColorName, new Engine.Maths.Color(0.9f, 0.5f, 0.3f));
        manager.skyBoxMaterials.Add(sky);
        manager.skyboxCamera = new GameObject("Sky Camera").AddComponent<Camera>();
        manager.mainCamera = new GameObject("Main Camera").AddComponent<Camera>();
        manager.directionalLight = new GameObject("Light").AddComponent<Light>();
        manager.directionalLight.Transform.Rotation = Engine.Maths.Rotation.Euler(40f, 10f, 0f);

        manager.ChangeSky(0);
        manager.ChangeSky(5); // no such sky: nothing happens
        // The horizon colour of sky 0 must still be there after the call with index 5, which lies
        // outside the one-entry list.
        Assert.Equal(new Engine.Maths.Color(0.9f, 0.5f, 0.3f), RenderSettings.SkyHorizonColor);

        manager.SkyToggle();
        Assert.Equal(CameraClearFlags.SolidColor, manager.skyboxCamera.ClearFlags);
        manager.SkyToggle();
        Assert.Equal(CameraClearFlags.Skybox, manager.skyboxCamera.ClearFlags);

        manager.MatchLightRotationToggle();
        Assert.Same(manager.mainCamera.Transform, manager.directionalLight.Transform.Parent);
        // Parenting alone could keep the light's old world rotation of 40 and 10 degrees. A local
        // identity means that it points exactly where the camera points and turns with it.
        Assert.Equal(System.Numerics.Quaternion.Identity, manager.directionalLight.Transform.LocalRotation);
        manager.MatchLightRotationToggle();
        Assert.Null(manager.directionalLight.Transform.Parent);

        // Nothing is asserted for these three calls: the test fails only if one throws, for
        // instance on the argument that holds no number.
        manager.ChangeCloth("cloth,3");
        manager.ChangeCloth("no number");
        manager.ChangeColor();
        host.Step();
    }

    [Fact]
    public void TheRecords_HoldWhatTheyAreGiven()
    {
        var receipt = new Receipt("store", "t-1", "data");
        var payload = new PayloadAndroid("{}", "sig");
        Assert.Equal(("store", "t-1", "data"), (receipt.Store, receipt.TransactionID, receipt.Payload));
        Assert.Equal(("", ""), (new PayloadAndroid().json, new PayloadAndroid().signature));
        Assert.Equal(("{}", "sig"), (payload.json, payload.signature));
        Assert.Equal(0, new IPoolObject().poolSize);
    }

    [Fact]
    public void TheTestLoggers_WriteEachModificationsType()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Log.Written += (_, message) => lines.Add(message);
        var logger = new GameObject("Logger").AddComponent<FactoryExample>();
        logger.modifications.Add(new Mod_Rim_SO());
        logger.modifications.Add(new Mod_Color_SO());
        host.Step();
        // Other messages can reach the same log during the step, so only lines ending in "--" are
        // compared. Their order must be the order of the modifications list.
        Assert.Equal(["\nMod_Rim_SO--", "\nMod_Color_SO--"], lines.Where(l => l.EndsWith("--", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOlderTrackButton_OpensTheFirstCareerTrack_AndKeepsALaterOneLocked()
    {
        using var world = new Game.Tests.Core.Flow.StartUpWorld();
        // The buttons can be built only once the start-up has reached the main menu, since
        // Database.instance is read below.
        world.RunUntilScene(GameManager.MainMenuSceneName);
        CareerTrackButton Button(int track)
        {
            var go = new GameObject("Career Track " + track);
            go.AddComponent<Engine.UI.Button>();
            var name = new GameObject("Name");
            name.Transform.SetParent(go.Transform, false);
            // The Button is added to the object before this component, and the name text is
            // assigned before Init, which writes the track's name into it and sets whether the
            // button can be pressed.
            var b = go.AddComponent<CareerTrackButton>();
            b.trackNameNameText = name.AddComponent<Engine.UI.Text>();
            b.Init(0, track);
            return b;
        }

        var first = Button(0);
        // Track numbers count from zero, so the last one is Count - 1. On a fresh career it must
        // be locked while track 0 is open.
        var last = Button(Database.instance!.allCareerSeasons[0].careerTracks.Count - 1);

        Assert.True(first.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.False(last.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Contains(" - ", first.trackNameNameText!.Value);
    }
}
