namespace Content.Race.Tracks;

/// <summary>
/// A closed track drawn through control points on the ground (x, z), sampled as a smooth Catmull-Rom loop.
/// Everything on a track (road, walls, checkpoints, finish line, cones, gates, zones) is placed along it by
/// distance from the start and by a sideways offset (positive to the right of the driving direction).
/// </summary>
public sealed class TrackCenterLine
{
    private readonly Vector3[] _points;
    private readonly Vector3[] _tangents;
    private readonly float[] _distances;

    /// <param name="controlPoints">Ground points in metres, in driving order; the loop closes back to the first.</param>
    /// <param name="sampleSpacing">Approximate distance between samples in metres.</param>
    public TrackCenterLine(IReadOnlyList<Vector2> controlPoints, float sampleSpacing = 2f)
    {
        if (controlPoints.Count < 3) throw new ArgumentException("A track loop needs at least three control points.", nameof(controlPoints));
        var dense = new List<Vector3>();
        var n = controlPoints.Count;
        for (var i = 0; i < n; i++)
        {
            var p0 = controlPoints[(i - 1 + n) % n];
            var p1 = controlPoints[i];
            var p2 = controlPoints[(i + 1) % n];
            var p3 = controlPoints[(i + 2) % n];
            var segment = Vector2.Distance(p1, p2);
            var steps = Math.Max(1, (int)MathF.Ceiling(segment / sampleSpacing));
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var p = CatmullRom(p0, p1, p2, p3, t);
                dense.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        _points = dense.ToArray();
        _tangents = new Vector3[_points.Length];
        _distances = new float[_points.Length + 1];
        for (var i = 0; i < _points.Length; i++)
        {
            var next = _points[(i + 1) % _points.Length];
            var prev = _points[(i - 1 + _points.Length) % _points.Length];
            var t = next - prev;
            _tangents[i] = t.LengthSquared() > 1e-8f ? Vector3.Normalize(t) : Vector3.UnitZ;
            _distances[i + 1] = _distances[i] + Vector3.Distance(_points[i], next);
        }
        Length = _distances[^1];
    }

    /// <summary>Length of one lap along the centre line, in metres.</summary>
    public float Length { get; }

    public int SampleCount => _points.Length;
    public Vector3 SamplePoint(int i) => _points[Wrap(i)];
    public Vector3 SampleTangent(int i) => _tangents[Wrap(i)];
    public float SampleDistance(int i) => _distances[Wrap(i)];

    /// <summary>The sideways axis at a sample: right of the driving direction, on the ground.</summary>
    public Vector3 SampleRight(int i) => RightOf(_tangents[Wrap(i)]);

    /// <summary>A point at <paramref name="distance"/> metres from the start (wrapping), shifted sideways by <paramref name="offset"/>.</summary>
    public Vector3 PointAt(float distance, float offset = 0f)
    {
        Locate(distance, out var i, out var f);
        var a = _points[i];
        var b = _points[(i + 1) % _points.Length];
        var ta = _tangents[i];
        var tb = _tangents[(i + 1) % _points.Length];
        var tangent = Vector3.Normalize(Vector3.Lerp(ta, tb, f));
        return Vector3.Lerp(a, b, f) + RightOf(tangent) * offset;
    }

    /// <summary>The driving direction at <paramref name="distance"/>.</summary>
    public Vector3 DirectionAt(float distance)
    {
        Locate(distance, out var i, out var f);
        return Vector3.Normalize(Vector3.Lerp(_tangents[i], _tangents[(i + 1) % _points.Length], f));
    }

    /// <summary>Yaw in degrees (0 = +Z, 90 = +X) of the driving direction at <paramref name="distance"/>.</summary>
    public float YawAt(float distance)
    {
        var d = DirectionAt(distance);
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        return yaw < 0 ? yaw + 360f : yaw;
    }

    /// <summary>How sharply the line turns at <paramref name="distance"/>: degrees per metre, positive when turning right.</summary>
    public float TurnRateAt(float distance, float window = 8f)
    {
        var a = DirectionAt(distance - window / 2f);
        var b = DirectionAt(distance + window / 2f);
        var cross = a.Z * b.X - a.X * b.Z;
        var angle = MathF.Atan2(cross, Vector3.Dot(a, b)) * 180f / MathF.PI;
        return angle / window;
    }

    private void Locate(float distance, out int index, out float fraction)
    {
        var d = distance % Length;
        if (d < 0) d += Length;
        var lo = 0;
        var hi = _points.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (_distances[mid] <= d) lo = mid; else hi = mid - 1;
        }
        index = lo;
        var span = _distances[lo + 1] - _distances[lo];
        fraction = span > 1e-6f ? (d - _distances[lo]) / span : 0f;
    }

    private int Wrap(int i) => ((i % _points.Length) + _points.Length) % _points.Length;

    private static Vector3 RightOf(Vector3 forward) => new(forward.Z, 0f, -forward.X);

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
