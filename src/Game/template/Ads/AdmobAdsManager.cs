/*
 * Holds the ad manager's state, start-up and interstitials. Awake picks the unit ids, then Start
 * brings up the network, whose report makes the units and starts the first loads, and then makes
 * the fallback placements. From there screens call the load and show methods, and the units'
 * callbacks move the shared statuses and routing flags. Each of the two formats with a fallback
 * has a pair of flags that choose its source, and a delegate that repeats the load once the source
 * has changed.
 */
using Engine.Core;
using Engine.Logging;

namespace Game.Template.Ads;

/// <summary>
/// The second game's ad manager. Interstitials and rewarded videos come from the ad network first; a unit
/// without inventory switches that format to the fallback service, which loads at once, and a completed (or
/// failed) fallback showing switches it back. Banners are drawn by the game. Ads removed ("RemoveAds" not 0)
/// stops interstitials and banners; rewarded videos still play. Every step is logged as an analytics event.
/// </summary>
public sealed partial class AdmobAdsManager : Handler
{
    /// <summary>
    /// Read once, in Awake, so it has to be set before then to have an effect.
    /// </summary>
    public bool EnableTestModeAds;
    public ADMobID AndroidAdmob_ID = new();
    public ADMobID IosAndroid_ID = new();
    public ADMobID TestAdmob_ID = new();
    public ADMobID ADMOB_ID = new();
    public bool isAdmobInitialized;

    /// <summary>
    /// Replaced by a new unit after each network showing, so do not hold on to a reference.
    /// </summary>
    public IAdSource? Interstitial_High_Ecpm;
    public IBannerView? SmallBanner_First_ECPM;
    public IBannerView? SmallBanner_2nd_ECPM;
    public IBannerView? MediumBannerEcpm;
    public IAdSource? rewardBasedVideo;
    public IAdSource? rewardedInterstitialAd;
    public bool rewardedInterstitialHighECPMLoaded;

    private IAdSource? _fallbackInterstitial;
    private IAdSource? _fallbackRewarded;

    /// <summary>
    /// Works as a pair with VarnelAds: true/false means the network, false/true the fallback. The
    /// rewarded pair below follows the same rule.
    /// </summary>
    public static bool Interstitial_HighEcpm = true;
    public static bool VarnelAds;
    public static bool RewardVideo_High_Ecpm = true;
    public static bool VarnelRewarded;
    public static bool isSmallBannerLoadedFirst;
    public static bool isSmallBannerLoadedSecond;
    public static bool isMediumBannerLoaded;
    /// <summary>
    /// The reward still to be paid, shared by both rewarded formats; GrantReward empties it.
    /// </summary>
    public static RewardUserDelegate? NotifyReward;
    /// <summary>
    /// Holds LoadInterstitialAd while a network request is open, so a failure can run the load
    /// again on the fallback route.
    /// </summary>
    public static Action? Int_Varnel;
    public static Action? RewardVideo_Varnel;

    /// <summary>
    /// Puts back the values the fields start with. The ad statuses are not here because Handler
    /// registers its own reset; a new static field needs a line here.
    /// </summary>
    static AdmobAdsManager() => Statics.Register(() =>
    {
        Interstitial_HighEcpm = true;
        VarnelAds = false;
        RewardVideo_High_Ecpm = true;
        VarnelRewarded = false;
        isSmallBannerLoadedFirst = isSmallBannerLoadedSecond = isMediumBannerLoaded = false;
        NotifyReward = null;
        Int_Varnel = null;
        RewardVideo_Varnel = null;
    });

