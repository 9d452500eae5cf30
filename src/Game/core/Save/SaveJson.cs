using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Storage;

namespace Game.Core.Save;

/// <summary>
/// The JSON form of the save documents: attribute field names, public fields, enums as numbers, enum
/// dictionary keys as names, no indentation, decimals with a digit after the point.
/// Reading is lenient: unknown keys are skipped, missing keys keep the constructor's value, and a damaged
/// document (cut short, a wrong value type) yields every record that could be read plus a list of what
/// could not.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions(JsonCodec.Options)
        {
            WriteIndented = false,
            IncludeFields = true,
            // Numbers only where the document has numbers: a string where an int belongs is damage, not data.
            NumberHandling = JsonNumberHandling.Strict,
        };
        o.Converters.Add(new SaveDecimalConverter());
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Reads a record from <paramref name="json"/> as far as it can. Returns null only when nothing of the
    /// root object could be read; <paramref name="problems"/> lists every part that was skipped.
    /// </summary>
    public static T? ReadLenient<T>(string json, List<string> problems) where T : class, new()
    {
        var root = ParseRepairing(json, problems);
        if (root is not JsonObject obj)
        {
            if (root is not null) problems.Add("the document is not a JSON object");
            return null;
        }
        return (T?)ReadNode(obj, typeof(T), "$", problems);
    }

    /// <summary>Parses the text as far as it can be read (see <see cref="JsonSalvage"/>).</summary>
    internal static JsonNode? ParseRepairing(string json, List<string> problems) => JsonSalvage.Parse(json, problems);

    /// <summary>Maps a node onto a fresh instance of <paramref name="type"/>, member by member, element by element.</summary>
    private static object? ReadNode(JsonNode? node, Type type, string path, List<string> problems)
    {
        if (node is null) return null;
        var info = Options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when node is JsonObject obj && info.CreateObject is not null && !HasCustomConverter(info):
            {
                var target = info.CreateObject();
                foreach (var member in info.Properties)
                {
                    if (member.Set is null || !obj.TryGetPropertyValue(member.Name, out var child)) continue;
                    var memberPath = path + "." + member.Name;
                    if (child is null)
                    {
                        // An explicit null: keep the constructor's value for collections, take it for references.
                        if (!member.PropertyType.IsValueType && !IsCollection(member.PropertyType)) member.Set(target, null);
                        continue;
                    }
                    var value = ReadNode(child, member.PropertyType, memberPath, problems);
                    if (value is not null || !member.PropertyType.IsValueType) member.Set(target, value);
                }
                return target;
            }
            case JsonTypeInfoKind.Enumerable when node is JsonArray array && typeof(IList).IsAssignableFrom(type) && !type.IsArray:
            {
                var list = (IList)Activator.CreateInstance(type)!;
                var elementType = info.ElementType!;
                for (var i = 0; i < array.Count; i++)
                {
                    var element = array[i];
                    var value = ReadNode(element, elementType, $"{path}[{i}]", problems);
                    if (value is null && element is not null) continue; // unreadable element: dropped
                    if (value is null && elementType.IsValueType) { problems.Add($"{path}[{i}]: null where a value belongs"); continue; }
                    list.Add(value);
                }
                return list;
            }
            case JsonTypeInfoKind.Dictionary when node is JsonObject map && typeof(IDictionary).IsAssignableFrom(type):
            {
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                var keyType = info.KeyType!;
                var valueType = info.ElementType!;
                foreach (var (keyText, child) in map)
                {
                    if (!TryReadKey(keyText, keyType, out var key))
                    {
                        problems.Add($"{path}: unknown key '{keyText}'");
                        continue;
                    }
                    var value = ReadNode(child, valueType, $"{path}.{keyText}", problems);
                    if (value is null && (child is not null || valueType.IsValueType)) continue;
                    dict[key!] = value;
                }
                return dict;
            }
            case JsonTypeInfoKind.Object:
            case JsonTypeInfoKind.Enumerable:
            case JsonTypeInfoKind.Dictionary:
                if (HasCustomConverter(info) || (type.IsArray && node is JsonArray)) goto default;
                problems.Add($"{path}: expected {(info.Kind == JsonTypeInfoKind.Enumerable ? "an array" : "an object")}, found {node.GetValueKind()}");
                return null;
            default:
                if (!HasCustomConverter(info) && TryReadPlain(node, type, out var plain)) return plain;
                try { return node.Deserialize(type, Options); }
                catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException or OverflowException or ArgumentException)
                {
                    problems.Add($"{path}: {e.Message}");
                    return null;
                }
        }
    }

    /// <summary>
    /// The common values read straight from the parsed element, as the serializer would read them: a number that
    /// fits an int or an int enum, a text, true or false. Anything else (and every value the serializer would
    /// refuse) goes through the serializer, which also words the problem.
    /// </summary>
    private static bool TryReadPlain(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node is not JsonValue v || !v.TryGetValue<JsonElement>(out var e)) return false;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number when type == typeof(int) && e.TryGetInt32(out var i):
                value = i;
                return true;
            case JsonValueKind.Number when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int) && e.TryGetInt32(out var n):
                value = Enum.ToObject(type, n);
                return true;
            case JsonValueKind.String when type == typeof(string):
                value = e.GetString();
                return true;
            case JsonValueKind.True or JsonValueKind.False when type == typeof(bool):
                value = e.GetBoolean();
                return true;
            default:
                return false;
        }
    }

    private static bool HasCustomConverter(JsonTypeInfo info) => info.Converter.GetType().Namespace?.StartsWith("System.Text.Json", StringComparison.Ordinal) != true;

    private static bool IsCollection(Type t) => typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string);

    private static bool TryReadKey(string text, Type keyType, out object? key)
    {
        key = null;
        if (keyType.IsEnum)
        {
            // Names as written; a number is accepted when it names a declared value.
            if (Enum.TryParse(keyType, text, ignoreCase: false, out var parsed) && Enum.IsDefined(keyType, parsed!))
            {
                key = parsed;
                return true;
            }
            return false;
        }
        if (keyType == typeof(string)) { key = text; return true; }
        if (keyType == typeof(int) && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)) { key = i; return true; }
        return false;
    }
}
