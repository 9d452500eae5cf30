using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Base of the drawn UI elements (images, raw images, texts). A graphic is drawn and hit-tested while it is
/// enabled on an active object under a canvas. Its drawn colour is <see cref="Color"/> times the
/// <see cref="TintColor"/> of a selectable's transition, with the alpha also multiplied by <see cref="FadeAlpha"/>
/// and by the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private float _fadeAlpha = 1f;
    private bool _raycastTarget = true;

    /// <summary>Base colour, linear RGBA 0..1.</summary>
    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; NoteChanged(); } }
    }

    /// <summary>The material of the rendering module to draw with; null for the default UI material.</summary>
    public object? Material { get; set; }

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set { if (_raycastTarget != value) { _raycastTarget = value; NoteChanged(); } }
    }

    /// <summary>Colour multiplier set by a selectable's colour transition (white when none).</summary>
    public Color TintColor
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; NoteChanged(); } }
    }

    /// <summary>Extra opacity factor, 0..1, used by toggles to show and hide their check mark.</summary>
    public float FadeAlpha
    {
        get => _fadeAlpha;
        set { if (_fadeAlpha != value) { _fadeAlpha = value; NoteChanged(); } }
    }

    /// <summary>The element's rect transform (added when missing).</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } r ? r : (_rect = RectTransform.Of(GameObject));

    /// <summary>The nearest canvas above (or on) this object, active or not; null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    /// <summary>The colour the renderer draws, before canvas-group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * TintColor;
            return c with { A = c.A * FadeAlpha };
        }
    }

    /// <summary>
    /// True when a pointer at <paramref name="screenPoint"/> (pixels, origin bottom-left) hits this graphic's
    /// rectangle. <paramref name="camera"/> is null on overlay canvases. Subclasses may refine the shape.
    /// </summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint, ICanvasCamera? camera) => RectTransform.ContainsScreenPoint(screenPoint, camera);

    /// <summary>Sets the tint at once (transitions here are instant; the duration is accepted for callers that pass one).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        _ = duration; _ = ignoreTimeScale;
        TintColor = useAlpha ? target : target with { A = TintColor.A };
    }

    /// <summary>Sets <see cref="FadeAlpha"/> at once.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _ = duration; _ = ignoreTimeScale;
        FadeAlpha = GameMath.Clamp01(alpha);
    }

    /// <summary>The size the content would like (sprite size, text extent), canvas units; used by layout groups.</summary>
    public virtual Vector2 PreferredSize => RectTransform.Size;

    protected internal override void OnCloned(Component original) => _rect = null;
}
