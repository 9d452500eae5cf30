using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The career save document ("JsonCareerSaveData").</summary>
public class AllCareerData
{
    [JsonPropertyName("gi")] public CareerGeneralInfo generalInfo = new();

    /// <summary>One record per catalogue season, in catalogue order.</summary>
    [JsonPropertyName("sl")] public List<SeasonJson> seasonList = new();

    [JsonIgnore] public CareerGeneralInfo GeneralInfo { get => generalInfo; set => generalInfo = value; }
    [JsonIgnore] public List<SeasonJson> SeasonList { get => seasonList; set => seasonList = value; }
}
