/*
 * Runs the rewarded formats and the fallback service's answers for both rewarded videos and
 * interstitials. A rewarded video goes to the network unit while RewardVideo_High_Ecpm is set and
 * to the fallback placement while VarnelRewarded is set; load and show results flip that pair. The
 * rewarded interstitial has no fallback. Both formats and the fallback pay through the one shared
 * NotifyReward, so a new show call replaces the reward of the one before.
 */
using Engine.Logging;

namespace Game.Template.Ads;

public sealed partial class AdmobAdsManager
{
    // ---- rewarded video ----

    public override bool IsRewardedAdReady() => rewardBasedVideo is { IsReady: true };

    /// <summary>Rewarded videos load whether ads are removed or not.</summary>
    public override void LoadRewardedVideo()
    {
        // Only the network unit's readiness is checked here, so a loaded fallback video does not
        // stop a further load.
        if (!isAdmobInitialized || IsRewardedAdReady() || rAdStatus == AdsLoadingStatus.Loading || !Online) return;
        if (RewardVideo_High_Ecpm)
        {
            // Subscribed, and the status set, before Load is called, because the unit may answer
            // inside that call. A failure needs the subscription to reach the fallback, and a
            // Loading written after the answer would block later loads.
            RewardVideo_Varnel += LoadRewardedVideo;
            Admob_LogHelper.LogSender(AdmobEvents.LoadRewardedVideo_High_Ecpm);
            rAdStatus = AdsLoadingStatus.Loading;
            rewardBasedVideo!.Load((ok, reason) =>
            {
                if (ok) OnRewardedLoaded();
                else OnRewardedFailedToLoad(reason);
            });
        }
        else if (VarnelRewarded)
        {
            LoadFallback(_fallbackRewarded, ADMOB_ID.Varnel_RewardedVideo);
        }
    }

    public override void ShowRewardedVideo(RewardUserDelegate reward)
    {
        if (RewardVideo_High_Ecpm)
        {
            NotifyReward = reward;
            Admob_LogHelper.LogSender(AdmobEvents.ShowRewardedVideo_High_Ecpm);
            if (!IsRewardedAdReady()) return;
            Admob_LogHelper.LogSender(AdmobEvents.RewardedVideo_WillDisplay_High_Ecpm);
            var unit = rewardBasedVideo!;
            // The opening step comes before Show because the unit may close inside that call.
            // Closing starts the next load, and an opening step run afterwards would reset that
            // load's status and drop its subscription.
            OnRewardedOpening();
            unit.Show(OnRewardedEarned, OnRewardedClosed, _ => OnRewardedFailedToShow());
        }
        else if (VarnelRewarded)
        {
            NotifyReward = reward;
            ShowFallback(_fallbackRewarded, ADMOB_ID.Varnel_RewardedVideo);
        }
    }

    private void OnRewardedLoaded()
    {
        // An answer that arrives after the format has moved to the fallback is ignored, so it
        // cannot disturb the fallback's state.
        if (!RewardVideo_High_Ecpm) return;
        RewardVideo_Varnel -= LoadRewardedVideo;
        rAdStatus = AdsLoadingStatus.Loaded;
        VarnelRewarded = false;
        Admob_LogHelper.LogSender(AdmobEvents.RewardedVideo_Loaded_High_Ecpm);
    }

    /// <summary>
    /// Moves the format to the fallback and loads there at once. For example, with the flags at
    /// true/false and the status Loading, a failure sets NoInventory and false/true; the delegate
    /// then calls LoadRewardedVideo again, which passes its Loading check and takes the
    /// VarnelRewarded branch.
    /// </summary>
    private void OnRewardedFailedToLoad(string reason)
    {
        if (!RewardVideo_High_Ecpm) return;
        Log.Info("Rewarded video not loaded: " + reason);
        rAdStatus = AdsLoadingStatus.NoInventory;
        Admob_LogHelper.LogSender(AdmobEvents.RewardedVideo_NoInventory_High_Ecpm);
        RewardVideo_High_Ecpm = false;
        VarnelRewarded = true;
        // Must come last: the load it triggers reads the status and both flags set above.
        RewardVideo_Varnel?.Invoke();
    }

