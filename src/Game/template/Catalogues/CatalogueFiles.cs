using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace Game.Template.Catalogues;

/// <summary>
/// The seven catalogue files in the data folder (indented JSON, written atomically). A reader takes of each entry
/// only its watched videos and its unlock; a damaged file is kept beside itself as a backup and read as empty.
/// </summary>
public static class CatalogueFiles
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The kept catalogues in file order: wheels, body colour, spoiler, rim colour, trail light, smoke, neon.</summary>
    public static IEnumerable<CatalogueAsset> Kept()
    {
        CatalogueAsset?[] all = [ChangableWheels.Instance, ColorChange.Instance, ChangeSpolier.Instance, ChangeRimColor.Instance,
            TrailLightColor.Instance, ChangeSmoke.Instance, ChangeNeo.Instance];
        return all.OfType<CatalogueAsset>();
    }

    public static string PathOf(string fileName) => Path.Combine(DataFolder.Path, fileName);

    public static void Save()
    {
        foreach (var catalogue in Kept()) Write(catalogue);
    }

    private static bool _loaded;

    static CatalogueFiles() => Engine.Core.Statics.Register(() => _loaded = false);

    public static void Load()
    {
        _loaded = true;
        foreach (var catalogue in Kept()) Read(catalogue);
    }

    /// <summary>Reads the files once per run, for a car met before the garage (a level started directly).</summary>
    public static void EnsureLoaded()
    {
        if (!_loaded) Load();
    }

    public static void Write(CatalogueAsset catalogue)
    {
        if (catalogue.FileName is not { } name) return;
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            AtomicFile.WriteAllText(PathOf(name), JsonSerializer.Serialize(catalogue, catalogue.GetType(), Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Customisation: cannot write {name}: {e.Message}");
        }
    }

    /// <summary>Takes the file's watched videos and unlocks into the catalogue; entries past either end keep their designer values.</summary>
    public static void Read(CatalogueAsset catalogue)
    {
        if (catalogue.FileName is not { } name) return;
        var path = PathOf(name);
        if (!File.Exists(path)) return;
        JsonArray? list;
        try
        {
            list = JsonNode.Parse(File.ReadAllText(path))?[catalogue.ListName] as JsonArray;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Damaged(path, e.Message);
            return;
        }
        if (list is null)
        {
            Damaged(path, $"no \"{catalogue.ListName}\" list");
            return;
        }
        var entries = catalogue.Entries;
        for (var i = 0; i < entries.Count && i < list.Count; i++)
        {
            if (list[i] is not JsonObject o) continue;
            var e = entries[i];
            if (Int(o["watchVideo"] ?? o["WatchedVideo"]) is { } watched) e.Watched = watched;
            if (o["Unlocked"] is JsonValue v && v.TryGetValue<bool>(out var unlocked)) e.IsUnlocked = unlocked;
        }
    }

    private static int? Int(JsonNode? node) => node is JsonValue v && v.TryGetValue<int>(out var i) ? i : null;

    /// <summary>Keeps an unreadable file beside itself and goes on as if there were none.</summary>
    public static void Damaged(string path, string problem)
    {
        var backup = $"{path}.corrupt-{Clocks.Wall.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            if (!File.Exists(backup)) File.Copy(path, backup);
            Log.Error($"Customisation: {path} is unreadable ({problem}); kept it as {backup} and read it as empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Customisation: {path} is unreadable ({problem}) and could not be backed up: {e.Message}");
        }
    }
}
