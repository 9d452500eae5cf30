using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine's frame without a window at a fixed frame time on a manual clock, in a temporary data folder
/// that is deleted on dispose. Every integration test runs on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsFolder;

    public HeadlessHost(float frameTime = 1f / 60f, string? dataFolder = null, bool quietLog = true)
    {
        FrameTime = frameTime;
        Clock = new ManualClock();
        Log.ToConsole = !quietLog;
        if (dataFolder is null)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "driftgame-test-" + Guid.NewGuid().ToString("N"));
            _ownsFolder = true;
        }
        DataFolderPath = dataFolder;
        Clocks.Real = Clock;
        Runtime.Reset();
        DataFolder.Use(dataFolder);
        Directory.CreateDirectory(dataFolder);
        Preferences.Open(dataFolder);
    }

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameTime { get; set; }

    public ManualClock Clock { get; }

    public string DataFolderPath { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene at once (outside a frame).</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Reopens the stores from the data folder, as a restart of the game would.</summary>
    public void ReopenStores() => Preferences.Open(DataFolderPath);

    public void Dispose()
    {
        Runtime.Reset();
        DataFolder.Use(null);
        Log.CloseFile();
        Log.ToConsole = true;
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolderPath, recursive: true); }
            catch (IOException) { }
        }
    }
}
