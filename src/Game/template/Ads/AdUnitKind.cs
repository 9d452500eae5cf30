/*
 * Tells TemplateAdUnits which full-screen format a unit is made for.
 */
namespace Game.Template.Ads;

public enum AdUnitKind
{
    Interstitial = 0,
    RewardedVideo = 1,
    RewardedInterstitial = 2,
}
