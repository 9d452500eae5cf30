using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Core.Save;

/// <summary>
/// Gets the save documents' JSON machinery ready on a worker thread while start-up builds the first scene:
/// the serializer's type descriptions and the code of its first write and read are made once per process, by
/// writing and reading a small stand-in of each document (one element per list and dictionary, default
/// values). The first real save then costs what any later one does. Nothing is stored and nothing is shared
/// with the game but the serializer's own caches, which are safe across threads.
/// </summary>
public static class SaveJsonWarmUp
{
    private static int _started;

    /// <summary>Starts the warm-up the first time it is called in the process; later calls do nothing.</summary>
    public static void StartOnce()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ => Run(), null);
    }

    private static void Run()
    {
        try
        {
            var problems = new List<string>();
            WriteAndRead<AllData>(problems);
            WriteAndRead<AllCareerData>(problems);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only the head start is lost: the real save does the same work and reports its own failures.
        }
    }

    /// <summary>Writes a stand-in document and reads it back; answers the text and what the reader read.</summary>
    internal static (string Text, T? Read) WriteAndRead<T>(List<string> problems) where T : class, new()
    {
        var text = SaveJson.Serialize(StandIn<T>());
        return (text, SaveJson.ReadLenient<T>(text, problems));
    }

    private static T StandIn<T>() where T : class, new() => (T?)StandIn(typeof(T), 0) ?? new T();

    /// <summary>An instance of <paramref name="type"/> with one element in each list and dictionary, to the given depth.</summary>
    private static object? StandIn(Type type, int depth)
    {
        if (type == typeof(string)) return "";
        if (type.IsEnum) return Enum.GetValues(type).GetValue(0);
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (depth > 8) return null;
        var info = SaveJson.Options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when info.CreateObject is not null:
            {
                var target = info.CreateObject();
                foreach (var member in info.Properties)
                    if (member.Set is not null && StandIn(member.PropertyType, depth + 1) is { } value) member.Set(target, value);
                return target;
            }
            case JsonTypeInfoKind.Enumerable when typeof(IList).IsAssignableFrom(type) && !type.IsArray && info.CreateObject is not null:
            {
                var list = (IList)info.CreateObject();
                if (StandIn(info.ElementType!, depth + 1) is { } element) list.Add(element);
                return list;
            }
            case JsonTypeInfoKind.Dictionary when typeof(IDictionary).IsAssignableFrom(type) && info.CreateObject is not null:
            {
                var map = (IDictionary)info.CreateObject();
                if (StandIn(info.KeyType!, depth + 1) is { } key && StandIn(info.ElementType!, depth + 1) is { } value) map[key] = value;
                return map;
            }
            default:
                return null;
        }
    }
}
