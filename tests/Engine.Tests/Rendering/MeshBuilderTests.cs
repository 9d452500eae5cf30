/*
 * Builds meshes with MeshBuilder and checks the rules their geometry must keep: winding, normals,
 * bounds, submeshes and valid indices. Build turns a name from Shapes into a mesh, and both
 * theories run over that whole list, while the closed-shape test picks four names from it. The
 * last two tests make their own meshes, one with two submeshes and one with bad indices.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// A new name needs its own case in Build, because a name without one builds the tube.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "rounded box", "cylinder", "cone", "sphere", "plane", "quad", "extruded tube" };

    private static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        // System.Numerics applies the left matrix first, so the shape turns about its own origin
        // and then moves to (3, 1, -2).
        var at = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(3, 1, -2);
        switch (shape)
        {
            case "box": b.Box(new Vector3(2, 1, 3), at); break;
            case "rounded box": b.RoundedBox(new Vector3(2, 1, 3), 0.3f, 3, at); break;
            case "cylinder": b.Cylinder(0.5f, 2f, 12, at); break;
            case "cone": b.Cone(0.6f, 0.1f, 1f, 12, at); break;
            case "sphere": b.Sphere(1f, 16, at); break;
            case "plane": b.Plane(4, 6, 3, 2, at); break;
            case "quad": b.Quad(2, 1, at); break;
            default:
                // A closed square profile, listed clockwise, swept along a bent path: a tube facing out.
                Vector2[] profile = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
                // The path bends by 45 degrees at each of its two inner points.
                Vector3[] path = [new(0, 0, 0), new(0, 0, 4), new(3, 0, 7), new(6, 0, 7)];
                b.Extrude(profile, path, closedProfile: true, closedPath: false);
                break;
        }
        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleWindsClockwiseTowardsItsNormals(string shape)
    {
        var mesh = Build(shape);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Uv.Length);
        // At least two triangles are required, so an empty mesh can't pass by skipping the loop.
        Assert.True(tris.Length >= 6);
        for (var i = 0; i < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            // Clockwise seen from the front in a left-handed world: (b - a) × (c - a) points out of the front.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // The cross product is twice the triangle's area long, so this skips areas below 5e-7,
            // where its direction is mostly rounding noise.
            if (face.LengthSquared() < 1e-12f) continue; // degenerate slivers at poles and apexes
            // The sum is not divided by three, since only the sign of the dot product counts.
            var average = n[a] + n[b] + n[c];
            Assert.True(Vector3.Dot(face, average) > 0f, $"{shape}: triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void BoundsHoldEveryVertex(string shape)
    {
        var mesh = Build(shape);
        var b = mesh.Bounds;
        // Max with zero keeps just the part of a point that sticks out of the box; 1e-4 leaves
        // room for rounding.
        foreach (var p in mesh.Vertices)
            Assert.True(Vector3.Max(p - b.Max, Vector3.Zero).Length() < 1e-4f && Vector3.Max(b.Min - p, Vector3.Zero).Length() < 1e-4f, $"{shape}: {p} outside");
    }

    [Fact]
    public void ClosedShapesFaceOutwardFromTheirCentre()
    {
        // In these convex shapes an outward normal is less than 90 degrees from the line out of
        // the centre. A flat plane or quad can't be tested this way, as its dot product would be
        // 0.
        foreach (var shape in new[] { "box", "rounded box", "sphere", "cylinder" })
        {
            var mesh = Build(shape);
            var centre = mesh.Bounds.Center;
            for (var i = 0; i < mesh.VertexCount; i++)
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centre) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    [Fact]
    public void SubMeshesKeepTheirOwnTrianglesAndColoursStayPerVertex()
    {
        // The colour goes to the vertices added after it is set, so it must be set before each
        // shape.
        var b = new MeshBuilder { CurrentColor = Engine.Maths.Color.Red };
        b.Box(Vector3.One, Matrix4x4.Identity);
        b.CurrentColor = Engine.Maths.Color.Blue;
        b.SubMesh(1).Sphere(0.5f, 8, Matrix4x4.CreateTranslation(0, 2, 0));
        var mesh = b.ToMesh("two");

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.All(mesh.GetTriangles(0), i => Assert.Equal(Engine.Maths.Color.Red, mesh.Colors[i]));
        Assert.All(mesh.GetTriangles(1), i => Assert.Equal(Engine.Maths.Color.Blue, mesh.Colors[i]));
        // Triangles joins the lists of both submeshes, so the lengths must add up.
        Assert.Equal(mesh.GetTriangles(0).Length + mesh.GetTriangles(1).Length, mesh.Triangles.Length);
    }

    [Fact]
    public void IndicesOutsideTheVerticesAreRefusedWithTheMeshName()
    {
        // Vertices come first because indices are checked against their count: three vertices
        // allow 0 to 2, so 3 is refused.
        var mesh = new Mesh("broken") { Vertices = [Vector3.Zero, Vector3.One, Vector3.UnitX] };
        var e = Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Contains("broken", e.Message);
        // Both indices are in range here, but two of them don't make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
    }
}
