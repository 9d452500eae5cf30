using Engine.Core;

namespace Game.Template.Ads;

/// <summary>
/// Where the second game's ad manager gets its units: the ad network's (first choice) and the fallback
/// service's, both the desktop's sponsor clips unless a test puts doubles in; its banners; the online check.
/// </summary>
public static class TemplateAdUnits
{
    static TemplateAdUnits() => Statics.Register(Reset);

    public static Func<AdUnitKind, string, IAdSource> Network { get; set; } = Sponsor;

    public static Func<AdUnitKind, string, IAdSource> Fallback { get; set; } = Sponsor;

    public static Func<string, bool, AdPosition, IBannerView> Banners { get; set; } = SponsorBanner;

    /// <summary>Whether the device is online; the desktop's clips need no network, so true.</summary>
    public static Func<bool> IsOnline { get; set; } = static () => true;

    private static IAdSource Sponsor(AdUnitKind kind, string id) => new SponsorUnit(kind, id);

    private static IBannerView SponsorBanner(string id, bool medium, AdPosition at) => new SponsorBannerView(id, medium, at);

    private static void Reset()
    {
        Network = Sponsor;
        Fallback = Sponsor;
        Banners = SponsorBanner;
        IsOnline = static () => true;
    }
}
