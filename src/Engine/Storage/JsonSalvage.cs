using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// Reads as much of a damaged JSON text as can be read. A text cut short, or with garbage after some point,
/// keeps everything up to the last complete value and closes what is open; a key written twice in one object
/// keeps its last value. Every repair adds a line to the problems list; a sound text adds none.
/// </summary>
public static class JsonSalvage
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
    };

    /// <summary>The text as a node tree, repaired as far as it goes; null when nothing of it could be read.</summary>
    public static JsonNode? Parse(string text, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (text[0] == '\uFEFF') text = text[1..]; // a byte-order mark is no damage
        if (TryParseWhole(text, problems, out var node)) return node;

        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            MaxDepth = DocumentOptions.MaxDepth,
        });
        var open = new StringBuilder();
        long safeEnd = -1;
        var safeClose = "";
        var failedAt = -1L;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject: open.Append('}'); break;
                    case JsonTokenType.StartArray: open.Append(']'); break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        open.Length--;
                        safeEnd = reader.BytesConsumed;
                        safeClose = Closing(open);
                        break;
                    case JsonTokenType.PropertyName:
                    case JsonTokenType.Comment:
                        break;
                    default:
                        safeEnd = reader.BytesConsumed;
                        safeClose = Closing(open);
                        break;
                }
                if (open.Length == 0) break; // the root value is complete; anything after it is ignored
            }
        }
        catch (JsonException) { failedAt = reader.BytesConsumed; }

        problems.Add(failedAt >= 0
            ? $"the text is damaged or cut short near byte {failedAt} of {bytes.Length}"
            : $"the text ends before its last object is closed ({bytes.Length} bytes)");
        if (safeEnd <= 0) return null;
        var repaired = Encoding.UTF8.GetString(bytes, 0, (int)safeEnd) + safeClose;
        if (TryParseWhole(repaired, problems, out node)) return node;
        problems.Add("the readable part could not be recovered");
        return null;
    }

    private static bool TryParseWhole(string text, List<string> problems, out JsonNode? node)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, DocumentOptions);
            // One copy of the whole document outlives the parse; the values of the tree point into it (a clone of
            // an element of that copy is the element itself, not another copy).
            var root = doc.RootElement.Clone();
            node = ToNode(root, new Path(), problems);
            return true;
        }
        catch (JsonException)
        {
            node = null;
            return false;
        }
    }

    /// <summary>A node tree of the element; a key written twice keeps its last value, with a problem line.</summary>
    private static JsonNode? ToNode(JsonElement e, Path path, List<string> problems)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
            {
                var obj = new JsonObject();
                foreach (var p in e.EnumerateObject())
                {
                    var name = p.Name;
                    path.Push(name);
                    var child = ToNode(p.Value, path, problems);
                    path.Pop();
                    if (obj.ContainsKey(name))
                    {
                        problems.Add($"{path}: the key '{name}' is written twice; the last one is used");
                        obj.Remove(name);
                    }
                    obj.Add(name, child);
                }
                return obj;
            }
            case JsonValueKind.Array:
            {
                var array = new JsonArray();
                var i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    path.Push(i++);
                    array.Add(ToNode(item, path, problems));
                    path.Pop();
                }
                return array;
            }
            case JsonValueKind.Null:
            case JsonValueKind.Undefined:
                return null;
            default:
                return JsonValue.Create(e.Clone());
        }
    }

    /// <summary>Where the walk is ("$.cars[2].mods"), written out only for a problem line.</summary>
    private sealed class Path
    {
        private readonly List<(string? Name, int Index)> _steps = new();

        public void Push(string name) => _steps.Add((name, 0));

        public void Push(int index) => _steps.Add((null, index));

        public void Pop() => _steps.RemoveAt(_steps.Count - 1);

        public override string ToString()
        {
            var text = new StringBuilder("$");
            foreach (var (name, index) in _steps)
            {
                if (name is null) text.Append('[').Append(index).Append(']');
                else text.Append('.').Append(name);
            }
            return text.ToString();
        }
    }

    private static string Closing(StringBuilder open)
    {
        var chars = new char[open.Length];
        for (var i = 0; i < open.Length; i++) chars[i] = open[open.Length - 1 - i];
        return new string(chars);
    }
}