    private void OnRewardedFailedToShow()
    {
        if (RewardVideo_High_Ecpm) rAdStatus = AdsLoadingStatus.NotLoaded;
    }

    private void OnRewardedOpening()
    {
        if (!RewardVideo_High_Ecpm) return;
        RewardVideo_Varnel -= LoadRewardedVideo;
        rAdStatus = AdsLoadingStatus.NotLoaded;
        Admob_LogHelper.LogSender(AdmobEvents.RewardedVideo_Displayed_High_Ecpm);
    }

    private void OnRewardedEarned()
    {
        if (!RewardVideo_High_Ecpm) return;
        // Paid when earned, without waiting for the closing.
        GrantReward();
        RewardVideo_Varnel -= LoadRewardedVideo;
    }

    private void OnRewardedClosed()
    {
        if (!RewardVideo_High_Ecpm) return;
        RewardVideo_Varnel -= LoadRewardedVideo;
        rAdStatus = AdsLoadingStatus.NotLoaded;
        Admob_LogHelper.LogSender(AdmobEvents.RewardedVideo_Closed_High_Ecpm);
        // Each showing uses up its unit. The fresh one is not ready yet, and the status is
        // NotLoaded, so the load below gets past its checks.
        rewardBasedVideo = TemplateAdUnits.Network(AdUnitKind.RewardedVideo, ADMOB_ID.RewardedVideo);
        LoadRewardedVideo();
    }

    /// <summary>Runs the reward of the showing in progress once: a second report of the same showing pays nothing.</summary>
    private static void GrantReward()
    {
        var reward = NotifyReward;
        // Emptied before the call, so a reward that starts another rewarded ad does not have its
        // new callback wiped.
        NotifyReward = null;
        reward?.Invoke();
    }

    // ---- rewarded interstitial ----

    public override bool IsRewardedInterstitialAdReady() => rewardedInterstitialAd is not null && rewardedInterstitialHighECPMLoaded;

    public override void LoadRewardedInterstitial()
    {
        if (!isAdmobInitialized || IsRewardedInterstitialAdReady() || riAdStatus == AdsLoadingStatus.Loading || !Online) return;
        Admob_LogHelper.LogSender(AdmobEvents.LoadRewardedInterstitialAd_H_ECPM);
        riAdStatus = AdsLoadingStatus.Loading;
        // Kept in a local until it has loaded; a failed unit never reaches the field, and each try
        // makes a new one.
        var unit = TemplateAdUnits.Network(AdUnitKind.RewardedInterstitial, ADMOB_ID.RewardedInt);
        unit.Load((ok, reason) =>
        {
            if (!ok)
            {
                Log.Info($"Failed to load the ad. (reason: {reason})");
                riAdStatus = AdsLoadingStatus.NoInventory;
                Admob_LogHelper.LogSender(AdmobEvents.RewardedInterstitialNoInventory_H_ECPM);
                return;
            }
            rewardedInterstitialAd = unit;
            // Readiness is judged by the field and this flag, not by riAdStatus.
            rewardedInterstitialHighECPMLoaded = true;
        });
    }

    public override void ShowRewardedInterstitialAd(RewardUserDelegate reward)
    {
        NotifyReward = reward;
        Admob_LogHelper.LogSender(AdmobEvents.ShowRewardedInterstitialAd_H_ECPM);
        // When no ad is ready the call ends here and starts no load.
        if (!IsRewardedInterstitialAdReady()) return;
        var unit = rewardedInterstitialAd!;
        riAdStatus = AdsLoadingStatus.NotLoaded;
        Admob_LogHelper.LogSender(AdmobEvents.RewardedInterstitialAdDisplayed_H_ECPM);
        // The rewarded interstitial pays on closing, whether watched to the end or not; its earned report does nothing.
        unit.Show(static () => { }, () =>
        {
            // Cleared before the reload below, which would otherwise take the closed ad for a
            // ready one and return.
            rewardedInterstitialHighECPMLoaded = false;
            riAdStatus = AdsLoadingStatus.NotLoaded;
            Admob_LogHelper.LogSender(AdmobEvents.RewardedInterstitialAdClosed_H_ECPM);
            GrantReward();
            LoadRewardedInterstitial();
        }, _ => riAdStatus = AdsLoadingStatus.NotLoaded);
    }

