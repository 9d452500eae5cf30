using System.Text.Json.Serialization;
using Engine.Assets;

namespace Game.Template.Catalogues;

/// <summary>
/// A catalogue of options (designer data, created once per run by resource path and shared). Its entries' unlocks
/// and watched videos change in memory; <see cref="CatalogueFiles"/> carries them across runs.
/// </summary>
public abstract class CatalogueAsset
{
    /// <summary>The entries in catalogue order.</summary>
    [JsonIgnore] public abstract IReadOnlyList<ICatalogueEntry> Entries { get; }

    /// <summary>The name of the list in the file.</summary>
    [JsonIgnore] public abstract string ListName { get; }

    /// <summary>The file in the data folder, or null when the catalogue is not kept.</summary>
    [JsonIgnore] public abstract string? FileName { get; }

    protected static T? Load<T>(string path) where T : class => Resources.IsRegistered(path) ? Resources.TryLoad<T>(path) : null;
}
