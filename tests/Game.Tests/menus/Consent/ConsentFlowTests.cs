/*
 * Runs the consent check of a first or later start against scripted web answers, and checks which
 * panel shows, what is saved and whether the game reaches the main menu. The scripted service is
 * installed through beforeStart, so it is in place before the check asks for a region. Its replies
 * are finished tasks, so stepping a few frames is enough and no real time has to pass. In the
 * saved values, EU state 0 is unknown, 1 inside and 2 outside, while approval 1 is accepted and 2
 * denied.
 */
using Engine.Core;
using Engine.Storage;
using Platform.Web;

namespace Game.Tests.Menus.Consent;

public class ConsentFlowTests
{
    private const string Panel = "GameSettingsManager/GDPR Consent/GDPR Panel";
    private const string Opening = Panel + "/GDPR Opening Panel";
    private const string Question = Panel + "/GDPR Consent Panel";

    /// <summary>Answers the region lookup and the consent record as scripted, counting what was asked.</summary>
    private sealed class ScriptedConsentWeb(GeoReply? region, bool recordAccepted) : IConsentWeb
    {
        /// <summary>
        /// Keeps the answers in order, so one comparison checks both how many were sent and what
        /// each said.
        /// </summary>
        public readonly List<bool> Posted = new();
        public int Lookups;

        public Task<GeoReply?> LookUpRegionAsync()
        {
            Lookups++;
            return Task.FromResult(region);
        }

        public Task<bool> PostConsentAsync(string subjectId, bool approved)
        {
            Posted.Add(approved);
            return Task.FromResult(recordAccepted);
        }
    }

    /// <summary>
    /// With consentAnswered false the start does not skip the check. Every test here needs that,
    /// including those which then save earlier answers themselves.
    /// </summary>
    private static StartUpWorld Start(IConsentWeb web) => new(consentAnswered: false, beforeStart: () => ConsentServices.Web = web);

    private static GDPR_Consent_Pelandro Consent => GDPR_Consent_Pelandro.Instance!;

