using System.Numerics;
using Engine.Core;

namespace Game.Tests.Race.Checkpoints;

/// <summary>The pond behind the gap in the outer barrier, and the wrong-way sign, on a real track.</summary>
public class WaterAndWrongWayTests
{
    [Fact]
    public void DrivingIntoThePond_PutsTheCarBackOnTheRoadOnce()
    {
        using var race = new LiveRace(101);
        var inWater = 0;
        EventManager.OnCarInWater += () => inWater++;
        race.RunToGo();
        race.TakeWheel(speed: 14f);
        var gap = TrackObjects.GapStart(race.Line);
        var side = TrackObjects.OuterSide(race.Line, gap + TrackObjects.GapLength / 2f);
        // Out through the gap, into the middle of the pond.
        race.Steer(d => d > gap - 30f && d < gap + TrackObjects.GapLength + 20f ? side * Math.Clamp(4f + (d - gap) * 0.9f, 0f, 20f) : 0f, spacing: 3f);
        Assert.True(race.RunUntil(() => inWater > 0, 60f), $"no splash; car at {race.NearestDistance(race.Car.Transform.Position)}, gap at {gap}");
        var crashesBefore = race.CrashCount;
        race.Driver!.Enabled = false;
        race.Host.StepSeconds(3f);

        Assert.Equal(1, inWater);
        Assert.Equal(crashesBefore + 1, race.CrashCount);
        var p = race.Car.Transform.Position;
        var onRoad = race.Line.PointAt(race.NearestDistance(p));
        Assert.True(Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(onRoad.X, 0f, onRoad.Z)) < 3f, "the car was not put back on the road");
    }

    [Fact]
    public void TheWrongWaySign_ShowsWhileTheCarDrivesAgainstTheTrack_AndHidesWhenItTurnsBack()
    {
        using var race = new LiveRace(101);
        race.RunToGo();
        var sign = GameObject.Find("Canvas 2D/Main Panel")!.GetComponent<WrongWayScript>()!;
        // Backwards from the start, over the start line.
        race.TakeWheel(speed: 12f);
        var back = race.Steer(_ => 0f);
        back.points.Clear();
        var here = race.NearestDistance(race.Car.Transform.Position);
        for (var s = 8f; s < 300f; s += 6f) back.points.Add(race.Line.PointAt(here - s + race.Line.Length));
        Assert.True(race.RunUntil(() => sign.IsShown, 20f), "no sign driving backwards over the start line");

        race.Steer(_ => 0f);
        Assert.True(race.RunUntil(() => !sign.IsShown, 20f), "the sign stayed after turning back");
        race.Host.StepSeconds(2f);
        Assert.False(sign.IsShown);
    }
}
