namespace Game.Menus.Widgets;

/// <summary>The direction a menu element travels in: <c>Left</c> comes in from the right and leaves to the left.</summary>
public enum AnimaitonType
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
