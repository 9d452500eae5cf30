using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// One graphic as the last layout pass left it, ready to draw: <see cref="UiSystem.DrawList"/> holds these back to
/// front. Screen values are window pixels with the origin at the lower-left corner and Y up (flip Y for a top-left
/// origin). What to draw comes from the graphic itself: <see cref="Image"/> (sprite, fill), <see cref="RawImage"/>
/// (texture, UV rectangle) or <see cref="Text"/> (runs in local canvas units; multiply by <see cref="Scale"/> for
/// pixels).
/// </summary>
public readonly record struct UiDrawItem
{
    /// <summary>The graphic drawn.</summary>
    public Graphic Graphic { get; init; }

    /// <summary>The canvas whose batch this is (a root canvas or a nested one with its own sorting).</summary>
    public Canvas Canvas { get; init; }

    /// <summary>How the root canvas is placed; world-space items belong to the camera pass.</summary>
    public CanvasRenderMode RenderMode { get; init; }

    /// <summary>The canvas's camera (null on overlay canvases).</summary>
    public ICanvasCamera? Camera { get; init; }

    /// <summary>Sorting order of the batch.</summary>
    public int SortingOrder { get; init; }

    /// <summary>Position in the draw list: higher draws later (on top).</summary>
    public int Order { get; init; }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right (pixels on screen canvases).</summary>
    public Vector3 World0 { get; init; }
    public Vector3 World1 { get; init; }
    public Vector3 World2 { get; init; }
    public Vector3 World3 { get; init; }

    /// <summary>The same corners on screen, pixels (projected through the camera on world-space canvases).</summary>
    public Vector2 Screen0 { get; init; }
    public Vector2 Screen1 { get; init; }
    public Vector2 Screen2 { get; init; }
    public Vector2 Screen3 { get; init; }

    /// <summary>The bounds of the screen corners, pixels.</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>True when the element has no rotation on screen, so <see cref="ScreenRect"/> is its exact shape.</summary>
    public bool IsAxisAligned { get; init; }

    /// <summary>When <see cref="IsClipped"/>: only this screen rectangle (pixels) of the element is drawn and hit.</summary>
    public Rect ClipRect { get; init; }

    public bool IsClipped { get; init; }

    /// <summary>Final colour: the graphic's colour and tint, alpha times the canvas groups above.</summary>
    public Color Color { get; init; }

    /// <summary>Window pixels per canvas unit on screen canvases, world units per canvas unit on world canvases (text sizes, sprite borders).</summary>
    public float Scale { get; init; }

    /// <summary>False for a mask's own graphic that is hidden (<see cref="Mask.ShowMaskGraphic"/>): hit, not drawn.</summary>
    public bool IsDrawn { get; init; }

    /// <summary>The pointer can hit it (raycast target, no canvas group above blocks it).</summary>
    public bool IsRaycastTarget { get; init; }

    /// <summary>True when the screen point lies on the element's quad and inside its clip rectangle.</summary>
    public bool Contains(Vector2 p)
    {
        if (IsClipped && !ClipRect.Contains(p)) return false;
        if (ScreenRect.Width <= 0 || ScreenRect.Height <= 0) return false;
        if (IsAxisAligned) return ScreenRect.Contains(p);
        // Convex quad: the point is on the same side of all four edges.
        var a = Cross(Screen0, Screen1, p);
        var b = Cross(Screen1, Screen2, p);
        var c = Cross(Screen2, Screen3, p);
        var d = Cross(Screen3, Screen0, p);
        var hasNeg = a < 0 || b < 0 || c < 0 || d < 0;
        var hasPos = a > 0 || b > 0 || c > 0 || d > 0;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 o, Vector2 e, Vector2 p) => (e.X - o.X) * (p.Y - o.Y) - (e.Y - o.Y) * (p.X - o.X);
}
