namespace Engine.UI;

/// <summary>How a root canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, sized to the window and scaled from the reference resolution.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Laid out like an overlay, but pointer rays come from the canvas's camera.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A flat rectangle in the 3D world, placed by its transform, drawn by the camera pass.</summary>
    WorldSpace = 2,
}
