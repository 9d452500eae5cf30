namespace Game.Menus.Widgets;

/// <summary>Where a menu element's last come or go animation left it.</summary>
public enum AnimaitonState
{
    Gone = 0,
    Came = 1,
}
