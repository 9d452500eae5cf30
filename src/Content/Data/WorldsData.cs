/*
 * Builds a fresh table of five worlds on each Create call, with World filling every entry from the
 * shared icon-name and colour helpers. Sound resources are looked up during that call, so what is
 * registered by then decides the result.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Maths;

namespace Content.Data;

/// <summary>The five worlds: icon, header colour, ambience and menu background.</summary>
public static class WorldsData
{
    public static string IconName(WorldName world) => "world_" + world.ToString().ToLowerInvariant();

    /// <summary>
    /// Each background number equals the entry's position in the array, so reordering entries means
    /// checking both.
    /// </summary>
    public static Worlds_SO Create() => new()
    {
        name = "Worlds",
        worlds = new[]
        {
            World(WorldName.RUSSIA, 0),
            World(WorldName.TURKEY, 1),
            World(WorldName.USA, 2),
            World(WorldName.DUBAI, 3),
            World(WorldName.JAPAN, 4),
        },
    };

    /// <summary>The header colour of a world's menus (also its icon's colour).</summary>
    public static Color HeaderColor(WorldName world) => world switch
    {
        WorldName.RUSSIA => new Color(0.72f, 0.12f, 0.14f),
        WorldName.TURKEY => new Color(0.85f, 0.30f, 0.18f),
        WorldName.USA => new Color(0.16f, 0.30f, 0.70f),
        WorldName.DUBAI => new Color(0.86f, 0.66f, 0.26f),
        _ => new Color(0.88f, 0.40f, 0.58f),
    };

    /// <summary>
    /// Uses the day clip; the output group stays null if the effects mixer is not yet registered.
    /// </summary>
    private static World World(WorldName name, int background) => new()
    {
        worldName = name,
        worldIcon_name = IconName(name),
        worldHeaderColor_BG = HeaderColor(name),
        backGroungIndex = background,
        ambianceClip = Resources.Load<AudioClip>(AmbienceData.PathOf(name, night: false)),
        ambianceOutputGroup = Resources.IsRegistered(Audio.GameMixers.EffectsPath) ? Audio.GameMixers.WorldAmbianceGroup(name) : null,
    };
}
