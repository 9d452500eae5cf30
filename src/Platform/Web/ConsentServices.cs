using Engine.Core;
using Platform.Settings;

namespace Platform.Web;

/// <summary>
/// The consent services in use: made on first need from the settings' hosts and keys (empty by default, so
/// nothing reaches the network until a host is set), reset with the engine's statics. Tests put a client of
/// their own in place.
/// </summary>
public static class ConsentServices
{
    public const string GeolocationHostKey = "consent.geolocationHost";
    public const string GeolocationKeyKey = "consent.geolocationKey";
    public const string RecordHostKey = "consent.recordHost";
    public const string RecordKeyKey = "consent.recordKey";

    private static IConsentWeb? _web;

    static ConsentServices() => Statics.Register(() => _web = null);

    public static IConsentWeb Web
    {
        get => _web ??= FromSettings(SettingsFile.Current);
        set => _web = value;
    }

    public static ConsentWebClient FromSettings(SettingsFile settings) => new(
        settings.GetString(GeolocationHostKey), settings.GetString(GeolocationKeyKey),
        settings.GetString(RecordHostKey), settings.GetString(RecordKeyKey));
}
