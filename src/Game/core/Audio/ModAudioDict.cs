using Engine.Audio;
using Game.Core.Enums;

namespace Game.Core;

/// <summary>The designers' table of the sound each car modification slot makes when a mod is tried on.</summary>
public class ModAudioDict : SerializableDictionary<Mods, AudioClip>
{
}
