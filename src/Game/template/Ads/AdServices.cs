using Engine.Core;

namespace Game.Template.Ads;

/// <summary>
/// What the ad manager is built on: the ad network's units (first choice), the fallback service's placements,
/// the banner drawer and the online check. The game's start-up sets them; tests put doubles in.
/// With nothing set every unit answers "no inventory" and banners are not drawn.
/// </summary>
public static class AdServices
{
    static AdServices() => Statics.Register(Reset);

    /// <summary>Makes the ad network's unit of an id (interstitial, rewarded video, rewarded interstitial).</summary>
    public static Func<string, IAdSource>? Network { get; set; }

    /// <summary>Makes the fallback service's placement of an id (its interstitial and rewarded video).</summary>
    public static Func<string, IAdSource>? Fallback { get; set; }

    /// <summary>Makes a banner view: unit id, medium rectangle or standard strip, corner.</summary>
    public static Func<string, bool, AdPosition, IBannerView>? Banners { get; set; }

    /// <summary>Whether the device is online; the desktop's ads need no network, so true.</summary>
    public static Func<bool> IsOnline { get; set; } = static () => true;

    public static IAdSource NetworkUnit(string id) => Network?.Invoke(id) ?? new NoInventory(id);

    public static IAdSource FallbackUnit(string id) => Fallback?.Invoke(id) ?? new NoInventory(id);

    public static IBannerView? Banner(string id, bool medium, AdPosition at) => Banners?.Invoke(id, medium, at);

    private static void Reset()
    {
        Network = null;
        Fallback = null;
        Banners = null;
        IsOnline = static () => true;
    }

    private sealed class NoInventory(string id) : IAdSource
    {
        public bool IsReady => false;
        public void Load(Action<bool, string> loaded) => loaded(false, $"no ad service for '{id}'");
        public void Show(Action<AdOutcome> finished) => finished(AdOutcome.Failed);
    }
}
