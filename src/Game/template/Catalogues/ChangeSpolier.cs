/*
 * Carries the spoiler options to and from SpoilerData.json; only watchVideo and Unlocked are read
 * back, so prices and video totals in the file do not override those in the list.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the spoilers, at "Spolier/ChangeSpolier".</summary>
public sealed class ChangeSpolier : CatalogueAsset
{
    public const string Path = "Spolier/ChangeSpolier";

    public List<ChangeSpoliers> Spoiler = new();

    [JsonIgnore] public static ChangeSpolier? Instance => Load<ChangeSpolier>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => Spoiler;

    [JsonIgnore] public override string ListName => nameof(Spoiler);

    [JsonIgnore] public override string? FileName => "SpoilerData.json";
}
