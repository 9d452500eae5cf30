using Engine.Storage;

namespace Game.Template.Ads;

/// <summary>The ad manager's own switch: the plain-store int "RemoveAds", ads off when it is not 0.</summary>
public static class PreferenceManager
{
    public const string RemoveAds = TemplateKeys.RemoveAds;

    /// <summary>True while ads are on.</summary>
    public static bool GetAdsStatus() => Preferences.Plain.GetInt(RemoveAds, 0) == 0;

    public static void SetAdsStatus(int value)
    {
        Preferences.Plain.SetInt(RemoveAds, value);
        Preferences.Plain.Save();
    }
}
