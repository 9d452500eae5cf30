/*
 * Holds the wheel options in a list that CatalogueFiles writes to WheelsData.json and matches by
 * position when reading, so reordering the list would hand saved unlocks to other wheels.
 */
using System.Text.Json.Serialization;

namespace Game.Template.Catalogues;

/// <summary>The catalogue of the wheels, at "Wheels/ChangableWheels".</summary>
public sealed class ChangableWheels : CatalogueAsset
{
    public const string Path = "Wheels/ChangableWheels";

    public List<ChangableWheel> wheels = new();

    [JsonIgnore] public static ChangableWheels? Instance => Load<ChangableWheels>(Path);

    [JsonIgnore] public override IReadOnlyList<ICatalogueEntry> Entries => wheels;

    [JsonIgnore] public override string ListName => nameof(wheels);

    [JsonIgnore] public override string? FileName => "WheelsData.json";
}
