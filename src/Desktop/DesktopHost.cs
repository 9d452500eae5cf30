using Desktop.Rendering;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window: opens it, feeds the engine's frame at the target frame rate, draws, and honours the
/// automation options. Only this project calls Raylib.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly HostOptions _options;
    private readonly SystemClock _clock = new();
    private bool _windowOpen;
    private DesktopAudio? _audio;
    private FrameRenderer? _renderer;
    private int _vsync = -1;

    public DesktopHost(HostOptions options) => _options = options;

    public int Run()
    {
        ScriptPlayer? script = null;
        if (_options.Script is { } scriptPath)
        {
            var loaded = AutomationScript.Load(scriptPath, out var scriptError);
            if (loaded is null)
            {
                Console.Error.WriteLine($"DriftGame: {scriptError}");
                return 2;
            }
            script = new ScriptPlayer(loaded);
        }
        if (!DisplayCheck.MayOpen(out var noDisplay))
        {
            Console.Error.WriteLine($"DriftGame: the window could not be opened: {noDisplay}");
            return 4;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        var (width, height) = _options.Size ?? (1280, 720);
        // Opening the window is a good part of the start: meanwhile another thread rasterises the fonts and builds
        // the first scene. The graphics tier is measured only at the first start (the game asks, and keeps the answer
        // in its store); the probe runs on this thread, once the window is open.
        var windowThread = new OwnerThreadCalls();
        Platform.Device.DeviceGraphics.Probe = new DesktopGraphicsProbe(_clock, windowThread);
        var prepared = OnOwnThread("First scene", () =>
        {
            var atlas = new FontAtlas(FontAtlas.Rasterise());
            if (!atlas.MeasuresWithoutWindow) return (atlas, started: false);
            // Text laid out while the scene builds measures with the glyphs the window draws.
            Engine.UI.TextMetrics.Measurer = new FontMeasurer(atlas);
            StartEngine();
            return (atlas, started: true);
        });
        Raylib.InitWindow(width, height, "Drift");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("DriftGame: the window could not be opened (is a display available?)");
            // The scene's start may be writing the player's stores: it is not cut off midway.
            if (windowThread.WaitUntilDoneOrStuck(prepared) && prepared.IsCompletedSuccessfully && prepared.Result.started)
                EngineStartup.Stop();
            return 4;
        }
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        var (fonts, started) = windowThread.ServeUntilDone(prepared);
        fonts.Upload();
        _renderer = new FrameRenderer(fonts);
        FrameSplit.Enabled = _options.FrameSplit;
        // The built-in font that stands in for a missing font file exists only with the window: the scene waited for it.
        if (!started) StartEngine();
        // The engine's reset at start clears the screen's size and listeners: hook the window up after it.
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.ResolutionRequested += (w, h, full) =>
        {
            if (w > 0 && h > 0 && !full) Raylib.SetWindowSize(w, h);
        };
        _audio = DesktopAudio.Open();
        Raylib.SetTargetFPS(Math.Max(0, Application.TargetFrameRate));
        var targetFps = Application.TargetFrameRate;

        var last = _clock.Seconds;
        var frames = 0;
        var exitCode = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !Application.IsQuitRequested)
            {
                if (targetFps != Application.TargetFrameRate)
                {
                    targetFps = Application.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }
                if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                ApplyVSync();
                var minimised = Raylib.IsWindowMinimized();
                if (minimised != Application.IsPaused) Application.SetPaused(minimised);

                DesktopInput.Feed();
                var now = _clock.Seconds;
                var delta = now - last;
                last = now;
                frames++;
                if (script is not null && !script.BeforeFrame(frames))
                {
                    Console.Error.WriteLine($"DriftGame: {script.Error}");
                    exitCode = 5;
                    break;
                }
                // A script without --frames ends with its last step.
                var lastFrame = _options.Frames is { } n ? frames >= n : script is not null && script.Done(frames);
                _captureThisFrame = lastFrame;
                _scriptShot = script?.ScreenshotThisFrame;
                FrameSplit.BeginFrame();
                Runtime.Frame(delta, _draw ??= Draw);
                if (lastFrame) break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Unhandled error in the frame loop");
            exitCode = 1;
        }
        _audio?.Dispose();
        _audio = null;
        EngineStartup.Stop();
        if (exitCode == 0 && _options.Screenshot is { } shot && !_screenshotSaved)
        {
            Console.Error.WriteLine($"DriftGame: the screenshot could not be saved to '{shot}'" +
                                    (_options.Frames is null && script is null ? " (it is taken at the last frame: give --frames N)" : ""));
            exitCode = 5;
        }
        if (exitCode == 0 && _failedShot is { } failed)
        {
            Console.Error.WriteLine($"DriftGame: the script's screenshot could not be saved to '{failed}'");
            exitCode = 5;
        }
        if (exitCode == 0 && (_options.Frames is not null || script is not null) && Log.ExceptionCount > 0)
        {
            Console.Error.WriteLine($"DriftGame: {Log.ExceptionCount} exception(s) were caught and logged during the run.");
            exitCode = 3;
        }
        return exitCode;
    }

    private void StartEngine() =>
        EngineStartup.Start(_options.Data, _clock, _options.Scene ?? Content.ContentRegistry.FirstScene, Clocks.StartSeed());

    /// <summary>
    /// <paramref name="work"/> on a thread of its own (not the pool, which paints the catalogue's pictures), with the
    /// stack of a main thread, since a scene's build may nest deeply.
    /// </summary>
    private static Task<T> OnOwnThread<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        var thread = new Thread(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        }, 8 * 1024 * 1024) { IsBackground = true, Name = name };
        thread.Start();
        return done.Task;
    }

    // One delegate for every frame: a lambda per frame would allocate.
    private Action? _draw;
    private bool _captureThisFrame;
    private string? _scriptShot;

    private void Draw()
    {
        var capture = _captureThisFrame;
        FrameSplit.Mark(FrameSplit.Pass.Update);
        Raylib.BeginDrawing();
        try
        {
            _renderer!.Draw();
            if (_scriptShot is { } shot && !SaveScreenshot(shot)) _failedShot ??= shot;
            if (capture && _options.Screenshot is { } path) _screenshotSaved = SaveScreenshot(path);
        }
        finally
        {
            Raylib.EndDrawing(); // a fault while drawing (logged by the frame) still ends the window's frame
            FrameSplit.Mark(FrameSplit.Pass.Swap);
            FrameSplit.EndFrame(_renderer!.Scene.LastItemCount);
        }
    }

    /// <summary>Follows the game's vertical-sync setting (0 off, 1 or more on).</summary>
    private void ApplyVSync()
    {
        var wanted = QualitySettings.VSyncCount > 0 ? 1 : 0;
        if (wanted == _vsync) return;
        _vsync = wanted;
        if (wanted == 1) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private bool _screenshotSaved;
    private string? _failedShot;

    /// <summary>Saves the frame as a PNG; false, with a log line, when it could not be saved.</summary>
    private static bool SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive(); // flush pending draws before reading the pixels back
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full) && File.Exists(full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot could not be saved to {full}");
        return ok;
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _audio = null;
        _renderer?.Dispose();
        _renderer = null;
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
