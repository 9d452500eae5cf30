using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The game's two preference stores: the plain store ("prefs.json") and the second store ("prefs-second.json"),
/// both in the data folder. They live in memory until <see cref="Open"/> binds them to their files.
/// </summary>
public static class Preferences
{
    public const string PlainFileName = "prefs.json";
    public const string SecondFileName = "prefs-second.json";

    public static PreferenceStore Plain { get; } = new("plain");
    public static PreferenceStore Second { get; } = new("second");

    /// <summary>Reads both stores from <paramref name="folder"/> (default: the data folder).</summary>
    public static void Open(string? folder = null)
    {
        folder ??= DataFolder.Path;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot create the data folder {folder}: {e.Message}. Settings will not be kept.");
            return;
        }
        Plain.Open(Path.Combine(folder, PlainFileName));
        Second.Open(Path.Combine(folder, SecondFileName));
    }

    /// <summary>Flushes both stores.</summary>
    public static void SaveAll()
    {
        Plain.Save();
        Second.Save();
    }

    internal static void Reset()
    {
        Plain.Clear();
        Second.Clear();
    }
}
