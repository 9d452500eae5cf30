using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one career track: index 0 of <see cref="challanges"/> is the main mission, index 1 the bonus.</summary>
public class CareerTrackJson : TrackJson
{
    /// <summary>A challenge counts as achieved when its status is not Locked.</summary>
    [JsonPropertyName("ch")] public List<LockStatus> challanges = new();

    /// <summary>Recomputed at every start from the career's star needs; never saved.</summary>
    [JsonIgnore] public int starsNeededToUnlockTrack;

    /// <summary>Races started on this track.</summary>
    [JsonPropertyName("pc")] public int playCount;

    [JsonIgnore] public int StarsNeededToUnlockTrack { get => starsNeededToUnlockTrack; set => starsNeededToUnlockTrack = value; }

    [JsonIgnore] public int PlayCount { get => playCount; set => playCount = value; }
}
