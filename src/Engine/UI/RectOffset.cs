namespace Engine.UI;

/// <summary>Padding inside a rectangle, in canvas units. A value type, so copied objects never share it.</summary>
public record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    /// <summary>Left plus right.</summary>
    public readonly int Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public readonly int Vertical => Top + Bottom;
}
