/*
 * Splits dragging between pointer events and frames: the handlers only record halved movement and
 * the dragging flag, and Update moves the picture. While dragging, Update adds the recorded deltas
 * and tracks a smoothed velocity; afterwards it spends that velocity as a decaying glide. Both
 * paths go through WithinLimits, which also repositions the picture. Snap takes over by clearing
 * _isEnabled, which idles both paths until its sequence ends.
 */
using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Maths;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// A draggable picture (its first child) kept within a third of its size around its start, with inertia after
/// a drag and an animated snap to a point. The career's season maps use it.
/// </summary>
public class SlideImage : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? targetImage;
    public Vector2 m_Velocity;
    public Vector2 m_PrevPosition;
    public Vector2 _position;

    /// <summary>The velocity kept per second after a drag (0 stops at once).</summary>
    public float m_DecelerationRate = 0.135f;

    public RectTransform? m_DraggingPlane;
    public float xDelta, yDelta;
    public float xMaxLimit, xMinLimit, yMaxLimit, yMinLimit;
    public bool isDragging;
    private bool _isEnabled = true;
    public Vector3 globalMousePos;

    public bool isEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    protected override void Awake()
    {
        m_DraggingPlane = RectTransform.Of(GameObject);
        if (Transform.ChildCount > 0) targetImage ??= RectTransform.Of(Transform.GetChild(0).GameObject);
        if (targetImage is null) return;
        var size = targetImage.Size;
        // The limits bound the anchored position itself, so they centre on zero: a picture 900
        // wide may sit from -300 to 300.
        xMaxLimit = size.X / 3f;
        xMinLimit = -size.X / 3f;
        yMaxLimit = size.Y / 3f;
        yMinLimit = -size.Y / 3f;
        // Seeds the previous position so the first measured velocity does not include the distance
        // from zero.
        m_PrevPosition = targetImage.AnchoredPosition;
    }

    protected override void OnEnable() => StopDrag();

    public void OnBeginDrag(PointerEventData eventData)
    {
        DragStep(eventData);
        isDragging = true;
    }

    public void OnDrag(PointerEventData eventData) => DragStep(eventData);

    public void OnEndDrag(PointerEventData eventData) => StopDrag();

    private void StopDrag()
    {
        isDragging = false;
        xDelta = 0f;
        yDelta = 0f;
    }

    private void DragStep(PointerEventData data)
    {
        if (data.PointerEnter is { } over && over.GetComponent<RectTransform>() is { } plane) m_DraggingPlane = plane;
        if (m_DraggingPlane is null || !m_DraggingPlane.ContainsScreenPoint(data.Position, data.PressEventCamera)) return;
        globalMousePos = new Vector3(data.Position, 0f);
        xDelta = data.Delta.X * 0.5f;
        // Small moves are dropped per axis after halving: a delta of 2 becomes 1 and then 0, while
        // 3 gives 1.5.
        if (xDelta is >= -1f and <= 1f) xDelta = 0f;
        yDelta = data.Delta.Y * 0.5f;
        if (yDelta is >= -1f and <= 1f) yDelta = 0f;
    }

    protected override void Update()
    {
        if (targetImage is null) return;
        var dt = Time.DeltaTime;
        if (isDragging && _isEnabled)
        {
            var next = targetImage.AnchoredPosition + new Vector2(xDelta, yDelta);
            // No else is needed: when the check fails, WithinLimits has already put the picture at
            // the limit.
            if (WithinLimits(next)) targetImage.AnchoredPosition = next;
            if (dt > 0f)
            {
                // Measured from where the picture really went, so pushing against a limit bleeds
                // the velocity away. The dt test avoids dividing by zero when time stands still.
                var velocity = (targetImage.AnchoredPosition - m_PrevPosition) / dt;
                m_Velocity += (velocity - m_Velocity) * Math.Clamp(dt * 10f, 0f, 1f);
            }
        }
        else if (!isDragging && _isEnabled)
        {
            _position = targetImage.AnchoredPosition;
            // Raising the rate to dt makes the decay independent of frame rate: at 0.135, a speed
            // of 400 is about 54 after one second.
            var keep = MathF.Pow(m_DecelerationRate, dt);
            m_Velocity.X *= keep;
            // Speeds under 1 unit per second count as stopped, so the glide ends instead of
            // creeping.
            if (MathF.Abs(m_Velocity.X) < 1f || _position.X > xMaxLimit || _position.X < xMinLimit) m_Velocity.X = 0f;
            _position.X += m_Velocity.X * dt;
            m_Velocity.Y *= keep;
            if (MathF.Abs(m_Velocity.Y) < 1f || _position.Y > yMaxLimit || _position.Y < yMinLimit) m_Velocity.Y = 0f;
            _position.Y += m_Velocity.Y * dt;
            if (WithinLimits(_position)) targetImage.AnchoredPosition = _position;
        }
        // Refreshed even during a snap, so a later drag's velocity covers one frame's movement and
        // not the whole snap.
        m_PrevPosition = targetImage.AnchoredPosition;
    }

    /// <summary>True when <paramref name="p"/> lies within the limits; otherwise the picture is put at the limit it passed.</summary>
    private bool WithinLimits(Vector2 p)
    {
        var ok = true;
        if (p.X > xMaxLimit || p.X < xMinLimit)
        {
            targetImage!.AnchoredPosition = new Vector2(Math.Clamp(p.X, xMinLimit, xMaxLimit), p.Y);
            ok = false;
        }
        if (p.Y > yMaxLimit || p.Y < yMinLimit)
        {
            // Reads x back from the picture to keep the clamp made just above when both axes are
            // out of range.
            targetImage!.AnchoredPosition = new Vector2(targetImage.AnchoredPosition.X, Math.Clamp(p.Y, yMinLimit, yMaxLimit));
            ok = false;
        }
        return ok;
    }

    /// <summary>
    /// The point is not checked against the limits: with an x limit of 300, a snap to 350 arrives
    /// there, then the next idle Update pulls it back to 300.
    /// </summary>
    public void Snap(Vector2 snappedPos) => StartSequence(SnapTo(snappedPos));

    private IEnumerator SnapTo(Vector2 snappedPos)
    {
        _isEnabled = false;
        // A glide left from before would carry the picture off its snapped point once the snap ends.
        m_Velocity = Vector2.Zero;
        if (targetImage is null) yield break;
        var from = targetImage.AnchoredPosition;
        var startTime = UIContent.StepTime;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // Uses the same step clock as startTime; the snap finishes at the first step from
            // 0.297 s on.
            var f = UIContent.Fraction(startTime, 0.3f);
            if (f >= 0.99f)
            {
                // Lands exactly on the point before Update gets control back, as the last
                // interpolated step may fall short.
                targetImage.AnchoredPosition = snappedPos;
                _isEnabled = true;
                yield break;
            }
            targetImage.AnchoredPosition = Vector2.Lerp(from, snappedPos, f);
        }
    }
}
