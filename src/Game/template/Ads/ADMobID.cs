namespace Game.Template.Ads;

/// <summary>One set of ad unit ids (designer data). On the desktop they only name the units in the log.</summary>
public sealed class ADMobID
{
    public string VarnelId = "";
    public string Varnel_Interstitial_ID = "Interstitial_Desktop";
    public string Varnel_RewardedVideo = "Rewarded_Desktop";
    public string AdmobAPPID = "";
    public string Intersitial = "interstitial";
    public string Small_banners_First_Ecpm = "banner-first";
    public string Small_banners_Second_Ecpm = "banner-second";
    public string MediumBanner_Ecpm = "banner-medium";
    public string RewardedVideo = "rewarded";
    public string RewardedInt = "rewarded-interstitial";
}
