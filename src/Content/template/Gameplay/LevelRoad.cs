/*
 * Models a road as a polyline on the ground and answers questions about it by distance travelled.
 * The constructor stores the points with their running distances; Segment finds the stretch for a
 * distance, and PointAt and DirectionAt build on it, while DistanceTo searches all stretches.
 * Build lays the visible meshes along the same points and adds no colliders, so the road's surface
 * is only something to look at. A path needs at least two points, and neighbours must differ
 * because directions are normalised.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Template.Gameplay;

/// <summary>A level's road: straight stretches between its path points, joined by round corners, with kerbs, sidewalks and lane marks.</summary>
public sealed class LevelRoad
{
    private readonly Vector3[] _points;
    /// <summary>
    /// Distance from the start to each point, so it never decreases: 0, 180, 300 and 440 for the
    /// first level.
    /// </summary>
    private readonly float[] _distances;

    public LevelRoad(Vector2[] path, float width)
    {
        Width = width;
        _points = path.Select(p => new Vector3(p.X, 0f, p.Y)).ToArray();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public float Width { get; }

    public float Length => _distances[^1];

    /// <summary>The road's centre at <paramref name="distance"/> from the start, moved <paramref name="offset"/> metres to the right.</summary>
    public Vector3 PointAt(float distance, float offset = 0f)
    {
        // On the first level, distance 200 with offset 2 falls 20 metres into the second stretch,
        // which heads +x. Right is then -z, giving (20, 0, 178). Distances before the start or
        // past the end are clamped to the end points.
        var i = Segment(distance);
        var along = Math.Clamp(distance - _distances[i], 0f, _distances[i + 1] - _distances[i]);
        var dir = Dir(i);
        return _points[i] + dir * along + new Vector3(dir.Z, 0f, -dir.X) * offset;
    }

    public Vector3 DirectionAt(float distance) => Dir(Segment(distance));

    /// <summary>Distance from <paramref name="p"/> (on the ground) to the road's centre line.</summary>
    public float DistanceTo(Vector3 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            // The projection onto the stretch is clamped to 0..1, so beyond an end the distance is
            // measured to the end point and not to the endless line.
            var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p with { Y = 0f }, a + ab * t));
        }
        return best;
    }

    /// <summary>
    /// A distance exactly on a corner belongs to the stretch after it. The last stretch takes
    /// everything left over, so the result plus one is always a valid point index.
    /// </summary>
    private int Segment(float distance)
    {
        for (var i = 0; i + 2 < _distances.Length; i++)
            if (distance < _distances[i + 1]) return i;
        return _distances.Length - 2;
    }

    private Vector3 Dir(int i) => Vector3.Normalize(_points[i + 1] - _points[i]);

    public void Build(GameObject parent, LevelTheme theme)
    {
        var asphalt = new MeshBuilder();
        var walk = new MeshBuilder();
        var marks = new MeshBuilder();
        var kerb = new MeshBuilder();
        var w = Width;
        const float walkWidth = 4f;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            var len = Vector3.Distance(a, b);
            var dir = Dir(i);
            var yaw = MathF.Atan2(dir.X, dir.Z);
            var mid = (a + b) * 0.5f;
            // Rotation comes first, then translation, so boxes can be described in the stretch's
            // own frame: x across, z along, origin at its middle.
            var place = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(mid);
            asphalt.Box(new Vector3(w, 0.04f, len + 0.01f), Matrix4x4.CreateTranslation(0f, 0.02f, 0f) * place);
            // Sidewalks, kerbs and edge lines stop short of a corner, where the round joint takes over.
            var cut = w * 0.5f + walkWidth + 0.3f;
            // Only inner ends are cut; the first start and last end have no joint. With width 13
            // the cut is 10.8, so a first stretch of 180 gets edges of 169.2, shifted back by 5.4.
            // The 0.1 minimum keeps boxes from turning negative on short stretches.
            var startCut = i > 0 ? cut : 0f;
            var endCut = i + 2 < _points.Length ? cut : 0f;
            var edgeLen = MathF.Max(0.1f, len - startCut - endCut);
            var shift = (startCut - endCut) * 0.5f;
            foreach (var side in new[] { -1f, 1f })
            {
                walk.Box(new Vector3(walkWidth, 0.06f, edgeLen), Matrix4x4.CreateTranslation(side * (w * 0.5f + walkWidth * 0.5f + 0.3f), 0.03f, shift) * place);
                kerb.Box(new Vector3(0.3f, 0.1f, edgeLen), Matrix4x4.CreateTranslation(side * (w * 0.5f + 0.15f), 0.05f, shift) * place);
                marks.Box(new Vector3(0.18f, 0.02f, edgeLen), Matrix4x4.CreateTranslation(side * (w * 0.5f - 0.5f), 0.045f, shift) * place);
            }
            // Centre dashes, clear of the corners.
            for (var d = startCut + 4f; d < len - endCut - 4f; d += 7f)
                marks.Box(new Vector3(0.2f, 0.02f, 3f), Matrix4x4.CreateTranslation(0f, 0.045f, d - len * 0.5f + 1.5f) * place);
        }
        for (var i = 1; i + 1 < _points.Length; i++)
        {
            var joint = Matrix4x4.CreateTranslation(_points[i] + new Vector3(0f, 0.02f, 0f));
            asphalt.Cylinder(w * 0.5f, 0.04f, 32, joint);
            // The disc's top is at 0.035, just under the asphalt's 0.04, so the roadway covers its
            // middle and only the outer ring shows as a pavement. Its radius equals the cut above.
            walk.Cylinder(w * 0.5f + walkWidth + 0.3f, 0.06f, 32, Matrix4x4.CreateTranslation(_points[i] + new Vector3(0f, 0.005f, 0f)));
        }
        LevelPlaces.Show(LevelPlaces.Child(parent, "Sidewalks"), walk.ToMesh("Sidewalks"), LevelPlaces.Lit("Sidewalk", theme.Sidewalk));
        LevelPlaces.Show(LevelPlaces.Child(parent, "Kerbs"), kerb.ToMesh("Kerbs"), LevelPlaces.Lit("Kerb", new Color(0.75f, 0.75f, 0.74f)));
        LevelPlaces.Show(LevelPlaces.Child(parent, "Asphalt"), asphalt.ToMesh("Asphalt"), LevelPlaces.Lit("Asphalt", theme.Road));
        LevelPlaces.Show(LevelPlaces.Child(parent, "Markings"), marks.ToMesh("Markings"), LevelPlaces.Glow("Markings", new Color(0.95f, 0.95f, 0.9f), 0.15f));
    }
}
