using System.Numerics;

namespace Content.Race.Tracks;

/// <summary>
/// The ground plans of the race tracks: control points of each loop's centre line, in driving order (clockwise
/// seen from above, starting at the origin heading +z). Each place has its own plan; a track name's plan is its
/// place's plan stretched about the start until one lap is as long as the designers' length for that track.
/// Long straights are split into even steps so the smooth loop through the points keeps to them.
/// </summary>
public static class TrackLayouts
{
    /// <summary>Around the square: the long start straight, a wide sweeper along the top, a hairpin and a tight
    /// S through the middle, a fast right-hander and a kinked return along the bottom.</summary>
    public static readonly Vector2[] RedSquare =
    {
        new(0f, 0f), new(0f, 90f), new(0f, 180f), new(15f, 250f), new(60f, 290f), new(130f, 300f), new(230f, 300f),
        new(285f, 285f), new(305f, 250f), new(290f, 215f), new(250f, 205f), new(200f, 200f), new(165f, 175f),
        new(160f, 130f), new(185f, 95f), new(230f, 85f), new(290f, 70f), new(325f, 30f), new(320f, -30f),
        new(285f, -70f), new(220f, -80f), new(160f, -60f), new(120f, -95f), new(80f, -130f), new(30f, -120f),
        new(5f, -70f),
    };

    /// <summary>Blocks of the borough: a long straight, two hairpins round the blocks at the top, a sweeping
    /// right-hand side with a chicane, and a kinked run back under the bridge.</summary>
    public static readonly Vector2[] Brooklyn =
    {
        new(0f, 0f), new(0f, 100f), new(0f, 200f), new(0f, 300f), new(20f, 360f), new(70f, 380f), new(120f, 360f),
        new(140f, 300f), new(150f, 240f), new(190f, 215f), new(240f, 235f), new(260f, 300f), new(280f, 380f),
        new(340f, 410f), new(420f, 400f), new(470f, 350f), new(470f, 250f), new(430f, 200f), new(420f, 140f),
        new(460f, 90f), new(470f, 20f), new(430f, -30f), new(350f, -40f), new(260f, -30f), new(200f, -60f),
        new(170f, -110f), new(110f, -135f), new(50f, -125f), new(12f, -90f), new(0f, -45f),
    };

    /// <summary>Along the marina: a very long straight into a hairpin, a dip round the harbour basin, a second
    /// hairpin, the long boulevard back with a flick at its end and a wavy sea front home.</summary>
    public static readonly Vector2[] Dubai =
    {
        new(0f, 0f), new(0f, 100f), new(0f, 200f), new(0f, 300f), new(0f, 400f), new(0f, 480f), new(15f, 550f),
        new(60f, 585f), new(110f, 575f), new(135f, 530f), new(140f, 470f), new(145f, 420f), new(180f, 385f),
        new(250f, 380f), new(300f, 420f), new(330f, 480f), new(380f, 510f), new(440f, 500f), new(470f, 450f),
        new(480f, 380f), new(480f, 300f), new(480f, 220f), new(480f, 150f), new(455f, 80f), new(470f, 10f),
        new(440f, -70f), new(370f, -105f), new(290f, -105f), new(200f, -95f), new(120f, -115f), new(55f, -110f),
        new(15f, -75f), new(0f, -30f),
    };

    /// <summary>Up the hill and down to the shore: flowing sweepers, a tight S at the top of the old town, a
    /// long fast curve along the shore and a hairpin back to the start.</summary>
    public static readonly Vector2[] Turkey =
    {
        new(0f, 0f), new(-10f, 150f), new(20f, 250f), new(90f, 300f), new(160f, 280f), new(180f, 220f),
        new(160f, 170f), new(170f, 120f), new(230f, 100f), new(300f, 130f), new(330f, 200f), new(320f, 280f),
        new(350f, 340f), new(420f, 350f), new(480f, 300f), new(490f, 200f), new(460f, 120f), new(470f, 40f),
        new(440f, -40f), new(370f, -80f), new(280f, -60f), new(220f, -100f), new(200f, -170f), new(140f, -210f),
        new(60f, -190f), new(10f, -110f),
    };

    /// <summary>The freestyle pad: a wide rounded loop of open asphalt to drift round as one likes.</summary>
    public static readonly Vector2[] FreestylePad =
    {
        new(0f, 0f), new(0f, 140f), new(40f, 220f), new(130f, 250f), new(220f, 220f), new(260f, 140f), new(260f, 0f),
        new(220f, -80f), new(130f, -110f), new(40f, -80f),
    };

    /// <summary>The place's plan a track name is driven on.</summary>
    public static Vector2[] ShapeOf(TrackName trackName) => trackName switch
    {
        TrackName.RED_SQUARE_FREESTYLE or TrackName.BROOKLYN_FREESTYLE or TrackName.DUBAI_FREESTYLE or TrackName.TURKEY_FREESTYLE => FreestylePad,
        _ => TrackScenes.WorldOf(trackName) switch
        {
            WorldName.RUSSIA => RedSquare,
            WorldName.USA => Brooklyn,
            WorldName.DUBAI => Dubai,
            _ => Turkey,
        },
    };

    /// <summary>The plan of a track name, one lap as long as <see cref="TrackInfoData.LengthOf"/> says.</summary>
    public static Vector2[] PlanOf(TrackName trackName) => Fit(ShapeOf(trackName), TrackInfoData.LengthOf(trackName) * 1000f);

    /// <summary>The plan stretched about its first point so one lap of its centre line is <paramref name="lapMetres"/> long.</summary>
    public static Vector2[] Fit(Vector2[] plan, float lapMetres)
    {
        var scale = lapMetres / new TrackCenterLine(plan).Length;
        var start = plan[0];
        return plan.Select(p => start + (p - start) * scale).ToArray();
    }
}
