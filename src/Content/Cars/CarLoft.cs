using Engine.Maths;
using Engine.Rendering;

namespace Content.Cars;

/// <summary>
/// Lofts a body from cross-sections along the car: each section is a superellipse between a bottom and a top
/// height, as wide as its half width at the middle and leaning in to its top half width. Section points run
/// from the bottom centre through the right side, the top and the left side back to the bottom.
/// </summary>
internal static class CarLoft
{
    /// <summary>One cross-section at <see cref="Z"/>.</summary>
    internal readonly record struct Section(float Z, float Bottom, float Top, float HalfWidth, float TopHalfWidth, float Exponent)
    {
        public float Middle => (Bottom + Top) * 0.5f;
        public float HalfHeight => (Top - Bottom) * 0.5f;
    }

    /// <summary>Point <paramref name="k"/> of <paramref name="count"/> round <paramref name="s"/>: 0 bottom centre, count/4 right middle, count/2 top.</summary>
    public static Vector3 Point(in Section s, int k, int count)
    {
        var angle = -MathF.PI / 2f + MathF.Tau * k / count;
        var c = MathF.Cos(angle);
        var n = MathF.Sin(angle);
        var e = 2f / s.Exponent;
        var px = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
        var py = MathF.Sign(n) * MathF.Pow(MathF.Abs(n), e);
        var hw = py > 0f ? GameMath.Lerp(s.HalfWidth, s.TopHalfWidth, py) : s.HalfWidth;
        return new Vector3(px * hw, s.Middle + py * s.HalfHeight, s.Z);
    }

    /// <summary>
    /// A sheet over the sections, from point <paramref name="kFrom"/> to <paramref name="kTo"/> of each (wrapping
    /// past <paramref name="count"/>), pushed out along its normals by <paramref name="offset"/>. Each quad joins
    /// the sub-mesh <paramref name="subMesh"/> picks from its section and point index (or sub-mesh 0).
    /// Faces look outward.
    /// </summary>
    public static void Sheet(MeshBuilder mb, IReadOnlyList<Section> sections, int count, int kFrom, int kTo, float offset,
        Func<Vector3, Vector2> uv, Func<int, int, int>? subMesh = null)
    {
        var columns = kTo - kFrom + 1;
        var grid = new int[sections.Count, columns];
        for (var i = 0; i < sections.Count; i++)
        {
            var s = sections[i];
            var prev = sections[Math.Max(0, i - 1)];
            var next = sections[Math.Min(sections.Count - 1, i + 1)];
            for (var j = 0; j < columns; j++)
            {
                var k = kFrom + j;
                var p = Point(s, k, count);
                var along = Point(next, k, count) - Point(prev, k, count);
                if (along.LengthSquared() < 1e-10f) along = Vector3.UnitZ;
                var round = Point(s, k + 1, count) - Point(s, k - 1, count);
                var normal = Vec.Normalized(Vector3.Cross(round, along));
                var outward = p - new Vector3(0f, s.Middle, s.Z);
                if (Vector3.Dot(normal, outward) < 0f) normal = -normal;
                if (normal == Vector3.Zero) normal = Vec.Normalized(outward);
                var q = p + normal * offset;
                grid[i, j] = mb.AddVertex(q, normal, uv(q));
            }
        }
        var current = mb.CurrentSubMesh;
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            for (var j = 0; j + 1 < columns; j++)
            {
                mb.SubMesh(subMesh?.Invoke(i, kFrom + j) ?? current);
                Quad(mb, grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
            }
        }
        mb.SubMesh(current);
    }

    /// <summary>The whole closed loft with flat caps at both ends.</summary>
    public static void Closed(MeshBuilder mb, IReadOnlyList<Section> sections, int count, Func<Vector3, Vector2> uv, Func<int, int, int>? subMesh = null)
    {
        Sheet(mb, sections, count, 0, count, 0f, uv, subMesh);
        Cap(mb, sections[0], count, -1f, uv);
        Cap(mb, sections[^1], count, 1f, uv);
    }

    private static void Cap(MeshBuilder mb, in Section s, int count, float facing, Func<Vector3, Vector2> uv)
    {
        var normal = new Vector3(0f, 0f, facing);
        var centre = new Vector3(0f, s.Middle, s.Z);
        var c = mb.AddVertex(centre, normal, uv(centre));
        var first = mb.VertexCount;
        for (var k = 0; k <= count; k++)
        {
            var p = Point(s, k, count);
            mb.AddVertex(p, normal, uv(p));
        }
        // Round the ring k grows from the bottom through the right (+x) side: a fan of (centre, k, k + 1) faces +z.
        for (var k = 0; k < count; k++)
        {
            if (facing > 0f) mb.AddTriangle(c, first + k, first + k + 1);
            else mb.AddTriangle(c, first + k + 1, first + k);
        }
    }

    /// <summary>Two triangles over a, b, c, d, wound so they face away from the loft's axis.</summary>
    private static void Quad(MeshBuilder mb, int a, int b, int c, int d)
    {
        mb.AddTriangle(a, b, c);
        mb.AddTriangle(a, c, d);
    }
}
