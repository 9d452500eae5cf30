/*
 * Times the engine's frame against hand-written Raylib calls that draw matching content. Main
 * opens the window and starts the engine on a scene made by Build, which also notes meshes, world
 * matrices, colours and label texts in static lists. BareLoop turns those lists into ready GPU
 * data, so it can only be constructed once the engine has loaded the scene. Main then alternates
 * timed rounds of both, disposes BareLoop, and runs a second measurement that splits the engine's
 * frame into update, drawing calls and swap. The look of the scene is written twice, in Build and
 * as constants in BareLoop, so a change to one needs the same change in the other.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Raylib_cs;
using EColor = Engine.Maths.Color;
using EMesh = Engine.Rendering.Mesh;
using Image = Engine.UI.Image;
using Font = Raylib_cs.Font;
using Texture2D = Engine.Rendering.Texture2D;

namespace DrawBench;

/// <summary>
/// The window's drawing cost against a bare Raylib loop, in one run under one display: a scene of 300 lit meshes
/// and a canvas of 500 elements (250 images, 250 texts) drawn by the engine's frame and renderer, then the same
/// meshes, shader, texture, font and texts drawn by a plain loop of Raylib calls with everything prepared up front.
/// Prints the mean frame times, their ratio and the bytes the engine's frames allocated.
/// Run: dotnet run -c Release --project bench/DrawBench [-- frames]; with "-- quality [frames]" it runs <see cref="QualityBench"/> instead;
/// with "-- bare" it opens a bare window with the game's window flags, draws one frame and exits (the yardstick of
/// the game's start-up).
/// </summary>
public static unsafe class Program
{
    private const int Columns = 20, Rows = 15; // 300 meshes
    private const int UiColumns = 25, UiRows = 10; // 250 images and 250 texts
    /// <summary>
    /// Frames run untimed on each side before the rounds, so first-use work such as JIT and uploads
    /// stays out of the figures.
    /// </summary>
    private const int Warmup = 60;

    /// <summary>
    /// Filled by Build and read once by BareLoop's constructor. The matrix is the one at build
    /// time, so a mesh moved later would still be drawn at its old place by the bare loop.
    /// </summary>
    private static readonly List<(EMesh mesh, Matrix4x4 world, EColor color)> SceneMeshes = new();
    private static readonly List<(Vector2 pos, string text)> Labels = new();
    private static Texture2D? _tile;

    /// <summary>The yardstick of a quick start: a bare window with the game's flags, one cleared frame, closed.</summary>
    private static int BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawText("bare", 10, 10, 20, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Returns 1 when no window opens and 0 after a finished run, whatever the ratio was: the 1.25
    /// target is printed, not enforced. The quality mode returns its own code.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "bare") return BareWindow();
        if (args.Length > 0 && args[0] == "quality") return QualityBench.Run(args.Length > 1 && int.TryParse(args[1], out var qf) && qf > 0 ? qf : 480);
        // A missing, unreadable or non-positive count falls back to 600, so "0" and "abc" both run
        // the default.
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Draw benchmark");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window"); return 1; }
        // No frame limiter and no vertical sync: with either one, both sides would mostly wait and
        // the ratio would drift towards 1.
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        // The scene is registered before the start below, which is given the same name.
        SceneManager.Register("Draw Bench", Build);
        var clock = new SystemClock();
        var data = Directory.CreateTempSubdirectory("drawbench").FullName;
        EngineStartup.Start(data, clock, "Draw Bench", 1);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()); // after the engine's reset, which clears it
        QualitySettings.Shadows = ShadowQuality.Disable; // the bare loop has no shadow pass
        using var renderer = new FrameRenderer();

        // ---- the engine: frame (input, behaviours, UI layout), draw list, renderer
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
        };
        void EngineFrame() => Runtime.Frame(1f / 60f, draw);
        // These frames also have to come before the item counts are read and before BareLoop is
        // built, since both depend on the scene having been loaded and drawn.
        for (var i = 0; i < Warmup; i++) EngineFrame();
        var drawn3D = renderer.Scene.LastItemCount;
        var drawnUi = renderer.Ui.LastItemCount;
        var bare = new BareLoop(renderer);
        for (var i = 0; i < Warmup; i++) bare.Frame();

        // Rounds of the engine's frames and the bare loop's frames in turn, so a change of load on the machine
        // during the run touches both alike; the median of the rounds' ratios is the result.
        const int rounds = 12;
        // The requested count is split over the rounds with a floor of 10: 600 gives 50 a round,
        // while 60 would give 5 and is raised to 10, so 120 frames run on each side.
        var perRound = Math.Max(10, frames / rounds);
        var ratios = new double[rounds];
        double engineTotal = 0, bareTotal = 0;
        long allocated = 0;
        // Taken around all the rounds, so the gen-0 figure includes collections that happen during
        // the bare loop's frames, unlike the byte count.
        var gcBefore = GC.CollectionCount(0);
        for (var r = 0; r < rounds; r++)
        {
            // Counts this thread's allocations only, and is read again before the bare frames
            // start, so their allocations are left out.
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = clock.Seconds;
            for (var i = 0; i < perRound; i++) EngineFrame();
            var e = clock.Seconds - t0;
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
            t0 = clock.Seconds;
            for (var i = 0; i < perRound; i++) bare.Frame();
            var b = clock.Seconds - t0;
            ratios[r] = e / b;
            engineTotal += e;
            bareTotal += b;
        }
        var collections = GC.CollectionCount(0) - gcBefore;
        bare.Dispose();
        // Sorting serves the median as well as the lowest and highest ratio printed from the two
        // ends. With 12 rounds the median is the mean of entries 5 and 6.
        Array.Sort(ratios);
        var median = (ratios[rounds / 2 - 1] + ratios[rounds / 2]) / 2;
        var n = rounds * perRound;

        // Where the engine's time goes: the frame without drawing, the renderer's calls, and the end of drawing with the swap.
        double update = 0, submit = 0, swap = 0;
        long updateAlloc = 0;
        // Each pass runs two frames, one with an empty draw and one with a timed draw. The three
        // parts therefore come from different frames than the rounds above and need not add up to
        // the engine's mean.
        for (var i = 0; i < perRound * 2; i++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = clock.Seconds;
            // The static lambda captures nothing, so the empty draw adds no closure to
            // updateAlloc.
            Runtime.Frame(1f / 60f, static () => { });
            update += clock.Seconds - t0;
            updateAlloc += GC.GetAllocatedBytesForCurrentThread() - a0;
            Runtime.Frame(1f / 60f, () =>
            {
                var a = clock.Seconds;
                Raylib.BeginDrawing();
                renderer.Draw();
                var b = clock.Seconds;
                // EndDrawing flushes what is still batched and swaps the buffers, so part of the
                // 2D drawing's cost can land in swap instead of submit.
                Raylib.EndDrawing();
                submit += b - a;
                swap += clock.Seconds - b;
            });
        }
        var k = perRound * 2;

        Console.WriteLine($"draw benchmark: {drawn3D} 3D items and {drawnUi} UI items a frame, {rounds} rounds of {perRound} frames each way, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Console.WriteLine($"engine frame: {engineTotal * 1000 / n:F3} ms mean");
        Console.WriteLine($"  of which: frame without drawing {update * 1000 / k:F3} ms, drawing calls {submit * 1000 / k:F3} ms, end of drawing and swap {swap * 1000 / k:F3} ms");
        Console.WriteLine($"bare Raylib loop: {bareTotal * 1000 / n:F3} ms mean");
        Console.WriteLine($"ratio engine / bare: median of rounds {median:F3} (lowest {ratios[0]:F3}, highest {ratios[^1]:F3}); of the means {engineTotal / bareTotal:F3}; target at most 1.25");
        Console.WriteLine($"engine allocations: {allocated / (double)n:F1} bytes a frame ({updateAlloc / (double)k:F1} in the frame without drawing), {collections} gen-0 collections");

        EngineStartup.Stop();
        Raylib.CloseWindow();
        // A file still held open leaves the temporary folder behind without failing the finished
        // run.
        try { Directory.Delete(data, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>300 lit meshes on a grid in front of the camera, a sun, and a pixel-sized canvas of 250 tiles with a label each.</summary>
    private static void Build(Scene scene)
    {
        // The lists are static, so without clearing them a second build would leave the bare loop
        // drawing the content twice.
        SceneMeshes.Clear();
        Labels.Clear();
        RenderSettings.Fog = false;
        var cam = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 14, -26);
        cam.Transform.Rotation = Rotation.Euler(28, 0, 0);
        var c = cam.AddComponent<Engine.Rendering.Camera>();
        c.ClearFlags = CameraClearFlags.SolidColor;
        c.BackgroundColor = new EColor(0.3f, 0.4f, 0.55f, 1f);
        c.FieldOfView = 60f;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50, -30, 0);
        sun.AddComponent<Light>().Shadows = LightShadows.None;

        var box = new MeshBuilder().Box(new Vector3(1.2f, 1.2f, 1.2f), Matrix4x4.Identity).ToMesh("Box");
        var ball = new MeshBuilder().Sphere(0.7f, 16, Matrix4x4.Identity).ToMesh("Ball");
        EColor[] colours = [new(0.9f, 0.2f, 0.2f), new(0.2f, 0.6f, 0.9f), new(0.9f, 0.8f, 0.2f), new(0.3f, 0.8f, 0.4f), new(0.8f, 0.4f, 0.9f), new(0.9f, 0.9f, 0.9f)];
        // Six materials shared by all the meshes. Six is even, so i % 6 and i % 2 agree in parity:
        // boxes get materials 0, 2 and 4, balls 1, 3 and 5.
        var materials = colours.Select((col, i) => new Engine.Rendering.Material(Engine.Rendering.Shader.Standard, "M" + i) { Color = col }).ToArray();
        for (var z = 0; z < Rows; z++)
        {
            for (var x = 0; x < Columns; x++)
            {
                var i = z * Columns + x;
                var go = new GameObject("Mesh " + i);
                // X runs from -22 to 19.8 and Z from 0 to 30.8, so the grid sits half a cell left
                // of centre.
                go.Transform.Position = new Vector3((x - Columns / 2f) * 2.2f, 0.7f, z * 2.2f);
                var mesh = i % 2 == 0 ? box : ball;
                go.AddComponent<MeshFilter>().SharedMesh = mesh;
                go.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
                SceneMeshes.Add((mesh, go.Transform.LocalToWorldMatrix, colours[i % colours.Length]));
            }
        }

        _tile = new Texture2D(16, 16, "Tile");
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
                _tile.SetPixel(x, y, EColor.White.WithAlpha(x == 0 || y == 0 || x == 15 || y == 15 ? 0.6f : 1f));
        _tile.Apply();
        var sprite = new Sprite("Tile", 16, 16, _tile);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // One canvas unit is one pixel here, which lets the bare loop reuse the same positions and
        // sizes.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        // The last tile starts at (1208, 368) and ends at (1254, 402), so the whole grid fits the
        // 1280x720 window.
        for (var r = 0; r < UiRows; r++)
        {
            for (var k = 0; k < UiColumns; k++)
            {
                var pos = new Vector2(8 + k * 50, 8 + r * 40); // top-left, pixels from the window's top left
                var tile = Element(canvas, "Tile", pos, new Vector2(46, 34));
                var img = tile.GameObject.AddComponent<Image>();
                img.Sprite = sprite;
                img.Color = new EColor(0.1f, 0.12f, 0.16f, 0.8f);
                var label = Element(canvas, "Label", pos + new Vector2(4, 8), new Vector2(44, 20));
                var text = label.GameObject.AddComponent<Text>();
                text.Value = $"#{r * UiColumns + k:000}";
                text.FontSize = 14;
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                text.RaycastTarget = false;
                // Stores the label's corner, not the tile's; BareLoop.Frame subtracts the same (4,
                // 8) to find the tile.
                Labels.Add((pos + new Vector2(4, 8), text.Value));
            }
        }
    }

    private static RectTransform Element(Canvas canvas, string name, Vector2 topLeft, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        var rt = RectTransform.Of(go);
        // Anchors and pivot all sit at the parent's top left, where Y grows upwards, so the
        // downward pixel offset is negated: (58, 48) becomes (58, -48).
        rt.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(topLeft.X, -topLeft.Y), size);
        return rt;
    }

    /// <summary>The plain loop: uploaded meshes, one lit shader with its sun set once, the tile texture and the font.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly GpuMeshCache _meshes = new();
        private readonly ShaderProgram _shader = new(ShaderSources.LitVertex, ShaderSources.LitFragment, "lit");
        /// <summary>
        /// Not readonly, because the constructor and Dispose assign its Shader member, which C#
        /// forbids on a readonly struct field.
        /// </summary>
        private Raylib_cs.Material _material;
        private readonly Raylib_cs.Mesh[] _gpu;
        private readonly Matrix4x4[] _worlds;
        private readonly Vector4[] _colours;
        private readonly int[][] _codepoints;
        private readonly Vector2[] _labelPos;
        private readonly Raylib_cs.Texture2D _tileTex;
        private readonly Font _font;
        private readonly Matrix4x4 _view, _proj;
        private readonly int _colourLoc;

        public BareLoop(FrameRenderer renderer)
        {
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            _gpu = SceneMeshes.Select(m => _meshes.Get(m.mesh)[0][0].Gpu).ToArray();
            // System.Numerics keeps the translation in the last row, while Raylib's matrices
            // expect it in the last column, hence the transpose.
            _worlds = SceneMeshes.Select(m => Matrix4x4.Transpose(m.world)).ToArray();
            _colours = SceneMeshes.Select(m => new Vector4(m.color.R, m.color.G, m.color.B, 1f)).ToArray();
            // One int per char is enough because the labels hold only '#' and digits; text with
            // surrogate pairs would need real code point decoding.
            _codepoints = Labels.Select(l => l.text.Select(ch => (int)ch).ToArray()).ToArray();
            _labelPos = Labels.Select(l => l.pos).ToArray();
            // Texture and font are borrowed from the renderer, which must outlive this object;
            // Dispose leaves them alone, and Main goes on drawing with the renderer afterwards.
            _tileTex = renderer.Textures.Get(_tile);
            _font = renderer.Fonts.Regular;
            var cam = Engine.Rendering.Camera.Main!;
            // View and projection are computed once, which holds while the camera stays still and
            // the window keeps its size.
            _view = cam.WorldToCameraMatrix;
            var aspect = Raylib.GetScreenWidth() / (float)Raylib.GetScreenHeight();
            _proj = Desktop.Rendering.Convert.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, cam.FarClipPlane);
            _colourLoc = _shader.Location("matColor");
            // Uniforms keep their values in the shader program, so these are set once and only
            // matColor changes per mesh.
            _shader.Set(_shader.Location("texST"), new Vector4(1, 1, 0, 0));
            _shader.Set(_shader.Location("lit"), 1);
            _shader.Set(_shader.Location("detail"), 1);
            // Written by hand rather than read from Build's Sun, so turning that light does not
            // change this one.
            _shader.Set(_shader.Location("sunDir"), Vector3.Normalize(new Vector3(-0.4f, -0.77f, 0.5f)));
            _shader.Set(_shader.Location("sunColor"), Vector3.One);
            _shader.Set(_shader.Location("ambient"), new Vector3(0.21f, 0.23f, 0.26f));
            _shader.Set(_shader.Location("viewPos"), cam.Transform.Position);
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            // Build's background in bytes: 0.3, 0.4 and 0.55 times 255 round to 77, 102 and 140.
            Raylib.ClearBackground(new Raylib_cs.Color(77, 102, 140, 255));
            // Flushes anything batched under the current 2D matrices before the camera replaces
            // them.
            Rlgl.DrawRenderBatchActive();
            SceneRenderer.BeginCamera(_proj, _view);
            for (var i = 0; i < _gpu.Length; i++)
            {
                // DrawMesh draws at once instead of batching, so the colour has to be set just
                // before each call.
                _shader.Set(_colourLoc, _colours[i]);
                Raylib.DrawMesh(_gpu[i], _material, _worlds[i]);
            }
            SceneRenderer.EndCamera();
            // The image colour of Build in bytes: 0.1, 0.12, 0.16 and 0.8 times 255 give 26, 31,
            // 41 and 204.
            var tint = new Raylib_cs.Color(26, 31, 41, 204);
            var src = new Rectangle(0, 0, _tileTex.Width, _tileTex.Height);
            for (var i = 0; i < _labelPos.Length; i++)
            {
                var p = _labelPos[i] - new Vector2(4, 8);
                Raylib.DrawTexturePro(_tileTex, src, new Rectangle(p.X, p.Y, 46, 34), Vector2.Zero, 0f, tint);
            }
            // Texts follow in a loop of their own, so the batch changes from tile texture to font
            // texture once; drawing each label right after its tile would switch at every element.
            for (var i = 0; i < _labelPos.Length; i++)
                fixed (int* cp = _codepoints[i])
                    Raylib.DrawTextCodepoints(_font, cp, _codepoints[i].Length, _labelPos[i], 14, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            // The material only borrows the shader, which _shader releases below.
            _material.Shader = default;
            _meshes.Dispose();
            _shader.Dispose();
        }
    }
}
