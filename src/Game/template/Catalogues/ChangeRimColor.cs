/*
 * Supplies the rim colours as ICatalogueEntry items; the list's field name doubles as the JSON key
 * in RimData.json, so renaming it would make existing files count as damaged.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the rim colours, at "RimColor/ChangeRimColor".</summary>
public sealed class ChangeRimColor : CatalogueAsset
{
    public const string Path = "RimColor/ChangeRimColor";

    public List<RimColor> RimsColor = new();

    [JsonIgnore] public static ChangeRimColor? Instance => Load<ChangeRimColor>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => RimsColor;

    [JsonIgnore] public override string ListName => nameof(RimsColor);

    [JsonIgnore] public override string? FileName => "RimData.json";
}
