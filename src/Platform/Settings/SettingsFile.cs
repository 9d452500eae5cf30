using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Platform.Settings;

/// <summary>
/// The data folder's settings.json: hosts, keys and switches a player or a maintainer sets by hand. Read once per
/// run on first need; a missing file is created with every key of <see cref="SettingsDefaults"/>; a file that is
/// not a JSON object is left untouched, logged, and read as defaults. A key that is missing or of the wrong
/// kind answers its default (with one warning for the wrong kind).
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static SettingsFile? _current;

    static SettingsFile() => Statics.Register(() => _current = null);

    private readonly JsonObject _values;

    private SettingsFile(JsonObject values, string path)
    {
        _values = values;
        Path = path;
    }

    /// <summary>Where the file lives (it may not exist when it could not be written).</summary>
    public string Path { get; }

    /// <summary>The settings of this run's data folder, read on first use.</summary>
    public static SettingsFile Current => _current ??= Load(DataFolder.Path);

    /// <summary>Replaces the settings of this run (tests); null reads the data folder's file again on next use.</summary>
    public static void Use(SettingsFile? settings) => _current = settings;

    /// <summary>Settings from a JSON text, without a file (tests).</summary>
    public static SettingsFile FromJson(string json) => new(Parse(json, "(text)") ?? new JsonObject(), "");

    /// <summary>Reads <paramref name="folder"/>/settings.json, creating it with the defaults when it is missing.</summary>
    public static SettingsFile Load(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            var defaults = DefaultsObject();
            TryCreate(path, defaults);
            return new SettingsFile(defaults, path);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {path} cannot be read ({e.Message}); the defaults are used.");
            return new SettingsFile(DefaultsObject(), path);
        }
        return new SettingsFile(Parse(text, path) ?? DefaultsObject(), path);
    }

    private static JsonObject? Parse(string text, string where)
    {
        try
        {
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }) is JsonObject o) return o;
            Log.Warning($"Settings: {where} is not a JSON object; the defaults are used and the file is left as it is.");
        }
        catch (JsonException e)
        {
            Log.Warning($"Settings: {where} is not valid JSON ({e.Message}); the defaults are used and the file is left as it is.");
        }
        return null;
    }

    private static JsonObject DefaultsObject()
    {
        var o = new JsonObject();
        foreach (var (key, value) in SettingsDefaults.All) o[key] = JsonSerializer.SerializeToNode(value);
        return o;
    }

    private static void TryCreate(string path, JsonObject values)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            File.Move(temp, path, overwrite: false);
            Log.Info($"Settings: created {path} with the default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {path} could not be created ({e.Message}); the defaults are used.");
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        WrongKind(key, "a text");
        return defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
        if (node is JsonValue v && v.TryGetValue<int>(out var i)) return i;
        WrongKind(key, "a whole number");
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
        if (node is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        WrongKind(key, "true or false");
        return defaultValue;
    }

    /// <summary>A list of texts; entries that are not texts are skipped with a warning.</summary>
    public IReadOnlyList<string> GetStrings(string key)
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return [];
        if (node is not JsonArray array)
        {
            WrongKind(key, "a list of texts");
            return [];
        }
        var list = new List<string>(array.Count);
        foreach (var item in array)
        {
            if (item is JsonValue v && v.TryGetValue<string>(out var s)) list.Add(s);
            else WrongKind(key + "[]", "a text");
        }
        return list;
    }

    private void WrongKind(string key, string kind) => Log.Warning($"Settings: \"{key}\" in {(Path.Length > 0 ? Path : "the settings")} should be {kind}; its default is used.");
}
