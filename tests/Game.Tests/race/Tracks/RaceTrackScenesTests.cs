/*
 * Track plans are checked first as bare geometry, then as scenes driven headless. The geometry
 * tests sample a TrackCenterLine for length, bend radius and distance between separate stretches.
 * The scene tests load a track through ShippedRace.NewHost, wait for the object tagged Player, and
 * check checkpoints, lamps or a drive by ScriptedDriver, whose outputs are written to the driving
 * axes before each host step. The same centre line serves as the route to drive and as the measure
 * of where the car and the checkpoints are.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Race.Tracks;

/// <summary>The race scene of every track name: its ground plan, and the scene built headless with the car on it.</summary>
public class RaceTrackScenesTests
{
    /// <summary>
    /// The list comes from the enum itself, so a newly added track name is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<TrackName> AllTracks()
    {
        var data = new TheoryData<TrackName>();
        foreach (var t in Enum.GetValues<TrackName>()) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTracks))]
    public void Plan_IsOneLapOfTheDesignersLength_AndNeverRunsIntoItself(TrackName trackName)
    {
        var look = TrackLooks.Of(trackName);
        var line = new TrackCenterLine(TrackLayouts.PlanOf(trackName));
        // The listed length is multiplied by 1000 to compare with the line: 1.2 becomes 1200 m,
        // and a plan from 1164 to 1236 m passes.
        var lap = TrackInfoData.LengthOf(trackName) * 1000f;
        Assert.InRange(line.Length, lap * 0.97f, lap * 1.03f);

        // No bend so tight that the inner barrier folds over itself.
        var tightest = float.MaxValue;
        for (var d = 0f; d < line.Length; d += 2f)
        {
            // The turn rate is turned from degrees to radians per metre, whose inverse is the bend
            // radius: 3 degrees a metre is 0.0524 radians, a radius of about 19 m.
            var rate = MathF.Abs(line.TurnRateAt(d, 6f)) * MathF.PI / 180f;
            // Rates this small mean a radius of 1000 km or more, which is as good as straight, and
            // skipping them also avoids dividing by zero.
            if (rate > 1e-6f) tightest = MathF.Min(tightest, 1f / rate);
        }
        Assert.True(tightest > look.WallOffset + 2f, $"{trackName}: a bend of radius {tightest:F1} m folds the {look.WallOffset} m barrier");

        // Parts of the loop that are far apart along it stay apart on the ground: barriers never meet or cross.
        var clearance = 2f * look.WallOffset + 2f;
        // A half circle whose ends are one clearance apart is clearance * pi / 2 long. Pairs
        // closer along the road than that may be near each other just by being on the same bend,
        // so they are left out. With a wall offset of 10 m the clearance is 22 m and the limit
        // about 34.6 m.
        var minAlong = clearance * MathF.PI / 2f;
        var n = line.SampleCount;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                var along = line.SampleDistance(j) - line.SampleDistance(i);
                // The loop is closed, so the shorter way round counts: on a 1000 m lap, samples at
                // 10 m and 990 m are 20 m apart, not 980.
                along = MathF.Min(along, line.Length - along);
                if (along < minAlong) continue;
                var gap = Vector3.Distance(line.SamplePoint(i), line.SamplePoint(j));
                // The message is formatted only for a failing pair: there are millions of pairs.
                if (gap < clearance)
                    Assert.Fail($"{trackName}: {line.SamplePoint(i)} and {line.SamplePoint(j)}, {along:F0} m apart along the loop, are only {gap:F1} m apart");
            }
        }
    }

    [Fact]
    public void GapCheck_FindsAPlanThatCrossesItself()
    {
        // A figure eight: the clearance rule above must catch its crossing.
        Vector2[] eight = { new(0, 0), new(60, 60), new(120, 0), new(60, -60), new(0, 0.5f), new(-60, 60), new(-120, 0), new(-60, -60) };
        var line = new TrackCenterLine(eight);
        var crossing = false;
        for (var i = 0; i < line.SampleCount && !crossing; i++)
            for (var j = i + 1; j < line.SampleCount && !crossing; j++)
            {
                var along = MathF.Min(line.SampleDistance(j) - line.SampleDistance(i), line.Length - (line.SampleDistance(j) - line.SampleDistance(i)));
                // The limits are fixed numbers here, in the same relation as in the plan test:
                // half a circle 24 m across is 37.7 m long, so 40 m keeps neighbours on one bend
                // out. The plan's first and fifth points lie half a metre apart but half a loop
                // away from each other.
                crossing = along > 40f && Vector3.Distance(line.SamplePoint(i), line.SamplePoint(j)) < 24f;
            }
        Assert.True(crossing);
    }

    [Fact]
    public void EveryPlace_HasItsOwnPlan()
    {
        var plans = new[] { TrackName.RED_SQUARE_DAY, TrackName.BROOKLYN_DAY, TrackName.DUBAI_DAY, TrackName.TURKEY_DAY }
            .Select(TrackLayouts.ShapeOf).ToArray();
        // Distinct uses the default equality of what ShapeOf returns; two places with an equal
        // shape would make the count fall below four.
        Assert.Equal(plans.Length, plans.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(AllTracks))]
    public void Scene_Builds_WithTheCarAtTheStart_AndCheckpointsInDrivingOrder(TrackName trackName)
    {
        using var host = ShippedRace.NewHost();
        var sceneName = TrackScenes.SceneOf(trackName);
        Assert.True(SceneManager.IsRegistered(sceneName), $"no scene '{sceneName}'");
        host.LoadScene(sceneName);
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50), $"no car in '{sceneName}'");
        Assert.Equal(sceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(trackName, GameManager.instance!.SelectedTrack_SO!.track.trackName);

        var car = GameObject.FindWithTag("Player")!;
        var creator = GameObject.Find("Car Creator")!;
        Assert.True(Vector3.Distance(car.Transform.Position, creator.Transform.Position) < 1.5f);
        foreach (var name in new[] { "Camera Controller", "CheckPoints", "Canvas 2D/Main Panel", "Canvas/GamePlayScreen/2D", "Controls" })
            Assert.True(GameObject.Find(name) is not null, $"'{name}' missing in '{sceneName}'");
        // These are looked up with inactive objects included, as the test asks only that they
        // exist, not that they are shown at the start.
        foreach (var name in new[] { "Slalom Flags", "Cones", "Perfect Drift Gate" })
            Assert.True(GameObject.FindIncludingInactive(name) is not null, $"'{name}' missing in '{sceneName}'");

        // The checkpoints follow the loop in driving order, across the road, facing the way the car goes;
        // the car starts after the last one and before the first.
        var line = new TrackCenterLine(TrackLayouts.PlanOf(trackName));
        var list = GameObject.Find("CheckPoints")!.GetComponent<CheckPointList>()!;
        Assert.Equal(RaceTrackScene.CheckPointCount, list.CheckPointArray.Count);
        var start = AlongLoop(line, creator.Transform.Position);
        // Starting below zero lets a first checkpoint at exactly 0 m from the start pass the
        // strict comparison.
        var previous = -1f;
        foreach (var cp in list.CheckPointArray)
        {
            var d = AlongLoop(line, cp.Transform.Position);
            // Adding the lap length before the remainder keeps the distance positive across the
            // loop's zero point: with the start at 50 m, a checkpoint at 20 m on a 1000 m lap is
            // 970 m on.
            var fromStart = (d - start + line.Length) % line.Length;
            Assert.True(fromStart > previous, $"{sceneName}: '{cp.Name}' at {fromStart:F0} m is not after the one before ({previous:F0} m)");
            // For unit directions, 0.95 allows a checkpoint to be turned about 18 degrees from the
            // road.
            Assert.True(Vector3.Dot(cp.Transform.Forward, line.DirectionAt(d)) > 0.95f, $"{sceneName}: '{cp.Name}' does not face along the road");
            previous = fromStart;
        }
        // After the loop, previous holds the last checkpoint, which must lie within the 40 m
        // before the start.
        Assert.InRange(previous, line.Length - 40f, line.Length);

        // The race counts down and the car pulls away on the opening straight.
        var started = 0;
        // A named local function gives the finally block the same handler to remove, even when an
        // assertion throws.
        void OnStarted() => started++;
        EventManager.OnRaceStarted += OnStarted;
        try
        {
            // The throttle is written once and relied on to hold through the countdown, at most
            // 200 frames or 4 s, and the 3 s after GO.
            DrivingAxes.Write("Vertical", 1f);
            Assert.True(host.RunUntil(() => started > 0, 200), $"{sceneName}: the race never started");
            host.Step(150);
            var controller = car.GetComponent<Platform.Vehicle.VehicleController>()!;
            Assert.True(controller.m_speed > 8f, $"{sceneName}: the car did not pull away ({controller.m_speed} m/s)");
        }
        finally
        {
            EventManager.OnRaceStarted -= OnStarted;
        }
    }

    [Theory]
    [InlineData(TrackName.BROOKLYN_NIGHT, true)]
    [InlineData(TrackName.DUBAI_CRAZY, true)]
    [InlineData(TrackName.BROOKLYN_DAY, false)]
    [InlineData(TrackName.TURKEY_WINTER, false)]
    public void NightScenes_LightOnlyTheLampsNearTheCamera(TrackName trackName, bool night)
    {
        using var host = ShippedRace.NewHost();
        host.LoadScene(TrackScenes.SceneOf(trackName));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        // A few frames are run with the car present before the lamps are read, so that the
        // lighting and the camera have been updated.
        host.Step(5);
        var lamps = GameObject.Find(TrackScenery.StreetLampsName);
        Assert.Equal(night, lamps is not null);
        Assert.Equal(night, TrackInfoData.IsNight(trackName));
        // Day tracks end here, since they have no lamp object to look into.
        if (!night) return;
        var lights = lamps!.GetComponent<StreetLampLights>()!.lamps;
        Assert.True(lights.Count > 20);
        var lit = lights.Where(l => l.Enabled).ToList();
        Assert.Equal(StreetLampLights.LitCount, lit.Count);
        // Nearness is measured from a point 15 m in front of the camera, not from the camera
        // itself, which favours lamps in view over those behind.
        var focus = Camera.Main!.Transform.Position + Camera.Main.Transform.Forward * 15f;
        var farthestLit = lit.Max(l => Vector3.Distance(l.Transform.Position, focus));
        // With the lit count fixed, no unlit lamp may be nearer than the farthest lit one, which
        // proves that the lit lamps are the nearest. The millimetre of slack absorbs float
        // rounding between equal distances.
        Assert.All(lights.Where(l => !l.Enabled), l => Assert.True(Vector3.Distance(l.Transform.Position, focus) >= farthestLit - 1e-3f));
    }

    [Theory]
    [InlineData(TrackName.RED_SQUARE_DAY)]
    [InlineData(TrackName.BROOKLYN_DAY)]
    [InlineData(TrackName.DUBAI_CRAZY)]
    [InlineData(TrackName.TURKEY_WINTER)]
    [InlineData(TrackName.BROOKLYN_FREESTYLE)]
    public void AScriptedDriver_DrivesAWholeLap_ThroughEveryCheckpoint_BetweenTheBarriers(TrackName trackName)
    {
        using var host = ShippedRace.NewHost();
        host.LoadScene(TrackScenes.SceneOf(trackName));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        var car = GameObject.FindWithTag("Player")!.GetComponent<Platform.Vehicle.VehicleController>()!;
        var look = TrackLooks.Of(trackName);
        var checkPoints = GameObject.Find("CheckPoints")!.GetComponent<CheckPointList>()!.CheckPointArray;

        // Round the centre line at a steady pace, from the start to past the last checkpoint.
        var line = new TrackCenterLine(TrackLayouts.PlanOf(trackName));
        var driver = new Platform.Vehicle.ScriptedDriver { targetSpeed = 14f, reachRadius = 7f };
        for (var d = RaceTrackScene.StartDistance + 10f; d < line.Length; d += 10f) driver.points.Add(line.PointAt(d));
        // The budget assumes 10 m/s, below the 14 m/s aimed at, plus 1500 frames (30 s) for the
        // countdown and slow bends. A 1000 m lap gets 5000 + 1500 = 6500 frames.
        var frames = (int)(line.Length / 10f / 0.02f) + 1500;
        var passed = 0;
        var widest = 0f;
        for (var i = 0; i < frames && passed < checkPoints.Count; i++)
        {
            var t = car.Transform;
            driver.Drive(t.Position, t.Forward, car.m_speed, car.m_speedAngle, 0.02f);
            DrivingAxes.Write("Vertical", driver.Throttle - driver.Brake);
            DrivingAxes.Write("Horizontal", driver.Steer);
            DrivingAxes.Write("Jump", driver.Handbrake);
            host.Step();
            var p = car.Transform.Position;
            var cp = checkPoints[passed].Transform.Position;
            // Only the next checkpoint in the list is tried, so they must be reached in order.
            // Height is ignored, and the loop condition keeps the index in range.
            if (new Vector2(p.X - cp.X, p.Z - cp.Z).Length() < look.RoadHalfWidth + 2f) passed++;
            // The distance from the centre line is sampled every tenth frame, 0.2 s or about 2.8 m
            // of road at the target speed.
            if (i % 10 == 0) widest = MathF.Max(widest, TrackScenery.NearestSampleDistance(line, p));
        }
        Assert.True(passed == checkPoints.Count,
            $"{trackName}: passed {passed} of {checkPoints.Count} checkpoints; the car is at {car.Transform.Position}, {car.m_speed:F1} m/s");
        Assert.True(widest < look.WallOffset, $"{trackName}: the car went {widest:F1} m from the centre line");
    }

    [Fact]
    public void DrivingEveryLapOfRedSquareDay_WinsTheRaceOnce_AtTheLastCheckpointOfTheLastLap()
    {
        using var host = ShippedRace.NewHost();
        const TrackName track = TrackName.RED_SQUARE_DAY;
        var results = new List<bool>();
        // The handler is attached before the scene loads, so results raised at any point of the
        // race are counted.
        EventManager.OnGameOver += (success, _) => results.Add(success);
        host.LoadScene(TrackScenes.SceneOf(track));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        var car = GameObject.FindWithTag("Player")!.GetComponent<Platform.Vehicle.VehicleController>()!;
        var laps = GameManager.instance!.SelectedTrack_SO!.track.loopCount;
        Assert.True(laps > 1);
        var list = GameObject.Find("CheckPoints")!.GetComponent<CheckPointList>()!;
        var lapText = GameObject.Find("Canvas/GamePlayScreen/2D")!.GetComponent<InGameUIManager>()!.lapText!;
        Assert.Equal("1/" + laps, lapText.Value);

        var line = new TrackCenterLine(TrackLayouts.PlanOf(track));
        var driver = new Platform.Vehicle.ScriptedDriver { targetSpeed = 15f, reachRadius = 7f };
        // The route starts 10 m past the start and covers one full lap, running on beyond the
        // line's length to close the loop. The driver follows the same points again on each
        // further lap.
        for (var d = RaceTrackScene.StartDistance + 10f; d < RaceTrackScene.StartDistance + 10f + line.Length; d += 10f) driver.points.Add(line.PointAt(d));
        // Half a lap is added and 12 m/s assumed against the 15 m/s aimed at: two laps of 1000 m
        // give 2500 / 12 / 0.02, about 10,416 frames.
        var frames = (int)(line.Length * (laps + 0.5f) / 12f / 0.02f);
        for (var i = 0; i < frames && results.Count == 0; i++)
        {
            var t = car.Transform;
            driver.Drive(t.Position, t.Forward, car.m_speed, car.m_speedAngle, 0.02f);
            DrivingAxes.Write("Vertical", driver.Throttle - driver.Brake);
            DrivingAxes.Write("Horizontal", driver.Steer);
            DrivingAxes.Write("Jump", driver.Handbrake);
            host.Step();
        }
        Assert.Equal(new[] { true }, results);
        Assert.Equal($"{laps}/{laps}", lapText.Value);
        Assert.True(list.FinishLine!.ActiveSelf, "the finish line was not shown on the last lap");
        var last = list.CheckPointArray[^1].Transform.Position;
        // The drive loop stops on the frame that brings the result, so the car's place now is
        // where the race was won.
        Assert.True(new Vector2(car.Transform.Position.X - last.X, car.Transform.Position.Z - last.Z).Length() < 10f);
        // Driving on after the finish counts nothing more.
        host.Step(100);
        Assert.Single(results);
    }

    // Distance along the loop of the centre-line point nearest to p.
    private static float AlongLoop(TrackCenterLine line, Vector3 p)
    {
        // Each sample is tried and the first nearest one wins, so the answer is only as fine as
        // the sample spacing. Height is left out, and squared distances are enough because they
        // are only compared with each other.
        var best = 0;
        var bestGap = float.MaxValue;
        for (var i = 0; i < line.SampleCount; i++)
        {
            var s = line.SamplePoint(i);
            var gap = (s.X - p.X) * (s.X - p.X) + (s.Z - p.Z) * (s.Z - p.Z);
            if (gap < bestGap) { bestGap = gap; best = i; }
        }
        return line.SampleDistance(best);
    }
}
