using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Engine.Logging;

namespace Platform.Web;

/// <summary>The geolocation reply, trusted no further than its two fields.</summary>
public sealed record GeoReply(string Status, string CountryCode)
{
    public const string SuccessResult = "success";

    public bool IsSuccess => Status == SuccessResult;
}

/// <summary>
/// The two outside services of the first-start consent check: the region lookup and the consent record.
/// Both answer on the thread pool; game code polls the task from its main thread.
/// </summary>
public interface IConsentWeb
{
    /// <summary>The region lookup; null when it failed (no host set, no connection, time-out, bad status, bad reply).</summary>
    Task<GeoReply?> LookUpRegionAsync();

    /// <summary>Records the player's answer; true when the service accepted it.</summary>
    Task<bool> PostConsentAsync(string subjectId, bool approved);

    /// <summary>False when no region service is set up at all (no host in the settings), so no lookup can ever answer.</summary>
    bool HasRegionService => true;
}

/// <summary>
/// The consent services over HTTPS with <see cref="HttpClient"/>. Hosts and keys come from the settings; with no
/// host set a call fails at once without touching the network. Every call has a time-out (10 s by default); a
/// status outside 2xx, a reply that is not a JSON object with string "status" and "countryCode", or a reply
/// larger than 16 KB is a failure. Keys are never written to the log. A host may be given as a plain name
/// (https is used) or as an https address; plain http is accepted only for this machine (local test servers).
/// </summary>
public sealed class ConsentWebClient : IConsentWeb
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    private const int MaxReplyBytes = 16 * 1024;

    private readonly string _geoHost;
    private readonly string _geoKey;
    private readonly string _consentHost;
    private readonly string _consentKey;
    private readonly HttpClient _http;

    public ConsentWebClient(string geoHost, string geoKey, string consentHost, string consentKey, TimeSpan? timeout = null,
        HttpMessageHandler? handler = null)
    {
        _geoHost = geoHost.Trim();
        _geoKey = geoKey;
        _consentHost = consentHost.Trim();
        _consentKey = consentKey;
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = timeout ?? DefaultTimeout;
    }

    public bool HasRegionService => _geoHost.Length > 0;

    public async Task<GeoReply?> LookUpRegionAsync()
    {
        var baseUri = BaseUri(_geoHost, "geolocation");
        if (baseUri is null) return null;
        var uri = new Uri(baseUri, "/json/?fields=countryCode,status&key=" + Uri.EscapeDataString(_geoKey));
        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Region lookup at {baseUri.Host} answered {(int)response.StatusCode}");
                return null;
            }
            var body = await ReadLimitedAsync(response).ConfigureAwait(false);
            var reply = body is null ? null : ParseGeoReply(body);
            if (reply is null) Log.Warning($"Region lookup at {baseUri.Host} gave a reply that is not a region");
            return reply;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            Log.Warning($"Region lookup at {baseUri.Host} failed: {Describe(e)}");
            return null;
        }
    }

    public async Task<bool> PostConsentAsync(string subjectId, bool approved)
    {
        var baseUri = BaseUri(_consentHost, "consent record");
        if (baseUri is null) return false;
        var uri = new Uri(baseUri, "/consent/");
        using var request = new HttpRequestMessage(HttpMethod.Post, uri);
        var content = new ByteArrayContent(ConsentBody(subjectId, approved));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Content = content;
        request.Headers.TryAddWithoutValidation("ApiKey", _consentKey);
        try
        {
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) return true;
            Log.Warning($"Consent record at {baseUri.Host} answered {(int)response.StatusCode}");
            return false;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            Log.Warning($"Consent record at {baseUri.Host} failed: {Describe(e)}");
            return false;
        }
    }

    /// <summary>The record as compact JSON: subject, the two legal notices, the answer.</summary>
    public static byte[] ConsentBody(string subjectId, bool approved)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteStartObject("subject");
            json.WriteString("id", subjectId);
            json.WriteBoolean("verified", false);
            json.WriteEndObject();
            json.WriteStartArray("legal_notices");
            foreach (var id in new[] { "privacy_policy", "consent" })
            {
                json.WriteStartObject();
                json.WriteString("identifier", id);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartObject("preferences");
            json.WriteBoolean("consent", approved);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Reads "status" and "countryCode" from a reply; null unless it is a JSON object with both as strings.</summary>
    public static GeoReply? ParseGeoReply(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            if (!doc.RootElement.TryGetProperty("status", out var status) || status.ValueKind != JsonValueKind.String) return null;
            var code = "";
            if (doc.RootElement.TryGetProperty("countryCode", out var c))
            {
                if (c.ValueKind != JsonValueKind.String) return null;
                code = c.GetString() ?? "";
            }
            var reply = new GeoReply(status.GetString() ?? "", code);
            // A successful lookup must name a country; a failed one ("fail") carries none.
            if (reply.IsSuccess && code.Length == 0) return null;
            return reply;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<string?> ReadLimitedAsync(HttpResponseMessage response)
    {
        if (response.Content.Headers.ContentLength is > MaxReplyBytes) return null;
        await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(total)).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        if (total > MaxReplyBytes) return null;
        try
        {
            return new UTF8Encoding(false, true).GetString(buffer, 0, total);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The service's base address, or null (with a log line) when no usable host is set.</summary>
    internal static Uri? BaseUri(string host, string what)
    {
        if (host.Length == 0)
        {
            Log.Info($"No {what} host is set: no connection");
            return null;
        }
        var text = host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
        {
            Log.Warning($"The {what} host '{host}' is not a web address: no connection");
            return null;
        }
        var https = uri.Scheme == Uri.UriSchemeHttps;
        var localHttp = uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
        if (!https && !localHttp)
        {
            Log.Warning($"The {what} host '{host}' is not https: no connection");
            return null;
        }
        return new Uri(uri.GetLeftPart(UriPartial.Authority));
    }

    private static string Describe(Exception e) => e is TaskCanceledException or OperationCanceledException ? "no answer in time" : e.Message;
}
