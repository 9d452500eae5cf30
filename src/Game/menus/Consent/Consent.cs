/*
 * Data shapes for the consent record, which GDPR_Consent_Pelandro.PostData builds from the
 * player's answer, and for the geolocation reply; the attributes fix their JSON names.
 */
using System.Text.Json.Serialization;

namespace Game.Menus.Consent;

/// <summary>The consent record sent to the consent-record service.</summary>
public class Consent
{
    [JsonPropertyName("subject")] public Subject subject;
    [JsonPropertyName("legal_notices")] public LegalNotice[] legalNotice;
    [JsonPropertyName("preferences")] public Preference? preferences;

    public Consent()
    {
        // PostData's nested initializer writes into this object instead of creating one, so a null
        // here would make it throw.
        subject = new Subject();
        // Both slots start null; PostData replaces the whole array with its two notices.
        legalNotice = new LegalNotice[2];
    }
}

public class Subject
{
    [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("verified")] public bool verified;
}

public class LegalNotice
{
    [JsonPropertyName("identifier")] public string id = "";
}

public class Preference
{
    [JsonPropertyName("consent")] public bool isApproved;

    public Preference(bool approved) => isApproved = approved;
}

/// <summary>The geolocation reply: only its status and country code are read.</summary>
public class GeoData
{
    public const string SuccessResult = "success";

    [JsonPropertyName("status")] public string Status = "";
    [JsonPropertyName("countryCode")] public string CountryCode = "";
}