    // ---- the fallback service ----

    private void ShowFallback(IAdSource? unit, string placement)
    {
        // The placements are null until InitialiseFallback has run; a call before that does
        // nothing.
        if (unit is null) return;
        // The fallback service reports a showing once, at its end: completed when the reward was earned, else skipped.
        var earned = false;
        // The flag is read at closing time: earned and then closed gives COMPLETED, closed alone
        // gives SKIPPED.
        unit.Show(() => earned = true, () => OnFallbackShowComplete(placement, earned ? "COMPLETED" : "SKIPPED"),
            message => OnFallbackShowFailure(placement, "NOT_READY", message));
    }

    /// <summary>Asks the fallback service for a placement; its answer goes to the fallback listener.</summary>
    private void LoadFallback(IAdSource? unit, string placement) => unit?.Load((ok, reason) =>
    {
        if (ok) OnFallbackLoaded(placement);
        else OnFallbackFailedToLoad(placement, "NO_FILL", reason);
    });

    /// <summary>
    /// Sends the next show of the loaded format to the fallback. The placement id is the only thing
    /// that tells the two formats apart.
    /// </summary>
    private void OnFallbackLoaded(string placement)
    {
        Logging.Log("Enter1");
        if (placement == ADMOB_ID.Varnel_Interstitial_ID)
        {
            iAdStatus = AdsLoadingStatus.Loaded;
            Interstitial_HighEcpm = false;
            VarnelAds = true;
        }
        else if (placement == ADMOB_ID.Varnel_RewardedVideo)
        {
            rAdStatus = AdsLoadingStatus.Loaded;
            RewardVideo_High_Ecpm = false;
            VarnelRewarded = true;
        }
    }

    /// <summary>
    /// Only logs: the flags stay as they are, so a later load asks the fallback again.
    /// </summary>
    private void OnFallbackFailedToLoad(string placement, string error, string message)
    {
        Logging.Log("Error loading Ad Unit: " + placement + " - " + error + " - " + message);
        if (placement == ADMOB_ID.Varnel_RewardedVideo) Logging.Log("Ad_Failed");
    }

    /// <summary>
    /// Gives the format back to the network, so its next load starts there; no load is started
    /// here.
    /// </summary>
    private void OnFallbackShowFailure(string placement, string error, string message)
    {
        Logging.Log("Error showing Ad Unit " + placement + ": " + error + " - " + message);
        if (placement == ADMOB_ID.Varnel_Interstitial_ID)
        {
            iAdStatus = AdsLoadingStatus.Loaded;
            UseNetworkForInterstitials();
        }
        else if (placement == ADMOB_ID.Varnel_RewardedVideo)
        {
            rAdStatus = AdsLoadingStatus.Loaded;
            UseNetworkForRewarded();
        }
    }

    /// <summary>
    /// An interstitial goes back to the network however it ended, but a rewarded video does so, and
    /// pays, only on COMPLETED.
    /// </summary>
    private void OnFallbackShowComplete(string placement, string state)
    {
        if (placement == ADMOB_ID.Varnel_Interstitial_ID)
        {
            iAdStatus = AdsLoadingStatus.NotLoaded;
            UseNetworkForInterstitials();
            Logging.Log("Ad_completed");
        }
        else if (placement == ADMOB_ID.Varnel_RewardedVideo && state == "COMPLETED")
        {
            Logging.Log("Varnel Ads Rewarded Ad Completed");
            // Switched back before paying, so a reward that loads or shows another video already
            // finds the network route.
            UseNetworkForRewarded();
            GrantReward();
            Logging.Log("Ad_completed");
            // If this load succeeds, OnFallbackLoaded sends rewarded videos to the fallback again,
            // so the switch above lasts only until then.
            LoadFallback(_fallbackRewarded, placement);
        }
    }
}
