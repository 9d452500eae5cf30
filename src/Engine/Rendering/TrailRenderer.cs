using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A ribbon left behind by its moving object (skid marks, light streaks): while <see cref="Emitting"/>, a
/// world point is added each time the object has moved <see cref="MinVertexDistance"/> metres; each point
/// fades out and disappears <see cref="Time"/> seconds after it was laid. Updated once per frame after
/// LateUpdate on scaled time. A gap in emitting starts a new piece, so separate marks do not join.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Most points a trail keeps; the oldest go first.</summary>
    public const int MaxPoints = 512;

    private TrailPoint[] _points = new TrailPoint[64];
    private int _start;
    private int _count;
    private bool _wasEmitting;
    private double _clock;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>Distance the object moves before a new point is laid, metres.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Lays new points while true; existing points live on.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour at the newest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    /// <summary>Points alive now.</summary>
    public int PositionCount => _count;

    /// <summary>Point <paramref name="index"/>, oldest first, world space.</summary>
    public Vector3 GetPosition(int index) => Point(index).Position;

    internal ref readonly TrailPoint Point(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"Trail on '{Name}' has {_count} points.");
        return ref _points[(_start + index) % _points.Length];
    }

    /// <summary>Seconds since point <paramref name="index"/> (oldest first) was laid.</summary>
    public float GetPointAge(int index) => (float)(_clock - Point(index).Time);

    /// <summary>The object's forward (world space) when point <paramref name="index"/> was laid: the ribbon's facing for <see cref="LineAlignment.TransformZ"/>.</summary>
    public Vector3 GetPointNormal(int index) => Point(index).Normal;

    /// <summary>True when point <paramref name="index"/> begins a new piece (it is not joined to the point before).</summary>
    public bool StartsPiece(int index) => Point(index).StartsPiece;

    /// <summary>Removes every point.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
        _wasEmitting = false;
    }

    /// <summary>Advances the trail by <paramref name="deltaSeconds"/> (called by the rendering system).</summary>
    internal void Step(float deltaSeconds)
    {
        _clock += deltaSeconds;
        while (_count > 0 && _clock - _points[_start].Time > Time)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) { _wasEmitting = false; return; }
        var pos = Transform.Position;
        var normal = Transform.Forward;
        if (!_wasEmitting || _count == 0)
        {
            Add(new TrailPoint(pos, normal, _clock, true));
            _wasEmitting = true;
            return;
        }
        ref var last = ref _points[(_start + _count - 1) % _points.Length];
        if (Vector3.DistanceSquared(last.Position, pos) >= MinVertexDistance * MinVertexDistance) Add(new TrailPoint(pos, normal, _clock, false));
    }

    private void Add(TrailPoint p)
    {
        if (_count == _points.Length)
        {
            if (_points.Length < MaxPoints)
            {
                var bigger = new TrailPoint[Math.Min(MaxPoints, _points.Length * 2)];
                for (var i = 0; i < _count; i++) bigger[i] = _points[(_start + i) % _points.Length];
                _points = bigger;
                _start = 0;
            }
            else
            {
                _start = (_start + 1) % _points.Length;
                _count--;
            }
        }
        _points[(_start + _count) % _points.Length] = p;
        _count++;
    }

    public override Bounds LocalBounds
    {
        get
        {
            if (_count == 0) return new Bounds(Vector3.Zero, Vector3.One);
            var b = new Bounds(Point(0).Position, Vector3.Zero);
            for (var i = 1; i < _count; i++) b.Encapsulate(Point(i).Position);
            b.Expand(MathF.Max(StartWidth, EndWidth) * WidthMultiplier);
            return b.Transformed(Transform.WorldToLocalMatrix);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _wasEmitting = false;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _points = new TrailPoint[64];
        _start = 0;
        _count = 0;
        _wasEmitting = false;
    }
}
