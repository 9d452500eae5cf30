namespace Game.Menus.PopUps;

/// <summary>
/// Base of the argument records sent with a pop-up request (<c>EventManager.ShowPopUp</c>).
/// For now it carries nothing; the pop-up system adds the concrete records.
/// </summary>
public abstract class Base_PopUpEventArgumentsBase
{
}
