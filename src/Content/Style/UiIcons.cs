/*
 * Draws each icon from formulas instead of image files. Get hands the painter a function that, for
 * a point (u, v), turns the signed distance from Shape into coverage, multiplies it by the mask
 * from Inner and uses the product as the alpha of white. Shape builds outlines from
 * SpritePainter's primitives and the helpers below, and turns one chevron into four arrows by
 * swapping or negating its coordinates. An icon with no arm in Shape gets distance 1, which is
 * outside everywhere, while one with no arm in Inner simply has no holes.
 */
using Engine.Maths;
using Engine.UI;
using static Content.Data.SpritePainter;

namespace Content.Style;

/// <summary>
/// The interface's icons, drawn in code as white shapes on clear (128 texels, soft edges): tint them with the
/// image colour, e.g. <see cref="UiPalette.Text"/> on a button or <see cref="UiPalette.Gold"/> for gold.
/// <code>UiKit.Icon(parent, "Pause Icon", UiIcon.Pause, new Vector2(72, 72));</code>
/// </summary>
public static class UiIcons
{
    private const int Size = 128;

    /// <summary>
    /// The clamp matters because an Inner arm may subtract more than one cover from 1, as Tyre
    /// does, so the mask alone is not held to 0..1.
    /// </summary>
    public static Sprite Get(UiIcon icon) => Paint("Icon " + icon, Size, (u, v, px) => new Color(1f, 1f, 1f, Math.Clamp(Cover(Shape(icon, u, v), px) * Inner(icon, u, v, px), 0f, 1f)));

