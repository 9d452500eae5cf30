/*
 * Times rebuilding one draw list over a scene that does not change between calls. Setup creates
 * the cameras, light, meshes, line and particles inside a headless host, then builds the list
 * once. The benchmark repeats that build on the same list object, so it measures the repeated
 * frame and not the first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// Building the window's draw list for a scene of 300 meshes (a third transparent), a line, a smoke system and two
/// cameras, one into a texture: culling, level-of-detail and sorting, as the window does every frame. Goal: no
/// allocation.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private HeadlessHost _host = null!;
    private DrawList _list = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var cube = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).ToMesh("Cube");
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 8, -30);
        main.Transform.Rotation = Rotation.Euler(12, 0, 0);
        var mirror = new GameObject("Mirror").AddComponent<Camera>();
        mirror.Transform.Position = new Vector3(0, 8, -30);
        // Sharing the main camera's position but not its tilt, this camera has a lower depth and
        // draws into its own 256 by 128 texture.
        mirror.Depth = -1;
        mirror.TargetTexture = new RenderTexture(256, 128);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        var opaque = new Material(Shader.Standard, "Paint");
        var glass = new Material(Shader.Find("Transparent/Diffuse"), "Glass");
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject("Box " + i);
            // Lays the boxes out in 15 rows of 20; integer division picks the row, so box 45 lands
            // at x = -10, z = 6.
            go.Transform.Position = new Vector3(i % 20 * 2 - 20, 0, i / 20 * 3);
            go.AddComponent<MeshFilter>().SharedMesh = cube;
            // Every third box is glass, which interleaves 100 transparent with 200 opaque
            // renderers in creation order.
            go.AddComponent<MeshRenderer>().SharedMaterial = i % 3 == 0 ? glass : opaque;
        }
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(0, 3, 10), new Vector3(5, 1, 20)]);
        var smoke = new GameObject("Smoke").AddComponent<ParticleSystem>();
        smoke.Emit(50);
        _list = new DrawList();
        _list.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Build()
    {
        _list.Build();
        // Returning the count gives BenchmarkDotNet a result to consume.
        return _list.Items.Length;
    }
}
