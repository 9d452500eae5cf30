/*
 * Checks how a race is set up once a car announces itself: which timer, scorer and track objects
 * RaceTypeManager turns on, when the race starts and when the car obeys the driving axes. The
 * tests build a RaceRig with a race type and the timers the scene has on, spawn a car or raise an
 * event, and step frames before looking, because the set-up runs as frames pass. The rig's steps
 * last 0.02 s, so frame counts stand for times. Only the race-type name test does without the rig
 * and uses a bare host with hand-filled tables.
 */
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

public class RaceSetUpTests
{
    /// <summary>Every race type the catalogue's tracks use.</summary>
    public static TheoryData<RaceType> EveryRaceType => new()
    {
        RaceType.CLASSIC, RaceType.SLALOM, RaceType.CONE, RaceType.PERFECT_DRIFT, RaceType.PRECISION, RaceType.EDGE, RaceType.FREE,
    };

    /// <summary>
    /// A null timer or scorer means that none may be left enabled and, for the scorer, that
    /// ActiveDriftManager is null.
    /// </summary>
    public static TheoryData<RaceType, Type?, Type?, bool, bool, bool> Table => new()
    {
        // race type, timer, scorer, slalom flags shown, cones shown, gate shown
        { RaceType.CLASSIC, typeof(TimerClassic), typeof(DriftManager), false, false, false },
        { RaceType.SLALOM, typeof(TimerSlalom), typeof(DriftManager), true, false, false },
        { RaceType.CONE, typeof(TimerEndOnZero), typeof(DriftManager_Cone), false, true, false },
        { RaceType.PERFECT_DRIFT, typeof(TimerPerfectDrift), typeof(DriftManager_Perfect), false, false, true },
        { RaceType.FREE, typeof(TimerFree), typeof(DriftManager), false, false, false },
        { RaceType.PRECISION, null, null, true, true, true },
        // An edge race runs the plain scorer: the edge line follows its drifts.
        { RaceType.EDGE, null, typeof(DriftManager), true, true, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachRaceType_EnablesItsTimerScorerAndTrackObjects(RaceType type, Type? timer, Type? scorer, bool flags, bool cones, bool gate)
    {
        // The scene switches on only the classic timer; the manager must enable the chosen one itself.
        using var rig = new RaceRig(type, typeof(TimerClassic));
        rig.SpawnCar();
        rig.Frames(2);

        // Comparing whole arrays catches both a missing component and an extra one: for CONE the
        // classic timer switched on by the rig must be off again and TimerEndOnZero on.
        Assert.Equal(timer is null ? Array.Empty<Type>() : new[] { timer }, rig.EnabledTimers.Select(t => t.GetType()).ToArray());
        Assert.Equal(scorer is null ? Array.Empty<Type>() : new[] { scorer }, rig.EnabledScorers.Select(s => s.GetType()).ToArray());
        Assert.Equal(scorer, rig.Manager.ActiveDriftManager?.GetType());
        Assert.NotNull(rig.Manager.EdgeOnCarManager);
        // The steering and the edge line follow the scorer the race enabled, not the car's first one.
        Assert.Same(rig.Manager.ActiveDriftManager, rig.Car!.GetComponent<VehicleController>()!.driftScorer);
        Assert.Same(rig.Manager.ActiveDriftManager, rig.Manager.EdgeOnCarManager!.DriftManager);
        // Precision and edge leave the groups as the scene had them (all shown here).
        Assert.Equal(flags, rig.SlalomFlags.ActiveSelf);
        Assert.Equal(cones, rig.Cones.ActiveSelf);
        // For CONE the counter itself must be active, and for classic, slalom, perfect drift and
        // free it must be hidden. For precision and edge the right side is true whatever the
        // counter shows, matching the true in the table.
        Assert.Equal(cones, rig.ConeCount.ActiveSelf || type is RaceType.PRECISION or RaceType.EDGE);
        Assert.Equal(gate, rig.Gate.ActiveSelf);
        var checkPointsOn = rig.CheckPoints.Transform.Children.Count(c => c.GameObject.ActiveSelf);
        // The rig makes three check points; cone and free races must end with none active, the
        // others with all three.
        Assert.Equal(type is RaceType.CONE or RaceType.FREE ? 0 : 3, checkPointsOn);
    }

    [Theory]
    [MemberData(nameof(EveryRaceType))]
    public void EveryRaceType_StartsExactlyOnceAfterTheCountdown(RaceType type)
    {
        // Every timer switched on by the scene: each hears the car, yet only one countdown may run.
        using var rig = new RaceRig(type, typeof(TimerClassic), typeof(TimerSlalom), typeof(TimerEndOnZero), typeof(TimerPerfectDrift), typeof(TimerFree));
        rig.SpawnCar();
        var timers = rig.Panel.GetComponents<Timer_Base>();
        // 2.3 s at 0.02 s a frame is about 115 frames, which ends shortly before GO at 2.4 s. The
        // ten frames after the loop carry the rig past GO, and 300 more give a second countdown
        // time to show itself as a second start.
        for (var i = 0; i < (int)(2.3f / RaceRig.Dt); i++)
        {
            rig.Frames(1);
            Assert.True(timers.Count(t => t.IsCountingDown) <= 1, "two countdowns at once");
        }
        Assert.Equal(0, rig.RaceStartedCount);
        rig.Frames(10);
        Assert.Equal(1, rig.RaceStartedCount);
        rig.Frames(300);
        Assert.Equal(1, rig.RaceStartedCount);
    }

    [Fact]
    public void CarLoaded_IsRaisedOnceWithTheCarsOwnController()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var car = rig.SpawnCar();
        rig.Frames(5);
        Assert.Equal(1, rig.CarLoadedCount);
        Assert.Same(car.GetComponent<VehicleController>(), rig.LastCarLoaded);
    }

    [Fact]
    public void SecondCarAnnouncement_DoesNotReachTheRaceTypeManager()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var first = rig.SpawnCar();
        rig.Frames(2);
        var second = rig.SpawnCar();
        rig.Frames(2);
        Assert.Same(first.GetComponent<DriftManager>(), rig.Manager.ActiveDriftManager);
        // The scorers on the second car are all still enabled, which shows that no choice was made
        // among them; on the first car only the chosen one stays on.
        Assert.All(second.GetComponents<DriftManager_Base>(), d => Assert.True(d.Enabled));
    }

