/*
 * Identifies a world by a fixed number, held in World.worldName.
 */
namespace Game.Core.Tracks;

public enum WorldName
{
    RUSSIA = 0,
    TURKEY = 1,
    USA = 2,
    DUBAI = 3,
    JAPAN = 4,
}
