using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element, a component beside the object's <see cref="Core.Transform"/>.
/// Units are canvas units (reference-resolution pixels on a scaled screen canvas), Y up.
/// <para>
/// The rectangle is set by anchors (fractions of the parent's rectangle), a pivot (a fraction of the element's own
/// size), a size delta (the size beyond the span between the anchors) and an anchored position (the pivot's offset
/// from the anchor reference point, which is the point between the anchors picked by the pivot).
/// </para>
/// <para>
/// The layout is written into the transform: the transform's local X and Y are the pivot's position in the parent's
/// local space (its Z is left alone), so the transform's world position of an element on a screen-space canvas is in
/// window pixels. Writing the transform's local position directly moves the anchored position to match, measured
/// against the parent's rectangle at that time. Setters write the transform at once; when a parent's size changes,
/// the children follow at the next layout pass (<see cref="Canvas.ForceUpdateCanvases"/>, or each frame before the
/// pointer is handled and again after LateUpdate).
/// </para>
/// A root canvas's rectangle is driven by the canvas: the window size over the scale factor, pivot in the middle.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector3 _written;
    private bool _initialised;
    private Transform? _parentKey;
    private RectTransform? _parentRect;

    /// <summary>The canvas on this same object, when there is one (set by the canvas).</summary>
    internal Canvas? OwnCanvas;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle, (0,0) its lower-left corner.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { Adopt(); _anchorMin = value; Write(); }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle, (1,1) its upper-right corner.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { Adopt(); _anchorMax = value; Write(); }
    }

    /// <summary>The point the element is placed and scaled about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { Adopt(); _pivot = value; Write(); }
    }

    /// <summary>Size beyond the distance between the anchors, in canvas units; with both anchors at one point, the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y)) throw new ArgumentException($"Size of '{Name}' is not a number.", nameof(value));
            Adopt();
            _sizeDelta = value;
            Write();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y)) throw new ArgumentException($"Position of '{Name}' is not a number.", nameof(value));
            Adopt();
            _anchoredPosition = value;
            Write();
        }
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            Adopt();
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Write();
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            Adopt();
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Write();
        }
    }

    /// <summary>The element's rectangle in its own local space: the pivot at the origin, canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (DrivingCanvas is { } canvas) return canvas.CanvasSize;
            // A layout pass asks for every parent's size again for each child: within one pass, and while no
            // rect transform's size inputs and no parent link changed, the size worked out first is kept.
            var parentTransform = Transform.Parent;
            if (InLayoutPass && _sizeStamp == LayoutStamp && _sizeHierarchy == Transform.HierarchyStamp && ReferenceEquals(parentTransform, _sizeParent))
                return _size;
            var parent = ParentRectangle();
            var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
            if (InLayoutPass)
            {
                _size = size;
                _sizeStamp = LayoutStamp;
                _sizeHierarchy = Transform.HierarchyStamp;
                _sizeParent = parentTransform;
            }
            return size;
        }
    }

    /// <summary>True while <see cref="UiSystem.Rebuild"/> runs: sizes are kept for the rest of the pass.</summary>
    internal static bool InLayoutPass;

    /// <summary>Grows at every layout pass and whenever a rect transform's anchors or size delta change.</summary>
    internal static int LayoutStamp;

    private Vector2 _size;
    private int _sizeStamp = -1;
    private int _sizeHierarchy = -1;
    private Transform? _sizeParent;
    private (Vector2 Min, Vector2 Max, Vector2 Delta) _sizeInputs = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(100f, 100f));

    private Vector2 _notedPivot = new(0.5f, 0.5f);

    /// <summary>
    /// Any change to what a size is made of makes every kept size stale (children take their parents'); that and a
    /// pivot change (which moves the rectangle around the transform) are told to the object's watch.
    /// </summary>
    private void NoteSizeInputs()
    {
        if (_pivot != _notedPivot)
        {
            _notedPivot = _pivot;
            NoteChanged();
        }
        var inputs = (_anchorMin, _anchorMax, _sizeDelta);
        if (inputs == _sizeInputs) return;
        _sizeInputs = inputs;
        LayoutStamp++;
        NoteChanged();
    }

    /// <summary>The parent's rect transform, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            var p = Transform.Parent;
            if (p is null) return null;
            if (!ReferenceEquals(p, _parentKey) || _parentRect is null || _parentRect.IsDestroyed)
            {
                _parentKey = p;
                _parentRect = p.GameObject.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    /// <summary>The root canvas whose size this rectangle takes, when this is a screen-space root canvas.</summary>
    internal Canvas? DrivingCanvas
        => OwnCanvas is { } c && !c.IsDestroyed && c.RenderMode != CanvasRenderMode.WorldSpace && c.IsRootCanvas ? c : null;

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRectangle().Size;
        var s = SizeDelta;
        if (axis == RectAxis.Horizontal) s.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else s.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = s;
    }

    /// <summary>Sets anchors, pivot, position and size at once (one transform write).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Adopt();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Write();
    }

    /// <summary>Anchors at both corners of the parent with no offsets: the element fills its parent.</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    // ---- world, canvas and screen space ----

    /// <summary>
    /// The four corners in world space: lower-left, upper-left, upper-right, lower-right. On a screen-space canvas
    /// world X and Y are window pixels (origin bottom-left) after the layout pass.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException($"GetWorldCorners of '{Name}' needs room for 4 corners.", nameof(corners));
        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The world corners as the transforms stand now, without bringing the chain up to date (the layout pass).</summary>
    internal void GetWorldCornersUnsynced(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>
    /// The element's bounding rectangle in window pixels (origin bottom-left). A world-space canvas needs its
    /// camera (<see cref="Canvas.WorldCamera"/>); without one the rectangle is empty.
    /// </summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var canvas = GetComponentInParent<Canvas>(true)?.RootCanvas;
        var camera = canvas is { RenderMode: CanvasRenderMode.WorldSpace } ? canvas.WorldCamera : null;
        if (canvas is { RenderMode: CanvasRenderMode.WorldSpace } && camera is null) return default;
        for (var i = 0; i < 4; i++)
            if (camera is not null) c[i] = camera.WorldToScreenPoint(c[i]);
        return BoundsOf(c);
    }

    /// <summary>
    /// The element's bounding rectangle in its root canvas's units, origin at the canvas's lower-left corner.
    /// </summary>
    public Rect GetCanvasRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var root = GetComponentInParent<Canvas>(true)?.RootCanvas;
        if (root is null) return BoundsOf(c);
        var rootRect = root.RectTransform;
        var toRoot = root.Transform.WorldToLocalMatrix;
        var min = rootRect.Rect.Min;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(c[i], toRoot);
            c[i] = new Vector3(p.X - min.X, p.Y - min.Y, 0);
        }
        return BoundsOf(c);
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector3> c)
    {
        float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
        for (var i = 1; i < c.Length; i++)
        {
            x0 = MathF.Min(x0, c[i].X); y0 = MathF.Min(y0, c[i].Y);
            x1 = MathF.Max(x1, c[i].X); y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// Maps a screen point (pixels, origin bottom-left) onto this element's plane, in its local space (the pivot at
    /// the origin). <paramref name="camera"/> is null for screen-space overlay canvases. False when the ray misses
    /// the plane.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, ICanvasCamera? camera, out Vector2 localPoint)
    {
        SyncChain();
        var m = Transform.LocalToWorldMatrix;
        Ray ray = camera is null
            ? new Ray(new Vector3(screenPoint.X, screenPoint.Y, -1000f), Vec.Forward)
            : camera.ScreenPointToRay(screenPoint);
        var origin = m.Translation;
        var normal = Vec.Normalized(Vector3.TransformNormal(Vec.Forward, m));
        var denom = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-8f) { localPoint = default; return false; }
        var t = Vector3.Dot(origin - ray.Origin, normal) / denom;
        if (camera is not null && t < 0) { localPoint = default; return false; }
        var world = ray.GetPoint(t);
        if (!Matrix4x4.Invert(m, out var inv)) { localPoint = default; return false; }
        var local = Vector3.Transform(world, inv);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>
    /// Maps a screen point onto this element's plane in world space (on screen canvases X and Y are then the
    /// pixels). False when the ray misses the plane.
    /// </summary>
    public bool ScreenPointToWorldPoint(Vector2 screenPoint, ICanvasCamera? camera, out Vector3 worldPoint)
    {
        if (!ScreenPointToLocalPoint(screenPoint, camera, out var local)) { worldPoint = default; return false; }
        worldPoint = Transform.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    /// <summary>True when the screen point lies on this element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, ICanvasCamera? camera)
        => ScreenPointToLocalPoint(screenPoint, camera, out var local) && Rect.Contains(local);

    // ---- layout plumbing ----

    /// <summary>The parent's local rectangle, or a zero rectangle at the origin at the top of a UI tree.</summary>
    internal Rect ParentRectangle()
    {
        var parent = ParentRectTransform;
        return parent is null ? default : parent.Rect;
    }

    private Vector2 AnchorReference(Rect parent)
        => parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>When the transform was moved directly since the last write, take its position as the new anchored position.</summary>
    private void Adopt()
    {
        var local = Transform.LocalPosition;
        if (_initialised && local == _written) return;
        if (DrivingCanvas is null)
        {
            var reference = AnchorReference(ParentRectangle());
            _anchoredPosition = new Vector2(local.X, local.Y) - reference;
        }
        _written = local;
        _initialised = true;
    }

    /// <summary>Writes the layout into the transform's local position (X and Y only).</summary>
    private void Write()
    {
        NoteSizeInputs();
        if (DrivingCanvas is not null) return;
        var p = AnchorReference(ParentRectangle()) + _anchoredPosition;
        var local = Transform.LocalPosition;
        var next = new Vector3(p.X, p.Y, local.Z);
        if (next != local) Transform.LocalPosition = next;
        _written = next;
    }

    /// <summary>Brings the transform up to date with the parent's current rectangle (the layout pass calls it top-down).</summary>
    internal void Sync()
    {
        Adopt();
        Write();
    }

    /// <summary>Syncs every rect transform from the root of this tree down to this one.</summary>
    internal void SyncChain()
    {
        var parent = ParentRectTransform;
        if (parent is not null) parent.SyncChain();
        else if (OwnCanvas is { } canvas) canvas.PlaceRoot(canvas.IsRootCanvas);
        Sync();
    }

    /// <summary>The rect transform of <paramref name="go"/>, added when it has none.</summary>
    public static RectTransform Of(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
    }
}
