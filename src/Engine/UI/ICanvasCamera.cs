using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// What the UI needs of a camera: the rendering module's camera implements it so that world-space canvases can be
/// hit by the pointer and placed on screen. Screen points are window pixels, origin bottom-left, Y up.
/// </summary>
public interface ICanvasCamera
{
    /// <summary>The world-space ray through a screen point (pixels, origin bottom-left).</summary>
    Ray ScreenPointToRay(Vector2 screenPoint);

    /// <summary>A world point projected to the screen: X and Y in pixels (origin bottom-left), Z the distance in metres
    /// in front of the camera (negative behind it).</summary>
    Vector3 WorldToScreenPoint(Vector3 worldPoint);

    /// <summary>
    /// A number that changes whenever <see cref="WorldToScreenPoint"/> may answer differently (the camera moved or
    /// turned, or its lens, viewport or target size changed): a canvas placed through this camera keeps its layout
    /// while it stays. -1 when the camera cannot tell; its canvases are then laid out again at every pass.
    /// </summary>
    int ViewStamp => -1;
}
