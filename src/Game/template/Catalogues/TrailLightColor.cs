/*
 * Hands out the trail-light options from shared in-memory data: Entries is the list itself, not a
 * copy, so unlocks that CatalogueFiles reads from TrailLightColor.json land directly in
 * TrailLightCl.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the trail-light colours, at "TrailLightColor/TrailLightColor".</summary>
public sealed class TrailLightColor : CatalogueAsset
{
    public const string Path = "TrailLightColor/TrailLightColor";

    public List<TrailLight> TrailLightCl = new();

    [JsonIgnore] public static TrailLightColor? Instance => Load<TrailLightColor>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => TrailLightCl;

    [JsonIgnore] public override string ListName => nameof(TrailLightCl);

    [JsonIgnore] public override string? FileName => "TrailLightColor.json";
}