    /// <summary>The signed distance of the icon's shape at (u, v) in -1..1, v up; negative inside.</summary>
    private static float Shape(UiIcon icon, float u, float v) => icon switch
    {
        UiIcon.ArrowLeft => Chevron(-u, v),
        UiIcon.ArrowRight => Chevron(u, v),
        UiIcon.ArrowUp => Chevron(v, u),
        UiIcon.ArrowDown => Chevron(-v, u),
        UiIcon.Back => Union(Segment(u, v, -0.62f, 0f, 0.66f, 0f, 0.11f), Union(Segment(u, v, -0.62f, 0f, -0.15f, 0.46f, 0.11f), Segment(u, v, -0.62f, 0f, -0.15f, -0.46f, 0.11f))),
        UiIcon.GasPedal => Box(u, v, 0f, 0f, 0.42f, 0.86f, 0.18f),
        UiIcon.BrakePedal => Box(u, v, 0f, -0.05f, 0.78f, 0.5f, 0.18f),
        UiIcon.Handbrake => Union(Segment(u, v, -0.5f, -0.55f, 0.45f, 0.55f, 0.16f), Disc(u, v, -0.5f, -0.55f, 0.25f)),
        UiIcon.Pause => Union(Box(u, v, -0.3f, 0f, 0.16f, 0.7f, 0.06f), Box(u, v, 0.3f, 0f, 0.16f, 0.7f, 0.06f)),
        UiIcon.Play => Triangle(v, u, 0f, 0.08f, 0.72f, 0.66f) - 0.04f,
        UiIcon.Camera => Union(Union(Box(u, v, 0f, -0.08f, 0.85f, 0.52f, 0.14f), Box(u, v, -0.2f, 0.5f, 0.3f, 0.14f, 0.06f)), Box(u, v, 0.58f, 0.52f, 0.12f, 0.08f, 0.04f)),
        UiIcon.Home => Union(Triangle(u, v, 0f, 0.42f, 0.95f, 0.42f), Box(u, v, 0f, -0.38f, 0.6f, 0.45f, 0.04f)),
        UiIcon.Restart => Restart(u, v),
        UiIcon.Coins => Disc(u, v, 0f, 0f, 0.88f),
        UiIcon.Gold => Gem(u, v),
        UiIcon.Cards => Union(Rotated(u, v, -0.28f, -0.06f, 0.3f, 0.38f, 0.6f), Rotated(u, v, 0.22f, 0.04f, -0.18f, 0.38f, 0.6f)),
        UiIcon.Lock => Union(Box(u, v, 0f, -0.32f, 0.66f, 0.5f, 0.12f), MathF.Max(Ring(u, v, 0f, 0.2f, 0.4f, 0.11f), -0.15f - v)),
        UiIcon.Star => Star(u, v + 0.06f, 0.95f, 0.42f),
        UiIcon.Settings => Gear(u, v),
        UiIcon.Close => Union(Segment(u, v, -0.55f, -0.55f, 0.55f, 0.55f, 0.13f), Segment(u, v, -0.55f, 0.55f, 0.55f, -0.55f, 0.13f)),
        UiIcon.Check => Union(Segment(u, v, -0.62f, 0.02f, -0.18f, -0.45f, 0.13f), Segment(u, v, -0.18f, -0.45f, 0.66f, 0.5f, 0.13f)),
        UiIcon.Trophy => Trophy(u, v),
        UiIcon.Leaderboard => Union(Union(Box(u, v, 0f, -0.2f, 0.28f, 0.62f, 0.04f), Box(u, v, -0.6f, -0.4f, 0.28f, 0.42f, 0.04f)), Box(u, v, 0.6f, -0.52f, 0.28f, 0.3f, 0.04f)),
        UiIcon.Gift => Union(Union(Box(u, v, 0f, -0.3f, 0.7f, 0.52f, 0.06f), Box(u, v, 0f, 0.32f, 0.82f, 0.16f, 0.05f)), Union(Ring(u, v, -0.24f, 0.66f, 0.18f, 0.07f), Ring(u, v, 0.24f, 0.66f, 0.18f, 0.07f))),
        UiIcon.Car => Union(Union(Box(u, v, 0f, -0.1f, 0.92f, 0.22f, 0.1f), Box(u, v, -0.08f, 0.2f, 0.48f, 0.2f, 0.14f)), Union(Disc(u, v, -0.52f, -0.36f, 0.2f), Disc(u, v, 0.52f, -0.36f, 0.2f))),
        UiIcon.Helmet => MathF.Max(Disc(u, v, 0f, 0.05f, 0.82f), -0.5f - v),
        UiIcon.Video => Union(Box(u, v, -0.15f, 0f, 0.6f, 0.5f, 0.12f), Triangle(v, -u, 0f, -0.68f, 0.42f, 0.22f)),
        UiIcon.Plus => Union(Box(u, v, 0f, 0f, 0.7f, 0.14f, 0.06f), Box(u, v, 0f, 0f, 0.14f, 0.7f, 0.06f)),
        UiIcon.Flag => Union(Box(u, v, -0.6f, 0f, 0.07f, 0.9f, 0.03f), Box(u, v, 0.05f, 0.42f, 0.6f, 0.42f, 0.04f)),
        UiIcon.Sound => Union(Union(Box(u, v, -0.55f, 0f, 0.2f, 0.28f, 0.04f), Triangle(v, u, 0f, -0.2f, 0.72f, 0.3f)), MathF.Max(Ring(u, v, -0.1f, 0f, 0.7f, 0.08f), 0.25f - u)),
        UiIcon.Globe => Union(Ring(u, v, 0f, 0f, 0.82f, 0.08f), Union(Box(u, v, 0f, 0f, 0.82f, 0.06f), EllipseRing(u, v))),
        UiIcon.Info => Union(Disc(u, v, 0f, 0.55f, 0.14f), Box(u, v, 0f, -0.22f, 0.12f, 0.48f, 0.05f)),
        UiIcon.Tyre => Disc(u, v, 0f, 0f, 0.9f),
        _ => 1f,
    };