    /// <summary>
    /// Read from the preferences on each use, so removing ads takes effect at the next call.
    /// </summary>
    private static bool AdsOn => PreferenceManager.GetAdsStatus();
    private static bool Online => TemplateAdUnits.IsOnline();

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        // Must be settled before Start, which makes the units from these ids.
        ADMOB_ID = EnableTestModeAds ? TestAdmob_ID : AndroidAdmob_ID;
    }

    protected override void Start()
    {
        Admob_LogHelper.LogGAEvent("AdmobInitializing");
        InitialiseNetwork();
        InitialiseFallback();
    }

    // ---- start-up ----

    /// <summary>The network is local on the desktop: it reports its one adapter ready at once.</summary>
    private void InitialiseNetwork() => OnNetworkInitialised([("MobileAds", true)]);

    /// <summary>The network's start-up report: each ready adapter that is the ads one starts the units.</summary>
    internal void OnNetworkInitialised(IReadOnlyList<(string ClassName, bool Ready)> adapters)
    {
        foreach (var (className, ready) in adapters)
        {
            // An adapter that is not ready is passed over without an event.
            if (!ready) continue;
            Admob_LogHelper.LogGAEvent("AdmobInitialized");
            // Names are matched by case-sensitive substring. The desktop's single entry,
            // MobileAds, fails this test and passes the next, so the units start once.
            if (className.Contains("ExampleClass", StringComparison.Ordinal)) StartUnits();
            if (className.Contains("MobileAds", StringComparison.Ordinal)) StartUnits();
        }
    }

    private void StartUnits()
    {
        // Set first, because the rewarded loads below return while it is false. The units must
        // also exist before LoadRewardedVideo uses them. No interstitial is loaded here; that
        // waits for a call to LoadInterstitialAd.
        isAdmobInitialized = true;
        Interstitial_High_Ecpm = TemplateAdUnits.Network(AdUnitKind.Interstitial, ADMOB_ID.Intersitial);
        rewardBasedVideo = TemplateAdUnits.Network(AdUnitKind.RewardedVideo, ADMOB_ID.RewardedVideo);
        LoadFirstSmallBanner();
        LoadSecondSmallBanner();
        LoadMediumBanner();
        LoadRewardedInterstitial();
        LoadRewardedVideo();
    }

    /// <summary>
    /// Makes the placements without loading them; a load is asked for only once a format is on the
    /// fallback route.
    /// </summary>
    private void InitialiseFallback()
    {
        _fallbackInterstitial = TemplateAdUnits.Fallback(AdUnitKind.Interstitial, ADMOB_ID.Varnel_Interstitial_ID);
        _fallbackRewarded = TemplateAdUnits.Fallback(AdUnitKind.RewardedVideo, ADMOB_ID.Varnel_RewardedVideo);
        Admob_LogHelper.LogGAEvent("Varnel_Ads_initialization_complete");
    }

    // ---- interstitial ----

    public override bool IsInterstitialAdReady() => Interstitial_High_Ecpm is { IsReady: true };

    public override void LoadInterstitialAd()
    {
        // Unlike the rewarded loads, this one also stops when ads are removed.
        if (!isAdmobInitialized || IsInterstitialAdReady() || iAdStatus == AdsLoadingStatus.Loading || !AdsOn || !Online) return;
        if (Interstitial_HighEcpm)
        {
            // Subscription and Loading status come before the request, since the unit may answer
            // inside Load.
            Int_Varnel += LoadInterstitialAd;
            Admob_LogHelper.LogSender(AdmobEvents.LoadInterstitial_High_Ecpm);
            iAdStatus = AdsLoadingStatus.Loading;
            Interstitial_High_Ecpm!.Load((ok, reason) =>
            {
                if (ok) OnInterstitialLoaded();
                else OnInterstitialFailedToLoad(reason);
            });
        }
        else if (VarnelAds)
        {
            Admob_LogHelper.LogGAEvent("Load_Varnel_Int");
            LoadFallback(_fallbackInterstitial, ADMOB_ID.Varnel_Interstitial_ID);
        }
    }

    public override void ShowInterstitialAd()
    {
        if (!AdsOn || !isAdmobInitialized) return;
        if (Interstitial_HighEcpm)
        {
            // A network ad that is not ready ends the call; the fallback is not tried from here.
            if (!IsInterstitialAdReady()) return;
            Admob_LogHelper.LogSender(AdmobEvents.Interstitial_WillDisplay_High_Ecpm);
            var unit = Interstitial_High_Ecpm!;
            // Run before Show, so that a closing reported inside that call has the last word on
            // the status.
            OnInterstitialOpening();
            // A failed showing is handled as a closing, so the unit is replaced in both cases. The
            // earned report is ignored because an interstitial pays nothing.
            unit.Show(static () => { }, OnInterstitialClosed, _ => OnInterstitialClosed());
        }
        else if (VarnelAds)
        {
            Admob_LogHelper.LogGAEvent("Load_Varnel_Int");
            ShowFallback(_fallbackInterstitial, ADMOB_ID.Varnel_Interstitial_ID);
        }
    }

    private void OnInterstitialLoaded()
    {
        if (!Interstitial_HighEcpm) return;
        iAdStatus = AdsLoadingStatus.Loaded;
        Admob_LogHelper.LogSender(AdmobEvents.Interstitial_Loaded_High_Ecpm);
        // The request has been answered, so the retry is no longer needed.
        Int_Varnel -= LoadInterstitialAd;
        UseNetworkForInterstitials();
    }

    /// <summary>
    /// Switches to the fallback and loads there straight away: Loading becomes NoInventory, the
    /// flags go from true/false to false/true, and the delegate calls LoadInterstitialAd, which now
    /// takes its VarnelAds branch.
    /// </summary>
    private void OnInterstitialFailedToLoad(string reason)
    {
        if (!Interstitial_HighEcpm) return;
        Log.Info("Interstitial not loaded: " + reason);
        iAdStatus = AdsLoadingStatus.NoInventory;
        Admob_LogHelper.LogSender(AdmobEvents.Interstitial_NoInventory_High_Ecpm);
        Interstitial_HighEcpm = false;
        VarnelAds = true;
        // Stays last, as the repeated load depends on the status and flags set above.
        Int_Varnel?.Invoke();
    }

    private void OnInterstitialOpening()
    {
        iAdStatus = AdsLoadingStatus.NotLoaded;
        if (!Interstitial_HighEcpm) return;
        Admob_LogHelper.LogSender(AdmobEvents.Interstitial_Displayed_High_Ecpm);
        Int_Varnel -= LoadInterstitialAd;
    }

    /// <summary>
    /// Makes the next unit but does not load it, unlike the rewarded video's closing; a screen has
    /// to ask for the load.
    /// </summary>
    private void OnInterstitialClosed()
    {
        Admob_LogHelper.LogSender(AdmobEvents.Interstitial_Closed_High_Ecpm);
        iAdStatus = AdsLoadingStatus.NotLoaded;
        if (!Interstitial_HighEcpm) return;
        Interstitial_High_Ecpm = TemplateAdUnits.Network(AdUnitKind.Interstitial, ADMOB_ID.Intersitial);
        Int_Varnel -= LoadInterstitialAd;
        UseNetworkForInterstitials();
    }

    /// <summary>
    /// Sets both flags together, so that one source is chosen and never both.
    /// </summary>
    private static void UseNetworkForInterstitials()
    {
        Interstitial_HighEcpm = true;
        VarnelAds = false;
    }

    /// <summary>
    /// The rewarded counterpart; it leaves rAdStatus to the caller.
    /// </summary>
    private static void UseNetworkForRewarded()
    {
        RewardVideo_High_Ecpm = true;
        VarnelRewarded = false;
    }
}
