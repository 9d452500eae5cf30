using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A ribbon through a list of points, drawn with the first material. Points are in world space, or in the
/// object's local space when <see cref="UseWorldSpace"/> is false. Width and colour run from start to end.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count = 2;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Width at the first point, metres.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, metres.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Both widths are multiplied by this.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    /// <summary>Number of points used; growing it keeps the existing points.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"Line on '{Name}' cannot have {value} points.");
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            _count = value;
        }
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"Line on '{Name}' has {_count} points.");
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"Line on '{Name}' has {_count} points.");
        _positions[index] = position;
    }

    /// <summary>Replaces the points (and their count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>Copies the points into <paramref name="destination"/>; answers how many.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var n = Math.Min(destination.Length, _count);
        _positions.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>The points as set (world or local space, see <see cref="UseWorldSpace"/>), without copying.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public override Bounds LocalBounds
    {
        get
        {
            if (_count == 0) return default;
            var b = new Bounds(_positions[0], Vector3.Zero);
            for (var i = 1; i < _count; i++) b.Encapsulate(_positions[i]);
            b.Expand(MathF.Max(StartWidth, EndWidth) * WidthMultiplier);
            if (UseWorldSpace)
            {
                // Bounds are read through the object's matrix; undo it for world-space points.
                return b.Transformed(Transform.WorldToLocalMatrix);
            }
            return b;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _positions = (Vector3[])_positions.Clone();
    }
}
