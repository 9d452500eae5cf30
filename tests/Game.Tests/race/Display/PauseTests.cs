/*
 * Plays a real race in a LiveRace host and works its pause panel as a player would, with Escape
 * and the panel's buttons. Both tests first run the race to its start, then pause it through Press
 * and compare the clock, the car, the scene or the time scale before and after. Host time keeps
 * passing while the race is frozen, so a value that stands still proves the freeze.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.Display;

/// <summary>The pause panel of a real race: it freezes the race, resumes it, restarts the track and goes home.</summary>
public class PauseTests
{
    /// <summary>
    /// Taps a key: one frame down, one frame up, so that a second call with the same key is seen as
    /// a new press.
    /// </summary>
    private static void Press(LiveRace race, KeyCode key)
    {
        RawInput.SetKey(key, true);
        race.Host.Step();
        RawInput.SetKey(key, false);
        race.Host.Step();
    }

    [Fact]
    public void Escape_FreezesTheClockAndTheCar_AndEscapeAgainResumesBoth()
    {
        using var race = new LiveRace(101);
        race.RunToGo();
        // The car has to be moving before the pause, or its standing still afterwards would prove
        // nothing.
        race.TakeWheel(speed: 20f);
        race.Host.StepSeconds(3f);
        var pause = GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_InGame>()!;
        var clock = race.RaceTypes.Timer!;

        Press(race, KeyCode.Escape);
        Assert.True(pause.IsPaused);
        Assert.True(GameManager.instance!.gamePaused);
        Assert.True(Time.TimeScale <= 1e-4f, $"time scale {Time.TimeScale}");
        var time = clock.currentTime;
        var position = race.Car.Transform.Position;
        race.Host.StepSeconds(5f);
        Assert.Equal(time, clock.currentTime, 3);
        Assert.True(Vector3.Distance(position, race.Car.Transform.Position) < 0.01f, "the car moved while paused");

        Press(race, KeyCode.Escape);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        race.Host.StepSeconds(2f);
        // The clock counts down: two seconds of driving must take more than 1.5 s off it, which
        // leaves half a second of slack.
        Assert.True(clock.currentTime < time - 1.5f, $"clock {clock.currentTime} after {time}");
        Assert.True(Vector3.Distance(position, race.Car.Transform.Position) > 10f, "the car did not drive on");
        // The race keeps the window open: Escape never quit it.
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void RestartFromThePause_ReloadsTheSameTrack_AndHomeReturnsToTheMenu()
    {
        using var race = new LiveRace(104);
        race.RunToGo();
        var firstCar = race.Car;
        var buttons = GameObject.FindIncludingInactive("Pause Panel")!.GetComponent<PauseButtons>()!;
        Press(race, KeyCode.Escape);
        buttons.Restart();
        // The old race has a Player car too, so the wait is for one whose controller differs from
        // the first car's.
        Assert.True(race.Host.RunUntil(() => GameObject.FindWithTag("Player") is { } car && car.GetComponent<VehicleController>() != firstCar, 600),
            "the race was not reloaded");
        Assert.Equal("Red Square Day", SceneManager.ActiveScene.Name);
        Assert.Equal(104, GameManager.instance!.SelectedTrack_SO!.track.jsonProperties.id);
        // The count runs across both races, so the second start brings it to 2.
        Assert.True(race.Host.RunUntil(() => race.RaceStartedCount == 2, 400), "the restarted race never started");
        Assert.Equal(1f, Time.TimeScale);

        Press(race, KeyCode.Escape);
        // The panel is looked up again because the one in buttons belongs to the scene that the
        // restart replaced.
        GameObject.FindIncludingInactive("Pause Panel")!.GetComponent<PauseButtons>()!.Home();
        Assert.True(race.Host.RunUntil(() => SceneManager.ActiveScene.Name == GameManager.MainMenuSceneName, 600), "home did not load the menu");
    }
}
