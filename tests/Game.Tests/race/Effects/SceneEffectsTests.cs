/*
 * Covers the scenery and car effects of a race: road materials, the car's shadow and reflection,
 * animated water and crowd, trigger zones and the button for the track of the day. The tests build
 * small object trees by hand, often inactive so that fields are set before components wake, then
 * step a headless host and look at the result. Graphics tier, quality setting and the count of
 * live render textures are shared state, so a test sets the ones it depends on before its objects
 * start. Trigger tests place a car outside, let the world settle and then move it in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Race.Effects;

/// <summary>
/// The tests do not share objects: each builds its own, and those that need a running world open
/// and dispose their own host.
/// </summary>
public class SceneEffectsTests
{
    /// <summary>
    /// Keeps the three materials at hand, so a test can tell by identity which one a slot holds.
    /// </summary>
    private sealed class Road
    {
        public readonly Material High = new(Shader.Standard, "Asphalt");
        public readonly Material Low = new(Shader.Standard, "Asphalt (Low)");
        public readonly Material Paint = new(Shader.Standard, "Road Paint");
        public MeshRenderer Renderer = null!;
        public RoadMaterialChanger Changer = null!;

        /// <summary>A road of two material slots; only the first has a pair in the table.</summary>
        public Road Build()
        {
            var root = new GameObject("Road Root");
            // Kept inactive until the table is filled, because the changer picks the material when
            // the root wakes. Tier and setting must therefore be set before Build is called.
            root.SetActive(false);
            // The changer works on meshes of layer 10; on layer 0 it finds none, as a later test
            // shows.
            var mesh = new GameObject("Road") { Layer = 10 };
            mesh.Transform.SetParent(root.Transform, false);
            Renderer = mesh.AddComponent<MeshRenderer>();
            Renderer.SharedMaterials = [High, Paint];
            Changer = root.AddComponent<RoadMaterialChanger>();
            Changer.hiLowMatDict.Add(High, Low);
            root.SetActive(true);
            return this;
        }
    }

    /// <summary>
    /// On Tier3 the levels 1 and 2 keep the high material and 0 takes the low one. On Tier1 even
    /// level 2 gives the low road.
    /// </summary>
    [Theory]
    [InlineData(GraphicsTier.Tier3, 2, false)]
    [InlineData(GraphicsTier.Tier3, 1, false)]
    [InlineData(GraphicsTier.Tier3, 0, true)]
    [InlineData(GraphicsTier.Tier2, 0, true)]
    [InlineData(GraphicsTier.Tier1, 2, true)] // the lowest tier keeps the low road whatever the setting
    public void TheRoad_TakesItsMaterialFromTheTierAndTheSetting(GraphicsTier tier, int level, bool low)
    {
        using var host = new HeadlessHost();
        QualitySettings.ActiveTier = tier;
        SaveManager.SaveQualitySetting(level);
        var road = new Road().Build();

        Assert.Equal(low ? road.Low : road.High, road.Renderer.GetSharedMaterial(0));
        // The paint has no entry in the table, so its slot must keep the very same material.
        Assert.Same(road.Paint, road.Renderer.GetSharedMaterial(1));
        Assert.Equal(low, road.Changer.IsRoadLow());
    }

    [Fact]
    public void ChangingTheSetting_SwitchesTheRoadBothWays_KeepingTheUnpairedSlot()
    {
        using var host = new HeadlessHost();
        QualitySettings.ActiveTier = GraphicsTier.Tier3;
        SaveManager.SaveQualitySetting(2);
        var road = new Road().Build();

        SaveManager.SaveQualitySetting(0);
        EventManager.SettingsChanged();
        // Comparing the whole array checks the order of the slots too, not just that the paint is
        // still there.
        Assert.Equal([road.Low, road.Paint], road.Renderer.SharedMaterials);

        SaveManager.SaveQualitySetting(1);
        EventManager.SettingsChanged();
        // Going back to high needs the table read in reverse, from the low material to its high
        // partner.
        Assert.Equal([road.High, road.Paint], road.Renderer.SharedMaterials);

        // The tier changes after the road was built, so this checks the reaction to the event
        // alone, apart from the choice made at start.
        QualitySettings.ActiveTier = GraphicsTier.Tier1;
        SaveManager.SaveQualitySetting(0);
        EventManager.SettingsChanged();
        Assert.Equal([road.High, road.Paint], road.Renderer.SharedMaterials); // the lowest tier ignores settings changes
    }

    [Fact]
    public void ARoadWithoutMeshesOnItsLayer_IsLeftAlone()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Road Root");
        root.SetActive(false);
        // The mesh has a material with a pair and the setting asks for low, so the layer is the
        // one thing that keeps it unchanged.
        var mesh = new GameObject("Road") { Layer = 0 };
        mesh.Transform.SetParent(root.Transform, false);
        var renderer = mesh.AddComponent<MeshRenderer>();
        var high = new Material(Shader.Standard, "High");
        renderer.SharedMaterial = high;
        var changer = root.AddComponent<RoadMaterialChanger>();
        changer.hiLowMatDict.Add(high, new Material(Shader.Standard, "Low"));
        SaveManager.SaveQualitySetting(0);
        root.SetActive(true);
        // Covers the second way to a switch; the first was the start, on the line above.
        EventManager.SettingsChanged();

        Assert.Same(high, renderer.SharedMaterial);
        Assert.Empty(changer.roadMeshes);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheCarsShadowRig_IsOffOnANightTrack(bool night, bool active)
    {
        using var host = new HeadlessHost();
        var constants = new GameObject("GameConstants");
        // The track table is filled before the constants wake, so whatever reads it at start finds
        // this track.
        constants.SetActive(false);
        constants.AddComponent<GameConstants>().trackInfoDict[TrackName.BROOKLYN_NIGHT] = new TrackInfo { isNight = night };
        constants.SetActive(true);
        var session = new GameObject("GameManager");
        session.SetActive(false);
        var gm = session.AddComponent<GameManager>();
        session.SetActive(true);
        gm.SelectedTrack_SO = new Track_SO();
        // The track chosen here is the key of the entry above; that link is how the shadow rig
        // learns whether it is night.
        gm.SelectedTrack_SO.track.trackName = TrackName.BROOKLYN_NIGHT;
        new GameObject("GameSettingsManager").AddComponent<GameSettingsManager>();

        var car = new GameObject("Car");
        car.SetActive(false);
        var rig = new GameObject("Shadow Caster");
        rig.Transform.SetParent(car.Transform, false);
        new GameObject("Camera").Transform.SetParent(rig.Transform, false);
        var mover = rig.AddComponent<ProxyShadowMoveWithCar>();
        mover.rootTransform = car.Transform;
        // The car wakes last, when the session, the track and the settings are in place, because
        // the rig makes its choice on waking. No frame is stepped before the check.
        car.SetActive(true);

        Assert.Equal(active, rig.ActiveSelf);
    }

    [Fact]
    public void TheShadowRig_KeepsItsDirectionWhileTheCarTurns()
    {
        using var host = new HeadlessHost();
        // The rig looks the light up by this name, so the object has to carry it.
        var sun = new GameObject(ProxyShadowMoveWithCar.LightName);
        sun.Transform.Rotation = Engine.Maths.Rotation.Euler(50f, 30f, 0f);
        var car = new GameObject("Car");
        car.SetActive(false);
        var rig = new GameObject("Shadow Caster");
        rig.Transform.SetParent(car.Transform, false);
        var camera = new GameObject("Camera");
        camera.Transform.SetParent(rig.Transform, false);
        rig.AddComponent<ProxyShadowMoveWithCar>().rootTransform = car.Transform;
        car.SetActive(true);
        // Lets the rig take up its direction before it is recorded.
        host.Step(2);
        var look = camera.Transform.Forward;

        // The camera is a grandchild of the car and would turn 75 degrees with it, unless the rig
        // corrects its rotation.
        car.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 75f, 0f);
        host.Step(3);

        Assert.True(Vector3.Distance(look, camera.Transform.Forward) < 1e-3f, $"{look} became {camera.Transform.Forward}");
        // It stands on the sun's side of the car, above it.
        Assert.True(Vector3.Dot(camera.Transform.Position - car.Transform.Position, sun.Transform.Forward) < 0f);
    }

    [Fact]
    public void TheShadowPicture_IsReleasedWithTheCar()
    {
        using var host = new HeadlessHost();
        var car = new GameObject("Car");
        car.SetActive(false);
        var rig = new GameObject("Shadow Caster");
        rig.Transform.SetParent(car.Transform, false);
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        // The texture counts as created just from Create on; without that call there would be
        // nothing to release and the test would pass for nothing.
        var picture = new RenderTexture(64, 64);
        cameraObject.AddComponent<Camera>().TargetTexture = picture;
        rig.AddComponent<ProxyShadowMoveWithCar>().rootTransform = car.Transform;
        car.SetActive(true);
        picture.Create(); // what its first draw does
        host.Step();

        GameObject.Destroy(car);
        // The destruction is carried out with the next step, so the texture is checked after it.
        host.Step();

        Assert.False(picture.IsCreated);
        // The count covers the render textures of the whole process, so another texture left alive
        // would fail this too.
        Assert.Equal(0, RenderTexture.LiveCount);
    }

    [Fact]
    public void TheReflectionCamera_GoesRoundTheCube_AFaceAtATime()
    {
        var faces = new List<FaceMaskEnum>();
        var f = FaceMaskEnum.Right;
        // Records a face before moving on, so seven rounds give the six faces and the return to
        // the first.
        for (var i = 0; i < 7; i++) { faces.Add(f); f = RenderToCubemap.Next(f); }
        Assert.Equal([FaceMaskEnum.Right, FaceMaskEnum.Left, FaceMaskEnum.Up, FaceMaskEnum.Bottom, FaceMaskEnum.Forward, FaceMaskEnum.Backward, FaceMaskEnum.Right], faces);
        // The value 3 is not one of the faces in the round, and Next gives such a value back
        // unchanged.
        Assert.Equal((FaceMaskEnum)3, RenderToCubemap.Next((FaceMaskEnum)3));
    }

    [Fact]
    public void TheCarProbe_MakesItsCube_AnchorsTheBody_AndReleasesTheCubeWithTheCar()
    {
        using var host = new HeadlessHost();
        var car = new GameObject("Car");
        car.SetActive(false);
        var body = new GameObject("body");
        body.Transform.SetParent(car.Transform, false);
        var bodyRenderer = body.AddComponent<MeshRenderer>();
        var cameraObject = new GameObject("Reflection Camera");
        cameraObject.Transform.SetParent(car.Transform, false);
        // The camera is switched off as a component, yet the cube must still be made.
        cameraObject.AddComponent<Camera>().Enabled = false;
        var faces = cameraObject.AddComponent<RenderToCubemap>();
        var probeObject = new GameObject("Reflection Probe");
        probeObject.Transform.SetParent(car.Transform, false);
        var probe = probeObject.AddComponent<ReflectionProbe>();
        probeObject.AddComponent<RenderTextureToProbe>().renderToCubemap = faces;
        // Faces and probe wake together, after the probe has been told where its cube comes from.
        car.SetActive(true);
        host.Step(2);

        var cube = faces.cubemap!;
        Assert.Equal((TextureDimension.Cube, 256, 256), (cube.Dimension, cube.Width, cube.Height));
        // The probe must show the same texture object that the camera fills; a copy would not
        // follow later draws.
        Assert.Same(cube, probe.BakedTexture);
        Assert.Equal(1.2f, probe.Intensity);
        // The body takes its reflections from the probe it is anchored to, so the anchor must be
        // the probe's own transform.
        Assert.Same(probe.Transform, bodyRenderer.ProbeAnchor);
        // Exactly one live texture means that the probe made no second one for itself.
        Assert.Equal(1, RenderTexture.LiveCount);

        GameObject.Destroy(car);
        host.Step();
        Assert.Equal(0, RenderTexture.LiveCount);
    }

    [Fact]
    public void WaterFlows_AndTheCrowdFlipsAFrameEveryFifthOfASecond()
    {
        // At 0.05 s a frame, a fifth of a second is four whole frames, so the flips fall on frame
        // boundaries.
        using var host = new HeadlessHost(frameTime: 0.05f);
        var water = new GameObject("Water").AddComponent<MeshRenderer>();
        water.SharedMaterial = new Material(Shader.Standard, "Water");
        water.GameObject.AddComponent<RiverAnimate>().quadRenderer = water;
        var crowd = new GameObject("Crowd").AddComponent<MeshRenderer>();
        crowd.SharedMaterial = new Material(Shader.Standard, "Crowd");
        var animate = crowd.GameObject.AddComponent<AudienceAnimate>();
        animate.quadRenderer = crowd;
        animate.scrollDistance = 0.25f;

        host.StepSeconds(1.1f); // started in the first frame: flips at 0.25, 0.45, ... 1.05 s

        // The water moves at 0.05 a second, so after about 1.1 s the offset is near 0.055. It is
        // compared with the real elapsed time, not with a fixed number.
        Assert.Equal(Engine.Timing.Time.Elapsed * 0.05f, water.Material!.MainTextureOffset.X, 4);
        // Five flips fit in: 0.25, 0.45, 0.65, 0.85 and 1.05 s. The offset adds up to 1.25 and is
        // not wrapped back below 1.
        Assert.Equal(5 * 0.25f, crowd.Material!.MainTextureOffset.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneryGate_OpensOrClosesItsStreet_WhenTheCarDrivesThrough(bool isOpen)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var street = new GameObject("Back Street");
        // The street starts in the opposite state, so the gate has to change something for the
        // test to pass.
        street.SetActive(!isOpen);
        var gate = new GameObject("Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var trigger = gate.AddComponent<ObjectGroupTrigger>();
        trigger.backStreet = street;
        trigger.isOpen = isOpen;
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0f, 0f, -3f);
        // Without gravity the car keeps its height and cannot fall out of the gate's reach during
        // the steps.
        car.AddComponent<Rigidbody>().UseGravity = false;
        car.AddComponent<BoxCollider>();
        // The car is outside for these steps, so the move below counts as an entry and not as an
        // overlap from the start.
        host.Step(2);

        car.Transform.Position = Vector3.Zero;
        host.Step(3);

        Assert.Equal(isOpen, street.ActiveSelf);
    }

    /// <summary>
    /// Heights 25 and 5 pick the upper and the lower probe. At 20 neither is picked, and the anchor
    /// stays unset.
    /// </summary>
    [Theory]
    [InlineData(25f, "top")]
    [InlineData(5f, "bottom")]
    [InlineData(20f, "none")]
    public void TheSeaReflection_FollowsTheHeightOfWhatEnters(float height, string expected)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var top = new GameObject("Top Probe").AddComponent<ReflectionProbe>();
        var bottom = new GameObject("Bottom Probe").AddComponent<ReflectionProbe>();
        var sea = new GameObject("Sea");
        var seaRenderer = sea.AddComponent<MeshRenderer>();
        var zone = new GameObject("Zone");
        // The zone is a child of the sea, whose renderer is the one that gets the new anchor.
        zone.Transform.SetParent(sea.Transform, false);
        // Zone and car share the height under test, so they meet whichever case runs.
        zone.Transform.Position = new Vector3(0f, height, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var changer = zone.AddComponent<SeaReflectionChanger>();
        changer.probeTop = top;
        changer.probeBottom = bottom;
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0f, height, -5f);
        car.AddComponent<Rigidbody>().UseGravity = false;
        car.AddComponent<BoxCollider>();
        host.Step(2);

        car.Transform.Position = new Vector3(0f, height, 0f);
        host.Step(3);

        var anchor = seaRenderer.ProbeAnchor;
        // Turns the anchor into a word, so a failure names the probe; an anchor that is neither of
        // the two reads as none.
        Assert.Equal(expected, anchor == top.Transform ? "top" : anchor == bottom.Transform ? "bottom" : "none");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaceButton_IsGreyedOnTheTrackOfTheDay_AndUntouchedElsewhere(bool dailyTrack)
    {
        // This test needs the real start-up, because the game manager and the track database come
        // from there.
        using var world = new Game.Tests.Core.Flow.StartUpWorld();
        world.RunUntilScene(GameManager.MainMenuSceneName);
        // An empty race scene is registered under its own name, so the button is judged outside
        // the menu without loading a full track.
        Engine.Scenes.SceneManager.Register("Daily Button Race", _ => new GameObject("Road"));
        world.Host.LoadScene("Daily Button Race");
        world.Host.Step(2);
        var gm = GameManager.Instance!;
        // The menu keeps its own track of the day: race on it, or on the next track.
        var tracks = Database.instance!.allTracks;
        // A negative index, meaning no track of the day, is lifted to 0 and written back, so that
        // the manager and the test agree on the day's track.
        var daily = Math.Max(0, gm.dailyTrackIndex);
        gm.dailyTrackIndex = daily;
        // The remainder wraps the next track round: with 10 tracks and daily at 9, (9 + 1) % 10
        // gives track 0.
        gm.SelectedTrack_SO = tracks[dailyTrack ? daily : (daily + 1) % tracks.Count];

        Assert.Equal(dailyTrack, gm.IsCurrentPlayingTrackDailyTrack());
        var go = new GameObject("Next Button");
        // Label and icon have to exist before the component wakes, since it recolours the children
        // it finds.
        go.SetActive(false);
        var button = go.AddComponent<Engine.UI.Button>();
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        var text = label.AddComponent<Engine.UI.Text>();
        text.Color = new Engine.Maths.Color(1f, 0.8f, 0.2f);
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(go.Transform, false);
        var image = icon.AddComponent<Engine.UI.Image>();
        go.AddComponent<ButtonInactiveOnDailyTrack>();
        go.SetActive(true);
        world.Host.Step();

        Assert.Equal(!dailyTrack, button.Interactable);
        // Greying keeps the text's red, green and blue and lowers its alpha to 0.3.
        var expected = dailyTrack ? new Engine.Maths.Color(1f, 0.8f, 0.2f, 0.3f) : new Engine.Maths.Color(1f, 0.8f, 0.2f);
        Assert.Equal(expected, text.Color);
        // On the day's track the icon takes on the text's faded colour, not a faded white;
        // elsewhere it keeps the white it started with.
        Assert.Equal(dailyTrack ? expected : Engine.Maths.Color.White, image.Color);
    }
}
