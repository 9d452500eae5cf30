using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace Platform.Analytics;

/// <summary>
/// The analytics sink: every event becomes one JSON line, {"time":"…","event":"…"}, appended to
/// "analytics.jsonl" in the data folder. A local log for the developer to read; nothing is ever sent.
/// A file that cannot be written costs one log line per run, and the game goes on.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private static bool _failureReported;

    static AnalyticsLog() => Engine.Core.Statics.Register(() => _failureReported = false);

    /// <summary>The file the events go to, in the data folder in use.</summary>
    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Raised with each event name after it is written (tests and the developer overlay listen).</summary>
    public static event Action<string>? Logged;

    /// <summary>Appends the event <paramref name="name"/>; an empty name is refused with a log line.</summary>
    public static void LogEvent(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("Analytics: an event without a name was not logged.");
            return;
        }
        var line = Line(name, Clocks.Wall.UtcNow);
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            File.AppendAllText(FilePath, line, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) Log.Error($"Analytics: cannot write {FilePath}: {e.Message}. Events of this run are not kept.");
            _failureReported = true;
        }
        Logged?.Invoke(name);
    }

    /// <summary>One line of the file: the UTC time (ISO 8601) and the event name, JSON-escaped, ending in a line break.</summary>
    public static string Line(string name, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
