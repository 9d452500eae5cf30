namespace Platform.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerAnchor
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    TopCenter,
    BottomCenter,
}

/// <summary>A standard strip or a medium rectangle.</summary>
public enum BannerSize
{
    Standard,
    MediumRectangle,
}

/// <summary>Sponsor strips drawn over the screen, one per name.</summary>
public interface IBannerService
{
    /// <summary>Shows (or moves) the banner called <paramref name="name"/>.</summary>
    void Show(string name, BannerAnchor anchor, BannerSize size = BannerSize.Standard);

    void Hide(string name);

    bool IsShown(string name);
}
