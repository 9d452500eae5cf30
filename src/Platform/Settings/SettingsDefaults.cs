namespace Platform.Settings;

/// <summary>
/// Every key of the data folder's settings.json with its default, written into the file when it is first
/// created so a player finds every setting to edit. Add a key here (one line, its default and what it means in
/// the README) before reading it.
/// </summary>
public static class SettingsDefaults
{
    /// <summary>Host names (e.g. "www.example.com") whose https links the game may open in the browser; empty opens none.</summary>
    public const string LinkAllowList = "links.allowedHosts";

    /// <summary>The rim-preview capture's folder, relative to the data folder (or a path inside it); empty: "RimPreviews".</summary>
    public const string RimCaptureFolder = "devtools.rimCaptureFolder";

    /// <summary>The keys and their default JSON values, in file order.</summary>
    public static readonly IReadOnlyList<(string Key, object Default)> All =
    [
        (LinkAllowList, Array.Empty<string>()),
        (RimCaptureFolder, ""),
        // The consent check's two outside services; with no host set the lookup counts as "no connection".
        ("consent.geolocationHost", ""),
        ("consent.geolocationKey", ""),
        ("consent.recordHost", ""),
        ("consent.recordKey", ""),
        // Pages the game links to (https, host on the allow-list): terms, privacy policy, the free rewards' pages.
        ("links.termsOfUse", ""),
        ("links.privacyPolicy", ""),
        ("links.rateUs", ""),
        ("links.likeUs", ""),
        ("links.subscribe", ""),
        // The second game's cross-promotion tiles: per tile, the address of its picture (PNG) and of a text file
        // holding the https link it opens. Empty lists hide the tiles.
        (CrossPromotionImages, Array.Empty<string>()),
        (CrossPromotionTexts, Array.Empty<string>()),
    ];

    /// <summary>The second game's promotion pictures (PNG addresses, one per tile).</summary>
    public const string CrossPromotionImages = "crossPromotion.imageUrls";

    /// <summary>The second game's promotion link texts (addresses of text files holding each tile's https link).</summary>
    public const string CrossPromotionTexts = "crossPromotion.textUrls";
}
