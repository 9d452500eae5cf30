using Engine.Core;
using Engine.Timing;

namespace Game.Tests.Race.Checkpoints;

/// <summary>
/// Each race type on a shipped track of its type, won by a scripted drive that does what the type asks and lost
/// by one that does not. The driver follows the centre line (or a line beside it) at about 20 m/s.
/// </summary>
public class RaceTypeDriveTests
{
    private const float Minutes = 60f;

    private static void Won(LiveRace race) => Assert.Equal((true, RaceFinishDetail.NONE), Assert.Single(race.GameOvers));

    private static void Lost(LiveRace race, RaceFinishDetail detail) => Assert.Equal((false, detail), race.GameOvers[0]);

    [Fact]
    public void Classic_IsWonAtTheFinishOfItsLaps_AndACareerRaceIsLostWhenItsTimeRunsOut()
    {
        using (var race = new LiveRace(101, laps: 1))
        {
            race.RunToGo();
            race.TakeWheel(speed: 20f);
            Assert.True(race.RunUntil(() => race.Finished, 3 * Minutes));
            Won(race);
        }
        var career = CareerTrack(RaceType.CLASSIC);
        using (var race = new LiveRace(career))
        {
            race.RunToGo();
            // Parked with a second left: the clock runs out, the extra-time offer passes, the race is lost.
            race.RaceTypes.Timer!.currentTime = 1f;
            Assert.True(race.RunUntil(() => race.Finished, 30f), "a career classic race never ended at time-up");
            Lost(race, RaceFinishDetail.TimeIsUp);
        }
    }

    [Fact]
    public void Slalom_IsWonThroughTheGates_AndLostPastTheirWrongSides()
    {
        using (var race = new LiveRace(102))
        {
            race.RunToGo();
            race.TakeWheel(speed: 20f);
            Assert.True(race.RunUntil(() => race.Finished, 3 * Minutes));
            Won(race);
            var slalom = race.RaceTypes.Timer as TimerSlalom;
            Assert.Equal(TrackObjects.SlalomGateCount, slalom!.FlagsPassedCount);
            Assert.True(slalom.GetFinishTime() > 30f, $"finish time {slalom.GetFinishTime()}");
        }
        using (var race = new LiveRace(102))
        {
            race.RunToGo();
            race.TakeWheel(speed: 20f);
            // Each gate on its wrong side: beyond its pole, towards the near barrier.
            var gates = GateDistances(race.Line);
            race.Steer(d =>
            {
                var i = gates.FindIndex(g => g > d - 5f);
                return i < 0 ? 0f : (i % 2 == 0 ? -4f : 4f) * 1.75f;
            });
            var timer = (TimerSlalom)race.RaceTypes.Timer!;
            Assert.True(race.RunUntil(() => race.Finished, 3 * Minutes), $"clock {timer.currentTime} running {timer.isTimerEnabled}, passed {timer.FlagsPassedCount}, missed {timer.FlagsMissedCount}, at {race.NearestDistance(race.Car.Transform.Position)}");
            Lost(race, RaceFinishDetail.TimeIsUp);
            Assert.Equal(0, timer.FlagsPassedCount);
            Assert.True(timer.FlagsMissedCount >= 1);
        }
    }

    [Fact]
    public void Cone_IsWonWhenTheClockEndsWithConesStanding_AndLostWhenEveryConeIsKnockedDown()
    {
        using (var race = new LiveRace(103))
        {
            race.RunToGo();
            race.TakeWheel(speed: 18f);
            race.RaceTypes.Timer!.currentTime = 10f;
            Assert.True(race.RunUntil(() => race.Finished, 30f));
            Won(race);
            Assert.Equal(TrackObjects.ConeCount, race.RaceTypes.cones!.GetComponent<ConeManager>()!.ConesLeft);
        }
        using (var race = new LiveRace(103))
        {
            race.RunToGo();
            var cones = race.RaceTypes.cones!.GetComponent<ConeManager>()!;
            // All but the first two are down already; the car takes the last two, on the left then on the right.
            foreach (var hit in cones.GetComponentsInChildren<ConeHit>().Skip(2)) hit.KnockDown(System.Numerics.Vector3.Zero);
            Assert.Equal(2, cones.ConesLeft);
            var first = race.NearestDistance(cones.Transform.Children[0].Position);
            var second = race.NearestDistance(cones.Transform.Children[1].Position);
            race.TakeWheel(speed: 16f);
            race.Steer(d => d < (first + second) / 2f ? -4.5f : 4.5f, spacing: 4f);
            Assert.True(race.RunUntil(() => race.Finished, Minutes), $"cones left {cones.ConesLeft}");
            Lost(race, RaceFinishDetail.AllConesDown);
            Assert.Equal(0, cones.ConesLeft);
            // Knocking cones is no crash.
            Assert.Equal(0, race.CrashCount);
        }
    }

