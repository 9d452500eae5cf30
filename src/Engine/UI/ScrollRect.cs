using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// A scroll view: the player drags <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when not
/// set) along the enabled axes, or turns the wheel over it. All positions are measured in the viewport's local
/// space (canvas units). The normalised positions run from 0 (content's left / bottom edge at the viewport's) to 1
/// (right / top edge at the viewport's); they are 0 on an axis whose content is not larger than the viewport.
/// <para>
/// After a drag the content keeps its velocity (<see cref="Inertia"/>), which falls by <see cref="DecelerationRate"/>
/// per second; below 1 unit per second it stops. <see cref="ScrollMovementType.Elastic"/> lets the content overshoot
/// with resistance and eases it back over about <see cref="Elasticity"/> seconds; <see cref="ScrollMovementType.Clamped"/>
/// stops it at the edges. Motion runs on unscaled time in LateUpdate. <see cref="OnValueChanged"/> hears the
/// normalised position whenever it changes.
/// </para>
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastNotified = new(float.NaN, float.NaN);
    private bool _dragging;

    /// <summary>The moving content.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds (about) to spring back after an overshoot.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second, 0..1 (0 stops at once).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Content velocity, canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Listeners that hear the normalised position when it changes.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => _dragging;

    private RectTransform ViewRect => Viewport is { IsDestroyed: false } v ? v : RectTransform.Of(GameObject);

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    // ---- geometry (viewport local space) ----

    private Rect ViewBounds() => ViewRect.Rect;

    private Rect ContentBounds()
    {
        if (Content is not { IsDestroyed: false } content) return default;
        Span<Vector3> c = stackalloc Vector3[4];
        content.GetWorldCorners(c);
        var toView = ViewRect.Transform.WorldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(c[i], toView);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private float GetNormalized(int axis)
    {
        var view = ViewBounds();
        var content = ContentBounds();
        var contentMin = Axis(content.Min, axis);
        var contentSize = Axis(content.Size, axis);
        var viewMin = Axis(view.Min, axis);
        var viewSize = Axis(view.Size, axis);
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { IsDestroyed: false } content || float.IsNaN(value)) return;
        var view = ViewBounds();
        var bounds = ContentBounds();
        var hidden = Axis(bounds.Size, axis) - Axis(view.Size, axis);
        var wantedMin = Axis(view.Min, axis) - value * hidden;
        var offset = wantedMin - Axis(bounds.Min, axis);
        if (MathF.Abs(offset) < 1e-4f) return;
        var scale = ContentToViewScale(axis);
        var position = content.AnchoredPosition;
        content.AnchoredPosition = WithAxis(position, axis, Axis(position, axis) + offset / scale);
        Velocity = WithAxis(Velocity, axis, 0f);
        Notify();
    }

    // Content's parent units per viewport unit are usually 1; scaled content needs the ratio.
    private float ContentToViewScale(int axis)
    {
        if (Content?.Transform.Parent is not { } parent) return 1f;
        var v = Vector3.TransformNormal(axis == 0 ? Vector3.UnitX : Vector3.UnitY, parent.LocalToWorldMatrix);
        var w = Vector3.TransformNormal(v, ViewRect.Transform.WorldToLocalMatrix);
        var s = axis == 0 ? w.X : w.Y;
        return MathF.Abs(s) < 1e-6f ? 1f : s;
    }

    /// <summary>How far the content would have to move (viewport units) so that it no longer leaves a gap at an edge.</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        var view = ViewBounds();
        var content = ContentBounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float off = 0;
            var vMin = Axis(view.Min, axis);
            var vMax = Axis(view.Max, axis);
            var cMin = Axis(min, axis);
            var cMax = Axis(max, axis);
            var cSize = cMax - cMin;
            var vSize = vMax - vMin;
            if (cSize < vSize)
            {
                // Smaller content rests against the top (vertical) or the left (horizontal) edge.
                off = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin) off = vMin - cMin;
            else if (cMax < vMax) off = vMax - cMax;
            offset = WithAxis(offset, axis, off);
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize)
        => (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1e-3f) + 1)) * viewSize * MathF.Sign(overStretching);

    private void MoveContentTo(Vector2 position)
    {
        if (Content is not { IsDestroyed: false } content) return;
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        if (position != content.AnchoredPosition) content.AnchoredPosition = position;
    }

    private bool LocalPointer(PointerEventData e, out Vector2 local)
        => ViewRect.ScreenPointToLocalPoint(e.Position, e.PressEventCamera, out local);

    // ---- pointer ----

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        if (!LocalPointer(eventData, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        if (!LocalPointer(eventData, out var local)) return;
        var delta = local - _pointerStart;
        var scale = new Vector2(ContentToViewScale(0), ContentToViewScale(1));
        var position = _contentStart + delta / scale;
        // Where would that put the content? Resist or stop at the edges.
        var move = (position - Content.AnchoredPosition) * scale;
        var offset = Overshoot(move);
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewBounds();
            // Back to the edge, then out again by a resisted amount.
            if (offset.X != 0) position.X += (offset.X - RubberDelta(offset.X, view.Width)) / scale.X;
            if (offset.Y != 0) position.Y += (offset.Y - RubberDelta(offset.Y, view.Height)) / scale.Y;
        }
        else if (MovementType == ScrollMovementType.Clamped) position += offset / scale;
        MoveContentTo(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        var delta = eventData.ScrollDelta;
        delta.Y = -delta.Y; // the wheel away from the user shows what lies above
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            var scale = new Vector2(ContentToViewScale(0), ContentToViewScale(1));
            position += Overshoot((position - Content.AnchoredPosition) * scale) / scale;
        }
        MoveContentTo(position);
        Notify();
    }

    // ---- motion ----

    protected internal override void LateUpdate()
    {
        if (Content is not { IsDestroyed: false } content) return;
        var dt = Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = Overshoot(Vector2.Zero);
            var velocity = Velocity;
            var scale = new Vector2(ContentToViewScale(0), ContentToViewScale(1));
            for (var axis = 0; axis < 2; axis++)
            {
                var off = Axis(offset, axis) / Axis(scale, axis);
                var v = Axis(velocity, axis);
                var p = Axis(position, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0)
                {
                    p = GameMath.SmoothDamp(p, p + off, ref v, MathF.Max(Elasticity, 1e-4f), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                position = WithAxis(position, axis, p);
                velocity = WithAxis(velocity, axis, v);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                var clampOffset = Overshoot((position - content.AnchoredPosition) * scale);
                position += clampOffset / scale;
                if (clampOffset.X != 0) Velocity = Velocity with { X = 0 };
                if (clampOffset.Y != 0) Velocity = Velocity with { Y = 0 };
            }
            MoveContentTo(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var current = content.AnchoredPosition;
            var newVelocity = (current - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, GameMath.Clamp01(dt * 10));
        }
        _previousPosition = content.AnchoredPosition;
        Notify();
    }

    private void Notify()
    {
        var n = NormalizedPosition;
        if (n == _lastNotified) return;
        var first = float.IsNaN(_lastNotified.X);
        _lastNotified = n;
        if (!first) OnValueChanged.Invoke(n);
    }

    protected internal override void OnEnable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
        if (Content is { IsDestroyed: false } c) _previousPosition = c.AnchoredPosition;
        _lastNotified = Content is null ? new Vector2(float.NaN, float.NaN) : NormalizedPosition;
    }

    protected internal override void OnCloned(Component original) => OnValueChanged = ((ScrollRect)original).OnValueChanged.Copy();
}
