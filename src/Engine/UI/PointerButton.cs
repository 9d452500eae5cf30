namespace Engine.UI;

/// <summary>A mouse button acting as the touch.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
