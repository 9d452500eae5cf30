namespace Engine.Storage;

/// <summary>
/// Where the stores and the log live: the folder given on the command line, else $DRIFTGAME_DATA_DIR,
/// else $XDG_DATA_HOME/DriftGame, else ~/.local/share/DriftGame.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DRIFTGAME_DATA_DIR";
    private static string? _override;

    public static string Path
    {
        get
        {
            if (!string.IsNullOrEmpty(_override)) return _override;
            var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrEmpty(env)) return env;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg)) return System.IO.Path.Combine(xdg, "DriftGame");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return System.IO.Path.Combine(home, ".local", "share", "DriftGame");
        }
    }

    /// <summary>Uses <paramref name="folder"/> for this run (the --data option and tests); null goes back to the default.</summary>
    public static void Use(string? folder) => _override = folder;

    /// <summary>
    /// Creates the folder when needed and proves it can be written (a small probe file, removed again).
    /// False with the reason when it cannot be used.
    /// </summary>
    public static bool TryPrepare(string folder, out string? error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
