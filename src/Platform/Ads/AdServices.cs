using Engine.Core;

namespace Platform.Ads;

/// <summary>
/// The ad services game code talks to. On the desktop all three are the sponsor clips the game draws
/// itself; tests put a <see cref="ScriptedRewardedVideo"/> in their place. Reset with the engine's statics.
/// </summary>
public static class AdServices
{
    static AdServices()
    {
        Reset();
        Statics.Register(Reset);
    }

    public static IRewardedVideoService Rewarded { get; set; } = null!;
    public static IInterstitialService Interstitial { get; set; } = null!;
    public static IBannerService Banners { get; set; } = null!;

    /// <summary>The desktop's sponsor clips, when they are the services in use (null after a test swapped them).</summary>
    public static SponsorClipAds? SponsorClips => Rewarded as SponsorClipAds;

    /// <summary>Puts a scripted double in place of the rewarded and interstitial services.</summary>
    public static ScriptedRewardedVideo UseScripted(ScriptedRewardedVideo? scripted = null)
    {
        scripted ??= new ScriptedRewardedVideo();
        Rewarded = scripted;
        Interstitial = scripted;
        return scripted;
    }

    private static void Reset()
    {
        var clips = new SponsorClipAds();
        Rewarded = clips;
        Interstitial = clips;
        Banners = clips;
    }
}
