using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas inside one.
/// <para>
/// Screen space (overlay or camera): the canvas covers the window. Its scale factor turns window pixels into canvas
/// units; with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> (the default) the reference resolution is
/// 1920 x 1080 (landscape) and the factor blends the width ratio and the height ratio in log space by
/// <see cref="MatchWidthOrHeight"/> (0 width, 1 height, default 0.5):
/// factor = exp(lerp(ln(width / 1920), ln(height / 1080), match)). At 1280 x 720 the factor is 2/3 and the canvas is
/// 1920 x 1080 units. The root's transform is put at the window's centre with that scale, so world positions of the
/// elements are window pixels (origin bottom-left, Y up).
/// </para>
/// <para>World space: the canvas's own rect transform sets its size in canvas units and its transform places it.</para>
/// <para>
/// Drawing and hit-testing order: root canvases and nested canvases with <see cref="OverrideSorting"/> each form a
/// batch sorted by <see cref="SortingOrder"/> (ties keep scene order); inside a batch elements draw in hierarchy order,
/// later ones on top. Screen-space overlay batches are above every other.
/// </para>
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Reference width of scaled screen canvases, in canvas units.</summary>
    public const float DefaultReferenceWidth = 1920f;

    /// <summary>Reference height of scaled screen canvases, in canvas units.</summary>
    public const float DefaultReferenceHeight = 1080f;

    private RectTransform? _rect;
    private bool _overrideSorting;
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(DefaultReferenceWidth, DefaultReferenceHeight);
    private float _match = 0.5f;
    private float _constantScaleFactor = 1f;
    private int _sortingOrder;
    private ICanvasCamera? _worldCamera;

    /// <summary>How the canvas is placed (meaningful on a root canvas).</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set { if (_renderMode != value) { _renderMode = value; NoteChanged(); } }
    }

    /// <summary>How window pixels become canvas units on a screen-space root canvas.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set { if (_scaleMode != value) { _scaleMode = value; NoteChanged(); } }
    }

    /// <summary>Canvas size that the design was made for, canvas units (landscape 1920 x 1080).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { if (_referenceResolution != value) { _referenceResolution = value; NoteChanged(); } }
    }

    /// <summary>0 scales with the window's width, 1 with its height, in between blends them; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { if (_match != value) { _match = value; NoteChanged(); } }
    }

    /// <summary>Scale factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => _constantScaleFactor;
        set { if (_constantScaleFactor != value) { _constantScaleFactor = value; NoteChanged(); } }
    }

    /// <summary>Draw order among batches; higher draws later (on top) and is hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; NoteChanged(); } }
    }

    /// <summary>
    /// A nested canvas with this set draws (and is hit) as its own batch with its own <see cref="SortingOrder"/>;
    /// root canvases always do.
    /// </summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { if (_overrideSorting != value) { _overrideSorting = value; NoteChanged(); } }
    }

    /// <summary>
    /// The camera of a world-space or screen-space-camera canvas: pointer rays come from it. Any object of the
    /// rendering module that implements <see cref="ICanvasCamera"/>.
    /// </summary>
    public ICanvasCamera? WorldCamera
    {
        get => _worldCamera;
        set { if (!ReferenceEquals(_worldCamera, value)) { _worldCamera = value; NoteChanged(); } }
    }

    /// <summary>The rect transform of this canvas (added when missing).</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } r ? r : (_rect = Bind());

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            // Asked for every canvas at every layout pass: kept while no object changed parent or components.
            var key = (Transform.HierarchyStamp, GameObject.ComponentStamp, Transform);
            if (key == _rootKey) return _isRoot;
            _rootKey = key;
            return _isRoot = NoCanvasAbove();
        }
    }

    private (int, int, Transform?) _rootKey = (-1, -1, null);
    private bool _isRoot;

    private bool NoCanvasAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) return false;
        return true;
    }

    /// <summary>The top-most canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>
    /// Window pixels per canvas unit for screen-space root canvases (see the class notes); 1 for world space.
    /// Nested canvases answer their root's factor.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == CanvasRenderMode.WorldSpace) return 1f;
            return root.OwnScaleFactor();
        }
    }

    private (CanvasScaleMode, Vector2, float, float, int, int) _factorInputs;
    private float _factor = float.NaN;

    /// <summary>This canvas's screen-space factor, worked out again only when the window or the settings changed (each layout pass asks).</summary>
    private float OwnScaleFactor()
    {
        var inputs = (_scaleMode, _referenceResolution, _match, _constantScaleFactor, Screen.Width, Screen.Height);
        if (inputs == _factorInputs && !float.IsNaN(_factor)) return _factor;
        _factorInputs = inputs;
        return _factor = ComputeScaleFactor(_scaleMode, _referenceResolution, _match, _constantScaleFactor, Screen.Width, Screen.Height);
    }

    /// <summary>The scale factor rule, for a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static float ComputeScaleFactor(CanvasScaleMode mode, Vector2 reference, float match, float constant, int width, int height)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize) return constant > 0 ? constant : 1f;
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        var m = Math.Clamp(match, 0f, 1f);
        var logW = MathF.Log(width / reference.X);
        var logH = MathF.Log(height / reference.Y);
        return MathF.Exp(logW + (logH - logW) * m);
    }

    /// <summary>Size of a screen-space root canvas in canvas units: the window over the scale factor.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Lays out every canvas now (rect transforms, layout groups), as the frame does before handling the pointer.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Instance.Rebuild();

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => UiSystem.Instance.RegisterCanvas(this);

    protected internal override void OnDisable() => UiSystem.Instance.UnregisterCanvas(this);

    private RectTransform Bind()
    {
        var r = RectTransform.Of(GameObject);
        r.OwnCanvas = this;
        return r;
    }

    /// <summary>Puts a screen-space root canvas's transform at the window's centre with the scale factor.</summary>
    internal void PlaceRoot(bool isRoot)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace || !isRoot) return;
        _ = RectTransform;
        var s = OwnScaleFactor();
        var position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        var scale = new Vector3(s, s, 1f);
        var t = Transform;
        if (t.Parent is null)
        {
            if (t.LocalPosition != position) t.LocalPosition = position;
            if (t.LocalScale != scale) t.LocalScale = scale;
            if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        }
        else
        {
            // Under a plain object (a kept session object, say): the same placement and scale in world terms.
            if (t.Position != position) t.Position = position;
            if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
            var parentScale = t.Parent.LossyScale;
            if (parentScale.X != 0f && parentScale.Y != 0f)
            {
                var local = new Vector3(s / parentScale.X, s / parentScale.Y, 1f);
                if (t.LocalScale != local) t.LocalScale = local;
            }
        }
        if (RectTransform.Pivot != new Vector2(0.5f, 0.5f)) RectTransform.Pivot = new Vector2(0.5f, 0.5f);
    }
}
