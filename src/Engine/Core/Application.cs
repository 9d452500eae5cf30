using Engine.Storage;

namespace Engine.Core;

/// <summary>Application-wide facts and requests: data folder, quit, pause, frame rate.</summary>
public static class Application
{
    /// <summary>Version of the build, "major.minor.patch".</summary>
    public static string Version { get; set; } = "1.0.0";

    /// <summary>The folder of the stores and the log (see <see cref="DataFolder"/>).</summary>
    public static string PersistentDataPath => DataFolder.Path;

    /// <summary>Frames per second the window host aims for; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsQuitRequested { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>True while the host runs frames (false in plain unit tests before a host exists).</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>Raised once when the application quits, after every OnApplicationQuit.</summary>
    public static event Action? Quitting;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Pauses or resumes the application (window minimised or restored).</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Runtime.BroadcastPause(paused);
    }

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void Reset()
    {
        IsQuitRequested = false;
        IsPaused = false;
        TargetFrameRate = 60;
        Quitting = null;
    }
}
