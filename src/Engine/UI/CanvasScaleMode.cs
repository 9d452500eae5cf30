namespace Engine.UI;

/// <summary>How a screen-space root canvas turns window pixels into canvas units.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel times <see cref="Canvas.ConstantScaleFactor"/>.</summary>
    ConstantPixelSize = 0,
    /// <summary>Scaled from <see cref="Canvas.ReferenceResolution"/>, blending width and height matches.</summary>
    ScaleWithScreenSize = 1,
}