    /// <summary>
    /// Only a successful reply settles the region: "US" saves 2 and "DE" saves 1. No reply and a
    /// "fail" reply both save 0 and show the non-EU notice.
    /// </summary>
    public static TheoryData<string, string?, string?, int, string> Regions => new()
    {
        // case, status, country, saved EUState, notice shown on the terms
        { "United States", "success", "US", 2, GDPR_Consent_Pelandro.OpeningNoticeNonEu },
        { "no connection", null, null, 0, GDPR_Consent_Pelandro.OpeningNoticeNonEu },
        { "status fail", "fail", "", 0, GDPR_Consent_Pelandro.OpeningNoticeNonEu },
        { "Germany", "success", "DE", 1, GDPR_Consent_Pelandro.OpeningNoticeEu },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void TheFirstStartShowsTheTermsForTheRegionFound(string name, string? status, string? country, int euState, string notice)
    {
        // A null status becomes a null reply, so the null country of that case is never put into a
        // GeoReply.
        var web = new ScriptedConsentWeb(status is null ? null : new GeoReply(status, country!), recordAccepted: true);
        using var world = Start(web);
        world.Host.Step(10);

        Assert.False(Consent.isGDPRCheckEnded, name);
        Assert.NotNull(GameObject.Find(Opening + "/" + notice));
        // Looks for the other notice too, so showing both at once fails as well.
        var other = notice == GDPR_Consent_Pelandro.OpeningNoticeEu ? GDPR_Consent_Pelandro.OpeningNoticeNonEu : GDPR_Consent_Pelandro.OpeningNoticeEu;
        Assert.Null(GameObject.Find(Opening + "/" + other));
        Assert.Equal(euState, SaveManager.GetUserEUState());
        // The start must wait in its first scene for as long as the terms are not agreed.
        Assert.Equal("First Scene", world.ActiveScene);
    }

    [Theory]
    [InlineData("US")]
    [InlineData(null)]
    public void OutsideTheEuOrWithoutAnAnswerAgreeingToTheTermsReachesTheMenu(string? country)
    {
        var web = new ScriptedConsentWeb(country is null ? null : new GeoReply("success", country), recordAccepted: true);
        using var world = Start(web);
        world.Host.Step(10);
        MenuWorld.Click(world.Host, Opening + "/Agree Button");

        Assert.True(Consent.isGDPRCheckEnded);
        world.RunUntilScene(GameManager.MainMenuSceneName);
        // Outside the EU, or with the region unknown, agreeing to the terms is the whole check: no
        // consent question follows and nothing is sent.
        Assert.Empty(web.Posted);
        Assert.Equal(1, SaveManager.GetTermOfUseState());
    }

    /// <summary>
    /// Denying lets the player into the game just as accepting does. The refusal is still sent, as
    /// false, and saved as 2.
    /// </summary>
    [Theory]
    [InlineData("ACCEPT", true, 1)]
    [InlineData("DENY", false, 2)]
    public void AnEuPlayerIsAskedAndTheAnswerIsRecorded(string answer, bool approved, int state)
    {
        var web = new ScriptedConsentWeb(new GeoReply("success", "DE"), recordAccepted: true);
        using var world = Start(web);
        world.Host.Step(10);
        MenuWorld.Click(world.Host, Opening + "/Agree Button");
        // For an EU player agreeing to the terms only leads on to the consent question, so the
        // check must still be running here.
        Assert.False(Consent.isGDPRCheckEnded);
        MenuWorld.Click(world.Host, Question + "/" + answer);

        world.RunUntilScene(GameManager.MainMenuSceneName);
        Assert.Equal(new[] { approved }, web.Posted);
        Assert.Equal(1, SaveManager.GetUserEUState());
        Assert.Equal(state, SaveManager.GetConsentApprovalState());
        Assert.Equal(1, SaveManager.GetWrittenOnIubendaServer());
    }

    /// <summary>
    /// A refused record does not hold the player back: the menu is reached, and the 0 keeps the
    /// answer marked as not yet recorded.
    /// </summary>
    [Fact]
    public void AFailedRecordEndsTheCheckAndMarksItNotWritten()
    {
        var web = new ScriptedConsentWeb(new GeoReply("success", "FR"), recordAccepted: false);
        using var world = Start(web);
        world.Host.Step(10);
        MenuWorld.Click(world.Host, Opening + "/Agree Button");
        MenuWorld.Click(world.Host, Question + "/ACCEPT");
        world.RunUntilScene(GameManager.MainMenuSceneName);
        Assert.Equal(0, SaveManager.GetWrittenOnIubendaServer());
    }

    [Fact]
    public void ASavedAnswerThatWasNotRecordedIsPostedAgainWithoutAsking()
    {
        var web = new ScriptedConsentWeb(new GeoReply("success", "FR"), recordAccepted: true);
        using var world = new StartUpWorld(consentAnswered: false, beforeStart: () =>
        {
            ConsentServices.Web = web;
            // Sets up an EU player who agreed to the terms and denied consent, with nothing saying
            // that the answer was recorded. The start must then send false with no click and,
            // knowing the region already, without a lookup.
            SaveManager.SaveUserEUState(1);
            SaveManager.SaveTermOfUseState(1);
            SaveManager.SaveConsentApprovalState(2);
        });
        world.RunUntilScene(GameManager.MainMenuSceneName);
        Assert.Equal(new[] { false }, web.Posted);
        Assert.Equal(0, web.Lookups);
        Assert.Equal(1, SaveManager.GetWrittenOnIubendaServer());
    }

    /// <summary>
    /// Rows two and three differ in why the region is unknown. With no host, terms agreed before
    /// are enough; when a host is set but its lookup fails, the terms are shown again in spite of
    /// the earlier agreement.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> LaterStarts => new()
    {
        // case, a region host is set (its lookup fails), terms agreed at an earlier start, terms shown again
        { "no region host, agreed before", false, true, false },
        { "no region host, never agreed", false, false, true },
        { "lookup failed, agreed before", true, true, true },
    };

    [Theory]
    [MemberData(nameof(LaterStarts))]
    public void WithNoRegionHostTermsAgreedOnceStayAgreed(string name, bool hostSet, bool agreedBefore, bool termsShown)
    {
        IConsentWeb web = hostSet
            ? new ScriptedConsentWeb(region: null, recordAccepted: true)
            : new ConsentWebClient("", "", "", "");
        using var world = new StartUpWorld(consentAnswered: false, beforeStart: () =>
        {
            ConsentServices.Web = web;
            if (agreedBefore) SaveManager.SaveTermOfUseState(1);
        });
        world.Host.Step(10);

        Assert.Equal(termsShown, GameObject.Find(Opening) is not null);
        // The check is either waiting at the terms or over, so the two values must be opposites.
        // Only in the second case can the menu be reached without a click.
        Assert.Equal(!termsShown, Consent.isGDPRCheckEnded);
        if (!termsShown) world.RunUntilScene(GameManager.MainMenuSceneName);
        Assert.True(SaveManager.GetUserEUState() == 0, name + ": the region stays unknown");
    }

    [Fact]
    public void ANonEuPlayersConsentPageHasNoDenyButton()
    {
        var web = new ScriptedConsentWeb(new GeoReply("success", "US"), recordAccepted: true);
        using var world = Start(web);
        world.Host.Step(10);
        MenuWorld.Click(world.Host, Opening + "/Agree Button");
        // Opens the consent page that belongs to the settings, after the first check is over. The
        // one frame stepped next lets it appear before its buttons are looked up.
        Consent.ShowSettingsConsent_Popup();
        world.Host.Step();
        Assert.NotNull(GameObject.Find(Panel + "/GDPR Consent Settings/ACCEPT"));
        Assert.Null(GameObject.Find(Panel + "/GDPR Consent Settings/DENY"));
    }
}
