using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one car and its modification slots, in the car asset's slot order.</summary>
public class CarJson : IItemRecord<Mods>
{
    [JsonPropertyName("st"), JsonPropertyOrder(0)] public IDAndStatusJson? iDAndStatus;

    [JsonPropertyName("mods"), JsonPropertyOrder(1)] public Dictionary<Mods, ModJson> _mods = new();

    [JsonIgnore] public IDAndStatusJson? IDAndStatusJson { get => iDAndStatus; set => iDAndStatus = value; }

    [JsonIgnore] public Dictionary<Mods, ModJson> mods { get => _mods; set => _mods = value; }

    /// <summary>
    /// The position of the first season whose last career track's bonus challenge rewards this car; -1 when
    /// no season gives it.
    /// </summary>
    public int FindSeasonIndexWhichGivesThisCarAsReward()
    {
        var seasons = Database.instance?.allCareerSeasons;
        if (seasons is null || iDAndStatus is null) return -1;
        for (var s = 0; s < seasons.Count; s++)
        {
            var tracks = seasons[s].careerTracks;
            if (tracks.Count == 0) continue;
            var challanges = tracks[^1].Challanges;
            if (challanges.Count < 2) continue;
            var reward = challanges[1].reward;
            if (reward.rewardType == RewardTypes.Car && reward.itemId == iDAndStatus.id) return s;
        }
        return -1;
    }
}
