using Engine.Logging;
using Engine.Timing;

namespace Platform.Ads;

/// <summary>
/// The desktop's ad services: rewarded videos and interstitials are sponsor clips the game draws itself
/// (<see cref="SponsorClip"/>), banners are drawn sponsor strips. A clip is "loaded" a moment after it was asked
/// for (real time) and is ready until it is shown; a rewarded clip reports completed when it has played
/// and dismissed when it is closed, so the reward can be earned only by watching it to its end.
/// </summary>
public sealed class SponsorClipAds : IRewardedVideoService, IInterstitialService, IBannerService
{
    private double? _rewardedAskedAt;
    private double? _interstitialAskedAt;
    private int _shown;
    private readonly Dictionary<string, SponsorBanner> _banners = new(StringComparer.Ordinal);

    public SponsorClipAds()
    {
        // Like a mediation service, the first clips are asked for at once.
        ((IRewardedVideoService)this).Load();
        ((IInterstitialService)this).Load();
    }

    /// <summary>Real seconds from a load request until the clip is ready.</summary>
    public double LoadSeconds { get; set; } = 0.5;

    /// <summary>Real seconds a rewarded clip plays before it may be closed.</summary>
    public float RewardedSeconds { get; set; } = 6f;

    /// <summary>Real seconds an interstitial plays before it may be closed.</summary>
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>The clip on the screen, if any.</summary>
    public SponsorClip? Playing => SponsorClip.Current;

    private bool Busy => SponsorClip.Current is not null;

    bool IRewardedVideoService.IsReady => !Busy && Loaded(_rewardedAskedAt);

    bool IInterstitialService.IsReady => !Busy && Loaded(_interstitialAskedAt);

    private bool Loaded(double? askedAt) => askedAt is { } at && Clocks.Real.Seconds - at >= LoadSeconds;

    void IRewardedVideoService.Load() => _rewardedAskedAt ??= Clocks.Real.Seconds;

    void IInterstitialService.Load() => _interstitialAskedAt ??= Clocks.Real.Seconds;

    public void Show(string placement, IRewardedVideoListener listener)
    {
        if (!((IRewardedVideoService)this).IsReady)
        {
            Log.Info("Sponsor clip for " + placement + " refused: none is ready");
            listener.OnVideoFail("No sponsor clip is ready");
            return;
        }
        _rewardedAskedAt = null;
        Log.Info("Sponsor clip for " + placement);
        SponsorClip.Play(NextLook(), RewardedSeconds, rewarded: true, played: listener.OnVideoComplete, closed: listener.OnVideoDismiss);
        listener.OnVideoShow();
    }

    public void Show(string placement, Action? closed = null)
    {
        if (!((IInterstitialService)this).IsReady)
        {
            closed?.Invoke();
            return;
        }
        _interstitialAskedAt = null;
        Log.Info("Sponsor interstitial for " + placement);
        SponsorClip.Play(NextLook(), InterstitialSeconds, rewarded: false, played: null, closed: () =>
        {
            ((IInterstitialService)this).Load();
            closed?.Invoke();
        });
    }

    public void Show(string name, BannerAnchor anchor, BannerSize size = BannerSize.Standard)
    {
        if (_banners.TryGetValue(name, out var banner) && banner.IsAlive)
        {
            banner.Place(anchor, size);
            return;
        }
        _banners[name] = SponsorBanner.Create(name, SponsorLook.All[_banners.Count % SponsorLook.All.Length], anchor, size);
    }

    public void Hide(string name)
    {
        if (_banners.Remove(name, out var banner)) banner.Remove();
    }

    public bool IsShown(string name) => _banners.TryGetValue(name, out var banner) && banner.IsAlive;

    private SponsorLook NextLook() => SponsorLook.All[_shown++ % SponsorLook.All.Length];
}
