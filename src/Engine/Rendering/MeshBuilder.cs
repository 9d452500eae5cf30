using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Builds meshes for content: vertices with normal, texture coordinate, colour and bone, triangles in the
/// current sub-mesh, and whole shapes (boxes, rounded boxes, cylinders, spheres, planes, quads, profiles
/// extruded along a path) placed by a matrix. Front faces wind clockwise seen from the front. Not for
/// per-frame use: it allocates.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _bones = new();
    private readonly List<List<int>> _subMeshes = new() { new List<int>() };

    /// <summary>Colour given to the vertices added from now on.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    /// <summary>Bone index given to the vertices added from now on (jointed figures).</summary>
    public int CurrentBone { get; set; }

    /// <summary>Sub-mesh that new triangles join.</summary>
    public int CurrentSubMesh { get; private set; }

    public int VertexCount => _positions.Count;

    /// <summary>Starts (or returns to) sub-mesh <paramref name="index"/>: its triangles draw with material slot <paramref name="index"/>.</summary>
    public MeshBuilder SubMesh(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (_subMeshes.Count <= index) _subMeshes.Add(new List<int>());
        CurrentSubMesh = index;
        return this;
    }

    /// <summary>Adds one vertex; answers its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(CurrentColor);
        _bones.Add(CurrentBone);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertex indices, clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var list = _subMeshes[CurrentSubMesh];
        list.Add(a); list.Add(b); list.Add(c);
    }

    /// <summary>Adds a flat quad of four corners given clockwise seen from the front (bottom left, top left, top right, bottom right).</summary>
    public void AddQuad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br)
    {
        var n = Vec.Normalized(Vector3.Cross(tl - bl, br - bl));
        var i0 = AddVertex(bl, n, new Vector2(0, 0));
        var i1 = AddVertex(tl, n, new Vector2(0, 1));
        var i2 = AddVertex(tr, n, new Vector2(1, 1));
        var i3 = AddVertex(br, n, new Vector2(1, 0));
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    // ---------------------------------------------------------------- shapes

    /// <summary>A box of <paramref name="size"/> centred on the origin of <paramref name="transform"/>.</summary>
    public MeshBuilder Box(Vector3 size, Matrix4x4 transform)
    {
        var h = size * 0.5f;
        Span<Vector3> normals = [Vec.Right, Vec.Left, Vec.Up, Vec.Down, Vec.Forward, Vec.Back];
        Span<Vector3> ups = [Vec.Up, Vec.Up, Vec.Forward, Vec.Back, Vec.Up, Vec.Up];
        for (var f = 0; f < 6; f++)
        {
            var n = normals[f];
            var u = ups[f];
            var r = Vector3.Cross(n, u);
            var c = n * h;
            var hr = r * h;
            var hu = u * h;
            FaceQuad(c - hr - hu, c - hr + hu, c + hr + hu, c + hr - hu, n, transform);
        }
        return this;
    }

    /// <summary>A box at <paramref name="center"/> with no rotation.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size) => Box(size, Matrix4x4.CreateTranslation(center));

    /// <summary>
    /// A box of <paramref name="size"/> whose edges and corners are rounded with <paramref name="radius"/>
    /// (clamped to half the smallest side), <paramref name="segments"/> steps per rounded edge.
    /// </summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, int segments, Matrix4x4 transform)
    {
        var h = size * 0.5f;
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z))));
        segments = Math.Max(1, segments);
        var inner = h - new Vector3(radius);
        var coords = new float[3][];
        for (var axis = 0; axis < 3; axis++)
        {
            var hi = axis == 0 ? inner.X : axis == 1 ? inner.Y : inner.Z;
            var list = new List<float>();
            for (var k = 0; k <= segments; k++) list.Add(-hi - radius * MathF.Cos(k * MathF.PI / 2f / segments));
            for (var k = 0; k <= segments; k++) list.Add(hi + radius * MathF.Sin(k * MathF.PI / 2f / segments));
            coords[axis] = list.ToArray();
        }
        Span<Vector3> normals = [Vec.Right, Vec.Left, Vec.Up, Vec.Down, Vec.Forward, Vec.Back];
        Span<Vector3> ups = [Vec.Up, Vec.Up, Vec.Forward, Vec.Back, Vec.Up, Vec.Up];
        for (var f = 0; f < 6; f++)
        {
            var n = normals[f];
            var u = ups[f];
            var r = Vector3.Cross(n, u);
            var ra = Axis(r); var ua = Axis(u);
            var rc = coords[ra]; var uc = coords[ua];
            var start = VertexCount;
            for (var j = 0; j < uc.Length; j++)
            {
                for (var i = 0; i < rc.Length; i++)
                {
                    // A point on the flat box of half size h, pulled onto the rounded surface.
                    // The coordinate lists are symmetric, so stepping along r or u works whatever their sign.
                    var p = n * h + r * rc[i] + u * uc[j];
                    var clamped = Vector3.Clamp(p, -inner, inner);
                    var d = p - clamped;
                    var nn = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var q = clamped + nn * radius;
                    AddVertex(Vector3.Transform(q, transform), Vec.Normalized(Vector3.TransformNormal(nn, transform)),
                        new Vector2(i / (float)(rc.Length - 1), j / (float)(uc.Length - 1)));
                }
            }
            var w = rc.Length;
            for (var j = 0; j + 1 < uc.Length; j++)
            {
                for (var i = 0; i + 1 < w; i++)
                {
                    var bl = start + j * w + i;
                    var br = bl + 1;
                    var tl = bl + w;
                    var tr = tl + 1;
                    AddTriangle(bl, tl, tr);
                    AddTriangle(bl, tr, br);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A cylinder along the local Y axis of <paramref name="radius"/> and <paramref name="height"/>, centred on
    /// the origin, with <paramref name="sides"/> sides and both caps (smooth sides, flat caps).
    /// </summary>
    public MeshBuilder Cylinder(float radius, float height, int sides, Matrix4x4 transform, bool caps = true)
        => Cone(radius, radius, height, sides, transform, caps);

    /// <summary>A cone or frustum along local Y: <paramref name="bottomRadius"/> at -height/2, <paramref name="topRadius"/> at +height/2.</summary>
    public MeshBuilder Cone(float bottomRadius, float topRadius, float height, int sides, Matrix4x4 transform, bool caps = true)
    {
        sides = Math.Max(3, sides);
        var hh = height * 0.5f;
        var start = VertexCount;
        var slope = (bottomRadius - topRadius) / MathF.Max(1e-6f, height);
        for (var i = 0; i <= sides; i++)
        {
            var a = i / (float)sides * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = Vec.Normalized(dir + new Vector3(0, slope, 0));
            var tn = Vec.Normalized(Vector3.TransformNormal(n, transform));
            AddVertex(Vector3.Transform(dir * bottomRadius - new Vector3(0, hh, 0), transform), tn, new Vector2(i / (float)sides, 0));
            AddVertex(Vector3.Transform(dir * topRadius + new Vector3(0, hh, 0), transform), tn, new Vector2(i / (float)sides, 1));
        }
        for (var i = 0; i < sides; i++)
        {
            var b0 = start + i * 2;
            var t0 = b0 + 1;
            var b1 = b0 + 2;
            var t1 = b0 + 3;
            // Angle grows clockwise seen from above (sin on X, cos on Z), so seen from outside b0 is left of b1.
            AddTriangle(b1, t1, t0);
            AddTriangle(b1, t0, b0);
        }
        if (caps)
        {
            Disc(topRadius, hh, Vec.Up, sides, transform);
            Disc(bottomRadius, -hh, Vec.Down, sides, transform);
        }
        return this;
    }

    private void Disc(float radius, float y, Vector3 normal, int sides, Matrix4x4 transform)
    {
        if (radius <= 0f) return;
        var tn = Vec.Normalized(Vector3.TransformNormal(normal, transform));
        var centre = AddVertex(Vector3.Transform(new Vector3(0, y, 0), transform), tn, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var i = 0; i <= sides; i++)
        {
            var a = i / (float)sides * MathF.Tau;
            var p = new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
            AddVertex(Vector3.Transform(p, transform), tn, new Vector2(0.5f + MathF.Sin(a) * 0.5f, 0.5f + MathF.Cos(a) * 0.5f));
        }
        for (var i = 0; i < sides; i++)
        {
            if (normal.Y > 0) AddTriangle(centre, first + i, first + i + 1);
            else AddTriangle(centre, first + i + 1, first + i);
        }
    }

    /// <summary>A sphere of <paramref name="radius"/> with <paramref name="segments"/> around and half as many rings.</summary>
    public MeshBuilder Sphere(float radius, int segments, Matrix4x4 transform)
    {
        segments = Math.Max(4, segments);
        var rings = Math.Max(2, segments / 2);
        var start = VertexCount;
        for (var j = 0; j <= rings; j++)
        {
            var v = j / (float)rings;
            var phi = v * MathF.PI; // 0 at the bottom pole
            var y = -MathF.Cos(phi);
            var rr = MathF.Sin(phi);
            for (var i = 0; i <= segments; i++)
            {
                var u = i / (float)segments;
                var a = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(a) * rr, y, MathF.Cos(a) * rr);
                AddVertex(Vector3.Transform(n * radius, transform), Vec.Normalized(Vector3.TransformNormal(n, transform)), new Vector2(u, v));
            }
        }
        var w = segments + 1;
        for (var j = 0; j < rings; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var b0 = start + j * w + i;
                var b1 = b0 + 1;
                var t0 = b0 + w;
                var t1 = t0 + 1;
                AddTriangle(b1, t1, t0);
                AddTriangle(b1, t0, b0);
            }
        }
        return this;
    }

    /// <summary>A flat rectangle in the local XZ plane facing up, <paramref name="width"/> along X and <paramref name="length"/> along Z, split into cells.</summary>
    public MeshBuilder Plane(float width, float length, int cellsX, int cellsZ, Matrix4x4 transform, float uvTiling = 1f)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var start = VertexCount;
        var n = Vec.Normalized(Vector3.TransformNormal(Vec.Up, transform));
        for (var j = 0; j <= cellsZ; j++)
        {
            for (var i = 0; i <= cellsX; i++)
            {
                var u = i / (float)cellsX;
                var v = j / (float)cellsZ;
                var p = new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * length);
                AddVertex(Vector3.Transform(p, transform), n, new Vector2(u, v) * uvTiling);
            }
        }
        var w = cellsX + 1;
        for (var j = 0; j < cellsZ; j++)
        {
            for (var i = 0; i < cellsX; i++)
            {
                var a = start + j * w + i;
                // Seen from above (looking down, forward is +Z on screen up): a, a+w, a+w+1 is clockwise.
                AddTriangle(a, a + w, a + w + 1);
                AddTriangle(a, a + w + 1, a + 1);
            }
        }
        return this;
    }

    /// <summary>A rectangle in the local XY plane facing -Z (towards a camera looking along +Z), <paramref name="width"/> × <paramref name="height"/>.</summary>
    public MeshBuilder Quad(float width, float height, Matrix4x4 transform)
    {
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        FaceQuad(new Vector3(-hw, -hh, 0), new Vector3(-hw, hh, 0), new Vector3(hw, hh, 0), new Vector3(hw, -hh, 0), Vec.Back, transform);
        return this;
    }

    /// <summary>
    /// Sweeps a cross-section along a path. <paramref name="profile"/> points are (right, up) in the section,
    /// which travels with the path: its right is level and square to the path, its up is world up tilted as
    /// little as needed. Faces look to the left of the profile's direction seen looking along the path, so a
    /// closed profile listed clockwise faces outward and a flat profile listed left to right faces up.
    /// U runs along the profile (0..1), V along the path in metres divided by <paramref name="vMetres"/>.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path, bool closedProfile, bool closedPath, float vMetres = 1f)
    {
        if (profile.Length < 2 || path.Length < 2) throw new ArgumentException("Extruding needs at least two profile points and two path points.");
        var pn = profile.Length + (closedProfile ? 1 : 0);
        var profileLength = new float[pn];
        for (var j = 1; j < pn; j++) profileLength[j] = profileLength[j - 1] + Vector2.Distance(profile[(j - 1) % profile.Length], profile[j % profile.Length]);
        var total = MathF.Max(1e-6f, profileLength[pn - 1]);
        var rings = path.Length + (closedPath ? 1 : 0);
        var start = VertexCount;
        var distance = 0f;
        for (var i = 0; i < rings; i++)
        {
            var p = path[i % path.Length];
            if (i > 0) distance += Vector3.Distance(path[(i - 1) % path.Length], p);
            var prev = path[closedPath ? (i - 1 + path.Length) % path.Length : Math.Max(0, i - 1)];
            var next = path[closedPath ? (i + 1) % path.Length : Math.Min(path.Length - 1, i + 1)];
            var forward = Vec.Normalized(next - prev);
            if (forward == Vector3.Zero) forward = Vec.Forward;
            var right = Vec.Normalized(Vector3.Cross(Vec.Up, forward));
            if (right == Vector3.Zero) right = Vec.Right;
            var up = Vector3.Cross(forward, right);
            for (var j = 0; j < pn; j++)
            {
                var s = profile[j % profile.Length];
                var pos = p + right * s.X + up * s.Y;
                AddVertex(pos, up, new Vector2(profileLength[j] / total, distance / MathF.Max(1e-6f, vMetres)));
            }
        }
        for (var i = 0; i + 1 < rings; i++)
        {
            for (var j = 0; j + 1 < pn; j++)
            {
                var a = start + i * pn + j;
                var b = a + pn;
                var c = b + 1;
                var d = a + 1;
                AddTriangle(a, b, c);
                AddTriangle(a, c, d);
            }
        }
        SmoothNormals(start, VertexCount);
        return this;
    }

    // ---------------------------------------------------------------- output

    /// <summary>Makes the mesh (bounds computed; bone indices kept when any vertex names a bone other than 0).</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Uv = _uvs.ToArray(),
            Colors = _colors.ToArray(),
        };
        mesh.SubMeshCount = _subMeshes.Count;
        for (var i = 0; i < _subMeshes.Count; i++) mesh.SetTriangles(_subMeshes[i].ToArray(), i);
        if (_bones.Any(b => b != 0)) mesh.BoneIndices = _bones.ToArray();
        return mesh;
    }

    /// <summary>Starts over.</summary>
    public void Clear()
    {
        _positions.Clear(); _normals.Clear(); _uvs.Clear(); _colors.Clear(); _bones.Clear();
        _subMeshes.Clear();
        _subMeshes.Add(new List<int>());
        CurrentSubMesh = 0;
    }

    private void FaceQuad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Vector3 normal, Matrix4x4 m)
    {
        var n = Vec.Normalized(Vector3.TransformNormal(normal, m));
        var i0 = AddVertex(Vector3.Transform(bl, m), n, new Vector2(0, 0));
        var i1 = AddVertex(Vector3.Transform(tl, m), n, new Vector2(0, 1));
        var i2 = AddVertex(Vector3.Transform(tr, m), n, new Vector2(1, 1));
        var i3 = AddVertex(Vector3.Transform(br, m), n, new Vector2(1, 0));
        if (Determinant3(m) < 0f)
        {
            // A mirroring matrix turns the winding round; keep fronts clockwise.
            AddTriangle(i0, i2, i1);
            AddTriangle(i0, i3, i2);
        }
        else
        {
            AddTriangle(i0, i1, i2);
            AddTriangle(i0, i2, i3);
        }
    }

    private void SmoothNormals(int from, int to)
    {
        var acc = new Vector3[to - from];
        var list = _subMeshes[CurrentSubMesh];
        for (var k = 0; k + 2 < list.Count; k += 3)
        {
            int a = list[k], b = list[k + 1], c = list[k + 2];
            if (a < from || b < from || c < from) continue;
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            acc[a - from] += face; acc[b - from] += face; acc[c - from] += face;
        }
        for (var i = 0; i < acc.Length; i++)
            if (acc[i].LengthSquared() > 1e-20f) _normals[from + i] = Vector3.Normalize(acc[i]);
    }

    private static float Determinant3(Matrix4x4 m)
        => m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    private static int Axis(Vector3 v) => MathF.Abs(v.X) > 0.5f ? 0 : MathF.Abs(v.Y) > 0.5f ? 1 : 2;
}
