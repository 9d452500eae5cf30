namespace Game.Menus.Router;

/// <summary>The home panel: the garage car, the main actions and the countdown buttons.</summary>
public class MainMenuPanel : Panel
{
}
