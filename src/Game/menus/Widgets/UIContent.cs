using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Maths;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// A menu element that slides and fades in ("come") and out ("go"), and can tint its image. Animations advance
/// once per physics step on scaled time and snap to their end one step after their fraction reaches 0.99.
/// </summary>
public class UIContent : Behaviour
{
    /// <summary>The owning panel plays this element's come animation when it opens.</summary>
    public bool isControllableByPanel = true;

    /// <summary>The animations move the element.</summary>
    public bool isMoves = true;

    /// <summary>The colour animation tints the image.</summary>
    public bool isColorChange;

    /// <summary>The tint's target; its alpha is not used.</summary>
    public Color targetColor = new(0f, 1f, 1f, 1f);

    public AnimaitonType comeAnimationType = AnimaitonType.Left;
    public AnimaitonType goAnimationType = AnimaitonType.Left;

    /// <summary>The come animation fades in from transparent.</summary>
    public bool isComesFrom0Alpha = true;

    /// <summary>The go animation fades out to transparent.</summary>
    public bool isGoesTo0Alpha = true;

    public CanvasGroup? _canvas;
    public Image? _image;

    private RectTransform? _rect;
    private Vector2 _AwakePoisition;
    private float startAlpha = 1f;
    private AnimaitonState activeState = AnimaitonState.Gone;
    private bool isRunning;
    private bool _created;

    public AnimaitonState ActiveState => activeState;

    /// <summary>A come or go animation is running.</summary>
    public bool IsRunning => isRunning;

    /// <summary>The anchored position recorded at creation: where the element rests when it has come.</summary>
    public Vector2 HomePosition
    {
        get
        {
            EnsureCreated();
            return _AwakePoisition;
        }
    }

    protected override void Awake() => EnsureCreated();

    private void EnsureCreated()
    {
        if (_created) return;
        _created = true;
        if (_rect is null)
        {
            _rect = RectTransform.Of(GameObject);
            _AwakePoisition = _rect.AnchoredPosition;
        }
        activeState = AnimaitonState.Gone;
        if (isComesFrom0Alpha || isGoesTo0Alpha)
        {
            _canvas ??= GetComponent<CanvasGroup>();
            if (_canvas is null) _image ??= GetComponent<Image>();
            if (_canvas is null && _image is null)
            {
                isComesFrom0Alpha = false;
                isGoesTo0Alpha = false;
            }
            startAlpha = _canvas?.Alpha ?? _image?.Color.A ?? 1f;
        }
    }

    public void Come(float totalAnimationTime)
    {
        if (!GameObject.ActiveInHierarchy) return;
        EnsureCreated();
        StopAllSequences();
        StartSequence(Animate(true, comeAnimationType, totalAnimationTime));
    }

    /// <summary>Like <see cref="Come"/>, without stopping the animations already running: a second sequence runs beside them.</summary>
    public void ComeWithoutRunningControl(float totalAnimationTime)
    {
        if (!GameObject.ActiveInHierarchy) return;
        EnsureCreated();
        StartSequence(Animate(true, comeAnimationType, totalAnimationTime));
    }

    public void Go(float totalAnimationTime)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            activeState = AnimaitonState.Gone;
            return;
        }
        EnsureCreated();
        StopAllSequences();
        StartSequence(Animate(false, goAnimationType, totalAnimationTime));
    }

    public void ChangeColor(float totalAnimationTime)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StartSequence(ColorAnimation(totalAnimationTime));
    }

    /// <summary>
    /// Sets the faded opacity: <paramref name="percentageComplete"/> of the way in (<paramref name="targetAlpha"/> 1)
    /// or out (0), times the opacity at creation. Kept within 0..1, so a late step never overshoots.
    /// </summary>
    public void SetAlpha(float percentageComplete, int targetAlpha)
    {
        var value = targetAlpha == 0 ? 1f - percentageComplete : percentageComplete;
        value = GameMath.Clamp01(float.IsNaN(value) ? 1f : value) * startAlpha;
        if (_canvas is not null) _canvas.Alpha = value;
        else if (_image is not null) _image.Color = _image.Color with { A = value };
    }

    /// <summary>Moves the image's colour (alpha kept) <paramref name="percentageComplete"/> of the way to <see cref="targetColor"/>.</summary>
    public void SetColor(float percentageComplete)
    {
        if (_image is null) _image = GetComponent<Image>();
        if (_image is null) return;
        var from = _image.Color;
        var to = new Color(targetColor.R, targetColor.G, targetColor.B, from.A);
        _image.Color = Color.Lerp(from, to, percentageComplete) with { A = from.A };
    }

    /// <summary>The offset of a direction of travel, in canvas units, from the screen and the element's size.</summary>
    private Vector2 Offset(AnimaitonType type)
    {
        var size = _rect!.Size;
        return type switch
        {
            AnimaitonType.Left => new Vector2(size.X + Screen.Width / 3, 0f),
            AnimaitonType.Right => new Vector2(-(Screen.Width / 3f) - size.X, 0f),
            AnimaitonType.Up => new Vector2(0f, -(Screen.Height / 3f) - size.Y),
            _ => new Vector2(0f, Screen.Height / 3 + size.Y),
        };
    }

    /// <summary>
    /// The clock the stepped animations run on: the physics steps' scaled time. Both the start and every step read
    /// it, so a slow frame whose dropped steps leave the step clock behind the frame clock cannot stall a move.
    /// </summary>
    internal static float StepTime => (float)Time.FixedElapsedAsDouble;

    /// <summary>The fraction of an animation of <paramref name="duration"/> seconds begun at <paramref name="start"/> (step time); a zero duration is done at once.</summary>
    internal static float Fraction(float start, float duration)
    {
        if (!(duration > 0f)) return 1f;
        return (StepTime - start) / duration;
    }

    private IEnumerator Animate(bool come, AnimaitonType type, float duration)
    {
        isRunning = true;
        var rect = _rect!;
        var target = _AwakePoisition;
        int? fade = null;
        if (isMoves)
        {
            var offset = Offset(type);
            if (come)
            {
                rect.AnchoredPosition = _AwakePoisition + offset;
                target = _AwakePoisition;
            }
            else target = rect.AnchoredPosition - offset;
        }
        if (come && isComesFrom0Alpha) fade = 1;
        if (!come && isGoesTo0Alpha) fade = 0;
        // Start from the first frame's look, so an element that fades in never shows a frame at full opacity.
        if (fade is { } f0) SetAlpha(0f, f0);

        var start = rect.AnchoredPosition;
        var startTime = StepTime;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var fraction = Fraction(startTime, duration);
            if (isMoves) rect.AnchoredPosition = Vector2.Lerp(start, target, GameMath.Clamp01(fraction));
            if (fade is { } f) SetAlpha(fraction, f);
            if (fraction >= 0.99f) break;
        }
        yield return WaitForFixedUpdate.Instance;
        if (fade is { } end) SetAlpha(1f, end);
        rect.AnchoredPosition = target;
        yield return null;
        isRunning = false;
        activeState = come ? AnimaitonState.Came : AnimaitonState.Gone;
    }

    private IEnumerator ColorAnimation(float totalAnimationTime)
    {
        var duration = GameRandom.Range(totalAnimationTime - 0.1f, totalAnimationTime + 0.1f);
        var startTime = StepTime;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var p = Fraction(startTime, duration);
            if (isColorChange) SetColor(GameMath.Clamp01(p));
            if (p >= 0.99f) yield break;
        }
    }
}
