namespace Game.Race.SetUp;

/// <summary>The kind of race a track runs.</summary>
public enum RaceType
{
    CLASSIC = 0,
    SLALOM = 1,
    CONE = 2,
    PERFECT_DRIFT = 3,
    PRECISION = 4,
    EDGE = 5,
    FREE = 6,
}
