using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Storage;

/// <summary>
/// A typed key-value store (int, float, string, bool) kept in memory and written to one JSON file by
/// <see cref="Save"/>. A key holds one type; setting another type replaces it. A file that cannot be read is
/// kept beside itself as "name.corrupt-YYYYMMDD-HHMMSS" and the store starts empty, with a log line.
/// File format: {"format":1,"int":{..},"float":{..},"string":{..},"bool":{..}}.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, String, Bool }

    private readonly Dictionary<string, (Kind Kind, long I, double F, string? S)> _values = new(StringComparer.Ordinal);
    private string? _filePath;

    public PreferenceStore(string name) => Name = name;

    public string Name { get; }

    /// <summary>The file behind the store, or null for a memory-only store.</summary>
    public string? FilePath => _filePath;

    /// <summary>Changed since the last save or load.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    public IEnumerable<string> Keys => _values.Keys;

    // ---- typed access ----

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.I : defaultValue;

    public void SetInt(string key, int value) => Put(key, (Kind.Int, value, 0, null));

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.F : defaultValue;

    public void SetFloat(string key, float value) => Put(key, (Kind.Float, 0, value, null));

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S ?? "" : defaultValue;

    public void SetString(string key, string value) => Put(key, (Kind.String, 0, 0, value ?? ""));

    public bool GetBool(string key, bool defaultValue = false)
        => _values.TryGetValue(key, out var v) && v.Kind == Kind.Bool ? v.I != 0 : defaultValue;

    public void SetBool(string key, bool value) => Put(key, (Kind.Bool, value ? 1 : 0, 0, null));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    private void Put(string key, (Kind, long, double, string?) value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        IsDirty = true;
    }

    // ---- files ----

    /// <summary>Binds the store to a file and reads it; a missing file is an empty store.</summary>
    public void Open(string filePath)
    {
        _filePath = filePath;
        _values.Clear();
        IsDirty = false;
        if (!File.Exists(filePath)) return;
        string text;
        try { text = File.ReadAllText(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store '{Name}': cannot read {filePath}: {e.Message}. Starting empty; the file is left as it is.");
            _filePath = null; // never overwrite a file we could not read
            return;
        }
        if (!TryParse(text, out var error))
        {
            var backup = BackupPath(filePath);
            try
            {
                File.Copy(filePath, backup, overwrite: false);
                Log.Error($"Store '{Name}': {filePath} is unreadable ({error}). Kept it as {backup}; starting with defaults.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Store '{Name}': {filePath} is unreadable ({error}) and could not be backed up ({e.Message}); it will not be overwritten.");
                _filePath = null;
            }
            _values.Clear();
        }
    }

    /// <summary>Writes the store to its file (temp file, flush, rename). A memory-only store does nothing.</summary>
    public bool Save()
    {
        if (_filePath is null) { IsDirty = false; return true; }
        try
        {
            AtomicFile.WriteAllText(_filePath, Serialize());
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store '{Name}': saving {_filePath} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Detaches from the file and forgets every value (test reset).</summary>
    internal void Clear()
    {
        _values.Clear();
        _filePath = null;
        IsDirty = false;
    }

    private static string BackupPath(string path)
    {
        var stamp = Clocks.Wall.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{path}.corrupt-{stamp}";
        for (var i = 1; File.Exists(candidate); i++) candidate = $"{path}.corrupt-{stamp}-{i}";
        return candidate;
    }

    internal string Serialize()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        var bools = new JsonObject();
        foreach (var (key, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case Kind.Int: ints[key] = (int)v.I; break;
                case Kind.Float: floats[key] = double.IsFinite(v.F) ? JsonValue.Create((float)v.F) : JsonValue.Create(0f); break;
                case Kind.String: strings[key] = v.S; break;
                case Kind.Bool: bools[key] = v.I != 0; break;
            }
        }
        var root = new JsonObject { ["format"] = 1, ["int"] = ints, ["float"] = floats, ["string"] = strings, ["bool"] = bools };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    private bool TryParse(string text, out string? error)
    {
        error = null;
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not a JSON object");
            var fresh = new Dictionary<string, (Kind, long, double, string?)>(StringComparer.Ordinal);
            if (root["int"] is JsonObject ints)
                foreach (var (k, n) in ints) fresh[k] = (Kind.Int, n!.GetValue<int>(), 0, null);
            if (root["float"] is JsonObject floats)
                foreach (var (k, n) in floats) fresh[k] = (Kind.Float, 0, n!.GetValue<double>(), null);
            if (root["string"] is JsonObject strings)
                foreach (var (k, n) in strings) fresh[k] = (Kind.String, 0, 0, n?.GetValue<string>() ?? "");
            if (root["bool"] is JsonObject bools)
                foreach (var (k, n) in bools) fresh[k] = (Kind.Bool, n!.GetValue<bool>() ? 1 : 0, 0, null);
            foreach (var (k, v) in fresh) _values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException)
        {
            error = e.Message;
            return false;
        }
    }
}
