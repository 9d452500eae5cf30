/*
 * Draws one banner through the desktop's banner service, which knows it by name. Only the corner
 * is kept here; whether the banner is shown is asked of the service each time.
 */
using Platform.Ads;

namespace Game.Template.Ads;

/// <summary>A banner of the second game drawn as the desktop's sponsor strip, under its unit's name.</summary>
public sealed class SponsorBannerView(string name, bool medium, AdPosition position) : IBannerView
{
    public AdPosition Position { get; private set; } = position;
    public bool IsMedium => medium;
    public bool IsShown => AdServices.Banners.IsShown(name);

    public void Show() => AdServices.Banners.Show(name, Anchor(Position), medium ? BannerSize.MediumRectangle : BannerSize.Standard);

    public void Hide() => AdServices.Banners.Hide(name);

    public void MoveTo(AdPosition at)
    {
        Position = at;
        // A hidden banner only remembers the corner, and the next Show uses it.
        if (IsShown) Show();
    }

    /// <summary>
    /// Any value other than the three named corners gives bottom right.
    /// </summary>
    private static BannerAnchor Anchor(AdPosition p) => p switch
    {
        AdPosition.TopLeft => BannerAnchor.TopLeft,
        AdPosition.TopRight => BannerAnchor.TopRight,
        AdPosition.BottomLeft => BannerAnchor.BottomLeft,
        _ => BannerAnchor.BottomRight,
    };
}
