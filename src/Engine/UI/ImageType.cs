namespace Engine.UI;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine-slice: the sprite's border stays unscaled, the middle stretches.</summary>
    Sliced = 1,
    /// <summary>The sprite repeated at its own size.</summary>
    Tiled = 2,
    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite is drawn, following <see cref="Image.FillMethod"/>.</summary>
    Filled = 3,
}
