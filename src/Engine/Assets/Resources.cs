using Engine.Logging;

namespace Engine.Assets;

/// <summary>
/// Assets by path ("Cars/GTR", "Textures/Map Thumbnails/01"). Each path has a factory; the asset is created
/// on first load and shared for the rest of the run, so a change through one reference reaches all.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> Declared = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Registers (or replaces) the factory of the asset at <paramref name="path"/>.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        path = Normalize(path);
        lock (Gate)
        {
            Factories[path] = factory;
            Declared[path] = typeof(T);
            Cache.Remove(path);
        }
    }

    /// <summary>Registers an existing object as the asset at <paramref name="path"/>.</summary>
    public static void RegisterInstance<T>(string path, T asset) where T : class => Register(path, () => asset);

    /// <summary>Registers a prefab builder; <see cref="Load{T}"/> with <see cref="Prefab"/> gives it back.</summary>
    public static Prefab RegisterPrefab(string path, Func<Core.GameObject> build)
    {
        var prefab = new Prefab(Normalize(path), build);
        Register(path, () => prefab);
        return prefab;
    }

    public static bool IsRegistered(string path)
    {
        lock (Gate) return Factories.ContainsKey(Normalize(path));
    }

    /// <summary>The asset at <paramref name="path"/>, or null (with a log line) when absent or of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var p = Normalize(path);
        object? asset;
        lock (Gate)
        {
            if (!Cache.TryGetValue(p, out asset))
            {
                if (!Factories.TryGetValue(p, out var factory))
                {
                    Log.Warning($"Resource '{p}' not found.");
                    return null;
                }
                try { asset = factory(); }
                catch (Exception e) { Log.Exception(e, $"Creating resource '{p}'"); return null; }
                Cache[p] = asset;
            }
        }
        if (asset is T t) return t;
        Log.Warning($"Resource '{p}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Like <see cref="Load{T}"/> but silent when absent.</summary>
    public static T? TryLoad<T>(string path) where T : class
    {
        lock (Gate) if (!Factories.ContainsKey(Normalize(path))) return null;
        return Load<T>(path);
    }

    /// <summary>
    /// Every asset of type T directly or deeper under <paramref name="folder"/>, in path order.
    /// </summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        List<string> paths;
        lock (Gate)
        {
            // A factory declared with a base type may still make a T, so both directions count.
            paths = Factories.Keys
                .Where(k => k.StartsWith(prefix, StringComparison.Ordinal)
                            && (typeof(T).IsAssignableFrom(Declared[k]) || Declared[k].IsAssignableFrom(typeof(T))))
                .OrderBy(k => k, StringComparer.Ordinal).ToList();
        }
        var result = new List<T>(paths.Count);
        foreach (var p in paths)
        {
            var a = Load<object>(p);
            if (a is T t) result.Add(t);
        }
        return result.ToArray();
    }

    /// <summary>All registered paths under a folder, in order.</summary>
    public static string[] PathsUnder(string folder)
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        lock (Gate) return Factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Forgets the created asset at <paramref name="path"/>; the next load creates it again.</summary>
    public static void Unload(string path)
    {
        lock (Gate) Cache.Remove(Normalize(path));
    }

    /// <summary>Raised by <see cref="UnloadUnusedAssets"/> so modules can drop heavy data (sample buffers, textures).</summary>
    public static event Action? ReleasingUnused;

    /// <summary>
    /// Lets modules release heavy data they can rebuild. Shared assets stay, since game code keeps references to them.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        try { ReleasingUnused?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Releasing unused assets"); }
    }

    internal static void ResetCache()
    {
        lock (Gate) Cache.Clear();
    }

    private static string Normalize(string path) => (path ?? "").Replace('\\', '/').Trim('/');
}