    /// <summary>Holes cut into a shape (1 keeps, 0 cuts).</summary>
    private static float Inner(UiIcon icon, float u, float v, float px) => icon switch
    {
        UiIcon.GasPedal => 1f - Grooves(u, v, px, 0.26f, 5, 0.24f),
        UiIcon.BrakePedal => 1f - Grooves(u, v, px, 0.6f, 3, 0.26f),
        UiIcon.Camera => 1f - Cover(Ring(u, v, 0f, -0.08f, 0.3f, 0.07f), px),
        UiIcon.Home => 1f - Cover(Box(u, v, 0f, -0.52f, 0.16f, 0.3f, 0.05f), px),
        UiIcon.Coins => 1f - Cover(Union(Ring(u, v, 0f, 0f, 0.68f, 0.05f), Box(u, v, 0f, 0f, 0.1f, 0.36f, 0.05f)), px),
        UiIcon.Cards => (1f - Cover(MathF.Abs(Rotated(u, v, 0.22f, 0.04f, -0.18f, 0.38f, 0.6f) - 0.035f) - 0.035f, px)) * (1f - Cover(Star(u - 0.22f, v - 0.04f, 0.26f, 0.11f), px)),
        UiIcon.Lock => 1f - Cover(Union(Disc(u, v, 0f, -0.22f, 0.13f), Box(u, v, 0f, -0.45f, 0.05f, 0.18f)), px),
        UiIcon.Settings => 1f - Cover(Disc(u, v, 0f, 0f, 0.26f), px),
        UiIcon.Helmet => 1f - Cover(Box(u, v, 0.24f, 0.02f, 0.5f, 0.17f, 0.1f), px),
        // A tread ring around a hub: the gap, then the rim's spokes as cuts.
        UiIcon.Tyre => 1f - Cover(Ring(u, v, 0f, 0f, 0.52f, 0.08f), px)
            - Cover(MathF.Max(MathF.Max(Disc(u, v, 0f, 0f, 0.42f), -Disc(u, v, 0f, 0f, 0.14f)), 0.07f - MathF.Abs(MathF.Sin(MathF.Atan2(v, u) * 2.5f)) * MathF.Sqrt(u * u + v * v)), px),
        _ => 1f,
    };

    /// <summary>Distance to the segment a-b, minus <paramref name="r"/>: a stroke with round ends.</summary>
    private static float Segment(float u, float v, float ax, float ay, float bx, float by, float r)
    {
        float pax = u - ax, pay = v - ay, bax = bx - ax, bay = by - ay;
        // Position along a-b of the point nearest (u, v); the clamp stops it at the ends, which
        // rounds them. The ends must differ, or this divides zero by zero. For Back's shaft,
        // (-0.62, 0) to (0.66, 0), the point (0.02, 0.2) gives h = 0.64 / 1.28 = 0.5, a distance
        // of 0.2 and, less r = 0.11, a result of 0.09: just outside.
        var h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0f, 1f);
        var dx = pax - bax * h;
        var dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    /// <summary>A chevron pointing along +u.</summary>
    private static float Chevron(float u, float v) => Union(Segment(u, v, -0.25f, 0.6f, 0.35f, 0f, 0.15f), Segment(u, v, -0.25f, -0.6f, 0.35f, 0f, 0.15f));

    /// <summary>
    /// Answers coverage, not a distance, so Inner subtracts it from 1 without another Cover call.
    /// </summary>
    private static float Grooves(float u, float v, float px, float halfWidth, int count, float step)
    {
        var cover = 0f;
        for (var i = 0; i < count; i++)
        {
            // Spreads the rows evenly about v = 0: five rows with step 0.24 lie at -0.48, -0.24,
            // 0, 0.24 and 0.48.
            var y = (i - (count - 1) * 0.5f) * step;
            // The maximum, unlike a sum, keeps the total from exceeding a single groove's cover
            // where soft edges meet.
            cover = MathF.Max(cover, Cover(Box(u, v, 0f, y, halfWidth, 0.035f, 0.03f), px));
        }
        return cover;
    }

