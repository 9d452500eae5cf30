namespace Game.Menus.PopUps;

/// <summary>A pop-up request that carries nothing.</summary>
public class PopUpBasicArguments : Base_PopUpEventArgumentsBase
{
}
