using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one career season; the counters are recomputed at every start and never saved.</summary>
public class SeasonJson : IDAndStatusJson
{
    [JsonIgnore] public int starsToUnlockThisSeason;
    [JsonIgnore] public int totalStarsMaxAvailableOnThisSeason;
    [JsonIgnore] public int mainMissionEarnedOnThisSeason;
    [JsonIgnore] public int bonusMissionEarnedOnThisSeason;

    /// <summary>The season's career tracks, in the season's order.</summary>
    [JsonPropertyName("tl")] public List<CareerTrackJson> trackList = new();

    [JsonIgnore] public int NumberOfMainMissionsToUnlockThisSeason { get => starsToUnlockThisSeason; set => starsToUnlockThisSeason = value; }
    [JsonIgnore] public int TotalStarsMaxAvailableOnThisSeason { get => totalStarsMaxAvailableOnThisSeason; set => totalStarsMaxAvailableOnThisSeason = value; }
    [JsonIgnore] public int MainMissionEarnedOnThisSeason { get => mainMissionEarnedOnThisSeason; set => mainMissionEarnedOnThisSeason = value; }
    [JsonIgnore] public int BonusMissionEarnedOnThisSeason { get => bonusMissionEarnedOnThisSeason; set => bonusMissionEarnedOnThisSeason = value; }
}
