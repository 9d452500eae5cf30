namespace Game.Template.Ads;

/// <summary>A banner the game draws at a screen corner (a standard strip or a medium rectangle).</summary>
public interface IBannerView
{
    void Show();
    void Hide();
    void MoveTo(AdPosition position);
    bool IsShown { get; }
    AdPosition Position { get; }
    bool IsMedium { get; }
}
