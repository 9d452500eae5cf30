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
}
