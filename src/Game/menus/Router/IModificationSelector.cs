namespace Game.Menus.Router;

/// <summary>The garage's mod-list keeper as the exit confirmation reaches it: forgets which car each list was built for.</summary>
public interface IModificationSelector
{
    void ResetCarsInModButtonLists();
}
