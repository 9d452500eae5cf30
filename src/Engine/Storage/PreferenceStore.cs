using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Storage;

/// <summary>
/// A typed key-value store (int, float, string, bool) kept in memory and written to one JSON file by
/// <see cref="Save"/>. A key holds one type; setting another type replaces it. A damaged file is read per key
/// and kept beside itself as "name.corrupt-YYYYMMDD-HHMMSS" (see <see cref="Open"/>).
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

    /// <summary>The file format this build writes; a file of a higher format is read as far as it goes and backed up.</summary>
    public const int Format = 1;

    /// <summary>
    /// Binds the store to a file and reads it; a missing file is an empty store. Reading salvages per key: a
    /// bad value costs that value (with a log line naming it), never its neighbours. Whenever anything read is
    /// dropped or changed, the file's bytes are kept beside it as "name.corrupt-YYYYMMDD-HHMMSS" before the
    /// next write. A folder or an unreadable file in the store's place is moved aside; when that fails, the
    /// store stays in memory and never writes over it.
    /// </summary>
    public void Open(string filePath)
    {
        _filePath = filePath;
        _values.Clear();
        IsDirty = false;
        AtomicFile.RemoveStaleTemps(filePath);
        if (Directory.Exists(filePath))
        {
            MoveAside(filePath, "is a folder, not a file");
            return;
        }
        if (!File.Exists(filePath)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(filePath, $"cannot be read ({e.Message})");
            return;
        }
        var problems = new List<string>();
        var text = Decode(bytes, problems);
        var read = ReadValues(text, problems);
        if (problems.Count == 0) return;
        foreach (var problem in problems.Take(20)) Log.Warning($"Store '{Name}': {problem}.");
        if (problems.Count > 20) Log.Warning($"Store '{Name}': {problems.Count - 20} more problems.");
        var backup = KeepBackup(filePath, bytes);
        if (backup is not null)
            Log.Error($"Store '{Name}': {filePath} is unreadable in part ({problems.Count} problem(s)); {read} value(s) read. Kept the file as {backup}.");
        else
        {
            Log.Error($"Store '{Name}': {filePath} is unreadable in part ({problems.Count} problem(s)) and could not be backed up; it will not be overwritten.");
            _filePath = null;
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

    /// <summary>A fresh "path.corrupt-STAMP" name beside the file.</summary>
    private static string BackupPath(string path)
    {
        var stamp = Clocks.Wall.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{path}.corrupt-{stamp}";
        for (var i = 1; File.Exists(candidate) || Directory.Exists(candidate); i++) candidate = $"{path}.corrupt-{stamp}-{i}";
        return candidate;
    }

    /// <summary>
    /// Keeps the bytes beside the file once: an earlier backup with the same bytes is reused. Null when no
    /// backup could be written.
    /// </summary>
    private string? KeepBackup(string path, byte[] bytes)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            foreach (var existing in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".corrupt-*"))
                if (new FileInfo(existing).Length == bytes.Length && File.ReadAllBytes(existing).AsSpan().SequenceEqual(bytes))
                    return existing;
            var backup = BackupPath(path);
            File.WriteAllBytes(backup, bytes);
            return backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store '{Name}': backing up {path} failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Moves what stands in the store's place aside; when it cannot be moved, the store keeps to memory.</summary>
    private void MoveAside(string path, string why)
    {
        var target = BackupPath(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            Log.Error($"Store '{Name}': {path} {why}; moved it aside as {target} and starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store '{Name}': {path} {why} and cannot be moved aside ({e.Message}); starting empty, and nothing will be written over it.");
            _filePath = null;
        }
    }

    private static string Decode(byte[] bytes, List<string> problems)
    {
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException)
        {
            problems.Add("the file is not valid UTF-8; bad bytes are read as replacement characters");
            return new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(bytes);
        }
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
                case Kind.Float: floats[key] = JsonValue.Create(Writable(v.F)); break;
                case Kind.String: strings[key] = v.S; break;
                case Kind.Bool: bools[key] = v.I != 0; break;
            }
        }
        var root = new JsonObject { ["format"] = Format, ["int"] = ints, ["float"] = floats, ["string"] = strings, ["bool"] = bools };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>A float the writer can write: not-a-number as 0, beyond the float's range as its largest value.</summary>
    private static float Writable(double v) => double.IsNaN(v) ? 0f : (float)Math.Clamp(v, -float.MaxValue, float.MaxValue);

    private static readonly string[] Sections = ["int", "float", "string", "bool"];

    /// <summary>Reads every value that can be read; the problems list names each one dropped or changed. Answers the count read.</summary>
    private int ReadValues(string text, List<string> problems)
    {
        var root = JsonSalvage.Parse(text, problems);
        if (root is not JsonObject obj)
        {
            problems.Add(root is null ? "nothing of the file could be read" : "the file is not a JSON object");
            return 0;
        }
        if (obj["format"] is JsonValue f && f.TryGetValue<double>(out var format) && format > Format)
            problems.Add($"the file was written in format {format.ToString(CultureInfo.InvariantCulture)}, newer than this build's {Format}; it is read as far as it goes");
        var read = 0;
        foreach (var section in Sections)
        {
            if (!obj.TryGetPropertyValue(section, out var node) || node is null) continue;
            if (node is not JsonObject values)
            {
                problems.Add($"the section \"{section}\" is not an object; its values are lost");
                continue;
            }
            foreach (var (key, value) in values)
            {
                if (ReadValue(section, key, value, problems) is { } v)
                {
                    _values[key] = v;
                    read++;
                }
            }
        }
        return read;
    }

    private static (Kind, long, double, string?)? ReadValue(string section, string key, JsonNode? node, List<string> problems)
    {
        var kind = node?.GetValueKind();
        switch (section)
        {
            case "int" when kind == JsonValueKind.Number:
            {
                if (node!.AsValue().TryGetValue<int>(out var i)) return (Kind.Int, i, 0, null);
                var d = NumberOf(node);
                if (Math.Abs(d - Math.Round(d)) > 1e-9 && double.IsFinite(d)) break; // a fraction is no int
                var clamped = (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue);
                problems.Add($"int \"{key}\" = {Shorten(node)} is out of range; read as {clamped}");
                return (Kind.Int, clamped, 0, null);
            }
            case "float" when kind == JsonValueKind.Number:
            {
                var d = NumberOf(node!);
                if (float.IsFinite((float)d)) return (Kind.Float, 0, (float)d, null); // the written largest float rounds back to itself
                var clamped = d > 0 ? float.MaxValue : -float.MaxValue;
                problems.Add($"float \"{key}\" = {Shorten(node)} is out of range; read as {clamped.ToString(CultureInfo.InvariantCulture)}");
                return (Kind.Float, 0, clamped, null);
            }
            case "string" when kind == JsonValueKind.String:
                return (Kind.String, 0, 0, node!.GetValue<string>());
            case "bool" when kind is JsonValueKind.True or JsonValueKind.False:
                return (Kind.Bool, kind == JsonValueKind.True ? 1 : 0, 0, null);
        }
        problems.Add($"{section} \"{key}\" has an unreadable value ({Shorten(node)}); it takes its default");
        return null;
    }

    /// <summary>A JSON number as a double; one past the double's range as an infinity of its sign.</summary>
    private static double NumberOf(JsonNode node)
    {
        if (node.AsValue().TryGetValue<double>(out var d)) return d;
        return node.ToJsonString().TrimStart().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
    }

    private static string Shorten(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
