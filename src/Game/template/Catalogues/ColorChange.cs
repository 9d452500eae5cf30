/*
 * Keeps the body colours under the JSON key Colors, the same key ChangeSmoke uses; the two do not
 * clash because each catalogue has its own file, here ColorData.json.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the body colours, at "Color/ColorChange".</summary>
public sealed class ColorChange : CatalogueAsset
{
    public const string Path = "Color/ColorChange";

    public List<ColorCh> Colors = new();

    [JsonIgnore] public static ColorChange? Instance => Load<ColorChange>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => Colors;

    [JsonIgnore] public override string ListName => nameof(Colors);

    [JsonIgnore] public override string? FileName => "ColorData.json";
}
