using System.Collections;
using Engine.Core;
using Platform.Settings;

namespace Game.Template.CrossPromotion;

/// <summary>
/// The persistent list of promotions, one per tile, from the settings file; it fetches every picture and link text
/// once per run, one request at a time, pictures and texts side by side.
/// </summary>
public sealed class cpManager : Behaviour
{
    private static cpManager? _instance;

    static cpManager() => Statics.Register(() => _instance = null);

    public static cpManager? instance => _instance is { IsDestroyed: false } m ? m : null;

    public List<Links> _links = new();
    public bool isAdBackendCall;
    public string AdsStatusLink = "";
    public string getAdsStatus = "";
    public string bannerAdLink = "";
    public string getBannerStatus = "";
    public float AdsVersionID;
    public float versionID;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
        GameObject.DontDestroyOnLoad(GameObject);
        if (_links.Count == 0) FromSettings();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The promotions of the settings file: picture and link-text addresses by tile.</summary>
    public void FromSettings()
    {
        var images = SettingsFile.Current.GetStrings(SettingsDefaults.CrossPromotionImages);
        var texts = SettingsFile.Current.GetStrings(SettingsDefaults.CrossPromotionTexts);
        for (var i = 0; i < Math.Max(images.Count, texts.Count); i++)
            _links.Add(new Links { name = "Promotion " + (i + 1), ImageUrl = i < images.Count ? images[i] : "", TextUrl = i < texts.Count ? texts[i] : "" });
    }

    protected override void Start()
    {
        StartSequence(Images());
        StartSequence(Texts());
    }

    private IEnumerator Images()
    {
        foreach (var entry in _links.ToArray())
            if (entry.CpTexture is null) yield return PromotionDownloads.Image(entry);
    }

    private IEnumerator Texts()
    {
        foreach (var entry in _links.ToArray())
            if (string.IsNullOrEmpty(entry.Link)) yield return PromotionDownloads.Text(entry);
    }
}
