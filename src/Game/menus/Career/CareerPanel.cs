namespace Game.Menus.Career;

/// <summary>
/// The career screen (scene object "Career Missons Map Panel"): the seasons and their maps. It has a creation
/// step of its own, so it collects its animated elements at its first opening.
/// </summary>
public class CareerPanel : Panel
{
    protected override void Awake()
    {
    }

    /// <summary>Opens the career on the season to play; the router calls it with the career button.</summary>
    public void InitCareerPanelWithSeason()
    {
    }
}
