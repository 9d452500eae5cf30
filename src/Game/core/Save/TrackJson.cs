using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one quick-play track.</summary>
public class TrackJson : IDAndStatusJson
{
    [JsonPropertyName("bs")] public int bestScore;

    /// <summary>Best race time in seconds with 2 decimals; 0 means none. Written with at least one decimal digit.</summary>
    [JsonPropertyName("bt")] public decimal bestTime;
}
