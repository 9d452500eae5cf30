using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the spoiler colours (not kept in a file), at "SpoilerColor/SpoilerColor".</summary>
public sealed class SpoilerColor : CatalogueAsset
{
    public const string Path = "SpoilerColor/SpoilerColor";

    public List<ColorSp> Colors = new();

    [JsonIgnore] public static SpoilerColor? Instance => Load<SpoilerColor>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => Colors;

    [JsonIgnore] public override string ListName => nameof(Colors);

    [JsonIgnore] public override string? FileName => null;
}
