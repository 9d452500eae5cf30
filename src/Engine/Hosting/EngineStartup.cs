using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>What every host does before the first frame: data folder, log, stores, clock, first scene.</summary>
public static class EngineStartup
{
    /// <summary>
    /// Prepares the engine for a run in <paramref name="dataFolder"/> (null: the default data folder)
    /// with the given real-time clock, and loads <paramref name="firstScene"/> when given.
    /// </summary>
    public static void Start(string? dataFolder, IClock clock, string? firstScene, int seed)
    {
        Clocks.Real = clock;
        Runtime.Reset();
        DataFolder.Use(dataFolder);
        Log.OpenFile(DataFolder.Path);
        Log.Info($"Data folder: {DataFolder.Path}");
        Preferences.Open(DataFolder.Path);
        GameRandom.Seed(seed);
        if (firstScene is not null)
        {
            if (!SceneManager.IsRegistered(firstScene))
                Log.Error($"Scene '{firstScene}' is not registered; known scenes: {string.Join(", ", SceneManager.Definitions.Select(d => d.Name))}");
            else SceneManager.LoadScene(firstScene);
        }
    }

    /// <summary>What every host does at the end: quit calls, store flush, log close.</summary>
    public static void Stop()
    {
        Runtime.Shutdown();
        Log.Info("Stopped.");
        Log.CloseFile();
    }
}
