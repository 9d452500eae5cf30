namespace Game.Menus.Router;

/// <summary>A countdown button of the home screen (crates, daily reward, track of the day, free gift), re-initialised at every return home.</summary>
public interface ITopPanelButton
{
    void Init();
}
