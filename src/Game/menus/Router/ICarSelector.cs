namespace Game.Menus.Router;

/// <summary>The garage's car selection as the router leaves the garage pages: it puts the chosen car and its screen right.</summary>
public interface ICarSelector
{
    void HandleCarAndScreen();
}
