/*
 * Checks the region lookup and the consent post of ConsentWebClient against a LocalWebServer that
 * records the requests it gets. The server's callback returns a status code and body, or null to
 * leave the request unanswered until the client's timeout ends it. Failures are expected as a null
 * reply or false, not as exceptions. The client takes host and key for the lookup first, then for
 * the post, and a test leaves the pair it does not use empty.
 */
using System.Text;
using Platform.Web;

namespace Platform.Tests.Web;

public class ConsentWebClientTests
{
    /// <summary>
    /// The unanswered cases wait this long, so it is kept short.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(600);

    /// <summary>
    /// A well-formed "fail" reply still comes back as an object with an empty country, whereas an
    /// unusable reply gives null altogether.
    /// </summary>
    public static TheoryData<string, int?, string, string?, string?> Lookups => new()
    {
        // case, status code (null: never answers), body, expected status, expected country
        { "Germany", 200, """{"status":"success","countryCode":"DE"}""", "success", "DE" },
        { "United States", 200, """{"countryCode":"US","status":"success","city":"ignored"}""", "success", "US" },
        { "status fail", 200, """{"status":"fail","message":"private range"}""", "fail", "" },
        { "never answers", null, "", null, null },
        { "garbage", 200, "<html>oops", null, null },
        { "not an object", 200, """["success","DE"]""", null, null },
        { "success without a country", 200, """{"status":"success"}""", null, null },
        { "country not a string", 200, """{"status":"success","countryCode":49}""", null, null },
        { "server error", 500, """{"status":"success","countryCode":"DE"}""", null, null },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public async Task TheRegionLookupTrustsOnlyAWellFormedSuccessfulReply(string name, int? code, string body, string? status, string? country)
    {
        using var server = new LocalWebServer(_ => code is { } c ? (c, body) : null);
        var client = new ConsentWebClient(server.Host, "GEOKEY123456789", "", "", ShortTimeout);

        var reply = await client.LookUpRegionAsync();

        // Compared by hand so that a failure can show the case name. A null reply yields a null
        // status, which matches the rows that expect none.
        Assert.True(status == reply?.Status, name);
        Assert.Equal(country, reply?.CountryCode);
        // Exactly one request, so the client must not retry after an error or a timeout.
        var request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/json/?fields=countryCode,status&key=GEOKEY123456789", request.PathAndQuery);
    }

    /// <summary>
    /// The same host is given for both services, so lookup and post must both refuse it. The ftp
    /// case shows that a loopback address does not make up for the wrong scheme.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("http://example.com")]
    [InlineData("ftp://127.0.0.1")]
    public async Task WithoutAUsableHostThereIsNoConnectionAtOnce(string host)
    {
        var client = new ConsentWebClient(host, "k", host, "k", ShortTimeout);
        Assert.Null(await client.LookUpRegionAsync());
        Assert.False(await client.PostConsentAsync("id", true));
    }

    [Fact]
    public async Task TheConsentRecordIsPostedAsCompactJsonWithTheKeyHeader()
    {
        // Answers 201 rather than 200, so the client has to accept that as success too.
        using var server = new LocalWebServer(_ => (201, "{}"));
        var client = new ConsentWebClient("", "", server.Host, "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345", ShortTimeout);

        Assert.True(await client.PostConsentAsync("install-7", approved: true));

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/consent/", request.PathAndQuery);
        Assert.StartsWith("application/json", request.ContentType);
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ012345", request.ApiKey);
        // Compared as text, so the order of the properties and the absence of spaces matter as
        // well as the values.
        Assert.Equal("""{"subject":{"id":"install-7","verified":false},"legal_notices":[{"identifier":"privacy_policy"},{"identifier":"consent"}],"preferences":{"consent":true}}""",
            request.Body);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(null)]
    public async Task ARefusedOrUnansweredPostIsAFailure(int? code)
    {
        using var server = new LocalWebServer(_ => code is { } c ? (c, "") : null);
        var client = new ConsentWebClient("", "", server.Host, "key", ShortTimeout);
        Assert.False(await client.PostConsentAsync("id", approved: false));
        // The posts above only show the failure result, so the body is built directly to check
        // that a refusal is written as false and not left out.
        Assert.Contains("\"consent\":false", Encoding.UTF8.GetString(ConsentWebClient.ConsentBody("id", false)));
    }
}
