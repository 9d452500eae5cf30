using Engine.Logging;

namespace Platform.Capture;

/// <summary>Where the developer captures go: a folder inside the data folder, and file names that stay in it.</summary>
public static class CaptureFiles
{
    public const string DefaultFolder = "RimPreviews";

    /// <summary>
    /// The full path of the capture folder for the setting <paramref name="setting"/> (relative to
    /// <paramref name="dataFolder"/>, or an absolute path inside it). Empty takes <see cref="DefaultFolder"/>; a path
    /// that leads outside the data folder is refused with a log line and the default is used.
    /// </summary>
    public static string Folder(string dataFolder, string? setting)
    {
        var root = Path.GetFullPath(dataFolder);
        var fallback = Path.Combine(root, DefaultFolder);
        if (string.IsNullOrWhiteSpace(setting)) return fallback;
        var full = Path.GetFullPath(Path.Combine(root, setting));
        var inside = full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (inside) return full;
        Log.Warning($"The capture folder \"{setting}\" lies outside the data folder; captures go to {fallback}.");
        return fallback;
    }

    /// <summary>
    /// A file name made from an object's name: path separators, characters a file system refuses and runs of dots
    /// become "_" (and are trimmed from the ends), so the name cannot leave its folder; an empty result is
    /// <paramref name="fallback"/>.
    /// </summary>
    public static string SafeName(string name, string fallback = "capture")
    {
        var invalid = Path.GetInvalidFileNameChars();
        var s = new string(name.Select(c => c is '/' or '\\' or ':' || c < 32 || Array.IndexOf(invalid, c) >= 0 ? '_' : c).ToArray());
        while (s.Contains("..", StringComparison.Ordinal)) s = s.Replace("..", "_", StringComparison.Ordinal);
        s = s.Trim('_', '.', ' ');
        return s.Length == 0 ? fallback : s;
    }
}
