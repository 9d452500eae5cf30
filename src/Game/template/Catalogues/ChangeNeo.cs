/*
 * Exposes the neon options to CatalogueFiles, which saves their prices, video counts and unlocks
 * to ChangeNeo.json but not their colours or swatch, since NeoColor marks those JsonIgnore.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the neon colours, at "Neo/ChangeNeo".</summary>
public sealed class ChangeNeo : CatalogueAsset
{
    public const string Path = "Neo/ChangeNeo";

    public List<NeoColor> NeoC = new();

    [JsonIgnore] public static ChangeNeo? Instance => Load<ChangeNeo>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => NeoC;

    [JsonIgnore] public override string ListName => nameof(NeoC);

    [JsonIgnore] public override string? FileName => "ChangeNeo.json";
}
