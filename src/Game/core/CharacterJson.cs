/*
 * Pairs a pilot's status record with its modifications by slot; the properties are second names
 * for the same two fields.
 */
using System.Text.Json.Serialization;
using Game.Core.Enums;

namespace Game.Core;

/// <summary>The saved state of one pilot and its modification slots.</summary>
public class CharacterJson
{
    [JsonPropertyName("st")] public IDAndStatusJson? iDAndStatus;

    [JsonPropertyName("mods")] public Dictionary<Mods_Pilot, ModJson> pilot = new();

    [JsonIgnore] public IDAndStatusJson? IDAndStatusJson { get => iDAndStatus; set => iDAndStatus = value; }

    /// <summary>
    /// Ignored because its own name would clash with the JSON key "mods" of the field behind it.
    /// </summary>
    [JsonIgnore] public Dictionary<Mods_Pilot, ModJson> mods { get => pilot; set => pilot = value; }
}
