/*
 * Checks how DrawList.Build turns the scene into camera passes and sorted draw items. Each test
 * sets up cameras and objects through SceneKit, calls Build and then reads Passes, and the items
 * of a pass through Opaque and Transparent or the SceneKit helpers. The list shows the scene as it
 * was at the last Build, so the tests build again after a change. Some tests also change static
 * settings of Shader and QualitySettings, which Build reads.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void CamerasDrawInDepthOrder_IntoTheirOwnTargets_DisabledOnesNot()
    {
        using var host = new HeadlessHost();
        // The cameras are created out of depth order, so a list in creation order would fail. The
        // disabled one has depth 1 and would show up between main and hud.
        var hud = SceneKit.Camera("hud", Vector3.Zero, depth: 5);
        var main = SceneKit.Camera("main", Vector3.Zero, depth: 0);
        var mirror = SceneKit.Camera("mirror", Vector3.Zero, depth: -3);
        mirror.TargetTexture = new RenderTexture(64, 32);
        var off = SceneKit.Camera("off", Vector3.Zero, depth: 1);
        off.Enabled = false;
        var list = new DrawList();

        list.Build();

        Assert.Equal(["mirror", "main", "hud"], list.Passes.ToArray().Select(p => p.Camera.Name));
        Assert.Same(mirror.TargetTexture, list.Passes[0].Target);
        Assert.Equal((64, 32), (list.Passes[0].ViewportWidth, list.Passes[0].ViewportHeight));
        Assert.Null(list.Passes[1].Target);
        Assert.Equal((Screen.Width, Screen.Height), (list.Passes[1].ViewportWidth, list.Passes[1].ViewportHeight));
    }

    [Fact]
    public void RenderDrawsADisabledCameraOnce()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("main", Vector3.Zero);
        var probe = SceneKit.Camera("probe", Vector3.Zero, depth: 2);
        probe.Enabled = false;
        var list = new DrawList();

        probe.Render();
        // Two requests before one build make a single pass, and that build uses them up, so the
        // second build has only the main camera.
        probe.Render();
        list.Build();
        Assert.Equal(["main", "probe"], list.Passes.ToArray().Select(p => p.Camera.Name));
        list.Build();
        Assert.Equal(["main"], list.Passes.ToArray().Select(p => p.Camera.Name));
    }

    [Fact]
    public void CullingMask_PicksTheLayersEachCameraDraws()
    {
        using var host = new HeadlessHost();
        var world = SceneKit.Camera("world", Vector3.Zero);
        // The masks complement each other: the first camera draws all layers but 8 and the second
        // only 8, so each box belongs to exactly one pass.
        world.CullingMask = Layers.AllMask & ~(1 << 8);
        var driverCam = SceneKit.Camera("driver cam", Vector3.Zero, depth: 1);
        driverCam.CullingMask = 1 << 8;
        SceneKit.Box("road", new Vector3(0, 0, 10), layer: 10);
        SceneKit.Box("driver", new Vector3(0, 0, 12), layer: 8);
        var list = new DrawList();

        list.Build();

        Assert.Equal(["road"], SceneKit.Drawn(list, 0));
        Assert.Equal(["driver"], SceneKit.Drawn(list, 1));
    }

    /// <summary>
    /// The last case has its centre past the 20 m cut and is still drawn, because the near part of
    /// the box lies within it. The case off to the side is only about 41 m away but some 76 degrees
    /// off the view axis, so the view's edge removes it and not the distance.
    /// </summary>
    public static TheoryData<string, Vector3, int, bool> DistanceCases => new()
    {
        // name, position, layer, drawn: layer 10 is cut at 20 m, the others at the far plane (100 m).
        { "road near", new Vector3(0, 0, 15), 10, true },
        { "road past its distance", new Vector3(0, 0, 30), 10, false },
        { "scenery at 30 m", new Vector3(0, 0, 30), 0, true },
        { "scenery past the far plane", new Vector3(0, 0, 120), 0, false },
        { "behind the camera", new Vector3(0, 0, -5), 0, false },
        { "far off to the side", new Vector3(40, 0, 10), 0, false },
        { "straddling the cut", new Vector3(0, 0, 20.4f), 10, true },
    };

    [Theory]
    [MemberData(nameof(DistanceCases))]
    public void CullingByDistance_UsesTheLayersDistanceOrTheFarPlane(string name, Vector3 position, int layer, bool drawn)
    {
        using var host = new HeadlessHost();
        var cam = SceneKit.Camera("cam", Vector3.Zero);
        cam.FarClipPlane = 100f;
        // One entry per layer. An entry left at zero sets no cut of its own, so layer 0 is still
        // drawn at 30 m and ends at the far plane.
        var distances = new float[32];
        distances[10] = 20f;
        cam.LayerCullDistances = distances;
        SceneKit.Box(name, position, layer: layer);
        var list = new DrawList();

        list.Build();

        Assert.Equal(drawn, SceneKit.Drawn(list).Contains(name));
    }

    [Fact]
    public void OpaqueDrawsNearestFirst_TransparentFarthestFirst_QueueBeforeDistance()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("cam", Vector3.Zero);
        SceneKit.Box("far", new Vector3(0, 0, 30));
        SceneKit.Box("near", new Vector3(0, 0, 5));
        SceneKit.Box("mid", new Vector3(0, 0, 15));
        SceneKit.Box("backdrop", new Vector3(0, 0, 50), new Material(Shader.Standard, "sky") { RenderQueue = RenderQueue.Background });
        SceneKit.Box("glass near", new Vector3(0, 0, 6), SceneKit.Transparent("g1"));
        SceneKit.Box("glass far", new Vector3(0, 0, 25), SceneKit.Transparent("g2"));
        SceneKit.Box("overlay", new Vector3(0, 0, 40), new Material(Shader.Find("Unlit/Transparent"), "o") { RenderQueue = RenderQueue.Overlay });
        var list = new DrawList();

        list.Build();

        var pass = list.Passes[0];
        // By distance alone the backdrop at 50 m would come last here, and in the next list the
        // overlay at 40 m would come first. Their queues put them at the opposite ends.
        Assert.Equal(["backdrop", "near", "mid", "far"], SceneKit.Names(list.Opaque(pass)));
        Assert.Equal(["glass far", "glass near", "overlay"], SceneKit.Names(list.Transparent(pass)));
    }

    [Fact]
    public void OnlyEnabledRenderersOnActiveObjects_AndOnlyLevelZeroOfALodGroup_AreDrawn()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("cam", Vector3.Zero);
        SceneKit.Box("shown", new Vector3(0, 0, 10));
        SceneKit.Box("switched off", new Vector3(0, 0, 10)).GameObject.SetActive(false);
        SceneKit.Box("disabled", new Vector3(0, 0, 10)).Enabled = false;
        var wheel = new GameObject("wheel");
        wheel.Transform.Position = new Vector3(0, 0, 10);
        var lod0 = SceneKit.Box("rim LOD0", new Vector3(0, 0, 10));
        var lod1 = SceneKit.Box("rim LOD1", new Vector3(0, 0, 10));
        var group = wheel.AddComponent<LODGroup>();
        // The boxes are not children of the wheel: the group governs them only because they are
        // listed here.
        group.SetLODs([new LOD(0.5f, [lod0]), new LOD(0.1f, [lod1])]);
        var list = new DrawList();

        list.Build();
        // The boxes stand at the same spot, so their draw order says nothing. The names are sorted
        // before comparing.
        Assert.Equal(["rim LOD0", "shown"], SceneKit.Drawn(list).Order());

        group.ForceLOD(1);
        list.Build();
        Assert.Equal(["rim LOD1", "shown"], SceneKit.Drawn(list).Order());
    }

    [Fact]
    public void EachMaterialSlotDrawsItsSubMesh_AnEmptySlotWithTheDefaultMaterial()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("cam", Vector3.Zero);
        var b = new MeshBuilder();
        b.Box(Vector3.One, Matrix4x4.Identity);
        b.SubMesh(1).Box(Vector3.One, Matrix4x4.CreateTranslation(0, 1, 0));
        b.SubMesh(2).Box(Vector3.One, Matrix4x4.CreateTranslation(0, 2, 0));
        var paint = new Material(Shader.Standard, "paint");
        var tyre = new Material(Shader.Standard, "tyre");
        var r = SceneKit.Box("car", new Vector3(0, 0, 10), mesh: b.ToMesh("car"));
        // Slot and submesh are matched by index, so the empty middle slot must neither drop
        // submesh 1 nor shift the tyre material onto it.
        r.SharedMaterials = [paint, null, tyre];
        var list = new DrawList();

        list.Build();

        // The three items come from one renderer, so they are put in submesh order first to make
        // the indexes below mean slots.
        var items = list.Opaque(list.Passes[0]).ToArray().OrderBy(i => i.SubMesh).ToArray();
        Assert.Equal([0, 1, 2], items.Select(i => i.SubMesh));
        Assert.Same(paint, items[0].Material);
        Assert.Same(list.DefaultMaterial, items[1].Material);
        Assert.Same(tyre, items[2].Material);
    }

    [Fact]
    public void ACameraMayLowerTheShaderDetailForItsOwnViewOnly()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("main", Vector3.Zero);
        var reflection = SceneKit.Camera("reflection", Vector3.Zero, depth: -1);
        var saved = 0;
        // Both handlers run inside Build and share the saved value. Reflection has the lower depth
        // and goes first, so its AfterRender has to put the detail back before main's pass records
        // it, or main would get 100 too.
        reflection.BeforeCull += _ => { saved = Shader.GlobalMaximumLOD; Shader.GlobalMaximumLOD = 100; };
        reflection.AfterRender += _ => Shader.GlobalMaximumLOD = saved;
        var list = new DrawList();

        list.Build();

        // Each pass keeps the value that held during its own turn, so the lowered detail can be
        // read after the global one has been restored.
        Assert.Equal([100, Shader.DefaultLOD], list.Passes.ToArray().Select(p => p.GlobalShaderLOD));
        Assert.Equal(Shader.DefaultLOD, Shader.GlobalMaximumLOD);
    }

    [Fact]
    public void SunShadows_FollowTheLightTheCameraAndTheQualitySetting()
    {
        using var host = new HeadlessHost();
        var cam = SceneKit.Camera("cam", Vector3.Zero);
        // The dimmer light is created first, so picking the first directional light would fail:
        // the stronger one, 1.2 against 0.5, has to become the sun.
        var dim = new GameObject("Directional Light (Low)").AddComponent<Light>();
        dim.Intensity = 0.5f;
        var sun = new GameObject("Directional Light (High)").AddComponent<Light>();
        sun.Intensity = 1.2f;
        sun.Shadows = LightShadows.Soft;
        var lamp = new GameObject("lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        var list = new DrawList();

        list.Build();
        Assert.Same(sun, list.Sun);
        Assert.Equal([lamp], list.PointLights.ToArray());
        Assert.True(list.Passes[0].Shadows);

        QualitySettings.Shadows = ShadowQuality.Disable;
        list.Build();
        Assert.False(list.Passes[0].Shadows);

        // The quality setting goes back to All first, so it can't be the reason for the last
        // result. With the strong light's object switched off, the dim one takes over as sun.
        QualitySettings.Shadows = ShadowQuality.All;
        cam.AllowShadows = false;
        sun.GameObject.SetActive(false);
        list.Build();
        Assert.Same(dim, list.Sun);
        Assert.False(list.Passes[0].Shadows);
    }

    [Fact]
    public void BuildingTheListOfASteadySceneAllocatesNothing()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("main", new Vector3(0, 5, -20));
        SceneKit.Camera("mirror", new Vector3(0, 5, -20), depth: -1).TargetTexture = new RenderTexture(128, 64);
        // 37 and 300 share no factor, so the boxes get 300 different z values from 0 to 29.9, out
        // of order. Box 1 stands at x −3, z 3.7. Every third box is transparent, which makes 100
        // of them and 200 opaque ones.
        for (var i = 0; i < 300; i++)
            SceneKit.Box("box " + i, new Vector3((i * 7) % 20 - 10, 0, (i * 37) % 300 * 0.1f), i % 3 == 0 ? SceneKit.Transparent("t" + i) : null);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 5), new Vector3(0, 2, 8)]);
        var smoke = new GameObject("smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0, 0, 10);
        smoke.Emit(20);
        var list = new DrawList();
        // Past the runtime's call-count threshold, so the methods are queued for their optimised code before measuring.
        for (var i = 0; i < 40; i++) list.Build();

        // Rounds of 20 builds on this thread only. The list's own allocations recur in every round; a one-off
        // cost of the runtime (optimised code of a method swapped in while a round runs, more likely on a loaded
        // machine) falls in one round, so one clean round of three shows the steady build allocates nothing.
        var rounds = new long[3];
        var clean = false;
        for (var r = 0; r < rounds.Length && !clean; r++)
        {
            // The counter covers the current thread only, so allocations made elsewhere in the
            // test run don't disturb the measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++) list.Build();
            rounds[r] = GC.GetAllocatedBytesForCurrentThread() - before;
            clean = rounds[r] == 0;
        }

        // The loop stops at the first clean round, so a failure means all three rounds ran and the
        // numbers in the message are measured ones.
        Assert.True(clean, $"bytes allocated by 20 builds, per round: {string.Join(", ", rounds)}");
        // An empty or heavily culled scene would also allocate nothing. This minimum and the ones
        // below show that the builds had real work to do.
        Assert.True(list.Items.Length > 250, $"only {list.Items.Length} items");
        // Long lists go through the quicksort, not just the insertion sort of short runs.
        var pass = list.Passes[1];
        // Pass 1 is the main camera, as the mirror has the lower depth. The transparent list may
        // also hold the line and the smoke, so the next line keeps only meshes and counts boxes
        // alone.
        var opaque = list.Opaque(pass).ToArray().Select(i => i.Depth).ToArray();
        var transparent = list.Transparent(pass).ToArray().Where(i => i.Kind == DrawKind.Mesh).Select(i => i.Depth).ToArray();
        Assert.True(opaque.Length > 150 && transparent.Length > 80, $"{opaque.Length} opaque, {transparent.Length} transparent");
        // Opaque depths must rise and transparent ones fall, so each list is compared with a
        // sorted copy of itself.
        Assert.Equal(opaque.Order(), opaque);
        Assert.Equal(transparent.OrderDescending(), transparent);
    }
}
