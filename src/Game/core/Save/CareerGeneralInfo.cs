using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The last career position entered from the career map. Both start at 1; the map writes zero-based indexes.</summary>
public class CareerGeneralInfo
{
    [JsonPropertyName("lps")] public int lastPlayedSeasonIndex = 1;
    [JsonPropertyName("lpt")] public int lastPlayedTrackIndex = 1;

    [JsonIgnore] public int LastPlayedSeason { get => lastPlayedSeasonIndex; set => lastPlayedSeasonIndex = value; }
    [JsonIgnore] public int LastPlayedTrack { get => lastPlayedTrackIndex; set => lastPlayedTrackIndex = value; }
}
