/*
 * Looks up the smoke colours on each use of Instance, which is null when the path is not
 * registered; CatalogueFiles then skips the catalogue and neither reads nor writes
 * ChangeSmoke.json.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the smoke colours, at "Smoke/ChangeSmoke".</summary>
public sealed class ChangeSmoke : CatalogueAsset
{
    public const string Path = "Smoke/ChangeSmoke";

    public List<Smoke> Colors = new();

    [JsonIgnore] public static ChangeSmoke? Instance => Load<ChangeSmoke>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => Colors;

    [JsonIgnore] public override string ListName => nameof(Colors);

    [JsonIgnore] public override string? FileName => "ChangeSmoke.json";
}
