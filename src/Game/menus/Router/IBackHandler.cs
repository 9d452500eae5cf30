namespace Game.Menus.Router;

/// <summary>
/// Something open over the menu's panels (a pop-up, a track panel) that the back key closes first. The router
/// asks the shown pop-ups, then every active one under its canvas from the last drawn to the first, and stops at
/// the first that answers true.
/// </summary>
public interface IBackHandler
{
    /// <summary>Closes what is open and answers true; answers false when nothing of it is open.</summary>
    bool OnBack();
}
