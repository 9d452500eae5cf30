/*
 * Checks the offer made when a race's time runs out: refusing by silence, paying to go on, and a
 * track where no offer is made. CareerRace picks the track and builds a bare race canvas with the
 * timer and the race pop-ups inside a menu world. Each test then sends the TimeIsUp request and
 * watches the pop-up, the time scale and, where the race may end, the static OnGameOver event,
 * which it must leave again.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Menus.PopUps;

public class TimeIsUpTests
{
    /// <summary>The race display's canvas with its timer panel and the race pop-ups, on a career track.</summary>
    private static (PopUp_TimeIsUp PopUp, TimerClassic Timer) CareerRace(MenuWorld menu, bool career = true)
    {
        var database = Database.Instance!;
        // The kind of track decides whether the offer appears, so it is chosen before the request
        // is sent.
        menu.StartUp.Manager.SelectedTrack_SO = career ? database.allCareerSeasons[0].careerTracks[0] : database.allTracks[0];
        var canvas = new GameObject("Canvas 2D");
        canvas.AddComponent<Canvas>();
        var main = new GameObject("Main Panel");
        main.Transform.SetParent(canvas.Transform, false);
        var timer = main.AddComponent<TimerClassic>();
        RacePopUps.Build(canvas);
        // One frame lets the new components start before a test uses them.
        menu.Host.Step();
        return (canvas.GetComponentInChildren<PopUp_TimeIsUp>()!, timer);
    }

    private static readonly PopUpInfoMessage Offer = new("Continue?", "TIME IS UP");

    [Fact]
    public void WithoutAnAnswer_TheRaceFreezes_TheNoButtonComesAfter1s_AndTheRaceEndsFailedAfter3s()
    {
        using var menu = new MenuWorld();
        var (popUp, _) = CareerRace(menu);
        var ends = new List<(bool, RaceFinishDetail)>();
        void OnGameOver(bool ok, RaceFinishDetail d) => ends.Add((ok, d));
        EventManager.OnGameOver += OnGameOver;
        try
        {
            EventManager.ShowPopUp(PopUpType.TimeIsUp, Offer);
            Assert.True(popUp.IsShown);
            Assert.Equal(PopUp_TimeIsUp.FrozenTimeScale, Time.TimeScale, 15);
            Assert.Equal("TIME IS UP", popUp.header!.Value);

            // The waits add up to 0.8, 1.4 and 3.2 seconds: before the No button comes at 1 s,
            // while it fades in, and after the race ends at 3 s. Since the game's time is all but
            // frozen, the pop-up cannot be counting in scaled time.
            menu.Host.StepSeconds(0.8f);
            Assert.Equal(0f, popUp.NoButtonAnimator!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
            menu.Host.StepSeconds(0.6f);
            Assert.True(popUp.NoButtonAnimator.GameObject.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
            Assert.Empty(ends);

            menu.Host.StepSeconds(1.8f);
            // Exactly one end is expected, and it must also put the time scale back to 1.
            Assert.Equal([(false, RaceFinishDetail.TimeIsUp)], ends);
            Assert.False(popUp.IsShown);
            Assert.Equal(1f, Time.TimeScale);
        }
        finally
        {
            EventManager.OnGameOver -= OnGameOver;
        }
    }

    [Fact]
    public void PayingTwoGold_AddsTheSeconds_AfterTheRewardMessagesOk_AndTheRaceGoesOn()
    {
        using var menu = new MenuWorld();
        var (popUp, timer) = CareerRace(menu);
        var progress = GameProgress.instance!;
        // Ten gold are added first so that the price of two can be paid whatever the player owns.
        progress.MoneyChange(10, CurrencyInGame1.Gold, CurrencySource.EndGame, "");
        var gold = progress.AllData.currencyAndValuesDict[CurrencyInGame1.Gold];
        var ended = 0;
        void OnGameOver(bool ok, RaceFinishDetail d) => ended++;
        EventManager.OnGameOver += OnGameOver;
        try
        {
            EventManager.ShowPopUp(PopUpType.TimeIsUp, Offer);
            var before = timer.currentTime;
            popUp.TryBuy(false);
            Assert.Equal(gold - 2, progress.AllData.currencyAndValuesDict[CurrencyInGame1.Gold]);

            var ok = GameObject.FindIncludingInactive("Canvas 2D/PopUp Reward Message/Full Panel/Panel/OK Button")!.GetComponent<Button>()!;
            ok.Press();

            // No frame is stepped after the time was read, so the timer has not run on and the
            // difference is just the seconds bought.
            Assert.Equal(before + popUp.secondsToAdd, timer.currentTime, 3);
            Assert.Equal(1f, Time.TimeScale);
            // Four seconds are longer than the three after which an unanswered offer ends the
            // race, so no end here means that the countdown was stopped.
            menu.Host.StepSeconds(4f);
            Assert.Equal(0, ended);
        }
        finally
        {
            EventManager.OnGameOver -= OnGameOver;
        }
    }

    [Fact]
    public void OnAQuickPlayTrack_TheRequestIsIgnored()
    {
        using var menu = new MenuWorld();
        var (popUp, _) = CareerRace(menu, career: false);

        EventManager.ShowPopUp(PopUpType.TimeIsUp, Offer);

        Assert.False(popUp.IsShown);
        Assert.Equal(1f, Time.TimeScale);
    }
}
