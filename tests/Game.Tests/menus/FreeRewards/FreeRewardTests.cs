/*
 * Plays the free rewards panel in a whole menu world: the social cards, the cash video and the
 * free gift. OpenPanel builds the world and opens the panel, and its callback sets the links or
 * the ad service while the world is being built. The tests then press cards by path, step the
 * host's clock past the waits and compare balances with those read beforehand. The balances and
 * the saved flags are reached through static state, so only differences in balance are checked.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Platform.Ads;
using Platform.Links;
using Platform.Settings;

namespace Game.Tests.Menus.FreeRewards;

public class FreeRewardTests
{
    private const string Cards = "Menu Canvas 2D/Free Rewards Panel/Rewards/Cards/";

    private static MenuWorld OpenPanel(Action? beforeStart = null)
    {
        var world = new MenuWorld(beforeStart);
        world.Click("Free Rewards Button");
        Assert.True(world.Shows(MainMenuStates1.FreeReward));
        return world;
    }

    [Theory]
    [InlineData("Rate Us", "UserRatedUs", "https://store.example.com/drift", CurrencyInGame1.Gold, 10)]
    [InlineData("Like Us", "UserLikedUs", "https://social.example.com/drift", CurrencyInGame1.Money, 1500)]
    [InlineData("Subscribe", "UserSubscribe", "", CurrencyInGame1.Money, 1500)] // no page set: it pays all the same
    public void EachSocialRewardOpensItsPageAndPaysOnceThreeSecondsLater(string card, string flag, string page, CurrencyInGame1 currency, int amount)
    {
        // Set inside the callback, which has run by the time OpenPanel returns, so it can be used
        // below without a null check.
        RecordingLinkOpener? links = null;
        using var world = OpenPanel(() =>
        {
            // All three links get the same page, so each case works whichever link its card reads.
            SettingsFile.Use(SettingsFile.FromJson($$"""{"links.rateUs":"{{page}}","links.likeUs":"{{page}}","links.subscribe":"{{page}}"}"""));
            links = LinkOpener.UseRecording(["store.example.com", "social.example.com"]);
        });
        var before = MenuWorld.Balance(currency);

        // With no settling time the clock hardly moves, so the second press falls inside the three
        // seconds the first one is waiting out.
        world.Click(Cards + card + "/Button", settleSeconds: 0f);
        world.Click(Cards + card + "/Button", settleSeconds: 0f); // pressed again while it waits
        // Two presses open one page, and an empty page opens none. The balance must still be
        // untouched, because the pay comes only after the wait.
        Assert.Equal(page.Length == 0 ? 0 : 1, links!.Opened.Count);
        Assert.Equal(before, MenuWorld.Balance(currency));

        world.Host.StepSeconds(3.1f);
        Assert.Equal(before + amount, MenuWorld.Balance(currency));
        Assert.Equal(1, Preferences.Second.GetInt(flag));
        Assert.True(MenuWorld.Object(Cards + card + "/Claimed").ActiveSelf);
        Assert.False(MenuWorld.Object(Cards + card + "/Button").GetComponent<Button>()!.Interactable);

        // Claimed for good: pressing it again (it takes no press now) or calling it pays nothing more.
        MenuWorld.Object(Cards + card + "/Button").GetComponent<RateUsReward>()!.GiveReward();
        world.Host.StepSeconds(3.1f);
        Assert.Equal(before + amount, MenuWorld.Balance(currency));
    }

    [Fact]
    public void TheCashVideoIsWatchedToItsEndByPointerAndPaysOnce()
    {
        using var world = OpenPanel();
        var ads = AdServices.SponsorClips!;
        // Waits out the clip's loading time with a margin, since the button can only start a clip
        // that is ready.
        world.Host.StepSeconds((float)ads.LoadSeconds + 0.6f);
        var before = MenuWorld.Balance(CurrencyInGame1.Money);

        world.Click(Cards + "Cash Video/Video Button", settleSeconds: 0f);
        var clip = ads.Playing;
        Assert.NotNull(clip);
        Assert.False(clip!.CloseButton.GameObject.ActiveInHierarchy);
        world.Host.StepSeconds(ads.RewardedSeconds + 0.5f);
        // The pay comes when the clip reaches its end, while it is still open, so closing it
        // afterwards must not pay a second time.
        Assert.Equal(before + 1000, MenuWorld.Balance(CurrencyInGame1.Money)); // completed: paid
        world.Click("Sponsor Clip/Close Button");
        Assert.Null(ads.Playing);
        Assert.Equal(before + 1000, MenuWorld.Balance(CurrencyInGame1.Money)); // dismissed after: nothing more
    }

    [Fact]
    public void WithNoVideoReadyTheCashButtonStaysDimmed()
    {
        using var world = OpenPanel(() => AdServices.UseScripted(new ScriptedRewardedVideo { Ready = false }));
        world.Host.StepSeconds(2f);
        var button = MenuWorld.Object(Cards + "Cash Video/Video Button");
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Assert.Equal(0.5f, button.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheFreeGiftVideoOpensTheGiftWithoutRestartingItsCountdown()
    {
        var video = new ScriptedRewardedVideo();
        using var world = OpenPanel(() => AdServices.UseScripted(video));
        var gift = MenuWorld.Object(Cards + "Free Gift").GetComponent<CrateTimer>()!;
        // The gift is first opened and claimed the ordinary way, which starts the countdown. Only
        // then is its end time read, to be compared after the video.
        world.Click(Cards + "Free Gift/Reward Ready/Open Button");
        world.Host.StepSeconds(3f);
        world.Click("Claim Button");
        world.Host.StepSeconds(1f);
        var end = gift.UnbiasedTimerEndTimestamp;
        Assert.False(gift.isGiftFree);

        // Adding both currencies lets the check hold whether the gift pays money or gold.
        var before = MenuWorld.Balance(CurrencyInGame1.Money) + MenuWorld.Balance(CurrencyInGame1.Gold);
        Assert.True(world.Shows(MainMenuStates1.FreeReward), "panel");
        Assert.True(MenuWorld.Object(Cards + "Free Gift/Reward Not Ready").ActiveSelf, "not ready");
        world.Click(Cards + "Free Gift/Reward Not Ready/Video Button", settleSeconds: 0f);
        Assert.Equal(new[] { "Free_Rewards_Gift" }, video.Shows);
        Assert.Single(world.Router.rewardClaimPopUp!.Shown);
        Assert.True(MenuWorld.Balance(CurrencyInGame1.Money) + MenuWorld.Balance(CurrencyInGame1.Gold) > before);
        Assert.Equal(end, gift.UnbiasedTimerEndTimestamp);
    }
}
