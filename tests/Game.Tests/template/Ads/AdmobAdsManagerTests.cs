/*
 * Drives the ads manager through loading and showing, with ad units that answer at once from the
 * test instead of a real network. Most tests build a Rig, which installs the unit factories,
 * creates the manager and runs a frame; the test then sets a unit's inventory, calls the manager
 * and reads the unit's counters and the shared statuses. Those statuses are static, so they belong
 * to no single manager. The last test takes no Rig and scripts the replies of the sponsor clips
 * instead.
 */
using Engine.Core;
using Engine.Hosting;
using Platform.Ads;

namespace Game.Tests.Template.Ads;

public class AdmobAdsManagerTests
{
    /// <summary>A started manager whose network units and fallback placements are test doubles.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Dictionary<string, FakeAdUnit> Network = new();
        public readonly Dictionary<string, FakeAdUnit> Fallback = new();
        public readonly AdmobAdsManager Manager;
        /// <summary>
        /// Read when a unit is created, so it starts the units with inventory; changing it later
        /// reaches only units created after that.
        /// </summary>
        public bool NetworkHasInventory = true;

        public Rig(bool adsRemoved = false)
        {
            // Written before the manager exists, so that it finds the ads already removed when it
            // starts.
            if (adsRemoved) PreferenceManager.SetAdsStatus(1);
            // Each new unit overwrites the entry under its id, so the dictionary holds the newest
            // unit and a test can tell that one was replaced.
            TemplateAdUnits.Network = (kind, id) => Network[id] = new FakeAdUnit("network " + id, NetworkHasInventory);
            TemplateAdUnits.Fallback = (kind, id) => Fallback[id] = new FakeAdUnit("fallback " + id);
            // The factories must be in place before this, or the manager's units would not be the
            // recorded ones.
            Manager = new GameObject("Ads Manager").AddComponent<AdmobAdsManager>();
            Host.Step();
        }

        /// <summary>
        /// Looked up again at each read: after a showing this may be a different unit, so a test
        /// that needs the old one must keep its own reference.
        /// </summary>
        public FakeAdUnit NetworkInterstitial => Network[Manager.ADMOB_ID.Intersitial];
        public FakeAdUnit FallbackInterstitial => Fallback[Manager.ADMOB_ID.Varnel_Interstitial_ID];

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AnInterstitialWithoutInventory_SwitchesToTheFallbackAtOnce_AndACompletedFallbackSwitchesBack()
    {
        using var rig = new Rig { };
        // Set on the unit itself, which took its inventory when it was created.
        rig.NetworkInterstitial.HasInventory = false;

        rig.Manager.LoadInterstitialAd();

        // One load call ends as loaded even though the network had nothing, because the fallback
        // was loaded within the same call.
        Assert.Equal(AdsLoadingStatus.Loaded, Handler.iAdStatus);
        Assert.True(AdmobAdsManager.VarnelAds);
        Assert.False(AdmobAdsManager.Interstitial_HighEcpm);
        Assert.Equal(1, rig.FallbackInterstitial.Loads);

        rig.Manager.ShowInterstitialAd();

        Assert.Equal(0, rig.NetworkInterstitial.Shows);
        Assert.Equal(1, rig.FallbackInterstitial.Shows);
        // The flags are back where a network load begins, so the fallback serves one showing and
        // the network is tried first again.
        Assert.True(AdmobAdsManager.Interstitial_HighEcpm);
        Assert.False(AdmobAdsManager.VarnelAds);
        Assert.Equal(AdsLoadingStatus.NotLoaded, Handler.iAdStatus);
    }

    [Fact]
    public void AnInterstitialWithInventory_ComesFromTheNetwork_AndTheNextIsANewUnit()
    {
        using var rig = new Rig();
        // Kept before the showing, because the lookup afterwards returns the replacement.
        var first = rig.NetworkInterstitial;

        rig.Manager.LoadInterstitialAd();
        Assert.Equal(AdsLoadingStatus.Loaded, Handler.iAdStatus);
        rig.Manager.ShowInterstitialAd();

        Assert.Equal(1, first.Shows);
        Assert.DoesNotContain(rig.Fallback.Values, u => u.Shows > 0);
        Assert.NotSame(first, rig.NetworkInterstitial);
        Assert.Equal(AdsLoadingStatus.NotLoaded, Handler.iAdStatus);
    }

