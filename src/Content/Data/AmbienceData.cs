using Engine.Assets;
using Engine.Audio;

namespace Content.Data;

/// <summary>
/// The ambience beds of the worlds, a day and a night one each (composed in <see cref="AmbienceSounds"/>): loops
/// that join without a click. Made on first play, so start-up costs nothing.
/// </summary>
public static class AmbienceData
{
    public const string Folder = "Audio/Ambience/";

    public static string PathOf(WorldName world, bool night) => Folder + world + (night ? " Night" : " Day");

    public static void Register()
    {
        foreach (var world in Enum.GetValues<WorldName>())
        {
            foreach (var night in new[] { false, true })
            {
                var w = world;
                var n = night;
                Resources.Register(PathOf(w, n), () => Create(w, n));
            }
        }
    }

    public static AudioClip Create(WorldName world, bool night)
        => AudioClip.Generated(Path.GetFileName(PathOf(world, night)), AmbienceSounds.Frames, 1, AudioSettings.SampleRate,
            data => AmbienceSounds.World(world, night).AsSpan(0, data.Length).CopyTo(data), preload: false);
}
