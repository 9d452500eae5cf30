using Engine.Audio;

namespace Game.Core.Audio;

/// <summary>The designers' table of the sound each car modification slot makes when a mod is tried on.</summary>
public class ModAudioDict : SerializableDictionary<Mods, AudioClip>
{
}
