using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Game.Tests.Race.Checkpoints;

/// <summary>The lap counting of the car's checkpoint controller: a trigger carried through a row of checkpoints.</summary>
public class CarCheckPointControllerTests
{
    private const int Count = 6;

    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5 }, true, 1)]
    [InlineData(1, new[] { 0, 5 }, false, 1)] // checkpoints skipped: no lap
    [InlineData(1, new[] { 1, 2, 3, 4, 5 }, false, 1)] // nothing counts before checkpoint 0
    [InlineData(1, new[] { 0, 1, 2, 1, 2, 3, 4, 5 }, true, 1)] // a step back does not count, the step forward again does
    // Rocking across the start line, or back and forth between two checkpoints, never makes up a lap.
    [InlineData(1, new[] { 0, 5, 0, 5, 0, 5, 0, 5, 0, 5, 0, 5 }, false, 1)]
    [InlineData(1, new[] { 0, 1, 0, 1, 0, 1, 0, 1, 0, 5 }, false, 1)]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5 }, false, 2)]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5, 0, 1, 2, 3, 4, 5 }, true, 2)]
    public void Laps_CountOnlyAfterEveryForwardStep_AndTheLastLapWins(int laps, int[] visits, bool wins, int lapShown)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Time.FixedDeltaTime = 0.02f;
        var session = new GameObject("GameManager");
        session.SetActive(false);
        var manager = session.AddComponent<GameManager>();
        session.SetActive(true);
        manager.SelectedTrack_SO = new Track_SO();
        manager.SelectedTrack_SO.track.loopCount = laps;

        var checkPoints = new GameObject(CheckPointList.ObjectName);
        for (var i = 0; i < Count; i++)
        {
            var cp = new GameObject("CheckPoint " + i) { Tag = CarCheckPointController.CheckPointTag };
            cp.Transform.SetParent(checkPoints.Transform, false);
            cp.Transform.LocalPosition = new Vector3(10f * i, 0f, 0f);
            var box = cp.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1f, 3f, 10f);
        }
        _ = new GameObject("Finish Line") { Tag = CheckPointList.FinishLineTag };
        var list = checkPoints.AddComponent<CheckPointList>();

        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(-5f, 0f, 0f);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = new GameObject("Trigger Collider");
        trigger.Transform.SetParent(car.Transform, false);
        var carBox = trigger.AddComponent<BoxCollider>();
        carBox.IsTrigger = true;
        carBox.Size = Vector3.One;
        var controller = trigger.AddComponent<CarCheckPointController>();

        var results = new List<bool>();
        EventManager.OnGameOver += (success, _) => results.Add(success);
        host.Step(2);
        foreach (var index in visits)
        {
            car.Transform.Position = new Vector3(10f * index, 0f, 0f);
            host.Step(2);
            car.Transform.Position = new Vector3(10f * index + 5f, 0f, 0f);
            host.Step(2);
            Assert.Equal(index, controller.CurrentCheckPointIndex);
        }

        Assert.Equal(wins ? new[] { true } : Array.Empty<bool>(), results);
        Assert.Equal(lapShown, controller.CurrentLap);
        Assert.Equal(wins, !controller.Enabled);
        // The finish line shows on the last lap, four checkpoints before its end.
        Assert.Equal(wins, list.FinishLine!.ActiveSelf);
    }
}
