namespace Game.Garage.Modifications;

/// <summary>Modification slots of a car; slot keys of the save use the value names.</summary>
public enum Mods
{
    Color = 0,
    Rim = 1,
    Side_Decal = 2,
    Front_Decal = 3,
    Neon = 4,
    HeadlightColor = 5,
    Smoke = 6,
    Caliper_Color = 7,
    Glass_Color = 8,
    Camber = 9,
    Suspension = 10,
    Spoiler = 11,
    NA = 12,
}
