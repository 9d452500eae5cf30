using Engine.Core;

namespace Game.Template.Ads;

/// <summary>
/// The ad facade the second game's screens talk to. The statuses are shared by every screen. Rewarded videos and
/// rewarded interstitials take turns through <see cref="ShowRewardedAdsBoth"/>.
/// </summary>
public abstract class Handler : Behaviour
{
    public delegate void RewardUserDelegate();
    public delegate void AfterLoading();

    public static AdsLoadingStatus rAdStatus;
    public static AdsLoadingStatus riAdStatus;
    public static AdsLoadingStatus iAdStatus;
    public static AdsLoadingStatus smallBannerStatus;
    public static AdsLoadingStatus small2ndBannerStatus;
    public static AdsLoadingStatus mediumBannerStatus;

    static Handler() => Statics.Register(() =>
        rAdStatus = riAdStatus = iAdStatus = smallBannerStatus = small2ndBannerStatus = mediumBannerStatus = AdsLoadingStatus.NotLoaded);

    /// <summary>The loading overlay carrying <see cref="LoadingAds"/>.</summary>
    public GameObject? Loading;

    /// <summary>Which rewarded format <see cref="ShowRewardedAdsBoth"/> uses next: 0 video, 1 rewarded interstitial.</summary>
    public int a;

    public abstract bool IsInterstitialAdReady();
    public abstract void ShowInterstitialAd();
    public abstract void LoadInterstitialAd();
    public abstract bool IsSmallFirstBannerReady();
    public abstract void LoadFirstSmallBanner();
    public abstract void ShowSmallFirstBanner(AdPosition position);
    public abstract void HideFirstSmallBannerEvent();
    public abstract bool IsSecondBannerReady();
    public abstract void LoadSecondSmallBanner();
    public abstract void ShowSecondBanner(AdPosition position);
    public abstract void HideSecondSmallBannerEvent();
    public abstract bool IsMediumBannerReady();
    public abstract void LoadMediumBanner();
    public abstract void ShowMediumBanner(AdPosition position);
    public abstract void HideMediumBannerEvent();
    public abstract bool IsRewardedAdReady();
    public abstract void LoadRewardedVideo();
    public abstract void ShowRewardedVideo(RewardUserDelegate reward);
    public abstract void LoadRewardedInterstitial();
    public abstract void ShowRewardedInterstitialAd(RewardUserDelegate reward);
    public abstract bool IsRewardedInterstitialAdReady();

    /// <summary>Shows an interstitial behind the loading overlay, then runs <paramref name="next"/>.</summary>
    public void ShowInt(AfterLoading next, bool IsTimeScaled)
    {
        if (Loading is null)
        {
            // No overlay in this scene: show at once and go on.
            ShowInterstitialAd();
            next();
            return;
        }
        var overlay = Loading.GetComponent<LoadingAds>();
        if (overlay is not null) overlay.IsTimeScaled = IsTimeScaled;
        LoadingAds.Notify = next;
        Loading.SetActive(true);
    }

    /// <summary>The rewarded video and the rewarded interstitial, in turns.</summary>
    public void ShowRewardedAdsBoth(RewardUserDelegate reward)
    {
        if (a == 0)
        {
            ShowRewardedVideo(reward);
            a = 1;
        }
        else
        {
            ShowRewardedInterstitialAd(reward);
            a = 0;
        }
    }

    /// <summary>Bound to a test control: a rewarded ad whose reward only writes a log line.</summary>
    public void ShowRewardVideo() => ShowRewardedAdsBoth(GiveReward);

    private static void GiveReward() => Logging.Log("RewardGiven");

    /// <summary>The scene's ad handler, or null when it has none.</summary>
    public static Handler? Find() => GameObject.FindObjectOfType<Handler>();
}