    [Fact]
    public void PerfectDrift_IsLostEnteringTheZoneWithoutADrift_AndWonDriftingThroughIt()
    {
        using (var race = new LiveRace(104))
        {
            race.RunToGo();
            race.TakeWheel(speed: 20f);
            Assert.True(race.RunUntil(() => race.Finished, 3 * Minutes));
            Lost(race, RaceFinishDetail.DriftFailed);
            Assert.InRange(race.NearestDistance(race.Car.Transform.Position), race.Line.Length * 0.5f - 5f, race.Line.Length * 0.5f + TrackObjects.PerfectZoneLength);
        }
        using (var race = new LiveRace(104))
        {
            race.RunToGo();
            race.TakeWheel(speed: 20f);
            var gate = race.Line.Length * 0.5f;
            var drifting = false;
            // A drift started just before the gate, held into the zone and caught inside it: the drift stays
            // active through the catch, and the car leaves the zone before it ends.
            Assert.True(race.RunUntil(() =>
            {
                var d = race.NearestDistance(race.Car.Transform.Position);
                var wanted = d > gate - 24f && d < gate + 2f;
                if (wanted != drifting)
                {
                    drifting = wanted;
                    if (wanted) race.Driver!.driver.StartDrift(race.Line.TurnRateAt(d + 20f) >= 0f ? 1 : -1);
                    else race.Steer(_ => 0f);
                }
                return race.Finished;
            }, 4 * Minutes));
            Won(race);
            Assert.True(race.Display.TotalScore > 0, "the drift through the zone was not banked");
        }
    }

    [Theory]
    [InlineData(105)] // precision
    [InlineData(106)] // edge
    public void PrecisionAndEdge_AreWonWithoutTouchingABarrier_AndLostOnTheFirstCrash(int trackId)
    {
        using (var race = new LiveRace(trackId))
        {
            race.RunToGo();
            race.TakeWheel(speed: 18f);
            Assert.True(race.RunUntil(() => race.Finished, 4 * Minutes));
            Won(race);
        }
        using (var race = new LiveRace(trackId))
        {
            race.RunToGo();
            race.TakeWheel(speed: 18f);
            race.Steer(_ => 14f);
            Assert.True(race.RunUntil(() => race.Finished, Minutes));
            Lost(race, RaceFinishDetail.CarCrashed);
        }
    }

    [Fact]
    public void Free_EndsWonWhenItsTimeIsDriven()
    {
        using var race = new LiveRace(107);
        race.RunToGo();
        race.TakeWheel(speed: 18f);
        var clock = race.RaceTypes.Timer!;
        clock.currentTime = 2f * clock.startTime - 3f;
        Assert.True(race.RunUntil(() => race.Finished, 10f));
        Won(race);
        Assert.Equal(0, clock.GetTimeScore(clock.GetFinishTime()));
    }

    private static List<float> GateDistances(TrackCenterLine line) =>
        Enumerable.Range(0, TrackObjects.SlalomGateCount).Select(i => 60f + i * (line.Length - 120f) / TrackObjects.SlalomGateCount).ToList();

    private static int CareerTrack(RaceType type)
    {
        var data = new Database();
        global::Content.Data.CatalogueData.FillDatabase(data);
        return data.allCareerSeasons.SelectMany(s => s.careerTracks).First(t => t.track.raceType == type).track.jsonProperties.id;
    }
}
