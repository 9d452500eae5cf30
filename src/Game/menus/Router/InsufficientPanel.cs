namespace Game.Menus.Router;

/// <summary>The insufficient-currency panel.</summary>
public class InsufficientPanel : Panel
{
}
