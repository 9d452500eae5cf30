using System.Numerics;

namespace Content.Race;

/// <summary>The ground plans of the race tracks: control points of each loop's centre line, in driving order.</summary>
public static class TrackLayouts
{
    /// <summary>Around the square: two long straights joined by a hairpin and a fast sweeper, a chicane on the back.</summary>
    public static readonly Vector2[] RedSquare =
    {
        new(0f, 0f), new(0f, 120f), new(10f, 190f), new(45f, 235f), new(100f, 250f), new(150f, 232f),
        new(175f, 190f), new(168f, 140f), new(190f, 100f), new(172f, 60f), new(180f, 0f), new(170f, -70f),
        new(130f, -110f), new(70f, -115f), new(25f, -85f),
    };
}
