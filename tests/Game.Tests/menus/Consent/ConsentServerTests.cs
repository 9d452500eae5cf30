/*
 * Runs the consent check with the real web client talking to a local server, so requests, keys,
 * bodies and the time-out are exercised as well. Replies arrive in real time, which is why the
 * tests wait through WaitFor instead of stepping a fixed number of frames.
 */
using Engine.Core;
using Platform.Web;

namespace Game.Tests.Menus.Consent;

/// <summary>The first start against a local server standing in for the two outside services.</summary>
public class ConsentServerTests
{
    private const string Panel = "GameSettingsManager/GDPR Consent/GDPR Panel";

    /// <summary>Steps frames while real time passes, until <paramref name="done"/> or 15 s.</summary>
    private static void WaitFor(StartUpWorld world, Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!done() && DateTime.UtcNow < until)
        {
            world.Host.Step();
            // Stepping alone would race through frames before a reply could arrive; the short
            // sleep gives the network real time between them.
            Thread.Sleep(5);
        }
        // Asks once more after the loop, so running out of time fails here instead of at some
        // later click.
        Assert.True(done(), "The consent check did not get that far in time.");
    }

    [Fact]
    public void AnEuStartAgainstTheServerAsksForConsentAndRecordsIt()
    {
        // Paths under /json/ get the region reply for "NL", and everything else, including the
        // consent post, gets an empty success.
        using var server = new LocalWebServer(r => r.PathAndQuery.StartsWith("/json/", StringComparison.Ordinal)
            ? (200, """{"status":"success","countryCode":"NL"}""")
            : (200, "{}"));
        using var world = new StartUpWorld(consentAnswered: false, beforeStart: () =>
            ConsentServices.Web = new ConsentWebClient(server.Host, "GEO", server.Host, "RECORD"));

        WaitFor(world, () => GameObject.Find(Panel + "/GDPR Opening Panel/Agree Button") is not null);
        MenuWorld.Click(world.Host, Panel + "/GDPR Opening Panel/Agree Button");
        MenuWorld.Click(world.Host, Panel + "/GDPR Consent Panel/ACCEPT");
        WaitFor(world, () => GDPR_Consent_Pelandro.Instance!.isGDPRCheckEnded);

        // Single fails on a second post as well as on none. The key must be "RECORD", which shows
        // that the lookup's key is not sent to the record service.
        var post = Assert.Single(server.Requests, r => r.Method == "POST");
        Assert.Equal("RECORD", post.ApiKey);
        Assert.Contains("\"preferences\":{\"consent\":true}", post.Body);
        Assert.Equal(1, SaveManager.GetWrittenOnIubendaServer());
        world.RunUntilScene(GameManager.MainMenuSceneName);
    }

    [Fact]
    public void ALookupThatNeverAnswersShowsTheTermsAfterItsTimeOut()
    {
        // A null reply leaves the request unanswered, so only the client's own limit of 500 ms can
        // end the lookup, far inside the 15 s that WaitFor allows.
        using var server = new LocalWebServer(_ => null);
        using var world = new StartUpWorld(consentAnswered: false, beforeStart: () =>
            ConsentServices.Web = new ConsentWebClient(server.Host, "GEO", "", "", TimeSpan.FromMilliseconds(500)));

        WaitFor(world, () => GameObject.Find(Panel + "/GDPR Opening Panel/Agree Button") is not null);
        Assert.Equal(0, SaveManager.GetUserEUState());
        MenuWorld.Click(world.Host, Panel + "/GDPR Opening Panel/Agree Button");
        world.RunUntilScene(GameManager.MainMenuSceneName);
    }

    [Fact]
    public void WithNoHostSetTheFirstStartReachesTheMenuAfterTheTerms()
    {
        // No web service is set by the test, so there is no reply to wait for and a fixed five
        // frames are enough.
        using var world = new StartUpWorld(consentAnswered: false);
        world.Host.Step(5);
        MenuWorld.Click(world.Host, Panel + "/GDPR Opening Panel/Agree Button");
        world.RunUntilScene(GameManager.MainMenuSceneName);
    }
}
