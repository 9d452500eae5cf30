/*
 * Plays a one-lap race to its result screen and checks that a watched rewarded video pays the race
 * money a second time, but not a third. The scripted ad service completes the video twice, and
 * GiveReward is later called directly, so both ways to a repeated grant are covered.
 */
using Engine.Core;
using Engine.UI;
using Platform.Ads;

namespace Game.Tests.Menus.RewardedVideos;

public class DoubleMoneyTests
{

    private const string Offer = "Canvas 2D/Main Panel/Game Over Panel/Result Card/Double Money Offer";

    [Fact]
    public void AWatchedVideoOnTheResultScreenPaysTheRaceMoneyOnceMore_Once()
    {
        using var race = new LiveRace(101, laps: 1);
        var video = AdServices.UseScripted(new ScriptedRewardedVideo().Then(ScriptedReply.CompleteTwice));
        race.RunToGo();
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        var result = race.Result;
        // Waits for the save as well as the tally, so the balance read below does not still move
        // because of the race itself.
        Assert.True(race.RunUntil(() => result.HasScoreAnimationsFinished && result.IsSaved, 30f), "the tally never ended");
        var earned = result.TotalMoneyEarned;
        Assert.True(earned > 0);

        var offer = GameObject.Find(Offer)!;
        Assert.True(race.RunUntil(() => offer.GetComponent<Button>()!.Interactable, 2f), "the offer never became ready");
        Assert.Equal(1f, offer.GetComponent<CanvasGroup>()!.Alpha);
        var before = MenuWorld.Balance(CurrencyInGame1.Money);

        MenuWorld.Click(race.Host, Offer);
        Assert.Equal(new[] { "Game_Over" }, video.Shows);
        // This click does not settle, so the payment must land within its three frames. With 300
        // earned the balance rises by 300, while the counter climbs to 600.
        Assert.Equal(before + earned, MenuWorld.Balance(CurrencyInGame1.Money));
        var counter = GameObject.Find("Canvas 2D/Main Panel/Game Over Panel/Result Card/Earned/Money Counter")!.GetComponent<TextCounter>()!;
        Assert.True(race.RunUntil(() => counter.currentValue == 2 * earned, 5f), $"counter {counter.currentValue}");

        // Paid once: a second grant changes nothing, and the offer is gone.
        offer.GetComponent<RewardedAdsForGameOver>()!.GiveReward();
        Assert.Equal(before + earned, MenuWorld.Balance(CurrencyInGame1.Money));
        Assert.True(race.RunUntil(() => !offer.ActiveSelf, 2f), "the offer did not fade out");
    }
}
