/*
 * Claims days on the daily reward calendar and checks their order, the wait between them, the
 * restart after day seven and the state of the home button. Day numbers count from one, and a last
 * claimed day of 0 means that none is claimed in the current week. Days pass by advancing the
 * host's clock by one calendar period, and a claim card has to be closed before the menu is used
 * again.
 */
using Engine.Core;

namespace Game.Tests.Menus.DailyRewards;

public class DailyCalendarTests
{
    private const string Days = "Menu Canvas 2D/Daily Reward Panel/Days/Day Buttons/Day ";

    private static DailyRewardButton Day(int day) => MenuWorld.Object(Days + day).GetComponent<DailyRewardButton>()!;

    private static int LastClaimed => GameProgress.instance!.AllData.lastClaimedDailyRewardDay;

    private static int Money => MenuWorld.Balance(CurrencyInGame1.Money);

    /// <summary>A day passes (real time): the calendar's countdown runs out.</summary>
    private static void NextDay(MenuWorld world)
    {
        // The clock jumps a whole period at once, and the two frames let the calendar notice that
        // its countdown has run out.
        world.Host.Clock.Advance(DailyCalendar.PeriodSeconds);
        world.Host.Step(2);
    }

    private static void CloseClaim(MenuWorld world)
    {
        // The card needs time to appear before its Claim Button can be pressed.
        world.Host.StepSeconds(5f);
        world.Click("Claim Button");
    }

    [Fact]
    public void AfterAMoneyDayIsClaimed_HomesButtonShowsTheCountdown_NotADayToClaim()
    {
        using var world = new MenuWorld(dailyRewardReady: true);
        var home = GameObject.FindObjectOfType<DailyRewardMainMenuButton>()!;
        Assert.True(home.tsiri!.ActiveSelf);
        world.Host.StepSeconds(1f); // the calendar that opened by itself has slid in

        world.Click(Days + "1");
        Assert.False(world.Shows(MainMenuStates1.DailyReward));
        // Gives the home button frames to update, since the claim has just brought the player back
        // to it.
        world.Host.Step(2);

        Assert.False(home.tsiri.ActiveSelf, "the home button still marks a day to claim");
        Assert.False(home.availableImage!.ActiveSelf);
        Assert.True(home.counterPanel!.ActiveSelf, "the home button shows no countdown");
    }

    [Fact]
    public void DaysAreClaimedInOrderOneADayAndTheWeekStartsAgainAfterDaySeven()
    {
        using var world = new MenuWorld(dailyRewardReady: true);
        Assert.True(world.Shows(MainMenuStates1.DailyReward)); // a claimable day opens the calendar by itself
        Assert.True(Day(1).activeFrame!.ActiveSelf);
        // At the start only day 1 may be claimable, and no later day may look claimed.
        for (var d = 2; d <= 7; d++)
        {
            Assert.False(Day(d).activeFrame!.ActiveSelf);
            Assert.False(Day(d).claimedPanel!.ActiveSelf);
        }

        // A day ahead of its turn cannot be taken.
        var before = Money;
        world.Click(Days + "2");
        Assert.Equal(0, LastClaimed);

        world.Click(Days + "1");
        Assert.Equal(1, LastClaimed);
        Assert.Equal(before + 500, Money);
        Assert.False(world.Shows(MainMenuStates1.DailyReward)); // a money day goes home after its card
        CloseClaim(world);

        world.Click("Daily Reward Button");
        Assert.True(Day(1).claimedPanel!.ActiveSelf);
        Assert.True(Day(2).waitingFrame!.ActiveSelf); // the next day counts down
        // Day 2 is next in order but its wait is not over, so the press must leave the last
        // claimed day at 1.
        world.Click(Days + "2");
        Assert.Equal(1, LastClaimed);

        for (var d = 2; d <= 7; d++)
        {
            NextDay(world);
            // After a crate day the calendar is still open and after a money day it is closed, so
            // the button is pressed only when needed.
            if (!world.Shows(MainMenuStates1.DailyReward)) world.Click("Daily Reward Button");
            Assert.True(Day(d).activeFrame!.ActiveSelf, $"day {d}");
            world.Click(Days + d);
            Assert.Equal(d, LastClaimed);
            if (Day(d).dailyReward.IsRewardACrate())
                Assert.True(world.Shows(MainMenuStates1.DailyReward)); // a crate day stays on the calendar
            CloseClaim(world);
        }

        // Day 7 does not restart the countdown: the next visit starts the week over with day 1 claimable.
        world.Router.HomeButton_Action();
        // The week starts over when the menu loads again, so the scene is reloaded here instead of
        // just reopening the panel.
        world.StartUp.Manager.LoadMainMenu();
        world.StartUp.RunUntilLoaded(GameManager.MainMenuSceneName);
        world.Host.StepSeconds(2f);
        if (!world.Shows(MainMenuStates1.DailyReward)) world.Click("Daily Reward Button");
        // The last claimed day has gone from 7 back to 0, which makes day 1 the next in turn and
        // clears the seven claimed marks.
        Assert.Equal(0, LastClaimed);
        Assert.True(Day(1).activeFrame!.ActiveSelf);
        for (var d = 1; d <= 7; d++) Assert.False(Day(d).claimedPanel!.ActiveSelf);
    }

    /// <summary>
    /// The saved day wraps in steps of seven into 0 to 6: -3 + 7 is 4, 12 - 7 is 5, and -14 lands
    /// on 0.
    /// </summary>
    [Theory]
    [InlineData(-3, 4)]
    [InlineData(12, 5)]
    [InlineData(-14, 0)]
    public void ASavedDayOutsideTheCalendarWrapsRoundIt(int saved, int wrapped)
    {
        using var world = new MenuWorld();
        // Set on the loaded progress and followed by a menu reload, so that the calendar starts up
        // with the odd value.
        GameProgress.instance!.AllData.lastClaimedDailyRewardDay = saved;
        world.StartUp.Manager.LoadMainMenu();
        world.StartUp.RunUntilLoaded(GameManager.MainMenuSceneName);
        world.Host.StepSeconds(1.2f);
        world.Click("Daily Reward Button");
        Assert.Equal(wrapped, LastClaimed);
    }
}
