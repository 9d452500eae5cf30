/*
 * Checks that a rewarded video pays out at most once per showing, however its callbacks arrive. A
 * scripted video service replays a chosen sequence of replies, and the tests count how often
 * RewardedShowing runs the reward and skip actions.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public class RewardedShowingTests
{
    /// <summary>
    /// A dismissal before completion runs the skip action, yet a completion that follows still
    /// grants the reward, hence 1 and 1. A failure is handled as a skip.
    /// </summary>
    public static TheoryData<ScriptedReply, int, int> Replies => new()
    {
        // reply, rewards granted, skip handlings
        { ScriptedReply.CompleteThenDismiss, 1, 0 },
        { ScriptedReply.DismissThenComplete, 1, 1 },
        { ScriptedReply.CompleteTwice, 1, 0 },
        { ScriptedReply.CompleteOnly, 1, 0 },
        { ScriptedReply.Dismiss, 0, 1 },
        { ScriptedReply.Fail, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void ARewardIsGrantedOncePerCompletedShowing(ScriptedReply reply, int rewards, int skips)
    {
        var service = new ScriptedRewardedVideo().Then(reply);
        int granted = 0, skipped = 0;

        Assert.True(RewardedShowing.Show(service, "Free_Rewards_Money", () => granted++, () => skipped++));

        Assert.Equal(rewards, granted);
        Assert.Equal(skips, skipped);
        Assert.Equal(new[] { "Free_Rewards_Money" }, service.Shows);
    }

    [Fact]
    public void EachEndAsksForTheNextVideo()
    {
        var service = new ScriptedRewardedVideo().Then(ScriptedReply.CompleteThenDismiss, ScriptedReply.Fail);
        RewardedShowing.Show(service, "a", () => { });
        RewardedShowing.Show(service, "b", () => { });
        // One load request per showing, although the first showing reports both a completion and a
        // dismissal.
        Assert.Equal(2, service.LoadRequests);
    }

    [Fact]
    public void WithoutAReadyVideoNothingIsShownOrGranted()
    {
        var service = new ScriptedRewardedVideo { Ready = false };
        var granted = 0;
        Assert.False(RewardedShowing.Show(service, "TimeExtend", () => granted++));
        Assert.Empty(service.Shows);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void AHeldShowingWaitsForTheTest()
    {
        // Hold leaves the showing open until the test answers it. The second completion grants
        // nothing more, and the dismissal releases it.
        var service = new ScriptedRewardedVideo().Then(ScriptedReply.Hold);
        var granted = 0;
        RewardedShowing.Show(service, "TimeExtend", () => granted++);
        Assert.Equal(0, granted);
        service.Complete();
        service.Complete();
        service.Dismiss();
        Assert.Equal(1, granted);
        Assert.Null(service.Held);
    }
}