    [Fact]
    public void WithAdsRemoved_NoInterstitialOrBannerLoadsOrShows_WhileRewardedVideosStillPlay()
    {
        using var rig = new Rig(adsRemoved: true);
        var scripted = AdServices.UseScripted();
        rig.Manager.LoadInterstitialAd();
        rig.Manager.ShowInterstitialAd();
        rig.Manager.ShowSmallFirstBanner(AdPosition.TopLeft);
        rig.Manager.ShowMediumBanner(AdPosition.BottomLeft);

        // Neither count can go below zero, so a sum of zero means no load and no showing.
        Assert.Equal(0, rig.NetworkInterstitial.Loads + rig.NetworkInterstitial.Shows);
        Assert.False(rig.Manager.IsSmallFirstBannerReady() || rig.Manager.IsMediumBannerReady());

        var rewarded = 0;
        Assert.True(rig.Manager.IsRewardedAdReady());
        rig.Manager.ShowRewardedVideo(() => rewarded++);
        // Removing the ads stops those that interrupt, not those a player chooses to watch for a
        // reward.
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void Offline_NoLoadIsAsked_AndTheStatusesStay()
    {
        using var rig = new Rig();
        TemplateAdUnits.IsOnline = static () => false;
        // Given a known value first, so that an unchanged status can be told from one left over by
        // other code.
        Handler.iAdStatus = AdsLoadingStatus.NotLoaded;

        rig.Manager.LoadInterstitialAd();

        Assert.Equal(0, rig.NetworkInterstitial.Loads);
        Assert.Equal(AdsLoadingStatus.NotLoaded, Handler.iAdStatus);
    }

    [Fact]
    public void ShowRewardedAdsBoth_AlternatesVideoAndRewardedInterstitial()
    {
        using var rig = new Rig();
        var video = rig.Network[rig.Manager.ADMOB_ID.RewardedVideo];
        var interstitial = rig.Network[rig.Manager.ADMOB_ID.RewardedInt];
        var order = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            // Counts from before the call; whichever has grown afterwards names the format that
            // was shown.
            var (v, r) = (video.Shows, interstitial.Shows);
            rig.Manager.ShowRewardedAdsBoth(() => { });
            order.Add(interstitial.Shows > r ? "interstitial" : video.Shows > v ? "video" : "nothing");
            // A fresh unit replaces each format after its showing; follow them.
            video = rig.Network[rig.Manager.ADMOB_ID.RewardedVideo];
            interstitial = rig.Network[rig.Manager.ADMOB_ID.RewardedInt];
        }

        Assert.Equal(new[] { "video", "interstitial", "video", "interstitial" }, order);
    }

    /// <summary>
    /// The reward has to survive either order of completing and closing, and a doubled completion
    /// still pays 1. Closing early or failing pays 0.
    /// </summary>
    [Theory]
    [InlineData(ScriptedReply.CompleteThenDismiss, 1)]
    [InlineData(ScriptedReply.DismissThenComplete, 1)]
    [InlineData(ScriptedReply.CompleteTwice, 1)]
    [InlineData(ScriptedReply.Dismiss, 0)]
    [InlineData(ScriptedReply.Fail, 0)]
    public void ARewardedVideoOnTheSponsorClips_PaysOnceOnlyWhenWatched(ScriptedReply reply, int paid)
    {
        using var host = new HeadlessHost();
        // The reply is queued before the manager exists, so the first showing already gets it.
        AdServices.UseScripted().Then(reply);
        var manager = new GameObject("Ads Manager").AddComponent<AdmobAdsManager>();
        host.Step();

        var rewards = 0;
        manager.ShowRewardedVideo(() => rewards++);

        Assert.Equal(paid, rewards);
    }
}
