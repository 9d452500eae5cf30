/*
 * The race clocks are tested through a RaceRig, which builds a race of a given type, map time and
 * lap count. Running picks the timer for the race type, gives it labels, spawns the car and passes
 * GO; tests that look at the time before or at GO build the rig themselves. The tests then set
 * currentTime or step frames of 0.02 s, and read the clock's state, its labels and the race
 * events. The caller of Running owns the rig and must dispose it.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Race.Timing;

public class TimerTests
{
    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    /// <summary>A race of the given type with a car announced and the countdown run through "GO".</summary>
    private static (RaceRig rig, TimerClassic timer) Running(RaceType type, float mapTime, int loops = 1, GameMode mode = GameMode.QUICK_PLAY)
    {
        var rig = new RaceRig(type, mapTime, loops, mode, typeof(TimerClassic));
        // The exact type is compared because all three clocks can be cast to TimerClassic, so a
        // plain type test could pick a derived clock for a classic race. First throws if the panel
        // lacks the wanted one.
        var timer = (TimerClassic)rig.Panel.GetComponents<Timer_Base>().First(t => t.GetType() == type switch
        {
            RaceType.CONE => typeof(TimerEndOnZero),
            RaceType.FREE => typeof(TimerFree),
            _ => typeof(TimerClassic),
        });
        timer.timerMinText = Label("min");
        timer.timerSecText = Label("sec");
        timer.timerMiliText = Label("mili");
        timer.minusTimerText = Label("minus");
        timer.timerBG = new GameObject("bg").AddComponent<Image>();
        rig.SpawnCar();
        rig.RunPastGo();
        return (rig, timer);
    }

    [Fact]
    public void ClassicClock_StartsAtMapTimeTimesLaps_AndShowsIt()
    {
        var rig = new RaceRig(RaceType.CLASSIC, 60f, 2, GameMode.QUICK_PLAY, typeof(TimerClassic));
        using var _ = rig;
        var timer = rig.Panel.GetComponent<TimerClassic>()!;
        timer.timerMinText = Label("min");
        timer.timerSecText = Label("sec");
        timer.timerMiliText = Label("mili");
        rig.SpawnCar();
        rig.Frames(1);
        // 60 s for each of 2 laps gives 120 s, shown as minutes, seconds and the smaller part, two
        // digits each.
        Assert.Equal(120f, timer.startTime);
        Assert.Equal("02:00:00", $"{timer.timerMinText.Value}:{timer.timerSecText.Value}:{timer.timerMiliText.Value}");
        Assert.False(timer.isTimerEnabled, "the clock waits for GO");
    }

    [Fact]
    public void TimeScore_IsPlusTwoHundredASecondLeft_AndMinusTwoHundredASecondOver()
    {
        var (rig, timer) = Running(RaceType.CLASSIC, 30f);
        using var _ = rig;
        timer.currentTime = 12.5f;
        // 12.5 s left at 200 a second is 2500, and the finish time is the 30 s allowed less the
        // 12.5 s left.
        Assert.Equal(2500, timer.GetTimeScore(0f));
        Assert.Equal(17.5f, timer.GetFinishTime(), 4);

        // Zero alone does not switch the clock over; the next frame notices it. In penalty
        // currentTime counts the time over, so 3.25 means a finish at 30 + 3.25 = 33.25 s and a
        // score of -3.25 * 200 = -650.
        timer.currentTime = 0f;
        rig.Frames(1);
        Assert.True(timer.IsInPenalty);
        Assert.Equal("-", timer.minusTimerText!.Value);
        Assert.Equal(TimerClassic.timePenaltyColor, timer.timerBG!.Color);
        timer.currentTime = 3.25f;
        Assert.Equal(33.25f, timer.GetFinishTime(), 4);
        Assert.Equal(-650, timer.GetTimeScore(0f));
    }

    [Fact]
    public void AddSeconds_InPenalty_CountsDownAgainInNormalColours()
    {
        var (rig, timer) = Running(RaceType.CLASSIC, 0.1f);
        using var _ = rig;
        // The 0.1 s on the clock lasts about 5 frames, so 10 frames take it into penalty.
        rig.Frames(10);
        Assert.True(timer.IsInPenalty);
        timer.currentTime = 2f;
        timer.AddSeconds(15f);
        // The added time goes on top of the 2 s of penalty, giving 17 and not 13.
        Assert.Equal(17f, timer.currentTime, 4);
        Assert.False(timer.IsInPenalty);
        Assert.Equal(TimerClassic.normalColor, timer.timerBG!.Color);
        Assert.Equal("", timer.minusTimerText!.Value);
        rig.Frames(1);
        Assert.True(timer.currentTime < 17f);
    }

    [Fact]
    public void CareerExpiry_OffersMoreTimeOnce_ThenASecondExpiryEndsTheRace()
    {
        var (rig, timer) = Running(RaceType.CLASSIC, 0.1f, mode: GameMode.CAREER);
        using var _ = rig;
        var popUps = new List<PopUpType>();
        var overs = new List<RaceFinishDetail>();
        var timeIsUp = 0;
        EventManager.OnShowPopUp += (type, _) => popUps.Add(type);
        EventManager.OnGameOver += (_, detail) => overs.Add(detail);
        EventManager.OnTimeIsUp += () => timeIsUp++;
        rig.Frames(10);
        // In career mode the first expiry only raises the pop-up; the race is not over until the
        // added 0.1 s has run out as well.
        Assert.Equal(new[] { PopUpType.TimeIsUp }, popUps);
        Assert.Empty(overs);

        timer.AddSeconds(0.1f);
        rig.Frames(20);
        Assert.Single(popUps);
        Assert.Equal(new[] { RaceFinishDetail.TimeIsUp }, overs);
        Assert.Equal(1, timeIsUp);
        Assert.False(timer.isTimerEnabled);
    }

    [Fact]
    public void EndOnZero_WithNoTime_EndsTheRaceOnItsFirstRunningFrame_Once()
    {
        // Running would already be past GO when it returned, so the rig is built here and the
        // handlers are attached before the countdown, to catch both frame numbers.
        var rig = new RaceRig(RaceType.CONE, 0f, 1, GameMode.QUICK_PLAY, typeof(TimerClassic));
        using var _ = rig;
        var overs = new List<(int frame, RaceFinishDetail detail)>();
        var goFrame = -1;
        EventManager.OnRaceStarted += () => goFrame = Engine.Timing.Time.FrameCount;
        EventManager.OnGameOver += (_, detail) => overs.Add((Engine.Timing.Time.FrameCount, detail));
        rig.SpawnCar();
        rig.Frames(200);
        Assert.Single(overs);
        Assert.Equal(RaceFinishDetail.TimeIsUp, overs[0].detail);
        // GO itself does not end the race: the clock first runs on the following frame, finds no
        // time and ends it there.
        Assert.Equal(goFrame + 1, overs[0].frame);
    }

    [Fact]
    public void FreeClock_CountsUpAndNeverEndsTheRace()
    {
        var (rig, timer) = Running(RaceType.FREE, 10f);
        using var _ = rig;
        var overs = 0;
        EventManager.OnGameOver += (_, _) => overs++;
        var before = timer.currentTime;
        rig.Frames(100);
        // 100 frames of 0.02 s add 2 s, compared to two decimals because the sum of many float
        // steps drifts.
        Assert.Equal(before + 2f, timer.currentTime, 2);
        Assert.Equal(0, overs);
    }
}
