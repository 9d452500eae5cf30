using Engine.Rendering;

namespace Content.Race.Tracks;

/// <summary>Triangles of a strip laid along a track's centre line (roads, kerbs, walls).</summary>
public sealed class RibbonGeometry
{
    public required Vector3[] Vertices { get; init; }
    public required Vector3[] Normals { get; init; }
    public required Vector2[] Uvs { get; init; }

    /// <summary>Triangle corner indices; a front face has normal cross(b − a, c − a).</summary>
    public required int[] Triangles { get; init; }

    /// <summary>The strip as a mesh to draw.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = Vertices, Normals = Normals, Uv = Uvs, Triangles = Triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A flat strip from <paramref name="leftOffset"/> to <paramref name="rightOffset"/> metres beside the centre line
    /// (negative is left), at <paramref name="height"/>, facing up. U runs across, V along in metres / <paramref name="uvLength"/>.
    /// </summary>
    public static RibbonGeometry Flat(TrackCenterLine line, float leftOffset, float rightOffset, float height, float uvLength = 10f)
    {
        var n = line.SampleCount;
        var verts = new Vector3[(n + 1) * 2];
        var normals = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        for (var i = 0; i <= n; i++)
        {
            var p = line.SamplePoint(i);
            var r = line.SampleRight(i);
            var v = (i == n ? line.Length : line.SampleDistance(i)) / uvLength;
            verts[i * 2] = p + r * leftOffset + new Vector3(0, height, 0);
            verts[i * 2 + 1] = p + r * rightOffset + new Vector3(0, height, 0);
            normals[i * 2] = normals[i * 2 + 1] = Vector3.UnitY;
            uvs[i * 2] = new Vector2(0, v);
            uvs[i * 2 + 1] = new Vector2(1, v);
        }
        var tris = new int[n * 6];
        for (var i = 0; i < n; i++)
        {
            int l0 = i * 2, r0 = i * 2 + 1, l1 = i * 2 + 2, r1 = i * 2 + 3;
            var t = i * 6;
            tris[t] = l0; tris[t + 1] = l1; tris[t + 2] = r1;
            tris[t + 3] = l0; tris[t + 4] = r1; tris[t + 5] = r0;
        }
        return new RibbonGeometry { Vertices = verts, Normals = normals, Uvs = uvs, Triangles = tris };
    }

    /// <summary>
    /// A vertical wall at <paramref name="offset"/> metres beside the centre line, <paramref name="wallHeight"/> high,
    /// facing the road (towards the centre line).
    /// </summary>
    public static RibbonGeometry Wall(TrackCenterLine line, float offset, float wallHeight, float uvLength = 4f)
    {
        var n = line.SampleCount;
        var verts = new Vector3[(n + 1) * 2];
        var normals = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        var facing = offset > 0 ? -1f : 1f;
        for (var i = 0; i <= n; i++)
        {
            var p = line.SamplePoint(i) + line.SampleRight(i) * offset;
            var v = (i == n ? line.Length : line.SampleDistance(i)) / uvLength;
            verts[i * 2] = p;
            verts[i * 2 + 1] = p + new Vector3(0, wallHeight, 0);
            normals[i * 2] = normals[i * 2 + 1] = line.SampleRight(i) * facing;
            uvs[i * 2] = new Vector2(v, 0);
            uvs[i * 2 + 1] = new Vector2(v, 1);
        }
        var tris = new int[n * 6];
        for (var i = 0; i < n; i++)
        {
            int b0 = i * 2, t0 = i * 2 + 1, b1 = i * 2 + 2, t1 = i * 2 + 3;
            var k = i * 6;
            if (facing < 0)
            {
                // Right wall: faces left, towards the road.
                tris[k] = b0; tris[k + 1] = t1; tris[k + 2] = t0;
                tris[k + 3] = b0; tris[k + 4] = b1; tris[k + 5] = t1;
            }
            else
            {
                tris[k] = b0; tris[k + 1] = t0; tris[k + 2] = t1;
                tris[k + 3] = b0; tris[k + 4] = t1; tris[k + 5] = b1;
            }
        }
        return new RibbonGeometry { Vertices = verts, Normals = normals, Uvs = uvs, Triangles = tris };
    }
}
