/*
 * Checks the geometry a race track is built from, using a square loop small enough to work out by
 * hand. A centre line is built from the four corners and measured, then flat and upright ribbons
 * are laid along it and their triangles tested for the way they face. Triangle winding decides the
 * facing, so the order of a triangle's indices matters as much as its vertices.
 */
using System.Numerics;

namespace Game.Tests.Race.Tracks;

public class TrackGeometryTests
{
    /// <summary>
    /// A 100 m square whose first leg runs along +Z; the second number of each corner is Z in the
    /// world.
    /// </summary>
    private static readonly Vector2[] Square =
    {
        new(0, 0), new(0, 100), new(100, 100), new(100, 0),
    };

    [Fact]
    public void ACenterLineLoopsSmoothlyAndMeasuresItsLength()
    {
        var line = new TrackCenterLine(Square);
        // The loop passes through every corner, so it is at least the 400 m polygon, and it bulges only a little.
        Assert.InRange(line.Length, 400f, 460f);
        Assert.True(Vector3.Distance(line.PointAt(0), line.PointAt(line.Length)) < 1e-2f);
        // Driving from (0,0) towards (0,100) is +Z, so right of it is +X.
        var right = line.PointAt(50, 5) - line.PointAt(50);
        // The offset asked for is 5 m, so 4.9 leaves room for the slight bend of the smoothed
        // side.
        Assert.True(right.X > 4.9f);
    }

    [Fact]
    public void TheRoadFacesUpAndTheWallsFaceTheRoad()
    {
        var line = new TrackCenterLine(Square);
        var road = RibbonGeometry.Flat(line, -6, 6, 0);
        AssertFacing(road, i => Vector3.UnitY);
        var rightWall = RibbonGeometry.Wall(line, 7, 1.2f);
        var leftWall = RibbonGeometry.Wall(line, -7, 1.2f);
        AssertFacing(rightWall, i => -line.SampleRight(i));
        AssertFacing(leftWall, i => line.SampleRight(i));
    }

    private static void AssertFacing(RibbonGeometry g, Func<int, Vector3> expected)
    {
        for (var t = 0; t < g.Triangles.Length; t += 3)
        {
            var a = g.Vertices[g.Triangles[t]];
            var b = g.Vertices[g.Triangles[t + 1]];
            var c = g.Vertices[g.Triangles[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable normal.
            if (n.LengthSquared() < 1e-8f) continue;
            // Halving a vertex index gives its sample on the line: vertices 6 and 7 both belong to
            // sample 3. A dot product above 0.5 means within 60 degrees of the expected direction.
            Assert.True(Vector3.Dot(Vector3.Normalize(n), expected(g.Triangles[t] / 2)) > 0.5f, $"triangle {t / 3} faces {n}");
        }
    }
}
