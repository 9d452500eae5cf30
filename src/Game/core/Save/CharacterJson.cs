/*
 * Pairs serialized fields with JsonIgnore properties over the same references, so code working
 * through IItemRecord changes exactly what is saved, while SaveDocumentRepair drops records whose
 * iDAndStatus is null.
 */
using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>The saved state of one pilot and its modification slots.</summary>
public class CharacterJson : IItemRecord<Mods_Pilot>
{
    [JsonPropertyName("st"), JsonPropertyOrder(0)] public IDAndStatusJson? iDAndStatus;

    [JsonPropertyName("mods"), JsonPropertyOrder(1)] public Dictionary<Mods_Pilot, ModJson> pilot = new();

    [JsonIgnore] public IDAndStatusJson? IDAndStatusJson { get => iDAndStatus; set => iDAndStatus = value; }

    [JsonIgnore] public Dictionary<Mods_Pilot, ModJson> mods { get => pilot; set => pilot = value; }
}
