namespace Game.DevTools.Tools;

/// <summary>An editor aid: the menu entry "Reset Name", whose operation does nothing.</summary>
public static class MenuItems
{
    public const string ResetNameEntry = "Reset Name";

    public static void ResetName() { }
}
