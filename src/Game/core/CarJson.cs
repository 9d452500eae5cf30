using System.Text.Json.Serialization;
using Game.Core.Enums;

namespace Game.Core;

/// <summary>The saved state of one car and its modification slots, in the car asset's slot order.</summary>
public class CarJson
{
    [JsonPropertyName("st"), JsonPropertyOrder(0)] public IDAndStatusJson? iDAndStatus;

    [JsonPropertyName("mods"), JsonPropertyOrder(1)] public Dictionary<Mods, ModJson> _mods = new();

    [JsonIgnore] public IDAndStatusJson? IDAndStatusJson { get => iDAndStatus; set => iDAndStatus = value; }

    [JsonIgnore] public Dictionary<Mods, ModJson> mods { get => _mods; set => _mods = value; }
}
