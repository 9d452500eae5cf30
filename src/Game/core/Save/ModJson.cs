using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>One modification slot of a car or pilot: the selected mod and one record per mod of the slot's list.</summary>
public class ModJson
{
    [JsonPropertyName("sel")] public int _selectedModId;

    [JsonPropertyName("list")] public List<IDAndStatusJson> idAndStatusList = new();

    [JsonIgnore] public int selectedModId { get => _selectedModId; set => _selectedModId = value; }

    [JsonIgnore] public List<IDAndStatusJson> IdAndStatusList { get => idAndStatusList; set => idAndStatusList = value; }

    /// <summary>The first record with that id, or null.</summary>
    public IDAndStatusJson? GetModWithID(int modID)
    {
        foreach (var record in idAndStatusList)
            if (record is not null && record.id == modID) return record;
        return null;
    }
}