    private static float Restart(float u, float v)
    {
        // Three quarters of a ring, open at the upper right, with an arrow head at its upper end.
        var ring = Ring(u, v, 0f, 0f, 0.6f, 0.11f);
        var angle = MathF.Atan2(v, u);
        // The gap runs from 0.15 to 1.35 radians, about 9 to 77 degrees, clear of the jump Atan2
        // makes at half a turn.
        var open = angle is > 0.15f and < 1.35f ? 1f : -1f;
        // Inside the gap the distance is raised to at least 0.12, which is outside the shape, so
        // the ring vanishes there.
        var arc = open > 0 ? MathF.Max(ring, 0.12f) : ring;
        // Moved next to the gap's edge at 0.15 radians, where the ring's middle line passes about
        // (0.59, 0.09).
        var head = Triangle(u - 0.62f, v - 0.08f, 0f, 0f, 0.3f, 0.22f);
        return Union(arc, head);
    }

    /// <summary>
    /// The spacing leaves gaps that keep the bars readable: the lower two end at u = -0.03 and 0.03
    /// at their feet, and the rows stop at v = -0.05 and start again at 0.05.
    /// </summary>
    private static float Gem(float u, float v)
    {
        // Three gold bars, two below and one on top.
        return Union(Union(Bar(u, v, -0.45f, -0.33f), Bar(u, v, 0.45f, -0.33f)), Bar(u, v, 0f, 0.33f));
    }

    /// <summary>A trapezoid bar seen from the front, wider at the bottom.</summary>
    private static float Bar(float u, float v, float cx, float cy)
    {
        // Runs from 0 at the bar's foot to 1 at its top, so the half width below narrows from 0.42
        // to 0.26.
        var t = Math.Clamp((v - cy + 0.28f) / 0.56f, 0f, 1f);
        var half = 0.42f - 0.16f * t;
        // The sides are measured horizontally, which overstates the distance to a slanted edge;
        // the factor roughly makes up for it.
        return MathF.Max(MathF.Abs(u - cx) - half, MathF.Abs(v - cy) - 0.28f) * 0.95f;
    }

    /// <summary>
    /// A box turned by an angle in radians, counter-clockwise when positive, found by turning the
    /// point into the box's own axes. Inner repeats the front card's numbers from Shape to cut a
    /// thin gap around it, so change both together.
    /// </summary>
    private static float Rotated(float u, float v, float cx, float cy, float angle, float hw, float hh)
    {
        var (s, c) = MathF.SinCos(angle);
        var x = (u - cx) * c + (v - cy) * s;
        var y = -(u - cx) * s + (v - cy) * c;
        return Box(x, y, 0f, 0f, hw, hh, 0.1f);
    }

    private static float Gear(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        // The cosine peaks eight times a turn, giving eight teeth that reach 0.86 with valleys at
        // 0.66.
        var teeth = MathF.Cos(angle * 8f) > 0.2f ? 0.86f : 0.66f;
        // The second term only removes a dot of radius 0.02; the visible hub hole is the 0.26 disc
        // in Inner.
        return MathF.Max(r - teeth, -(r - 0.02f)) * 0.9f;
    }

    private static float Trophy(float u, float v)
    {
        // Cuts the disc flat at v = 0.6, leaving a bowl that reaches down to -0.2.
        var cup = MathF.Max(Disc(u, v, 0f, 0.35f, 0.55f), v - 0.6f);
        // The rings are centred on the bowl's edge, so the union hides their inner halves.
        var handles = Union(Ring(u, v, -0.55f, 0.35f, 0.2f, 0.06f), Ring(u, v, 0.55f, 0.35f, 0.2f, 0.06f));
        // Spans v = -0.6 to -0.1, overlapping the bowl above and meeting the foot below, so the
        // parts join.
        var stem = Box(u, v, 0f, -0.35f, 0.09f, 0.25f);
        var foot = Box(u, v, 0f, -0.72f, 0.42f, 0.12f, 0.04f);
        return Union(Union(cup, handles), Union(stem, foot));
    }

    private static float EllipseRing(float u, float v)
    {
        // Zero on an ellipse about 0.37 wide and 0.82 high from its centre, so it meets Globe's
        // outer ring at the poles.
        var d = MathF.Sqrt(u * u / 0.14f + v * v / 0.67f) - 1f;
        // The value is relative to the ellipse's size, and 0.35 brings it near a true distance at
        // the sides; towards the poles the line grows thicker.
        return MathF.Abs(d) * 0.35f - 0.03f;
    }
}
