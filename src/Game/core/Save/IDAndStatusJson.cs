using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one item (car, pilot, track, season, modification).</summary>
public class IDAndStatusJson
{
    /// <summary>The item's id from its data asset; unique within its list; 0 is not a valid id.</summary>
    [JsonPropertyName("id")] public int id;

    [JsonPropertyName("st")] public LockStatus status = LockStatus.Locked;

    /// <summary>Rewarded videos watched towards the item.</summary>
    [JsonPropertyName("vd")] public int videoNum;

    /// <summary>Whether a season's unlock animation is due (seasons only).</summary>
    [JsonPropertyName("as")] public AnimationStatusForSeasons animationStatus = AnimationStatusForSeasons.NotClaimed;

    /// <summary>The designer check shown under the id on a data asset.</summary>
    public static string IdCheckMessage(int id)
        => id <= 0 ? "ID cannot be 0!!!" : "ID IS OK! Check ID from \nDatabase/Check For IDs button!";
}
