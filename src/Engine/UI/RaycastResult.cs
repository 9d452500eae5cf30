namespace Engine.UI;

/// <summary>
/// One graphic under the pointer. <see cref="GameObject"/> is null when nothing was hit.
/// <see cref="ScreenPosition"/> is in window pixels (origin bottom-left); <see cref="Depth"/> counts draw order
/// inside its batch (higher is on top).
/// </summary>
public readonly record struct RaycastResult(
    Engine.Core.GameObject? GameObject,
    Graphic? Graphic,
    Vector2 ScreenPosition,
    int SortingOrder,
    int Depth,
    ICanvasCamera? Camera)
{
    /// <summary>True when something was hit.</summary>
    public bool IsValid => GameObject is not null;
}
