/*
 * Holds the level table as immutable records in playing order, so an index into the array
 * identifies a level.
 */
namespace Content.Template.Common;

/// <summary>The second game's six levels: where they are, what to do, the clock and the reward.</summary>
public static class TemplateLevels
{
    public sealed record Level(string Name, string Objective, bool Timed, int Minutes, int Seconds, int Coins, int Gems);

    /// <summary>
    /// The clock is split in two fields: 1 and 30 mean 90 seconds. Timed is separate from them, as
    /// the first level is untimed yet still carries 0 and 10.
    /// </summary>
    public static readonly Level[] All =
    [
        new("DOWNTOWN", "Drive down Main Street to the finish arch.", false, 0, 10, 250, 0),
        new("HARBOUR", "Reach the ferry gate before the clock runs out.", true, 1, 10, 400, 1),
        new("CANYON ROAD", "Follow the canyon road to the lookout.", true, 1, 30, 500, 0),
        new("MALL PARKING", "Park in the glowing bay.", true, 1, 0, 600, 2),
        new("AIRFIELD", "Sprint down the runway and stop at the hangar.", true, 0, 50, 700, 0),
        new("MOUNTAIN PASS", "Climb the switchbacks to the summit flag.", true, 2, 0, 1000, 5),
    ];
}
