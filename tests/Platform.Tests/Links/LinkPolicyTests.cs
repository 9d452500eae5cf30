using Platform.Links;

namespace Platform.Tests.Links;

public class LinkPolicyTests
{
    /// <summary>
    /// The mixed case of the second entry, against a lower-case link, shows that case is ignored in
    /// the list as well as in the link.
    /// </summary>
    private static readonly string[] Allowed = ["www.example.com", "Shop.Example.org"];

    [Theory]
    [InlineData("https://www.example.com/page?x=1", true)]
    [InlineData("https://shop.example.org/", true)]
    [InlineData("https://WWW.EXAMPLE.COM", true)]
    [InlineData("http://www.example.com/", false)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://evil.com/?www.example.com", false)]
    [InlineData("https://www.example.com.evil.com/", false)]
    [InlineData("https://user:pw@www.example.com/", false)]
    [InlineData("https://example.com/", false)]
    [InlineData("www.example.com", false)]
    [InlineData("", false)]
    [InlineData("--help", false)]
    public void OnlyHttpsLinksToAllowedHostsPass(string url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.Allows(url, Allowed, out var uri, out var reason));
        // A parsed address comes back only with a pass, and a reason only with a refusal.
        Assert.Equal(allowed, uri is not null);
        Assert.Equal(allowed, reason.Length == 0);
    }

    [Fact]
    public void AnEmptyAllowListOpensNothing()
    {
        var opener = new RecordingLinkOpener([]);
        Assert.False(opener.Open("https://www.example.com/"));
        Assert.Empty(opener.Opened);
        Assert.Equal(["https://www.example.com/"], opener.Refused);
    }
}
