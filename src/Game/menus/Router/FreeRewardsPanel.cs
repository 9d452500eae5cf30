namespace Game.Menus.Router;

/// <summary>The free rewards panel (rate, like, subscribe).</summary>
public class FreeRewardsPanel : Panel
{
}
