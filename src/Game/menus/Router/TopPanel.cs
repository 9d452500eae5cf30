namespace Game.Menus.Router;

/// <summary>The top bar with the balances.</summary>
public class TopPanel : Panel
{
}