    /// <summary>
    /// The car still carries the plain and the perfect-drift scorer, so this pins down that a
    /// missing cone scorer is not replaced by another one and that the rest are switched off all
    /// the same.
    /// </summary>
    [Fact]
    public void ConeRace_WithoutConeScorer_HasNoScorer()
    {
        using var rig = new RaceRig(RaceType.CONE, typeof(TimerClassic));
        rig.SpawnCar(withConeScorer: false);
        rig.Frames(2);
        Assert.Null(rig.Manager.ActiveDriftManager);
        Assert.Empty(rig.EnabledScorers);
    }

    [Fact]
    public void Car_IgnoresTheDrivingAxesUntilGo_AndFollowsThemFromTheFirstStepAfter()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var car = rig.SpawnCar().GetComponent<VehicleController>()!;
        DrivingAxes.Write("Vertical", 1f);
        DrivingAxes.Write("Horizontal", -1f);
        // -1 marks a race not yet started; the handler stores the frame number, which ends the
        // loop. The 200-frame bound is 4 s, well beyond the 2.4 s countdown.
        var startedAtFrame = -1;
        EventManager.OnRaceStarted += () => startedAtFrame = Engine.Timing.Time.FrameCount;
        for (var i = 0; i < 200 && startedAtFrame < 0; i++)
        {
            rig.Frames(1);
            if (startedAtFrame < 0)
            {
                Assert.Equal(0f, car.throttleInput);
                Assert.Equal(0f, car.steerInput);
            }
        }
        Assert.True(startedAtFrame > 0);
        rig.Frames(1);
        Assert.Equal(1f, car.throttleInput);
        Assert.Equal(-1f, car.steerInput);
    }

    [Fact]
    public void AfterGameOver_TheHandbrakeAxisIsIgnored()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var car = rig.SpawnCar().GetComponent<VehicleController>()!;
        rig.RunPastGo();
        DrivingAxes.Write("Jump", 1f);
        rig.Frames(1);
        Assert.Equal(1f, car.handbrakeInput);
        // Raised directly, without a race being finished. The axis stays at 1, so the 0 below
        // comes from the car no longer following it.
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        rig.Frames(1);
        Assert.Equal(0f, car.handbrakeInput);
    }
    [Fact]
    public void NoSelectedCar_IsAClearErrorInTheLog_AndNoCarIsCreated()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var errors = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        // The rig gives its session a selected track but no selected car, which is the case the
        // creator has to report.
        new GameObject("Car Creator").AddComponent<CarCreatorOnTrack>();
        rig.Frames(2);
        Assert.Contains(errors, e => e.Contains("no car is selected", StringComparison.Ordinal));
        Assert.Equal(0, rig.CarLoadedCount);
    }

    [Fact]
    public void AnnouncementWithoutAController_IsAClearErrorInTheLog_AndSetsNothingUp()
    {
        using var rig = new RaceRig(RaceType.CLASSIC, typeof(TimerClassic));
        var errors = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        EventManager.CarLoaded(new GameObject("Not a car").AddComponent<EdgeOnCarManager>());
        rig.Frames(2);
        Assert.Contains(errors, e => e.Contains("RaceTypeManager", StringComparison.Ordinal));
        Assert.Null(rig.Manager.Timer);
    }
    [Fact]
    public void RaceTypeName_ComesFromTheTablesEntryForTheType_NotFromTheRecordAsked()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var english = new Language { code = "en", languageName = "en" };
        english.keys.Add(new LocalizationKey("CLASSIC_NAME", "Classic"));
        english.keys.Add(new LocalizationKey("CONE_NAME", "Cones"));
        var texts = new LocalizationManager { startLanguage = "en" };
        texts.languages.Add(english);
        LocalizationManager.instance = texts;
        var go = new GameObject("GameConstants");
        // Kept inactive until both entries are in, so that activation finds the table complete.
        go.SetActive(false);
        var constants = go.AddComponent<GameConstants>();
        var classic = new RaceTypeInfo { _name = "CLASSIC_NAME" };
        constants.raceTypeDict[RaceType.CLASSIC] = classic;
        constants.raceTypeDict[RaceType.CONE] = new RaceTypeInfo { _name = "CONE_NAME" };
        go.SetActive(true);

        // The record named CLASSIC_NAME is asked for CONE and must answer with the CONE entry's
        // text: CONE leads to CONE_NAME, and that key to "Cones". A record with no name set works
        // as well, and EDGE, which has no entry, gives an empty string.
        Assert.Equal("Cones", classic.GetLocalizedRaceTypeName(RaceType.CONE));
        Assert.Equal("Classic", new RaceTypeInfo().GetLocalizedRaceTypeName(RaceType.CLASSIC));
        Assert.Equal("", classic.GetLocalizedRaceTypeName(RaceType.EDGE));
    }
    [Theory]
    [InlineData(RaceType.CONE, typeof(TimerEndOnZero), typeof(DriftManager_Cone))]
    [InlineData(RaceType.PERFECT_DRIFT, typeof(TimerPerfectDrift), typeof(DriftManager_Perfect))]
    public void CareerTrack_IsSetUpByItsRaceTypeAlone(RaceType type, Type timer, Type scorer)
    {
        // Career mode makes the rig select a Track_Career_SO instead of a Track_SO; the checks
        // that follow expect the same timer and scorer as the table lists for quick play.
        using var rig = new RaceRig(type, 60f, 1, GameMode.CAREER, typeof(TimerClassic));
        rig.SpawnCar();
        rig.Frames(2);
        Assert.Equal(new[] { timer }, rig.EnabledTimers.Select(t => t.GetType()).ToArray());
        Assert.Equal(scorer, rig.Manager.ActiveDriftManager?.GetType());
        Assert.Equal(type == RaceType.CONE, rig.Cones.ActiveSelf);
        Assert.Equal(type == RaceType.PERFECT_DRIFT, rig.Gate.ActiveSelf);
    }
}
